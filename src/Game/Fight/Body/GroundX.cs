using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks an object as ground.</summary>
public sealed class GroundX : Component { }

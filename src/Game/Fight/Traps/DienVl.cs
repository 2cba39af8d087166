using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks an electric arena object.</summary>
public sealed class DienVl : Component { }

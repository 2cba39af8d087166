using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the object that holds an arena's traps.</summary>
public sealed class ObjectContainer : Component { }

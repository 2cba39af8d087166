using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks an arena object that strikes.</summary>
public sealed class ObjectAttack : Component { }

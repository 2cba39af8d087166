using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks a thrown object.</summary>
public sealed class Projectile : Component { }

using Ragfight.Engine;

namespace Ragfight;

/// <summary>A marker on enemy fighters.</summary>
public sealed class EnemyConfig : Component { }

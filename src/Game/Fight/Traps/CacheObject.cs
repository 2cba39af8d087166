using Ragfight.Engine;

namespace Ragfight;

/// <summary>On a trap's collider: what the trap deals, set when the fight starts.</summary>
public sealed class CacheObject : Component
{
    /// <summary>Percent of the struck fighter's maximum health.</summary>
    public float rateDamage;
    public ObjectHitType hittype;
}

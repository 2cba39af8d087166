namespace Ragfight;

/// <summary>What a hit on a defending part comes to.</summary>
public enum HitKind
{
    /// <summary>No damage: the defence took it all (or the shield did).</summary>
    Blocked,
    /// <summary>Damage that leaves the fighter alive.</summary>
    Damaged,
    /// <summary>The hit kills the hero.</summary>
    HeroKilled,
    /// <summary>The hit kills an enemy.</summary>
    EnemyKilled,
}

namespace Ragfight;

/// <summary>
/// The outcome of one hit, before anything is applied: the damage, what it comes to, the push on the hit part
/// and the recoil on the attacker (multiples of the unit direction from the contact to the hit fighter; no
/// recoil when null), and the slow motion asked for (none when null).
/// </summary>
public readonly record struct HitResult(int Damage, bool Critical, HitKind Kind, float Push, float? Recoil, string? SlowMotion)
{
    /// <summary>The hit part flashes (and the fighter takes no other hit meanwhile).</summary>
    public bool Flashes => Kind != HitKind.Blocked;
    public bool Kills => Kind is HitKind.HeroKilled or HitKind.EnemyKilled;
}

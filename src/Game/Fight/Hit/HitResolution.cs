namespace Ragfight;

/// <summary>
/// The hit of a body part, as plain numbers: the damage an attack deals through a defence, and what a hit of
/// that damage does (push, recoil, slow motion). No state is read or changed here; <see cref="BodyHit"/> gathers
/// the inputs and applies the result.
/// </summary>
public static class HitResolution
{
    /// <summary>Pushes on the hit part and recoils on the attacker, in units of the hit direction.</summary>
    public const float PushHeroKilled = 5f,
        PushEnemyKilled = 10f, RecoilEnemyKilled = -3f,
        PushDamaged = 4f, RecoilDamaged = -4f,
        PushBlocked = 1f, RecoilBlocked = -1f,
        // A weapon is pushed along with the hit part rather than back.
        PushWeaponDamaged = 5f, RecoilWeaponDamaged = 5f,
        PushWeaponBlocked = 1.5f, RecoilWeaponBlocked = 1.5f;

    /// <summary>The critical level from which a hit counts as critical.</summary>
    public const int CriticalFrom = 2;

    /// <summary>
    /// The damage of an attack at a critical percent through a defence: the formula's value, never below 0, cut
    /// to a whole number; 0 on a shielded hero.
    /// </summary>
    public static int Damage(float attack, float criticalPercent, float defence, bool shielded)
    {
        float r = DamageUnit.DMG(attack, criticalPercent, defence);
        if (r < 0f) r = 0f;
        return shielded ? 0 : (int)r;
    }

    /// <summary>What a hit of <paramref name="damage"/> does, once the health has said whether it kills.</summary>
    /// <param name="criticalLevel">The hit part's critical level after this hit (1 to 3).</param>
    /// <param name="onHero">The hit part is the hero's.</param>
    /// <param name="byWeapon">The attacker is a held weapon.</param>
    public static HitResult Resolve(int damage, bool killed, int criticalLevel, bool onHero, bool byWeapon)
    {
        bool critical = damage != 0 && criticalLevel >= CriticalFrom;
        if (killed && onHero) return new HitResult(damage, critical, HitKind.HeroKilled, PushHeroKilled, null, SlowmotionManager.HeroDown);
        if (killed) return new HitResult(damage, critical, HitKind.EnemyKilled, PushEnemyKilled, RecoilEnemyKilled, null);
        if (damage != 0)
            return byWeapon
                ? new HitResult(damage, critical, HitKind.Damaged, PushWeaponDamaged, RecoilWeaponDamaged, SlowmotionManager.HardHit)
                : new HitResult(damage, critical, HitKind.Damaged, PushDamaged, RecoilDamaged, SlowmotionManager.HardHit);
        return byWeapon
            ? new HitResult(0, false, HitKind.Blocked, PushWeaponBlocked, RecoilWeaponBlocked, null)
            : new HitResult(0, false, HitKind.Blocked, PushBlocked, RecoilBlocked, null);
    }
}

using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The hit as plain numbers: the damage through a defence, and what a hit of that damage does.</summary>
[Collection("Game")]
public sealed class HitResolutionTests
{
    [Theory]
    // 120 % of 150 is 180, less a defence of 30: 150.
    [InlineData(150f, 120f, 30f, false, 150)]
    // 80 % of 50 is 40, less 12.5: 27.5, cut to 27.
    [InlineData(50f, 80f, 12.5f, false, 27)]
    // The defence is larger than the attack: nothing, not a negative heal.
    [InlineData(10f, 100f, 40f, false, 0)]
    // A shielded hero takes nothing whatever the attack.
    [InlineData(1000f, 150f, 0f, true, 0)]
    public void The_damage_is_the_attack_share_less_the_defence_never_below_zero(float attack, float percent, float defence, bool shielded, int damage)
    {
        using var host = new Ragfight.Engine.TestHost(GameStartup.RegisterContent);
        Assert.Equal(damage, HitResolution.Damage(attack, percent, defence, shielded));
    }

    [Theory]
    //          damage killed level hero   weapon  kind                  push  recoil  slow       critical
    [InlineData(0,     false, 1,    false, false,  HitKind.Blocked,      1f,   -1f,    null,      false)]
    [InlineData(0,     false, 3,    false, true,   HitKind.Blocked,      1.5f, 1.5f,   null,      false)]
    [InlineData(40,    false, 1,    true,  false,  HitKind.Damaged,      4f,   -4f,    "0.6_0.4", false)]
    [InlineData(40,    false, 2,    false, true,   HitKind.Damaged,      5f,   5f,     "0.6_0.4", true)]
    [InlineData(40,    true,  3,    true,  false,  HitKind.HeroKilled,   5f,   null,   "2_0.1",   true)]
    [InlineData(40,    true,  1,    false, true,   HitKind.EnemyKilled,  10f,  -3f,    null,      false)]
    public void A_hit_of_that_damage_pushes_recoils_and_slows_as_its_kind_says(int damage, bool killed, int level, bool onHero, bool byWeapon,
        HitKind kind, float push, float? recoil, string? slow, bool critical)
    {
        var hit = HitResolution.Resolve(damage, killed, level, onHero, byWeapon);
        Assert.Equal(new HitResult(damage, critical, kind, push, recoil, slow), hit);
        Assert.Equal(kind != HitKind.Blocked, hit.Flashes);
    }
}

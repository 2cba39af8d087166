using Ragfight.Bench;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>
/// The fight's calibration, played through the campaign scene with a scripted stick: an enemy that must be beaten,
/// and fighters that stay on their feet.
/// </summary>
[Collection("Game")]
public sealed class FightQualityTests
{
    [Fact]
    public void A_hero_that_never_touches_the_stick_loses_the_first_level()
    {
        var o = FightQuality.Play(1, StickScript.Idle, seed: 1);
        Assert.True(o.Winner == "enemy", FightQuality.Line(o));
        Assert.Equal(0f, o.HeroHealth);
    }

    [Fact]
    public void A_hero_that_chases_the_enemy_wins_the_first_level_in_a_real_fight()
    {
        var o = FightQuality.Play(1, StickScript.Chase, seed: 2);
        Assert.True(o.HeroWon, FightQuality.Line(o));
        Assert.InRange(o.FightClock, 5, 40);
    }

    [Fact]
    public void With_the_stick_held_toward_the_enemy_both_fighters_stay_on_their_feet()
    {
        var o = FightQuality.Play(1, StickScript.Hold, seed: 1);
        Assert.True(o.FramesBeforeKill > 300, FightQuality.Line(o));
        Assert.True(o.HeroUpright >= 0.85f && o.EnemyUpright >= 0.85f, FightQuality.Line(o));
    }
}

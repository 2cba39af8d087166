/*
 * Covers what follows a fatal hit: the timed finish of a level, the enemy's break-up and the
 * hero's revival. The finish tests open a campaign level, wait until it is ready and call
 * FellLastEnemy, whose returned real time is the zero point for the finisher's steps. The revival
 * tests use a plain arena instead, bring the hero's health below zero and call Revival on the same
 * CinematicLastHit instance.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;
using Arena = Ragfight.Game.Tests.Fight.Arena;

namespace Ragfight.Game.Tests.Extras;

/// <summary>The last hit of a level on real time, whatever the slow motion, its break-up about the enemy, and the continue.</summary>
[Collection("Game")]
public sealed class CinematicTests
{
    /// <summary>Fells the level's enemy with one strike through the hit code and runs until the finisher has it.</summary>
    static float FellLastEnemy(CampaignFight f)
    {
        var enemy = CampaignFight.Enemy!;
        var torso = Arena.Body(enemy, BodyID.BodyT);
        TestStriker.Launch(torso.WorldCenterOfMass + new Vector2(-1.2f, 0f), new Vector2(30f, 0f), 1e6f, 0.5f, 0.4f);
        // The finisher raises bPowing when it takes the hit, which is the moment the sequence
        // starts from. The return value is read on the frame that first shows it, so it can be
        // slightly late.
        Assert.True(f.Host.RunUntil(() => CinematicLastHit.Instance!.bPowing, 2), "the last hit never landed");
        return Time.UnscaledTime;
    }

    /// <summary>
    /// The rows run without slow motion, with one that ends during the sequence, and with one that
    /// outlasts it. If the steps followed game time, a scale of 0.2 would stretch the half second
    /// before the win to 2.5 s.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1_0.2")]
    [InlineData("8_0.2")]
    public void The_last_hit_breaks_weapons_at_once_wins_at_half_a_second_focuses_at_one_and_a_half_and_celebrates_at_three_and_a_half(string slow)
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        if (slow != "") EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, slow);
        float t0 = FellLastEnemy(f);
        var cam = CampaignFight.Camera;
        var hero = CampaignFight.Hero!;
        float? win = null, focus = null, effect = null;
        // At most 300 frames, five seconds at 60 a second, ending early once the win effect
        // appears. The null checks keep the first time each step is seen.
        for (int i = 0; i < 5 * 60 && effect is null; i++)
        {
            f.Host.Frames(1);
            float t = Time.UnscaledTime - t0;
            if (win is null && f.Count(EventID.OnEndGame, "W") > 0) win = t;
            if (focus is null && cam.bSmoothness && cam.sizeZoom == 10f && cam.listTarget.Count == 1 && cam.listTarget[0] == hero.Transform) focus = t;
            if (effect is null && GameObject.Find("EffectWin") is not null) effect = t;
        }
        var breakWeapon = f.Events.Single(e => e.id == EventID.BreakWeapon);
        Assert.InRange(breakWeapon.realTime - t0, -0.02f, 0.02f);
        const float frame = 1.5f / 60f;
        // A step that never came counts as -1, which lies outside the range and fails. The
        // tolerance of one and a half frames is 0.025 s.
        Assert.InRange(win ?? -1f, 0.5f - frame, 0.5f + frame);
        Assert.InRange(focus ?? -1f, 1.5f - frame, 1.5f + frame);
        Assert.InRange(effect ?? -1f, 3.5f - frame, 3.5f + frame);
        Assert.Equal(1, f.Count(EventID.OnEndGame, "W"));
        // The win effect stands in the middle of the view.
        var fx = GameObject.Find("EffectWin")!;
        Assert.Same(EffectManager.Instance!.posGreen, fx.Transform.Parent);
        Assert.True(fx.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void The_last_enemy_bursts_apart_about_itself_wherever_it_stands()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var enemy = CampaignFight.Enemy!;
        // Far from the arena's middle, where a fixed point would send every part one way.
        Arena.Shift(enemy, new Vector2(12f, 0f));
        f.Host.Frames(2);
        FellLastEnemy(f);
        var parts = Arena.Container(enemy).Parts;
        Assert.True(f.Host.RunUntil(() => parts.All(p => p.GameObject.Layer == PartBody.ReleasedLayer), 2));
        // Gives the released parts time to pick up the speed that the next checks read.
        f.Host.Frames(2);
        var centre = enemy.Transform.Position + CinematicLastHit.BreakOffset;
        Assert.Contains(parts, p => p.rg2d!.Velocity.X < -1f);
        Assert.Contains(parts, p => p.rg2d!.Velocity.X > 1f);
        // Each part flies away from the point under the enemy.
        int away = parts.Count(p => Vector2.Dot(p.rg2d!.Velocity, p.Transform.Position - centre) > 0f);
        Assert.True(away >= parts.Count - 2, $"{away} of {parts.Count} parts fly away from the enemy");
    }

    [Fact]
    public void A_continue_brings_the_hero_back_at_its_start_whole_with_half_its_maximum_added()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var hero = a.Hero;
        var health = Arena.Health(hero);
        health.maxHealth = 300f;
        health.health = 285f;
        Arena.Shift(hero, new Vector2(6f, 0f));
        a.Frames(1);
        Assert.True(health.ChangeHealth(300f));
        // Health is not cut off at zero: 285 - 300 leaves -15, and the revival below starts from
        // that remainder.
        Assert.Equal(-15f, health.health);
        a.GameSeconds(1f);

        var c = CinematicLastHit.Instance!;
        c.Revival();
        // The hero died six units from its start, so this shows that the revival uses the stored
        // start and not the place of death.
        Assert.Equal(Arena.HeroX, c.posOriginal.X, 3);
        Assert.Equal(c.posOriginal, hero.Transform.Position);
        a.Host.Seconds(0.05);
        // Half of the maximum added to what was left: -15 + 150 (the health's own rule).
        Assert.Equal(135f, health.health, 3);
        Assert.False(health.death);
        // The event text is the new health and its share of the maximum: 135 / 300 = 0.45.
        Assert.Contains(a.Events, e => e.id == EventID.ChangeHealth && e.text == "135_0.45");
        Assert.All(Arena.Container(hero).Parts, p => Assert.Equal(PartBody.RevivedLayer, p.GameObject.Layer));
    }

    [Fact]
    public void A_hero_revived_and_felled_again_strikes_no_more()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var hero = a.Hero;
        a.Strike(hero, BodyID.BodyT, 100000f, new Vector2(1, 0));
        a.GameSeconds(1f);
        CinematicLastHit.Instance!.Revival();
        // The over flag clears some time after Revival returns, so the test waits for it before it
        // looks at the hand.
        Assert.True(a.Host.RunUntil(() => !Arena.Status(hero).bOver, 1));
        a.GameSeconds(1f);
        var hand = Arena.Part<CacheAttack>(hero, BodyID.HandR);
        Assert.False(hand.bOver, "a revived hero strikes again");

        a.Strike(hero, BodyID.BodyT, 100000f, new Vector2(1, 0));
        a.Frames(2);
        Assert.True(Arena.Status(hero).bOver);
        // The hand must react to a second death as it did to the first; if the over state were
        // handled only once, it would go on striking.
        Assert.True(hand.bOver, "the second death finishes the hands again");
    }
}

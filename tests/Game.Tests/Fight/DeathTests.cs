/*
 * Kills a fighter with one oversized blow and checks what follows in order: flags and events at
 * once, the break-up after PartBody.BreakDelay, then removal or staying after
 * HealthScript.RemoveDelay. Each test opens its own arena, runs half a second of game time and
 * strikes, so the later steps are timed from that blow. Events are counted in the arena's recorded
 * list, which covers the whole fight so far. AssertBrokenUp holds only once the break delay has
 * passed.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>A fighter whose health runs out dies once, tells the game, breaks apart on layer 22 and is removed (an enemy) or stays (the hero).</summary>
[Collection("Game")]
public sealed class DeathTests
{
    static void AssertBrokenUp(GameObject fighter)
    {
        // The hinge is required on each part, while the weld is optional: a part has one only when
        // its body config asks for it, hence the null test on fj2d alone.
        foreach (var p in Arena.Container(fighter).Parts)
        {
            Assert.Equal(PartBody.ReleasedLayer, p.GameObject.Layer);
            Assert.False(p.hj2d!.Enabled, $"{p.bodyId} still hinged");
            if (p.fj2d is not null) Assert.False(p.fj2d.Enabled, $"{p.bodyId} still welded");
            Assert.True(p.bBreak);
        }
        Assert.False(fighter.Transform.Find(RgContainer.CheckGroundName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_killed_enemy_dies_once_breaks_apart_on_layer_22_and_is_removed_four_seconds_later()
    {
        using var a = Arena.Open();
        a.GameSeconds(0.5f);
        var enemy = a.Enemy;
        var health = Arena.Health(enemy);
        var camera = CameraControl.Instance!;
        Assert.Contains(enemy.Transform, camera.listTarget);

        a.Strike(enemy, BodyID.BodyT, 100000f);
        float diedAt = Time.GameTime;
        Assert.True(health.death && health.bEnd);
        Assert.True(Arena.Status(enemy).bOver);
        Assert.False(enemy.GetComponent<AIMovement>()!.Enabled);
        Assert.DoesNotContain(enemy.Transform, camera.listTarget);
        // The kill's slow motion and the torso's, both asked for; the hero's end is not posted.
        Assert.Equal(2, a.Count(EventID.SlowMotion, "1_0.2"));
        Assert.DoesNotContain(a.Events, e => e.id == EventID.OnEndGame);
        int tally = LogicEnemy.Instance!._DamageOfEnemy;
        Assert.True(tally > 0);

        // Still whole for the first fifth of a second, then every part goes.
        Assert.All(Arena.Container(enemy).Parts, p => Assert.Equal(FightLayers.Enemy, p.GameObject.Layer));
        a.GameSeconds(PartBody.BreakDelay + 0.05f);
        AssertBrokenUp(enemy);

        // Further blows change nothing.
        float hp = health.health;
        a.Strike(enemy, BodyID.Head, 100000f, new Vector2(0, 1));
        Assert.Equal(hp, health.health);
        Assert.Equal(tally, LogicEnemy.Instance!._DamageOfEnemy);
        Assert.Equal(2, a.Count(EventID.SlowMotion, "1_0.2"));

        // Removal is timed from diedAt, since part of the delay has already run in the steps
        // above. The enemy must still be there a tenth of a second before RemoveDelay and be gone
        // about a tenth after it.
        a.Host.RunUntil(() => Time.GameTime >= diedAt + HealthScript.RemoveDelay - 0.1f, 30);
        Assert.True(enemy.IsAlive());
        a.GameSeconds(0.2f);
        Assert.False(enemy.IsAlive());
    }

    [Fact]
    public void A_killed_hero_ends_the_fight_once_breaks_apart_and_stays_in_the_arena()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var hero = a.Hero;
        var health = Arena.Health(hero);
        a.Strike(hero, BodyID.BodyT, 100000f, new Vector2(1, 0));
        Assert.True(health.death);
        Assert.Equal(1, a.Count(EventID.OnEndGame, "L"));
        // The request is still posted although the arena was opened with slowMotion off; a killed
        // hero asks once, with a text of its own.
        Assert.Equal(1, a.Count(EventID.SlowMotion, "2_0.1"));
        Assert.Single(a.Events, e => e.id == EventID.HealthLower);
        // The overkill takes the health below zero and the text shows that number, but the ratio
        // after the underscore stops at 0.
        Assert.Contains(a.Events, e => e.id == EventID.ChangeHealth && e.text == HealthScript.Text(health.health) + "_0");
        Assert.False(hero.GetComponent<PlayerControl>()!.Enabled);
        Assert.False(hero.GetComponent<Movement>()!.Enabled);
        Assert.False(PlayerLogic.bAvailaible);
        Assert.False(hero.Transform.Find(HealthScript.CursorName)!.GameObject.ActiveSelf);
        Assert.Equal(0f, CinematicLastHit.Instance!.rateHealth);

        a.GameSeconds(PartBody.BreakDelay + 0.05f);
        AssertBrokenUp(hero);

        // The count takes in events of every kind, so the second blow must post nothing at all,
        // not merely no second ending.
        int events = a.Events.Count;
        float hp = health.health;
        a.Strike(hero, BodyID.Head, 100000f, new Vector2(0, 1));
        Assert.Equal(hp, health.health);
        Assert.Equal(events, a.Events.Count);

        // This wait starts after the break-up, so it ends more than a second past the moment at
        // which a killed enemy would be gone.
        a.GameSeconds(HealthScript.RemoveDelay + 1f);
        Assert.True(hero.IsAlive());
    }

    [Fact]
    public void In_survival_without_a_revival_on_offer_the_hero_ends_the_run()
    {
        using var a = Arena.Open(slowMotion: false);
        // The flag must be set before the blow because it changes the text of the ending: a like
        // blow posts L in the test above and SURVIVAL here.
        BadLogic.bSurvival = true;
        a.GameSeconds(0.5f);
        a.Strike(a.Hero, BodyID.BodyT, 100000f, new Vector2(1, 0));
        Assert.Equal(1, a.Count(EventID.OnEndGame, "SURVIVAL"));
        Assert.True(a.Host.Log.Contains("Not Revival"));
    }
}

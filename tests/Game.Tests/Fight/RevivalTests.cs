using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The hero's return after a continue: the stored pose, the joints, the side sensors, the marker and health.</summary>
[Collection("Game")]
public sealed class RevivalTests
{
    [Fact]
    public void A_revived_hero_is_whole_in_its_stored_pose_with_half_its_health_and_fights_on()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        var hero = a.Hero;
        var health = Arena.Health(hero);
        var parts = Arena.Container(hero).Parts.ToArray();
        var pose = parts.ToDictionary(p => p.bodyId, p => (p.localPosNormal, p.quaNormal));
        // Overkill: far more damage than the health left.
        a.Strike(hero, BodyID.BodyT, 100000f, new Vector2(1, 0));
        Assert.True(health.health < -1000f);
        a.GameSeconds(2f);
        Assert.Equal(PartBody.ReleasedLayer, parts[0].GameObject.Layer);
        // Released parts tumble: some whole turns one way, some the other, the root too.
        for (int i = 0; i < parts.Length; i++) parts[i].rg2d!.Rotation += (i % 2 == 0 ? 720f : -1080f) + 15f;
        Arena.Body(hero, BodyID.None).Rotation += 1440f;
        a.Frames(1);
        int headLevel = Arena.Part<CacheDefence>(hero, BodyID.BodyT).Strength;

        CinematicLastHit.Instance!.Revival();
        Assert.True(a.Host.RunUntil(() => !Arena.Status(hero).bOver, 1));
        // Right after the return, before any step moves it.
        Assert.Equal(Arena.HeroX, hero.Transform.Position.X, 3);
        foreach (var p in parts)
        {
            Assert.Equal(PartBody.RevivedLayer, p.GameObject.Layer);
            Assert.Equal(pose[p.bodyId].localPosNormal.X, p.Transform.LocalPosition.X, 3);
            Assert.Equal(pose[p.bodyId].localPosNormal.Y, p.Transform.LocalPosition.Y, 3);
            Assert.Equal(pose[p.bodyId].quaNormal, p.Transform.LocalRotation, 2);
            Assert.True(p.hj2d!.Enabled, $"{p.bodyId} hinge");
            Assert.False(p.bBreak);
            if (p.fj2d is not null && p.bodyId is not (BodyID.ArmR or BodyID.ArmL)) Assert.True(p.fj2d.Enabled, $"{p.bodyId} weld");
            Assert.Equal(Vector2.Zero, p.rg2d!.Velocity);
        }
        Assert.False(health.death);
        // Half of the maximum, not half added to the overkill: a revived hero must be able to take a touch.
        Assert.Equal(health.maxHealth * 0.5f, health.health, 3);
        Assert.True(hero.GetComponent<PlayerControl>()!.Enabled);
        Assert.True(hero.Transform.Find(RgContainer.CheckGroundName)!.GameObject.ActiveSelf, "side sensors back");
        Assert.True(hero.Transform.Find(HealthScript.CursorName)!.GameObject.ActiveSelf, "marker back");
        Assert.Contains(a.Events, e => e.id == EventID.ChangeHealth && e.text == HealthScript.Text(health.health) + "_0.5");
        Assert.Equal(headLevel, Arena.Part<CacheDefence>(hero, BodyID.BodyT).Strength);

        // It stands and can be hit again.
        a.GameSeconds(2f);
        Assert.True(Arena.Centre(hero, BodyID.Head).Y > Arena.Centre(hero, BodyID.BodyB).Y + 1.5f);
        float hp = health.health;
        a.Strike(hero, BodyID.Head, 60f, new Vector2(0, 1));
        Assert.True(health.health < hp);
        Assert.False(health.death);
    }

    [Fact]
    public void The_side_sensors_start_fresh_after_a_revival()
    {
        using var a = Arena.Open(enemy: null, slowMotion: false);
        a.GameSeconds(0.5f);
        var hero = a.Hero;
        var ground = hero.GetComponent<GroundConnecter>()!;
        // Lying on its left side when it dies: the left sensor holds the ground.
        var sensor = hero.Transform.Find("checkGround/SensorL")!.GetComponent<CheckGround>()!;
        sensor.isGround = ground.isGroundLeft = true;
        Arena.Health(hero).ChangeHealth(100000f);
        a.GameSeconds(2f);
        Assert.True(ground.isGroundLeft, "a switched-off sensor keeps its last value");
        CinematicLastHit.Instance!.Revival();
        a.Host.RunUntil(() => !Arena.Status(hero).bOver, 1);
        a.Frames(3);
        // Standing upright, nothing beside it: the left arm is not held stiff by a stale flag.
        Assert.False(ground.isGroundLeft);
        Assert.False(Arena.Part<FixedJoint2D>(hero, BodyID.ArmL).Enabled);
    }

    [Fact]
    public void A_survival_revival_brings_the_marker_back_with_positive_health()
    {
        using var a = Arena.Open(enemy: null, slowMotion: false);
        a.GameSeconds(0.5f);
        var health = Arena.Health(a.Hero);
        CinematicLastHit.Instance!.OnEnd(null);
        health.health = -400f;
        health.death = true;
        health.bCheckRevival = true;
        health.Survival();
        Assert.False(health.death || health.bCheckRevival);
        Assert.Equal(health.maxHealth * 0.5f, health.health, 3);
        Assert.True(PlayerLogic.bAvailaible);
        Assert.True(a.Hero.Transform.Find(HealthScript.CursorName)!.GameObject.ActiveSelf);
    }
}

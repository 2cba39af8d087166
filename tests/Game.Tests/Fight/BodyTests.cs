/*
 * Checks rules of single body parts by opening an arena, changing the state of a part or a
 * manager, and letting frames or game time pass. Two tests cover how parts come off: by a pull on
 * a weakened joint, and by a touch while a finisher runs. Two others place a manager in the scene
 * before the hero spawns and check what the hero's parts registered with it. The remaining one
 * follows sprite layers and the head's inertia.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>The body's smaller rules: layers of the enemy's sprites, the head's inertia, breakable parts, the attack buff.</summary>
[Collection("Game")]
public sealed class BodyTests
{
    [Fact]
    public void An_enemy_moves_its_sprites_to_layer_p2_a_quarter_second_into_the_fight_and_the_hero_stays_on_p1()
    {
        using var a = Arena.Open(slowMotion: false);
        Assert.All(Arena.Container(a.Enemy).Parts, p => Assert.Equal("p1", p.sprMain!.SortingLayerName));
        a.GameSeconds(RgContainer.EnemyLayerDelay + 0.05f);
        Assert.All(Arena.Container(a.Enemy).Parts, p => Assert.All(p.sprs, s => Assert.Equal("p2", s.SortingLayerName)));
        Assert.All(Arena.Container(a.Hero).Parts, p => Assert.Equal("p1", p.sprMain!.SortingLayerName));
        Assert.Equal(Head.Inertia, Arena.Body(a.Hero, BodyID.Head).Inertia, 3);
    }

    [Fact]
    public void A_breakable_part_gives_way_under_a_strong_pull()
    {
        using var a = Arena.Open(hero: null, slowMotion: false);
        a.GameSeconds(0.5f);
        var head = Arena.Part<PartBody>(a.Enemy, BodyID.Head);
        var foot = Arena.Part<PartBody>(a.Enemy, BodyID.FootL);
        // Break does not detach the part: it gives the hinge a finite break force and switches off
        // the second joint, so the part hangs on until something pulls harder.
        head.Break();
        foot.Break();
        Assert.Equal(PartBody.BreakForce, head.hj2d!.BreakForce);
        Assert.False(head.fj2d!.Enabled);
        a.Frames(2);
        Assert.True(head.hj2d.Enabled && foot.hj2d!.Enabled, "standing does not pull hard enough");
        // The head is pulled up and the foot down, so the two forces strain the joints instead of
        // carrying the whole body one way.
        head.rg2d!.AddForce(new Vector2(0, 20000f), ForceMode2D.Force);
        foot.rg2d!.AddForce(new Vector2(0, -20000f), ForceMode2D.Force);
        a.Frames(3);
        Assert.False(head.hj2d.Enabled);
        Assert.False(foot.hj2d.Enabled);
        Assert.True(head.bBreak && foot.bBreak);
    }

    [Fact]
    public void Under_a_finishing_skill_any_touch_breaks_off_a_dead_enemys_part_and_asks_for_its_removal()
    {
        using var a = Arena.Open(slowMotion: false);
        a.GameSeconds(0.5f);
        // The last enemy is dead but whole, and the finisher runs.
        Arena.Status(a.Enemy).bOver = true;
        // Both flags are set, and a frame run, before the strike; together they make a touch with
        // an attack of 1 break the part without costing health.
        CinematicLastHit.Instance!.bPowing = true;
        a.Frames(1);
        var head = Arena.Part<PartBody>(a.Enemy, BodyID.Head);
        float hp = Arena.Health(a.Enemy).health;
        a.Strike(a.Enemy, BodyID.Head, 1f, new Vector2(0, 1));
        Assert.Equal(PartBody.BreakForce, head.hj2d!.BreakForce);
        Assert.Equal(hp, Arena.Health(a.Enemy).health);
        Assert.DoesNotContain(a.Hero.GetComponent<CameraControl>()?.listTarget ?? CameraControl.Instance!.listTarget, t => t == a.Enemy.Transform);
        a.GameSeconds(HealthScript.RemoveDelay + 0.2f);
        Assert.False(a.Enemy.IsAlive());
    }

    [Fact]
    public void The_attack_buff_raises_every_striking_part_of_the_hero()
    {
        // The hub has to exist before the hero is made, because the striking parts add their
        // callbacks to it as they come up.
        using var a = Arena.Open(enemy: null, beforeSpawn: () => new GameObject("Buffs").AddComponent<PropertisContact>());
        var hub = PropertisContact.Instance!;
        // Hands, arms and shins strike: six parts.
        Assert.Equal(6, hub.upATK.Count);
        Assert.NotNull(hub.restoreHealth);
        float before = Arena.Part<CacheAttack>(a.Hero, BodyID.HandR).ATK;
        // The argument is a percentage, so 20 multiplies the attack by 1.2 and 50 would become 60.
        // All six callbacks run, yet a part rises by one step, so each callback must leave the
        // other parts alone.
        foreach (var cb in hub.upATK) cb(20f);
        Assert.Equal(before * 1.2f, Arena.Part<CacheAttack>(a.Hero, BodyID.HandR).ATK, 3);
        Assert.Equal(before * 1.2f, Arena.Part<CacheAttack>(a.Hero, BodyID.LegL).ATK, 3);
    }

    [Fact]
    public void The_hero_arms_register_their_shoulders_with_the_weapon_swing()
    {
        using var a = Arena.Open(enemy: null, beforeSpawn: () => new GameObject("Swing").AddComponent<WeaponPlayerCantro>());
        var swing = WeaponPlayerCantro.Instance!;
        // The order is fixed: index 0 holds the left shoulder and index 1 the right.
        Assert.Same(Arena.Part<HingeJoint2D>(a.Hero, BodyID.ArmL), swing.hj2ds[0]);
        Assert.Same(Arena.Part<HingeJoint2D>(a.Hero, BodyID.ArmR), swing.hj2ds[1]);
    }
}

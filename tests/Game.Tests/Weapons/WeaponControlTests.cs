/*
 * Follows a weapon from the hand that takes it, through counted contacts, to the drop and the
 * freeze of that hand. Most tests call PutInHand and RunUntilReady first, then either feed Contact
 * with bodies made by Toucher or release the weapon. There are three ways out of a hand: the
 * weapon's own Drop, DropWeapon on the hand's status for a swap, and the BreakWeapon event. Static
 * flags such as PlayerLogic.bEndWeapon and WeaponData.bWeaponAvailaible steer all weapons at once,
 * so the tests set them in the middle of a run.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>Taking a weapon into a hand, its wear and drop, the hand's freeze, swaps and the last hit.</summary>
[Collection("Game")]
public sealed class WeaponControlTests
{
    /// <summary>A body for a weapon to touch: a striking part ("Attack") or a weapon of a side.</summary>
    static GameObject Toucher(string tag, Vector2 at, bool over = false)
    {
        var go = new GameObject("toucher") { Tag = tag };
        go.Transform.Position = at;
        // Kinematic, so gravity and forces leave the body where the test put it.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CacheCollision>().bOver = over;
        return go;
    }

    [Theory]
    [InlineData(true, -90f)]
    [InlineData(false, 90f)]
    public void A_hand_takes_a_weapon_mirrored_on_the_left_turned_by_ninety_degrees_and_ready_after_nine_tenths_of_a_second(bool left, float angle)
    {
        using var w = WeaponArena.Open(enemy: null);
        var socket = WeaponArena.Socket(w.Hero, left);
        var weapon = w.PutInHand(w.Hero, left);
        float t0 = Time.GameTime;
        Assert.Same(socket.Transform.Parent, weapon.Transform.Parent);
        // The angle is relative to the arm and holds only while the weapon settles; once it is
        // ready the rotation must be exactly 0. The two degrees leave room for the frame in which
        // it was taken.
        Assert.InRange(weapon.Transform.LocalRotation, angle - 2f, angle + 2f);
        Assert.Equal(left, weapon.Transform.LocalScale.X < 0f);
        Assert.Equal(0.8f, weapon.rg2d!.Mass, 3);
        // Taking a weapon sets three things together: its own tag, the collider's layer and the
        // opposing weapon tag it clashes with. The collider's children must change layer as well,
        // which the next check covers.
        Assert.Equal((BodyHit.WeaponOfPlayer, FightLayers.WofP, BodyHit.WeaponOfEnemy), (weapon.GameObject.Tag, weapon._collider!.GameObject.Layer, weapon.AntiTag));
        Assert.All(weapon._collider.Children, c => Assert.Equal(FightLayers.WofP, c.GameObject.Layer));
        Assert.True(socket.blocked && socket.status!.bPicked);
        float atk = socket.cacheAttack!.ATK;
        // The weapon hits with the hand's attack plus ATKBonus percent of it: an attack of 50 with
        // a bonus of 20 would give 60.
        Assert.Equal(atk * weapon.ATKBonus / 100f + atk, weapon.cacheAT!.ATK, 3);

        Assert.True(w.RunUntilReady(weapon));
        Assert.InRange(Time.GameTime - t0, 0.9f - 0.05f, 0.9f + 0.05f);
        Assert.Equal(0f, weapon.Transform.LocalRotation);
        Assert.Equal(RigidbodyType2D.Dynamic, weapon.rg2d.BodyType);
        Assert.True(weapon.fixedJoint2D!.Enabled);
    }

    /// <summary>
    /// Strength 0 and 1 share a limit, and each clash limit is half the body limit: 12 and 6, 10
    /// and 5, 8 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, 12)]
    [InlineData(1, false, 12)]
    [InlineData(2, false, 10)]
    [InlineData(3, false, 8)]
    [InlineData(0, true, 6)]
    [InlineData(2, true, 5)]
    [InlineData(3, true, 4)]
    public void The_hero_weapon_drops_at_its_arm_strength_threshold_of_body_contacts_or_clashes(int strength, bool clash, int contacts)
    {
        using var w = WeaponArena.Open(enemy: null);
        var weapon = w.PutInHand(w.Hero, left: false);
        Assert.True(w.RunUntilReady(weapon));
        // Written while the weapon is already held, so the limit has to follow the strength at the
        // time of contact, not the one at pick-up.
        weapon.statusDefence!.iStrength = strength;
        var other = Toucher(clash ? BodyHit.WeaponOfEnemy : "Attack", weapon.Transform.Position + new Vector2(1f, 0f));
        int n = 0;
        // The cap of 30 lets a weapon that never drops fail on the count instead of looping for
        // ever. The contact that causes the drop is included in n.
        while (weapon.bPicked && n < 30)
        {
            weapon.Contact(other.GetComponent<Rigidbody2D>(), other, null);
            n++;
            // Just over the tenth of a second within which repeated contacts count as one, so that
            // each pass counts.
            w.GameSeconds(0.12f);
        }
        Assert.Equal(contacts, n);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void An_enemy_weapon_with_thresholds_one_drops_at_the_second_body_contact_or_the_first_clash(bool clash, int contacts)
    {
        // Survival must be set before the enemy spawns, since it is what gives enemy weapons the
        // thresholds 1, 1, 1. With a body threshold of 1 the first contact is still borne and the
        // second drops the weapon, while a single clash is enough.
        using var w = WeaponArena.Open(hero: null, beforeSpawn: () => BadLogic.bSurvival = true);
        var weapon = w.PutInHand(w.Enemy, left: true);
        Assert.True(w.RunUntilReady(weapon));
        var other = Toucher(clash ? BodyHit.WeaponOfPlayer : "Attack", weapon.Transform.Position + new Vector2(1f, 0f));
        int n = 0;
        while (weapon.bPicked && n < 10)
        {
            weapon.Contact(other.GetComponent<Rigidbody2D>(), other, null);
            n++;
            w.GameSeconds(0.12f);
        }
        Assert.Equal(contacts, n);
    }

    [Fact]
    public void Contacts_closer_than_a_tenth_of_a_second_count_once_and_a_finished_body_leaves_the_weapon_free_to_strike()
    {
        using var w = WeaponArena.Open(enemy: null);
        var weapon = w.PutInHand(w.Hero, left: false);
        Assert.True(w.RunUntilReady(weapon));
        var finished = Toucher("Attack", weapon.Transform.Position + Vector2.UnitX, over: true);
        var live = Toucher("Attack", weapon.Transform.Position - Vector2.UnitX);
        weapon.Contact(finished.GetComponent<Rigidbody2D>(), finished, null);
        Assert.Equal(0, weapon.countDame);
        // Follows the finished body with no time between, and still counts: an ignored contact
        // does not start the tenth of a second. The repeat right after it falls inside that time
        // and is lost.
        weapon.Contact(live.GetComponent<Rigidbody2D>(), live, null);
        weapon.Contact(live.GetComponent<Rigidbody2D>(), live, null);
        Assert.Equal(1, weapon.countDame);
        w.GameSeconds(0.12f);
        weapon.Contact(live.GetComponent<Rigidbody2D>(), live, null);
        Assert.Equal(2, weapon.countDame);
        // A part of the holder's own kind, or a free weapon, is no contact.
        w.GameSeconds(0.12f);
        var own = Toucher(BodyHit.WeaponOfPlayer, weapon.Transform.Position + Vector2.UnitY);
        weapon.Contact(own.GetComponent<Rigidbody2D>(), own, null);
        Assert.Equal(2, weapon.countDame);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 4.5f)]
    public void A_drop_frees_the_weapon_pushes_it_up_and_freezes_the_hand_for_its_side(bool hero, float freeze)
    {
        using var w = hero ? WeaponArena.Open(enemy: null) : WeaponArena.Open(hero: null);
        var fighter = hero ? w.Hero : w.Enemy;
        var socket = WeaponArena.Socket(fighter, left: false);
        var weapon = w.PutInHand(fighter, left: false);
        Assert.True(w.RunUntilReady(weapon));
        var pick = weapon.GetComponent<WeaponPick>()!;

        weapon.Drop();
        Assert.Equal((WeaponControl.TagWeapon, FightLayers.WeaponIdle, ""), (weapon.GameObject.Tag, weapon._collider!.GameObject.Layer, weapon.AntiTag));
        Assert.Null(weapon.Transform.Parent);
        Assert.Null(socket.status!.cbDrop);
        Assert.False(weapon.cacheWP!.bPicked);
        // The push is read from the body's velocity, so the simulation gets two frames to apply
        // it.
        w.Host.Frames(2);
        Assert.True(weapon.rg2d!.Velocity.Y > 1f, $"vy {weapon.rg2d.Velocity.Y}");

        // The hand stays blocked until the weapon is free again, then for the freeze.
        Assert.True(w.Host.RunUntil(() => !pick.picked, 3));
        // The freeze is timed from the moment the weapon is free again, not from Drop, so the hand
        // is out of use for longer than 2 seconds (hero) or 4.5 seconds (enemy) in all.
        float frozeAt = Time.GameTime;
        Assert.True(weapon.cacheWP.bReadyForCheck);
        Assert.True(socket.blocked && socket.status.bPicked);
        Assert.True(w.Host.RunUntil(() => !socket.blocked, 6));
        Assert.InRange(Time.GameTime - frozeAt, freeze - 0.05f, freeze + 0.05f);
        Assert.False(socket.status.bPicked);
    }

    [Fact]
    public void After_a_swap_the_old_weapon_neither_drops_again_nor_blocks_the_hand()
    {
        using var w = WeaponArena.Open(enemy: null);
        var socket = WeaponArena.Socket(w.Hero, left: false);
        var old = w.PutInHand(w.Hero, left: false);
        Assert.True(w.RunUntilReady(old));
        int drops = 0;
        using var log = Log.Capture();

        // The swap path: the hand lets go and is open at once, unlike after the weapon's own Drop,
        // which leaves it blocked for the freeze.
        socket.status!.DropWeapon();
        Assert.False(old.bPicked);
        Assert.False(socket.blocked);
        Assert.Null(socket.status.cbDrop);
        // A second swap finds nothing to drop.
        socket.status.DropWeapon();
        // A second drop would leave the same state behind, so it is counted by its log entry. The
        // match is on the exact text, so rewording that message in the game breaks this test.
        drops = log.Entries.Count(e => e.Message == "WeaponControl Drop Weapon");
        Assert.Equal(1, drops);

        // The old weapon's late freeze is not this hand's any more (picking closed, so the hand does not take it back).
        WeaponData.bWeaponAvailaible = false;
        w.GameSeconds(3f);
        // Shows that the old weapon has come through its whole release, so its late freeze has had
        // its chance to hit the hand.
        Assert.True(old.cacheWP!.bReadyForCheck);
        Assert.False(socket.blocked);
        Assert.False(socket.status.bPicked);
    }

    [Fact]
    public void The_last_hit_drops_every_ready_weapon_and_closes_picking_even_for_a_weapon_spawned_later()
    {
        using var w = WeaponArena.Open();
        var mine = w.PutInHand(w.Hero, left: false);
        var theirs = w.PutInHand(w.Enemy, left: true);
        // Both have to be ready first, because the event is only expected to drop ready weapons.
        Assert.True(w.RunUntilReady(mine) && w.RunUntilReady(theirs));
        EventDispatcher.Instance!.PostEvent(EventID.BreakWeapon);
        Assert.False(mine.bPicked);
        Assert.False(theirs.bPicked);
        Assert.False(WeaponData.bWeaponAvailaible);

        var socket = WeaponArena.Socket(w.Hero, left: true);
        w.GameSeconds(4f);
        var late = WeaponManager.Instance!.SpawnWeapon(socket.Transform.Position, WeaponID.W2, true)!.GetComponent<WeaponControl>()!;
        w.GameSeconds(1f);
        Assert.False(late.bPicked);
        Assert.False(WeaponData.bWeaponAvailaible);
    }

    [Fact]
    public void After_the_fight_ends_a_weapon_counts_no_contact_and_after_a_continue_it_counts_again()
    {
        using var w = WeaponArena.Open(enemy: null);
        var weapon = w.PutInHand(w.Hero, left: false);
        Assert.True(w.RunUntilReady(weapon));
        var other = Toucher("Attack", weapon.Transform.Position + Vector2.UnitX);
        PlayerLogic.bEndWeapon = true;
        weapon.Contact(other.GetComponent<Rigidbody2D>(), other, null);
        Assert.Equal(0, weapon.countDame);
        Assert.True(weapon.Enabled);
        PlayerLogic.bEndWeapon = false;
        // No time passes between the two calls, so this also shows that a contact refused after
        // the end does not start the tenth of a second.
        weapon.Contact(other.GetComponent<Rigidbody2D>(), other, null);
        Assert.Equal(1, weapon.countDame);
    }

    [Fact]
    public void A_weapon_held_by_a_hand_is_not_taken_by_the_other_hand()
    {
        using var w = WeaponArena.Open(enemy: null);
        var weapon = w.PutInHand(w.Hero, left: false);
        var other = WeaponArena.Socket(w.Hero, left: true);
        // Undoes what PutInHand did to keep this hand out, so that only the weapon being held
        // already can stop it from being taken.
        other.blocked = false;
        other.status!.bPicked = false;
        w.GameSeconds(2f);
        Assert.False(other.status.bPicked);
        Assert.Same(WeaponArena.Socket(w.Hero, false).Transform.Parent, weapon.Transform.Parent);
    }

    [Fact]
    public void A_flail_s_ball_swings_on_its_ropes_once_the_weapon_is_ready_and_rests_stiff_again_after_a_drop()
    {
        using var w = WeaponArena.Open(enemy: null);
        var flail = w.PutInHand(w.Hero, left: false, WeaponID.W7);
        var ball = flail.wConnect!;
        // Stored while the ball is still stiff, to be compared exactly after the drop.
        var rest = ball.Transform.LocalPosition;
        Assert.False(ball.rg2d!.Simulated);
        Assert.True(w.RunUntilReady(flail));
        w.Host.Frames(2);
        Assert.True(ball.bPicked && ball.rg2d.Simulated);
        Assert.Equal(RigidbodyType2D.Dynamic, ball.rg2d.BodyType);
        Assert.Equal((BodyHit.WeaponOfPlayer, FightLayers.WofP, BodyHit.WeaponOfEnemy), (ball.GameObject.Tag, ball.GameObject.Layer, ball._Antitag));
        Assert.All(ball.ropes, r => Assert.True(r.hj2d!.Enabled));
        Assert.Equal(flail.cacheAT!.ATK, ball.cacheATK!.ATK);
        // Lets the ball swing away from its rest position, so the equality after the drop shows a
        // real return.
        w.GameSeconds(1f);

        flail.Drop();
        Assert.False(ball.bPicked || ball.rg2d.Simulated);
        Assert.Equal((WeaponControl.TagWeapon, FightLayers.WeaponIdle), (ball.GameObject.Tag, ball.GameObject.Layer));
        Assert.Equal(rest, ball.Transform.LocalPosition);
        Assert.All(ball.ropes, r => Assert.False(r.hj2d!.Enabled));
    }
}

/*
 * Drives the hero's weapon offer, the pull of a hand towards an offered weapon, the arm swing and
 * the attack button inside a running game. The offer and swing tests open a WeaponArena with no
 * enemy and call PlayerWeaponPick or WeaponPlayerCantro directly, while the button tests open a
 * campaign level and click by button name. Both components are reached through a static Instance,
 * so the arena or fight has to be opened before they are read. After that the pattern is to set
 * state, run frames or game seconds, and read the same objects again.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>The hero's weapon offer (which hand, the swap, hiding), the drag, the swing and the attack button.</summary>
[Collection("Game")]
public sealed class PlayerWeaponTests
{
    [Theory]
    // left busy, right busy, weapon beside the left (else the right) hand, expected hand, swap
    [InlineData(true, false, true, "right", false)]
    [InlineData(false, true, false, "left", false)]
    [InlineData(true, true, true, "left", true)]
    [InlineData(true, true, false, "right", true)]
    [InlineData(false, false, true, "left", false)]
    [InlineData(false, false, false, "right", false)]
    public void The_offer_goes_to_the_free_hand_else_the_nearer_one_and_both_full_means_a_swap(bool leftBusy, bool rightBusy, bool nearLeft, string hand, bool swap)
    {
        using var w = WeaponArena.Open(enemy: null);
        var left = WeaponArena.Socket(w.Hero, true);
        var right = WeaponArena.Socket(w.Hero, false);
        // Both sockets must have unblocked before the busy flags are written, so that bPicked and
        // the distance are what tell the two hands apart.
        w.Host.RunUntil(() => !left.blocked && !right.blocked, 2);
        left.status!.bPicked = leftBusy;
        right.status!.bPicked = rightBusy;
        var near = nearLeft ? left.Transform.Position : right.Transform.Position;
        // The weapon lies half a unit beyond the chosen socket, towards smaller x for the left
        // hand and larger x for the right, which keeps it clearly nearer to that socket than to
        // the other.
        var away = nearLeft ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
        var weapon = new GameObject("offered");
        weapon.Transform.Position = near + away * 0.5f;
        var cache = weapon.AddComponent<CacheWeapon>();
        var pick = PlayerWeaponPick.Instance!;
        pick.Show(weapon.Transform, cache);
        Assert.Same(hand == "left" ? left.Transform : right.Transform, pick.start);
        Assert.Equal(swap, pick.bSwap);
        Assert.True(pick.bShow && pick.line!.Enabled && pick.circleA!.ActiveSelf && pick.cirlceB!.ActiveSelf);

        // Taken by anyone: the line goes at once.
        cache.bPicked = true;
        // The flag is only written above, so the indicator gets exactly one frame to notice it and
        // hide.
        w.Host.Frames(1);
        Assert.False(pick.bShow || pick.line.Enabled || pick.circleA.ActiveSelf);
    }

    [Fact]
    public void A_free_weapon_in_reach_is_offered_and_the_weapon_button_drags_the_hand_until_it_takes_it()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var hero = CampaignFight.Hero!;
        var buttons = EngineObject.FindFirst<PlayerButtonConnect>()!;
        // Checked before the spawn, so that the false further down proves the offer itself
        // unlocked the button.
        Assert.True(buttons.bBlockWp);
        // Out of the sockets' reach, in the sensor's.
        var at = hero.Transform.Position + new Vector2(9f, 4f);
        var weapon = WeaponManager.Instance!.SpawnWeapon(at, WeaponID.W5, false)!.GetComponent<WeaponControl>()!;
        Assert.True(f.Host.RunUntil(() => PlayerWeaponPick.Instance!.bShow, 2), "no offer");
        Assert.False(buttons.bBlockWp);
        Assert.True(buttons.btnWp!.active!.ActiveSelf);
        f.Host.Click("btnWp");
        Assert.True(buttons.bBlockWp);
        Assert.True(f.Host.RunUntil(() => weapon.bPicked, 2), "the hand never reached the weapon");
        // The weapon was spawned with false for the hero's side, so this tag shows that the hand
        // taking a weapon decides whose it is.
        Assert.Equal(BodyHit.WeaponOfPlayer, weapon.GameObject.Tag);
    }

    [Fact]
    public void The_drag_gives_up_when_picking_closes()
    {
        using var w = WeaponArena.Open(enemy: null);
        var right = WeaponArena.Socket(w.Hero, false);
        w.Host.RunUntil(() => !right.blocked, 2);
        // About 12.4 units away, which no hand reaches by sway alone.
        var weapon = WeaponManager.Instance!.SpawnWeapon(w.Hero.Transform.Position + new Vector2(12f, 3f), WeaponID.W2, true)!;
        var pick = PlayerWeaponPick.Instance!;
        pick.Show(weapon.Transform, weapon.GetComponent<CacheWeapon>()!);
        // Closed after Show and before PickNow: the offer stands, but the drag it starts must find
        // picking closed.
        WeaponData.bWeaponAvailaible = false;
        pick.PickNow();
        var hand = right.Transform.Parent!;
        // The first frames are left out of the measurement, because the drag may need them to
        // notice that picking is closed.
        w.Host.Frames(3);
        var still = hand.Position;
        // Half a second at 50 units per second would be 25 units, more than the way to the weapon,
        // so the limit of 2 separates sway from a drag with a wide margin.
        w.GameSeconds(0.5f);
        // Only the body's own sway moves the hand now, not a 50 units per second drag.
        Assert.True(Vector2.Distance(still, hand.Position) < 2f, $"the hand moved {Vector2.Distance(still, hand.Position)}");
        Assert.False(weapon.GetComponent<CacheWeapon>()!.bPicked);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(-12f)]
    [InlineData(null)]
    public void The_swing_drives_the_arm_nearer_the_enemy_down_then_up_at_six_hundred_degrees_per_second(float? enemyDx)
    {
        using var w = WeaponArena.Open(enemy: null);
        w.GameSeconds(0.5f);
        var swing = WeaponPlayerCantro.Instance!;
        // Without a target the swing falls back to the arm at index 1, which is what the null row
        // checks.
        int expected = 1;
        if (enemyDx is { } dx)
        {
            var enemy = new GameObject("enemy");
            enemy.Transform.Position = w.Hero.Transform.Position + new Vector2(dx, 0f);
            swing.target = enemy.Transform;
            // The expected arm is worked out from the centres of mass of the posed arms, not from
            // the sign of dx, so it does not depend on which side each index sits. An exact tie
            // would go to index 1.
            float Dist(int i) => Vector2.Distance(swing.hj2ds[i]!.AttachedRigidbody!.WorldCenterOfMass, enemy.Transform.Position);
            expected = Dist(0) < Dist(1) ? 0 : 1;
        }
        swing.Attack();
        Assert.Equal(expected, swing.iLeft);
        var joint = swing.hj2ds[expected]!;
        Assert.True(joint.UseMotor);
        Assert.Equal(new JointMotor2D(-600f, 10000f), joint.Motor);
        Assert.False(swing.hj2ds[1 - expected]!.UseMotor);
        // The two strokes differ only in the sign of the motor speed: -600 down, then positive for
        // the way back. The end of the swing shows as UseMotor going false, not as a speed of
        // zero.
        Assert.True(w.Host.RunUntil(() => joint.Motor.MotorSpeed > 0f, 2), "the arm never swung back");
        Assert.Equal(10000f, joint.Motor.MaxMotorTorque);
        Assert.True(w.Host.RunUntil(() => !joint.UseMotor, 2), "the motor never stopped");
    }

    [Fact]
    public void Enemies_on_the_two_sides_of_the_hero_swing_different_arms()
    {
        using var w = WeaponArena.Open(enemy: null);
        w.GameSeconds(0.5f);
        var swing = WeaponPlayerCantro.Instance!;
        var enemy = new GameObject("enemy");
        swing.target = enemy.Transform;
        var arms = new List<int>();
        foreach (var dx in new[] { 12f, -12f })
        {
            enemy.Transform.Position = w.Hero.Transform.Position + new Vector2(dx, 0f);
            swing.Attack();
            arms.Add(swing.iLeft);
            // Gives the first swing time to finish before the enemy changes sides, so the second
            // choice is made from a settled pose.
            w.GameSeconds(2.5f);
        }
        Assert.NotEqual(arms[0], arms[1]);
    }

    [Fact]
    public void A_second_swing_takes_over_the_first_so_one_loop_drives_the_arm()
    {
        using var w = WeaponArena.Open(enemy: null);
        w.GameSeconds(0.5f);
        var swing = WeaponPlayerCantro.Instance!;
        swing.Attack();
        // A few frames put the first swing under way, so the second call really interrupts a
        // running loop.
        w.Host.Frames(3);
        swing.Attack();
        var joint = swing.hj2ds[swing.iLeft]!;
        Assert.Equal(-600f, joint.Motor.MotorSpeed);
        Assert.True(w.Host.RunUntil(() => !joint.UseMotor, 3));
        // Nothing of the first loop switches the motor on again.
        w.GameSeconds(1f);
        Assert.False(joint.UseMotor);
    }

    [Fact]
    public void The_attack_button_shows_from_the_start_swings_once_and_rests_four_seconds_with_its_fill_running_down()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var buttons = EngineObject.FindFirst<PlayerButtonConnect>()!;
        var swing = WeaponPlayerCantro.Instance!;
        Assert.False(buttons.bBlockSkill);
        Assert.True(buttons.btnSkill!.active!.ActiveSelf);
        f.Host.Click("btnSkill");
        Assert.True(buttons.bBlockSkill);
        Assert.False(buttons.btnSkill.active.ActiveSelf);
        Assert.Equal(1f, buttons.imgFill!.FillAmount, 3);
        Assert.True(swing.hj2ds[swing.iLeft]!.UseMotor);
        float t0 = Time.GameTime;
        f.GameSeconds(2f);
        // The fill runs from 1 to 0 over four seconds, so after two it should be 1 - 2/4 = 0.5.
        Assert.InRange(buttons.imgFill.FillAmount, 0.45f, 0.55f);
        // Called directly because the button's active object is hidden during the rest. A press
        // now must change nothing.
        buttons.ClickAttackWeapon();
        Assert.True(buttons.bBlockSkill);
        Assert.True(f.Host.RunUntil(() => !buttons.bBlockSkill, 4));
        // Measured from the first click. If the press at two seconds had restarted the rest, this
        // would come out near 6 instead of 4.
        Assert.InRange(Time.GameTime - t0, 4f - 0.05f, 4f + 0.05f);
        Assert.True(buttons.btnSkill.active.ActiveSelf);
    }
}

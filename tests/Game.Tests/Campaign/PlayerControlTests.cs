/*
 * Steers a live hero through the host's axes and checks what PlayerControl and Movement make of
 * the input, reading the rigidbody's velocity, the ramp value and the static stick-side flags.
 * Most tests begin with Ready, which leaves the hero standing on the floor with the enemy out of
 * play. Steering takes effect in physics steps, which do not match frames one to one, so tests
 * that need an exact moment use Steps and the others simply let time pass.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>The hero's steering: the ramp, the dead zone, the floor and ceiling probes, the stick-side flags, the speed.</summary>
[Collection("Game")]
public sealed class PlayerControlTests
{
    /// <summary>A fight past its countdown with the enemy kept out of it.</summary>
    static CampaignFight Ready()
    {
        var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        PlayerLogic.bAvailaible = false;
        // Half a second lets the hero settle. The floor test relies on this: it expects bGround to
        // be true at once.
        f.Host.Seconds(0.5);
        return f;
    }

    static Rigidbody2D Root(GameObject hero) => hero.GetComponent<Rigidbody2D>()!;

    /// <summary>Runs frames until this many physics steps have run.</summary>
    static void Steps(CampaignFight f, int steps)
    {
        int done = 0;
        // A frame may run no physics step at all, so steps are counted and not frames. A frame
        // that runs several can carry the total past the number asked for.
        while (done < steps) { f.Host.Frames(1); done += f.Host.Runtime.StepsLastFrame; }
    }

    [Fact]
    public void A_held_stick_ramps_the_speed_up_by_a_quarter_a_step_and_releasing_it_stops_the_hero()
    {
        using var f = Ready();
        var hero = CampaignFight.Hero!;
        var move = hero.GetComponent<Movement>()!;
        f.Host.Axes(1f, 0.5f);
        float[] seen = new float[4];
        int steps = 0;
        while (steps < 4)
        {
            f.Host.Frames(1);
            // Without a step smoothness has not moved, so there is nothing new to record.
            if (f.Host.Runtime.StepsLastFrame == 0) continue;
            steps += f.Host.Runtime.StepsLastFrame;
            if (steps <= 4) seen[steps - 1] = move.smoothness;
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, seen);
        Steps(f, 3);
        // The ramp stops at 1: three more steps add nothing.
        Assert.Equal(1f, move.smoothness);
        Assert.True(Root(hero).Velocity.X > 0.8f * move.moveSpeed);
        f.Host.ReleaseAxes();
        Steps(f, 1);
        // There is no ramp down. One step after the release the value is back at 0, and neither
        // side flag stays set.
        Assert.Equal(0f, move.smoothness);
        Assert.False(PlayerControl.bRotationL || PlayerControl.bRotationR);
    }

    [Fact]
    public void A_stick_inside_the_dead_zone_turns_the_hero_in_the_air_but_sets_no_velocity()
    {
        using var f = Ready();
        var hero = CampaignFight.Hero!;
        var rb = Root(hero);
        // Lifts the hero off the floor first, because the turn is tested in the air.
        f.Host.Axes(0f, 1f);
        f.Host.Seconds(0.4);
        Assert.False(hero.GetComponent<PlayerControl>()!.bGround);
        f.Host.Axes(0.2f, 0.2f);
        f.Host.Frames(1);
        var v = rb.Velocity;
        Steps(f, 1);
        // Only gravity and drag change it: no stick velocity of 0.2 x speed.
        Assert.True(rb.Velocity.Y < v.Y, $"velocity {v} -> {rb.Velocity}");
        Assert.InRange(rb.Velocity.X, v.X - 0.5f, v.X + 0.5f);
        f.Host.Seconds(0.3);
        // The stick still points up and to the right, so the body leans 45 degrees clockwise,
        // which is a rotation of -45.
        Assert.InRange(Movement.DeltaAngle(rb.Rotation, -45f), -15f, 15f);
    }

    [Fact]
    public void Under_the_ceiling_a_stick_pointing_up_moves_the_hero_not_at_all()
    {
        using var f = Ready();
        var hero = CampaignFight.Hero!;
        var rb = Root(hero);
        var control = hero.GetComponent<PlayerControl>()!;
        // Repeats the ceiling probe, from 0.25 to 1.25 times rangeCheckTop above the hero's
        // centre, so the test knows when upward steering should be blocked.
        bool UnderCeiling()
        {
            var top = hero.Transform.Position;
            return control.moveRange!.bCheckTop(top + new Vector2(0, 0.25f * control.rangeCheckTop), top + new Vector2(0, 1.25f * control.rangeCheckTop));
        }
        f.Host.Axes(0f, 1f);
        Assert.True(f.Host.RunUntil(UnderCeiling, 5), "the hero never reached the ceiling");
        // Right under it the stick up sets no velocity: the hero rises no higher than the probe allows.
        Assert.True(hero.Transform.Position.Y < ArenaLayout.CeilingY - 1.25f * control.rangeCheckTop + 0.5f);
        // Up and to the right: the ceiling probe meets ground, so not even the sideways part moves the hero.
        f.Host.ReleaseAxes();
        Steps(f, 1);
        // Cleared so that any sideways speed measured next can only come from the single step with
        // the stick at (0.7, 0.7).
        rb.Velocity = Vector2.Zero;
        f.Host.Axes(0.7f, 0.7f);
        Steps(f, 1);
        // If the hero had dropped away from the ceiling in the meantime, the speed check after
        // this would prove nothing.
        Assert.True(UnderCeiling());
        Assert.InRange(rb.Velocity.X, -0.5f, 0.5f);
    }

    [Fact]
    public void On_the_floor_a_stick_down_and_to_the_right_moves_the_hero_right_only()
    {
        using var f = Ready();
        var hero = CampaignFight.Hero!;
        var control = hero.GetComponent<PlayerControl>()!;
        Assert.True(control.bGround);
        var start = hero.Transform.Position;
        f.Host.Axes(0.7f, -0.7f);
        f.Host.Seconds(0.3);
        var p = hero.Transform.Position;
        Assert.True(p.X > start.X + 2f, $"{start} -> {p}");
        // The downward half of the stick is dropped at the floor, so the height may change only
        // slightly while x grows by more than 2.
        Assert.InRange(p.Y, start.Y - 0.4f, start.Y + 0.4f);
        Assert.True(PlayerControl.bRotationR && !PlayerControl.bRotationL);
        f.Host.Axes(0f, -1f);
        Steps(f, 1);
        // A stick held straight down has no sideways part and counts as left. Neither flag is set
        // only when the stick is released.
        Assert.True(PlayerControl.bRotationL && !PlayerControl.bRotationR);
    }

    [Fact]
    public void The_heros_speed_is_its_stat_times_nineteen_and_a_speed_buff_raises_it_by_its_percent()
    {
        using var f = CampaignFight.Open(level: 1);
        f.Host.Frames(1);
        var hero = CampaignFight.Hero!;
        var control = hero.GetComponent<PlayerControl>()!;
        var move = hero.GetComponent<Movement>()!;
        float stat = hero.GetComponent<CharacterConfig>()!.format.SPD.Value;
        Assert.Equal(stat, control.fValueSpeed);
        Assert.Equal(stat * 19f, move.moveSpeed, 4);
        Assert.True(PlayerLogic.bAvailaible);
        control.UpSpeed(20f);
        // The percentage raises the stat before the factor of 19 is applied: a stat of 1 would go
        // from 19 to 22.8.
        Assert.Equal(stat * 1.2f * 19f, move.moveSpeed, 3);
        // Delegates are equal when target and method are equal, so this finds the hero's own
        // subscription, through which a buff reaches UpSpeed.
        Assert.Contains((Action<object?>)control.UpSpeed, PropertisContact.Instance!.upSpeed);
    }

    [Fact]
    public void A_stunned_hero_keeps_its_velocity_until_the_stun_ends()
    {
        using var f = Ready();
        var hero = CampaignFight.Hero!;
        var move = hero.GetComponent<Movement>()!;
        var rb = Root(hero);
        move.bStun = true;
        rb.Velocity = new Vector2(-3f, 0f);
        move.Move(new Vector2(1f, 0f));
        move.ResetVelocity();
        // Both Move and ResetVelocity leave a stunned body alone. No frame runs in between, so
        // gravity and drag cannot disturb the exact comparison.
        Assert.Equal(new Vector2(-3f, 0f), rb.Velocity);
        move.bStun = false;
        // Move writes the velocity during the call itself, so no physics step is needed before the
        // check.
        move.Move(new Vector2(1f, 0f));
        Assert.True(rb.Velocity.X > 0f);
    }
}

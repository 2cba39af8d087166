/*
 * Checks hinge and fixed joints: motors, limits, breaking, springs and switching off and on. A
 * joint without a connected body ties its object to the world, which most of these tests use. They
 * set up the joint, run the host long enough for the motion to settle, and read the joint's state,
 * the body's pose or the calls a BreakRecorder has kept.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class JointTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    /// <summary>A bar pinned to the world at its left end.</summary>
    static HingeJoint2D Bar(float angle = 0f, float gravityScale = 0f)
    {
        var bar = Make.Box("Bar", new Vector2(0, 5), new Vector2(2, 0.2f));
        // The turn has to come before the hinge is added, because the hinge counts its angles from
        // the pose at creation.
        bar.Transform.Rotation = angle;
        var rb = bar.Body();
        rb.GravityScale = gravityScale;
        rb.AngularDrag = 0;
        var hinge = bar.AddComponent<HingeJoint2D>();
        // The bar is 2 long, so this anchor is its left end, which puts the pivot at (-1, 5) when
        // the bar is level.
        hinge.Anchor = new Vector2(-1, 0);
        return hinge;
    }

    [Fact]
    public void A_hinge_motor_brings_a_part_to_its_speed_and_the_limit_is_reported()
    {
        using var host = new TestHost();
        var hinge = Bar();
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-30, 60);
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor2D(90f, 1000f);
        // At 90 degrees per second the bar has turned about 22 degrees by now, short of the limit
        // of 60; the further second would take it past, so it stops there.
        host.Seconds(0.25);
        Assert.Equal(90f, hinge.JointSpeed, 1);
        Assert.Equal(JointLimitState2D.Inactive, hinge.LimitState);
        host.Seconds(1);
        Assert.Equal(JointLimitState2D.UpperLimit, hinge.LimitState);
        Assert.InRange(hinge.JointAngle, 58f, 62f);

        // Going back from 60 to -30 at 600 degrees per second takes 0.15 s, well within the half
        // second.
        hinge.Motor = new JointMotor2D(-600f, 10000f);
        host.Seconds(0.5);
        Assert.Equal(JointLimitState2D.LowerLimit, hinge.LimitState);
        Assert.InRange(hinge.JointAngle, -33f, -28f);
        // The pin holds: the bar's left end stays where it was.
        var end = hinge.GetComponent<Rigidbody2D>()!.GetRelativePoint(new Vector2(-1, 0));
        Assert.Equal(-1f, end.X, 2);
        Assert.Equal(5f, end.Y, 2);
    }

    [Fact]
    public void Hinge_angles_count_from_the_angle_at_creation()
    {
        using var host = new TestHost();
        var hinge = Bar(angle: 30f, gravityScale: 1f);
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-10, 10);
        // The body stands at 30 degrees, yet the joint reads 0.
        Assert.Equal(0f, hinge.JointAngle);
        host.Seconds(2);
        Assert.Equal(30f, hinge.ReferenceAngle, 3);
        // Gravity swings the bar down to its lower limit, 20 degrees above the horizontal.
        Assert.Equal(JointLimitState2D.LowerLimit, hinge.LimitState);
        Assert.InRange(hinge.GetComponent<Rigidbody2D>()!.Rotation, 18f, 21f);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(5f, true)]
    public void A_fixed_joint_breaks_above_its_break_force_and_is_reported_once(float breakForce, bool breaks)
    {
        using var host = new TestHost();
        // A 1 kg weight held to the world: the joint carries about 9.81 N.
        var weight = Make.Box("Weight", new Vector2(0, 5), new Vector2(0.5f, 0.5f));
        var hold = weight.AddComponent<FixedJoint2D>();
        hold.BreakForce = breakForce;
        var recorder = weight.AddComponent<BreakRecorder>();
        host.Seconds(1);
        if (breaks) weight.Body().AddForce(new Vector2(0, -5000f)); // a jolt after the break must not report again
        host.Seconds(1);
        if (breaks)
        {
            Assert.Single(recorder.Broken);
            Assert.Same(hold, recorder.Broken[0]);
            Assert.False(hold.Enabled);
            Assert.True(weight.Transform.Position.Y < 0f);
        }
        else
        {
            Assert.Empty(recorder.Broken);
            Assert.True(hold.Enabled);
            Assert.Equal(5f, weight.Transform.Position.Y, 1);
        }
    }

    [Fact]
    public void A_hinge_with_a_break_force_breaks_under_a_strong_pull()
    {
        using var host = new TestHost();
        var hinge = Bar(gravityScale: 0f);
        hinge.BreakForce = 500f;
        var recorder = hinge.GameObject.AddComponent<BreakRecorder>();
        // With no gravity the hinge carries next to nothing, so it must outlast these frames; only
        // the pull below may break it.
        host.Frames(3);
        Assert.Empty(recorder.Broken);
        hinge.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(100000f, 0));
        host.Frames(3);
        Assert.Single(recorder.Broken);
        Assert.False(hinge.Enabled);
    }

    [Fact]
    public void Disabling_and_enabling_a_fixed_joint_keeps_the_pose_it_was_made_with()
    {
        using var host = new TestHost();
        var weight = Make.Box("Weight", new Vector2(2, 5), new Vector2(0.5f, 0.5f));
        weight.Transform.Rotation = 20f;
        var hold = weight.AddComponent<FixedJoint2D>();
        host.Seconds(0.5);
        Assert.Equal(2f, weight.Transform.Position.X, 2);
        Assert.Equal(5f, weight.Transform.Position.Y, 2);
        hold.Enabled = false;
        host.Seconds(0.3);
        // In 0.3 s the weight drops about 0.44 to roughly 4.56.
        Assert.True(weight.Transform.Position.Y < 4.7f, "it falls while the joint is off");
        weight.Body().Velocity = Vector2.Zero;
        hold.Enabled = true;
        // The joint must pull the weight back to its first pose instead of holding it where it was
        // switched on again. The checks below are looser because the weight has to travel back.
        host.Seconds(1.5);
        Assert.Equal(2f, weight.Transform.Position.X, 1);
        Assert.Equal(5f, weight.Transform.Position.Y, 1);
        Assert.Equal(20f, weight.Body().Rotation, 0);
    }

    [Fact]
    public void A_springy_fixed_joint_uses_its_frequency_and_damping()
    {
        using var host = new TestHost();
        var arm = Make.Box("Arm", new Vector2(0, 5), new Vector2(1, 0.2f));
        arm.Body().GravityScale = 0;
        var hold = arm.AddComponent<FixedJoint2D>();
        hold.Frequency = 2f;
        hold.DampingRatio = 0.1f;
        host.Frames(2);
        arm.Body().AngularVelocity = 200f;
        // At 2 Hz a swing takes 0.5 s and peaks near 200 / (2 * pi * 2), about 16 degrees. After
        // 0.2 s the arm is on its way back but still clearly turned.
        host.Seconds(0.2);
        Assert.True(MathF.Abs(arm.Body().Rotation) > 5f, "a soft joint lets the arm turn away");
        // With a damping ratio of 0.1 the swing shrinks by about exp(-1.26 * t), so after six
        // seconds almost nothing is left.
        host.Seconds(6);
        Assert.InRange(arm.Body().Rotation, -3f, 3f);
        Assert.Equal(2f, ((nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint)hold.joint!).FrequencyHz);
    }
}

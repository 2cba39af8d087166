/*
 * Checks how a Rigidbody2D moves and how it stays in agreement with its transform, its colliders
 * and the physics world. A test opens a TestHost, builds its objects by hand or through Make.Box,
 * runs time through the host or steps Make.World directly, and compares poses, velocities and line
 * casts with values worked out by hand. Host time becomes whole physics steps, so tests that need
 * exact motion count the steps instead of trusting the seconds. The physics settings are static:
 * they are swapped when the test object is built and put back in Dispose.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests share the static
/// Physics2D.Settings and Make.World, so running them in parallel would let them disturb one
/// another.
/// </summary>
[Collection("Engine")]
public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this initializer installs the test layers
    /// before the test body runs and keeps the former settings for Dispose.
    /// </summary>
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    public void Gravity_scale_sets_how_a_body_falls(float scale)
    {
        using var host = new TestHost();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector2(0, 10);
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.AngularDrag = 0;
        rb.GravityScale = scale;
        ball.AddComponent<CircleCollider2D>();
        // One second of host time can come out as 49 or 50 steps, so the steps are counted and the
        // expected values are built from that count.
        int before = Make.World.stepCount;
        host.Seconds(1);
        int n = Make.World.stepCount - before;
        Assert.InRange(n, 49, 50);
        // Each step adds g * dt to the speed, then moves by the speed.
        float g = scale * -9.81f, dt = Time.FixedDeltaTime;
        // After n steps the distances add up to g * dt * dt * (1 + 2 + ... + n). At scale 1, dt
        // 0.02 and n = 50 that is -9.81 * 0.0004 * 1275, about -5.00, so the ball ends near y =
        // 5.00; the smooth formula g * t * t / 2 would give 5.10 and fail.
        float expected = 10f + g * dt * dt * n * (n + 1) / 2f;
        // Without gravity the position has to stay exactly the same, so this case compares without
        // a tolerance.
        if (scale == 0f) Assert.Equal(new Vector2(0, 10), ball.Transform.Position);
        else Assert.Equal(expected, ball.Transform.Position.Y, 2);
        Assert.Equal(g * dt * n, rb.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void A_body_switched_away_from_dynamic_and_back_keeps_its_mass_and_inertia(RigidbodyType2D other)
    {
        using var host = new TestHost();
        var go = Make.Box("Crate", new Vector2(0, 5), new Vector2(1, 2));
        var rb = go.Body();
        rb.Mass = 3f;
        // The box's own shape would give 3 * (1 + 4) / 12 = 1.25, so reading 0.7 at the end proves
        // that the value set by hand survived and was not worked out again from the collider.
        rb.Inertia = 0.7f;
        rb.GravityScale = 0;
        rb.BodyType = other;
        // Mass has to read back as 3 even while the body is not dynamic, a state in which the
        // physics engine itself gives a body no mass to move by.
        Assert.Equal(3f, rb.Mass);
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(3f, rb.Mass);
        Assert.Equal(0.7f, rb.Inertia, 4);
        // And the world agrees: an impulse changes the velocity by impulse / mass.
        rb.AddForce(new Vector2(6, 0), ForceMode2D.Impulse);
        // Impulses change the velocity at once, so no step is run before the checks: 6 / 3 = 2
        // units per second, and 1.4 / 0.7 = 2 radians per second, about 114.59 degrees.
        rb.AddTorque(1.4f, ForceMode2D.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 4);
        Assert.Equal(2f * 180f / MathF.PI, rb.AngularVelocity, 2);
    }

    [Fact]
    public void Mass_spreads_over_the_solid_colliders_only()
    {
        using var host = new TestHost();
        var go = Make.Box("Crate", new Vector2(0, 5), new Vector2(1, 1));
        // The sensor is large and far off on purpose. Its area is about 78.5 against the crate's
        // 1, so if it took a share of the mass the centre would shift almost 10 units to the
        // right.
        var sensor = go.AddComponent<CircleCollider2D>();
        sensor.Radius = 5f;
        sensor.Offset = new Vector2(10, 0);
        sensor.IsTrigger = true;
        var rb = go.Body();
        rb.Mass = 2f;
        Assert.Equal(2f, rb.body!.Mass, 4);
        Assert.Equal(new Vector2(0, 5), rb.WorldCenterOfMass);
        // A box has inertia mass * (w * w + h * h) / 12, here 2 * (1 + 1) / 12 = 2 / 6.
        Assert.Equal(2f / 6f, rb.Inertia, 3); // a unit square of mass 2
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second()
    {
        using var host = new TestHost();
        var go = Make.Box("Wheel", new Vector2(0, 5), Vector2.One);
        var rb = go.Body();
        // With no gravity and no angular drag nothing changes the spin, so the angle is simply
        // speed times elapsed time.
        rb.GravityScale = 0; rb.AngularDrag = 0;
        rb.AngularVelocity = 90f;
        int before = Make.World.stepCount;
        host.Seconds(1);
        // 50 steps of 0.02 s turn the wheel by 90 degrees and 49 steps by 88.2, hence the count.
        float turned = 90f * Time.FixedDeltaTime * (Make.World.stepCount - before);
        Assert.Equal(turned, rb.Rotation, 2);
        Assert.Equal(turned, go.Transform.Rotation, 2);
        Assert.Equal(90f, rb.AngularVelocity, 3);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void Move_position_and_rotation_land_on_the_target_in_one_step(RigidbodyType2D type)
    {
        using var host = new TestHost();
        var go = Make.Box("Mover", new Vector2(0, 5), Vector2.One, body: type);
        var rb = go.Body();
        // Drag takes about 1% off the speed in a 0.02 s step. A move that ignored it would stop
        // near 0.99 instead of 1 and miss the three decimals checked below.
        rb.Drag = 0.5f;
        host.Frames(2);
        var velocityBefore = rb.Velocity;
        rb.MovePosition(new Vector2(1, 6));
        rb.MoveRotation(45f);
        // The world is stepped directly so that exactly one step lies between the request and the
        // checks; a host frame does not promise that.
        Make.World.Step(0.02f);
        Assert.Equal(1f, go.Transform.Position.X, 3);
        Assert.Equal(6f, go.Transform.Position.Y, 3);
        Assert.Equal(45f, rb.Rotation, 2);
        // The speed needed to reach the target must not stay on a kinematic body, or it would
        // drift on after the move.
        if (type == RigidbodyType2D.Kinematic) Assert.Equal(velocityBefore, rb.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_firm_move_rotation_turns_a_body_with_a_heavy_weight_welded_on_and_a_plain_one_barely(bool firm)
    {
        using var host = new TestHost();
        var chest = Make.Box("Chest", new Vector2(0, 5), Vector2.One);
        var weight = Make.Box("Weight", new Vector2(0, 2), Vector2.One);
        foreach (var b in new[] { chest.Body(), weight.Body() }) b.GravityScale = 0;
        weight.Body().Mass = 20f;
        weight.AddComponent<FixedJoint2D>().ConnectedBody = chest.Body();
        host.Frames(1);
        for (int i = 0; i < 10; i++)
        {
            // The target is set again before each of the ten steps, which gives the chest 0.2 s to
            // get there.
            chest.Body().MoveRotation(90f, firm);
            Make.World.Step(0.02f);
        }
        // Firmly the chest reaches its angle and the weight comes round with it (the pair turns about their common
        // centre); plainly the weight holds the chest back.
        var arm = Vector2.Normalize(weight.Transform.Position - chest.Transform.Position);
        // The weight starts straight below the chest, at direction (0, -1). A quarter turn
        // counter-clockwise takes that to (1, 0), so arm.X near 1 means it came round and arm.Y
        // still near -1 means it stayed behind.
        if (firm)
        {
            Assert.InRange(chest.Body().Rotation, 80f, 100f);
            Assert.True(arm.X > 0.9f, $"the weight hangs at {arm} from the chest");
        }
        else
        {
            Assert.InRange(chest.Body().Rotation, -1f, 60f);
            Assert.True(arm.Y < -0.5f, $"the weight came round to {arm}");
        }
    }

    [Fact]
    public void A_kinematic_body_inside_a_hierarchy_follows_its_parent()
    {
        using var host = new TestHost();
        var carrier = Make.Box("Carrier", new Vector2(0, 5), Vector2.One);
        carrier.Body().GravityScale = 0;
        carrier.Body().Velocity = new Vector2(2, 0);
        var rider = Make.Box("Rider", new Vector2(0, 7), new Vector2(0.5f, 0.5f), body: RigidbodyType2D.Kinematic);
        rider.Transform.SetParent(carrier.Transform);
        host.Seconds(1);
        Assert.Equal(2f, carrier.Transform.Position.X, 1);
        Assert.Equal(carrier.Transform.Position.X, rider.Body().Position.X, 3);
        Assert.Equal(7f, rider.Body().Position.Y, 3);
        // The cast runs from y = 10 down to 6. The rider spans 6.75 to 7.25 and the carrier ends
        // at 5.5, so only the rider can be hit, which shows that its shape in the world moved
        // along with its transform.
        var hit = Physics2D.Linecast(new Vector2(carrier.Transform.Position.X, 10), new Vector2(carrier.Transform.Position.X, 6));
        Assert.Equal("Rider", hit.Collider?.Name);
    }

    [Fact]
    public void Shapes_under_a_negative_x_scale_are_mirrored()
    {
        using var host = new TestHost();
        var root = new GameObject("Flipped");
        root.Transform.Position = new Vector2(0, 5);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform, false);
        arm.Transform.LocalPosition = new Vector2(2, 0);
        arm.Transform.LocalRotation = 30f;
        var poly = arm.AddComponent<PolygonCollider2D>();
        // A wedge pointing along the arm's +x.
        poly.Points = new[] { new Vector2(0, -0.2f), new Vector2(1, 0), new Vector2(0, 0.2f) };
        host.Frames(1);
        // The wedge starts at (2, 5) and its tip lies 1 unit along 30 degrees, at about (2.87,
        // 5.5), so a vertical cast at x = 2.5 crosses it and one at -2.5 does not.
        Assert.True(Physics2D.Linecast(new Vector2(2.5f, 10), new Vector2(2.5f, 0)));
        Assert.False(Physics2D.Linecast(new Vector2(-2.5f, 10), new Vector2(-2.5f, 0)));

        // The scale changes after the shapes exist, so the next frame has to bring them up to
        // date.
        root.Transform.LocalScale = new Vector2(-1, 1);
        host.Frames(1);
        Assert.False(Physics2D.Linecast(new Vector2(2.5f, 10), new Vector2(2.5f, 0)));
        var hit = Physics2D.Linecast(new Vector2(-10, 5), new Vector2(0, 5));
        Assert.True(hit);
        // The wedge's tip now points to the upper left: 1 unit along 150 degrees from (-2, 5).
        Assert.True(Physics2D.Linecast(new Vector2(-2.8f, 10), new Vector2(-2.8f, 0)));
        // The flip belongs to the shapes alone; turning the body by 180 degrees instead would put
        // the wedge on the wrong slant.
        Assert.Equal(0f, root.GetComponent<Rigidbody2D>()!.Rotation, 3);
    }

    [Fact]
    public void A_template_scaled_up_scales_its_shapes_and_joint_anchors()
    {
        using var host = new TestHost();
        Templates.Register("Test/Pendulum", () =>
        {
            var root = new GameObject("Pendulum");
            var bob = new GameObject("Bob");
            bob.Transform.SetParent(root.Transform, false);
            bob.Transform.LocalPosition = new Vector2(0, -2);
            bob.AddComponent<Rigidbody2D>().GravityScale = 0;
            bob.AddComponent<CircleCollider2D>().Radius = 0.5f;
            var hinge = bob.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(0, 2); // the pivot at the root
            return root;
        });
        // The scale of 1.25 applies to offsets and sizes alike: the bob hangs 2 * 1.25 = 2.5 below
        // the root at y = 7.5, the anchor reaches 2.5 up to the pivot at (10, 10), and the radius
        // becomes 0.625, so a cast from the right hits at x = 10.625.
        var big = Templates.Get("Test/Pendulum")!.Instantiate(null, new Vector2(10, 10), 0f, new Vector2(1.25f, 1.25f))!;
        host.Frames(2);
        var bob = big.Transform.Find("Bob")!;
        var joint = bob.GetComponent<HingeJoint2D>()!;
        Assert.Equal(new Vector2(10, 7.5f), bob.GetComponent<Rigidbody2D>()!.Position);
        Assert.Equal(10f, joint.joint!.WorldAnchorA.X, 4);
        Assert.Equal(10f, joint.joint.WorldAnchorA.Y, 4);
        Assert.Equal(10f, joint.joint.WorldAnchorB.Y, 4);
        var hit = Physics2D.Linecast(new Vector2(20, 7.5f), new Vector2(10, 7.5f));
        Assert.Equal(10.625f, hit.Point.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_on_an_inactive_object_or_not_simulated_leaves_the_simulation(bool deactivate)
    {
        using var host = new TestHost();
        var go = Make.Box("Crate", new Vector2(0, 5), Vector2.One);
        // Both ways of leaving the simulation go through this switch, so the same checks cover an
        // inactive object and a body that is not simulated.
        void Switch(bool on) { if (deactivate) go.SetActive(on); else go.Body().Simulated = on; }
        Switch(false);
        host.Seconds(0.5);
        Assert.Equal(new Vector2(0, 5), go.Transform.Position);
        Assert.False(Physics2D.Linecast(new Vector2(0, 10), new Vector2(0, 0)));
        Switch(true);
        host.Seconds(0.5);
        // Half a second of free fall is about 1.2 units, enough to pass 4.5 but well inside the
        // range of the cast below.
        Assert.True(go.Transform.Position.Y < 4.5f);
        Assert.True(Physics2D.Linecast(new Vector2(0, 10), new Vector2(0, 0)));
    }

    [Fact]
    public void A_transform_moved_by_code_teleports_its_body()
    {
        using var host = new TestHost();
        var go = Make.Box("Crate", new Vector2(0, 5), Vector2.One);
        go.Body().GravityScale = 0;
        // These frames let body and transform agree first, so that the later write is seen as a
        // change to an existing body.
        host.Frames(2);
        go.Transform.Position = new Vector2(3, 4);
        go.Transform.Rotation = 720f + 10f;
        host.Frames(1);
        Assert.Equal(new Vector2(3, 4), go.Body().Position);
        Assert.Equal(10f, go.Body().Rotation, 3);
        Assert.Equal(730f, go.Transform.LocalRotation, 3); // the transform keeps its own turns
    }

    [Fact]
    public void A_body_under_a_mirrored_turned_parent_writes_a_pose_its_transform_shows()
    {
        using var host = new TestHost();
        var mirror = new GameObject("Mirror");
        mirror.Transform.Position = new Vector2(1, 2);
        mirror.Transform.LocalRotation = 20f;
        mirror.Transform.LocalScale = new Vector2(-1, 1);
        var blade = new GameObject("Blade");
        blade.Transform.SetParent(mirror.Transform, false);
        blade.Transform.LocalPosition = new Vector2(1, 0);
        var rb = blade.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.AngularDrag = 0;
        var box = blade.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 0.2f);
        box.Offset = new Vector2(0.5f, 0);
        host.Frames(1);
        rb.AngularVelocity = 100f;
        rb.Velocity = new Vector2(1, 0.5f);
        host.Seconds(1);

        var m = blade.Transform.LocalToWorld;
        Assert.Equal(rb.Position.X, m.Translation.X, 3);
        Assert.Equal(rb.Position.Y, m.Translation.Y, 3);
        // The mirrored parent flips the x axis, so an angle read from it would be half a turn off.
        // The y axis (M21, M22) is not flipped; it points to 90 degrees when the body is at 0,
        // hence the subtraction.
        float up = MathF.Atan2(m.M22, m.M21) * 180f / MathF.PI - 90f;
        // The two angles may differ by whole turns, for example -240 against 120. The remainder
        // and the two corrections bring the difference into -180 to 180, so -359.99 counts as
        // 0.01.
        float diff = (up - rb.Rotation) % 360f;
        if (diff > 180f) diff -= 360f;
        if (diff < -180f) diff += 360f;
        Assert.Equal(0f, diff, 2);
        // The shape sits where the transform says: the blade's far end, mirrored.
        Assert.True(box.OverlapPoint(blade.Transform.TransformPoint(new Vector2(0.9f, 0))));
        // The box covers local x from 0 to 1, so 0.9 lies inside and -0.5 outside. A shape
        // mirrored the wrong way would swap the two results.
        Assert.False(box.OverlapPoint(blade.Transform.TransformPoint(new Vector2(-0.5f, 0))));
    }
}

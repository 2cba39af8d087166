/*
 * Checks the contact callbacks that colliding objects receive: their order, their number, the data
 * they carry, and what happens when a handler or a setting changes the scene meanwhile.
 * ContactRecorder components collect the calls on both sides, and AssertWellFormed checks the
 * sequence and returns how many steps the touch lasted. Some tests set OnCall to act from within a
 * callback, while the contact is still being reported. A test first lets the objects meet, then
 * parts or alters them, and runs further frames before reading the calls, because exits arrive
 * through later processing.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

/// <summary>
/// Shares the collection with the other physics tests, so that the static settings and the world
/// are used by one test at a time.
/// </summary>
[Collection("Engine")]
public sealed class ContactTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_stay_and_exit_arrive_once_each_on_both_sides(bool trigger)
    {
        using var host = new TestHost();
        // As a trigger the floor does not hold the crate, which falls through and gets its exit
        // within the two seconds. As a solid floor it carries the crate until the lift below ends
        // the touch. Either way one exit is expected.
        var ground = Make.Box("Floor", new Vector2(0, -0.5f), new Vector2(20, 1), body: null, trigger: trigger);
        var box = Make.Box("Crate", new Vector2(0, 2), new Vector2(1, 1));
        var onGround = ground.AddComponent<ContactRecorder>();
        var onBox = box.AddComponent<ContactRecorder>();
        host.Seconds(2);
        // Lift it clear of the floor.
        box.Body().Position = new Vector2(0, 10);
        box.Body().Velocity = Vector2.Zero;
        // A few frames are needed for the world to notice that the two no longer touch and to send
        // the exit.
        host.Frames(3);

        int touchedBox = onBox.AssertWellFormed(expectExit: true);
        int touchedGround = onGround.AssertWellFormed(expectExit: true);
        Assert.Equal(touchedBox, touchedGround);
        Assert.True(touchedBox > 5, $"touched for {touchedBox} steps");
        Assert.All(onBox.Calls, c => Assert.Equal("Floor", c.other));
        Assert.All(onGround.Calls, c => Assert.Equal("Crate", c.other));
        // After the lift the crate falls freely for only three frames, so it must still be near y
        // = 10.
        if (trigger) Assert.True(box.Transform.Position.Y > 5f);
    }

    [Fact]
    public void The_first_contact_tells_point_normal_relative_velocity_and_the_other_side()
    {
        using var host = new TestHost();
        var ground = TestRagdoll.Ground();
        var onGround = ground.AddComponent<ContactRecorder>();
        var crate = Make.Box("Crate", new Vector2(3, 2), new Vector2(1, 1));
        // The child has no Rigidbody2D of its own, so its collider belongs to the crate's body.
        // That makes the name of the collider's object differ from that of the body's object,
        // which the checks below rely on.
        var child = new GameObject("Lid") { Tag = "Attack" };
        child.Transform.SetParent(crate.Transform, false);
        child.AddComponent<CircleCollider2D>().Offset = new Vector2(0, -0.5f);
        var onCrate = crate.AddComponent<ContactRecorder>();
        var onChild = child.AddComponent<ContactRecorder>();
        host.Seconds(1);

        // Only the circle below the box reaches the floor.
        Assert.Equal(1, onGround.Count("enter"));
        Assert.True(onGround.FirstPointCount > 0);
        Assert.InRange(onGround.FirstPoint.Y, -0.1f, 0.1f);
        Assert.True(onGround.FirstNormal.Y < -0.9f, $"normal {onGround.FirstNormal} should point from the crate to the floor");
        Assert.True(onGround.FirstRelativeVelocity.Y < -1f, $"the crate comes down: {onGround.FirstRelativeVelocity}");
        // The other side's object is the body's object, its tag the collider's.
        Assert.Equal("Crate", onGround.FirstOtherObject);
        Assert.Equal("Lid", onGround.Calls[0].other);
        Assert.Equal("Attack", onGround.FirstOtherTag);
        // Seen from the crate, both the relative velocity and the normal have the opposite sign:
        // the floor seems to come up, and the normal points from floor to crate.
        Assert.True(onCrate.FirstRelativeVelocity.Y > 1f);
        Assert.True(onCrate.FirstNormal.Y > 0.9f);
        // The child collider's contact reaches its own object and its body's object.
        Assert.Equal(1, onChild.Count("enter"));
        Assert.Equal(1, onCrate.Count("enter"));
        Assert.Equal("Ground", onChild.FirstOtherTag);
    }

    [Fact]
    public void A_capsule_made_of_several_pieces_reports_as_one()
    {
        using var host = new TestHost();
        var ground = TestRagdoll.Ground();
        var onGround = ground.AddComponent<ContactRecorder>();
        var go = new GameObject("Capsule");
        go.Transform.Position = new Vector2(0, 1);
        go.AddComponent<Rigidbody2D>();
        var cap = go.AddComponent<CapsuleCollider2D>();
        cap.Size = new Vector2(2f, 0.4f);
        cap.Direction = CapsuleDirection2D.Horizontal;
        var onCapsule = go.AddComponent<ContactRecorder>();
        host.Seconds(2);
        // This secures the premise: the capsule really consists of three fixtures, more than one
        // of which can touch the ground, so the callbacks have to be counted per collider and not
        // per fixture.
        Assert.Equal(3, cap.fixtures.Count);
        // The capsule is still lying on the ground at the end, so the sequence must stay open,
        // with no exit.
        onCapsule.AssertWellFormed(expectExit: false);
        onGround.AssertWellFormed(expectExit: false);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handler_that_changes_a_body_type_keeps_the_counts(bool trigger)
    {
        using var host = new TestHost();
        // A hovering platform that a crate falls on (or through); the first touch makes the platform kinematic.
        var platform = Make.Box("Platform", new Vector2(0, 0), new Vector2(4, 0.5f), trigger: trigger);
        platform.Body().GravityScale = 0;
        var crate = Make.Box("Crate", new Vector2(0, 1.5f), new Vector2(0.5f, 0.5f));
        var onPlatform = platform.AddComponent<ContactRecorder>();
        var onCrate = crate.AddComponent<ContactRecorder>();
        // The body type changes in the middle of the callback. If that rebuilt the contact
        // carelessly, a second enter or a missing exit would show in the counts.
        onCrate.OnCall = (_, kind, _) =>
        {
            if (kind != "enter") return;
            platform.Body().BodyType = RigidbodyType2D.Kinematic;
            // Contacts do not slow a kinematic body, so any speed the crate gave the platform
            // would carry it away for good.
            platform.Body().Velocity = Vector2.Zero;
        };
        // A trigger gets the longer time because the crate must fall about 2 units to clear the
        // platform, some 0.64 s, and then hear its exit.
        host.Seconds(trigger ? 2 : 1);

        Assert.Equal(RigidbodyType2D.Kinematic, platform.Body().BodyType);
        int a = onCrate.AssertWellFormed(expectExit: trigger);
        int b = onPlatform.AssertWellFormed(expectExit: trigger);
        Assert.Equal(a, b);
        Assert.True(a > 3);
        // The platform's top is at 0.25 and half the crate is 0.25, so it rests with its centre
        // near 0.5.
        if (!trigger) Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f); // it rests on the kinematic platform
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_handler_that_destroys_the_other_object_gets_one_exit(bool trigger, bool immediate)
    {
        using var host = new TestHost();
        var mine = Make.Box("Mine", new Vector2(0, -0.5f), new Vector2(4, 1), body: null, trigger: trigger);
        var crate = Make.Box("Crate", new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        var onMine = mine.AddComponent<ContactRecorder>();
        var onCrate = crate.AddComponent<ContactRecorder>();
        // The handler on the mine removes the crate while the enter is being delivered, either on
        // the spot or with the deferred Destroy.
        onMine.OnCall = (_, kind, other) =>
        {
            if (kind != "enter") return;
            if (immediate) EngineObject.DestroyImmediate(other.GameObject);
            else EngineObject.Destroy(other.GameObject);
        };
        host.Seconds(1);

        Assert.False(crate.IsAlive());
        // The list must be exact: the mine hears one enter and one exit, with no stay in between
        // and no second exit once the crate is gone.
        Assert.Equal(new[] { "enter", "exit" }, onMine.Calls.ConvertAll(c => c.kind));
        // The crate heard its enter before it went (a deferred destroy lets the step's calls finish).
        if (immediate) Assert.InRange(onCrate.Count("enter"), 0, 1);
        else Assert.Equal(1, onCrate.Count("enter"));
        // The destroyed side gets no exit, and the world must not keep a pair that refers to it.
        Assert.Equal(0, onCrate.Count("exit"));
        Assert.Equal(0, Make.World.ActivePairCount);
    }

    [Fact]
    public void The_collision_matrix_keeps_a_pair_apart_and_a_layer_change_applies_at_once()
    {
        using var host = new TestHost();
        Physics2D.Settings.NameLayer(10, "Ghost").IgnoreCollision("Ghost", "Ground");
        var ground = TestRagdoll.Ground();
        var ghost = Make.Box("Ghost", new Vector2(-2, 1), new Vector2(0.5f, 0.5f), layer: 10);
        var crate = Make.Box("Crate", new Vector2(2, 1), new Vector2(0.5f, 0.5f));
        var onCrate = crate.AddComponent<ContactRecorder>();
        host.Seconds(1);
        // One second of free fall from y = 1 ends near -3.9, so -1 is a clear sign that nothing
        // stopped it.
        Assert.True(ghost.Transform.Position.Y < -1f, "the ghost falls through the floor");
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);

        // The crate is already resting on the ground here, so the new layer has to end an existing
        // contact, exit included, and not merely prevent future ones.
        crate.Layer = 10;
        host.Seconds(1);
        Assert.True(crate.Transform.Position.Y < -1f, "after the layer change it falls through too");
        onCrate.AssertWellFormed(expectExit: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_deactivated_or_a_collider_disabled_leaves_with_an_exit_and_comes_back(bool wholeObject)
    {
        using var host = new TestHost();
        var ground = TestRagdoll.Ground();
        var onGround = ground.AddComponent<ContactRecorder>();
        var crate = Make.Box("Crate", new Vector2(0, 0.25f), new Vector2(0.5f, 0.5f));
        var box = crate.GetComponent<BoxCollider2D>()!;
        void Switch(bool on) { if (wholeObject) crate.SetActive(on); else box.Enabled = on; }
        host.Seconds(0.5);
        float restY = crate.Transform.Position.Y;
        Switch(false);
        host.Seconds(0.5);
        Assert.Equal(new[] { "enter", "exit" }, onGround.Calls.FindAll(c => c.kind != "stay").ConvertAll(c => c.kind));
        // The cast stops at y = 0.1, above the ground, so a hit could only come from the crate.
        Assert.False(Physics2D.Linecast(new Vector2(0, 5), new Vector2(0, 0.1f)));
        if (wholeObject) Assert.Equal(restY, crate.Transform.Position.Y); // out of the simulation it stays put
        else Assert.True(crate.Transform.Position.Y < 0f); // without its shape it falls through the floor
        // Position and speed are reset while the crate is still off, so it returns at y = 3 and at
        // rest. Without its collider it had been falling and would otherwise keep that speed.
        crate.Transform.Position = new Vector2(0, 3);
        crate.Body().Velocity = Vector2.Zero;
        Switch(true);
        // The fall from 3 to 0.25 takes about 0.75 s, which leaves time to settle before the
        // height is checked.
        host.Seconds(1.5);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        // The return must count as a new touch: one enter from before the switch and one from
        // after it.
        Assert.Equal(2, onGround.Count("enter"));
    }

    /// <summary>
    /// Throws on its first contact, to show that one failing handler does not keep the call from
    /// the others.
    /// </summary>
    sealed class Faulty : Behaviour
    {
        protected override void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_its_object_and_the_others_still_hear()
    {
        using var host = new TestHost();
        var ground = TestRagdoll.Ground();
        var onGround = ground.AddComponent<ContactRecorder>();
        var disabled = ground.AddComponent<ContactRecorder>();
        disabled.Enabled = false;
        var crate = Make.Box("Crate", new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        // Added before the recorder on the same object, so if an exception ended a round of calls
        // made in component order, onCrate would miss its enter.
        crate.AddComponent<Faulty>();
        var onCrate = crate.AddComponent<ContactRecorder>();
        host.Seconds(1);
        Assert.True(host.Log.Contains("OnCollisionEnter2D of Crate (Faulty) threw", LogLevel.Error));
        Assert.Equal(1, onGround.Count("enter"));
        Assert.Equal(1, onCrate.Count("enter"));
        // The crate lands after about 0.4 s, leaving some 30 steps of contact; more than 10 stays
        // show that the exception did not end the touch.
        Assert.True(onCrate.Count("stay") > 10);
        // A disabled behaviour hears its contacts too, so it can switch itself on.
        Assert.Equal(1, disabled.Count("enter"));
    }
}

/*
 * Plays through a hand picking up a sword, with the scene changes made inside physics callbacks.
 * The test moves a kinematic hand past the weapon; when the hand's socket trigger meets the grip,
 * Pick hangs the weapon on the hand, mirrors it, moves its blade to another layer and points the
 * joint at the hand. Some fixed updates later Pick makes the body dynamic and turns the joint on.
 * The test then checks position and mirroring with line casts.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

/// <summary>A weapon taken by a hand from a contact handler: body type, parent, mirror, layers and a joint change inside callbacks.</summary>
[Collection("Engine")]
public sealed class PickUpTests : IDisposable
{
    const int Idle = 12, Held = 13, Socket = 11;
    /// <summary>
    /// Field initialisers run before the constructor body, so the old settings are saved and the
    /// test settings are in force when the constructor names its layers.
    /// </summary>
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public PickUpTests()
    {
        Physics2D.Settings.NameLayer(Idle, "WeaponIdle").NameLayer(Held, "WofP").NameLayer(Socket, "WithDefault");
    }
    public void Dispose() => Physics2D.Settings = oldSettings;

    sealed class Pick : Behaviour
    {
        public Rigidbody2D Body = null!;
        public FixedJoint2D Joint = null!;
        public GameObject Blade = null!;
        public bool Picked, Ready;
        int stepsHeld;

        protected override void OnTriggerStay2D(Collider2D other)
        {
            // The stay callback comes again in later steps, so Picked keeps the weapon from being
            // taken twice.
            if (Picked || !other.CompareTag("posWeapon")) return;
            Picked = true;
            Body.BodyType = RigidbodyType2D.Kinematic;
            // The other collider is the socket's ring, so its parent is the hand. Local values are
            // kept here because the next lines set them.
            Transform.SetParent(other.Transform.Parent, worldPositionStays: false);
            Transform.LocalPosition = new Vector2(0.2f, 0);
            Transform.LocalScale = new Vector2(-1, 1); // a left hand holds it mirrored
            Blade.Layer = Held;
            // The joint is still disabled at this point; it gets its partner now and is enabled in
            // FixedUpdate.
            Joint.ConnectedBody = other.AttachedRigidbody;
        }

        protected override void FixedUpdate()
        {
            // The short circuit keeps stepsHeld at 0 until the pick. The tenth fixed update after
            // it is the first to pass.
            if (!Picked || Ready || ++stepsHeld < 10) return;
            Ready = true;
            Body.BodyType = RigidbodyType2D.Dynamic;
            Body.GravityScale = 0;
            Joint.Enabled = true;
        }
    }

    [Fact]
    public void A_weapon_taken_in_a_handler_rides_the_hand_mirrored_on_its_new_layer()
    {
        using var host = new TestHost();
        var hand = new GameObject("HandL");
        hand.Transform.Position = new Vector2(0, 3);
        var handBody = hand.AddComponent<Rigidbody2D>();
        handBody.BodyType = RigidbodyType2D.Kinematic;
        var socket = new GameObject("Socket") { Tag = "posWeapon", Layer = Socket };
        socket.Transform.SetParent(hand.Transform, false);
        var ring = socket.AddComponent<CircleCollider2D>();
        ring.Radius = 0.5f;
        ring.IsTrigger = true;

        var weapon = new GameObject("Sword") { Tag = "Weapon" };
        // This is the midpoint of the hand's path from (0, 3) to (6, 5). Ring and grip, with radii
        // 0.5 and 0.3, start to overlap when their centres are 0.8 apart.
        weapon.Transform.Position = new Vector2(3, 4);
        var body = weapon.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        var grip = weapon.AddComponent<CircleCollider2D>();
        grip.Radius = 0.3f;
        grip.IsTrigger = true;
        var blade = new GameObject("Collider") { Layer = Idle };
        blade.Transform.SetParent(weapon.Transform, false);
        blade.AddComponent<BoxCollider2D>().Size = new Vector2(1, 0.1f);
        blade.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0.8f, 0);
        var joint = weapon.AddComponent<FixedJoint2D>();
        joint.Enabled = false;
        var pick = weapon.AddComponent<Pick>();
        pick.Body = body; pick.Joint = joint; pick.Blade = blade;

        // The hand reaches for the sword, then carries it on.
        var target = new Vector2(6, 5);
        // The path is about 6.32 units long, so it takes about 127 moves of 0.05. The 180 frames
        // last three seconds, or about 150 fixed steps.
        for (int i = 0; i < 180; i++)
        {
            var p = handBody.Position;
            var step = Vector2.Normalize(target - p) * MathF.Min(0.05f, Vector2.Distance(target, p));
            handBody.MovePosition(p + step);
            host.Frames(1);
        }

        Assert.True(pick.Picked && pick.Ready);
        Assert.Same(hand.Transform, weapon.Transform.Parent);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(0f, Vector2.Distance(target, handBody.Position), 2);
        // It rides 0.2 units right of the hand, with the blade mirrored to the left.
        Assert.True(Vector2.Distance(handBody.Position + new Vector2(0.2f, 0), body.Position) < 0.05f, $"sword at {body.Position}, hand at {handBody.Position}");
        // The blade spans 0.3 to 1.3 on the weapon's x axis. Mirrored and shifted by 0.2 it spans
        // -1.1 to -0.1 from the hand, with its middle at -0.6.
        var hit = Physics2D.Linecast(handBody.Position + new Vector2(-0.6f, 1), handBody.Position + new Vector2(-0.6f, -1), LayerMask.GetMask("WofP"));
        Assert.Equal("Collider", hit.Collider?.Name);
        // Unmirrored, the blade would span 0.5 to 1.5 and this line would hit it. Both layers are
        // searched, so a blade left on the old one would show too.
        Assert.False(Physics2D.Linecast(handBody.Position + new Vector2(1f, 1), handBody.Position + new Vector2(1f, -1), LayerMask.GetMask("WofP", "WeaponIdle")));
        Assert.Equal(0, host.Log.Count(LogLevel.Error) + host.Log.Count(LogLevel.Warning));
    }
}

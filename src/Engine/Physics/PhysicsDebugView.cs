/*
 * Draws the colliders and joints of one physics world as outlines over the frame. When a runtime
 * exists, the world hooks PollKey to its frame start and Draw to its drawing event. Draw sets the
 * draw list and camera that DrawFixture reads, so DrawFixture only works inside a Draw call. It
 * reads bodies and joints without changing them.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

internal sealed class PhysicsDebugView
{
    static readonly Color Dynamic = new(0.35f, 1f, 0.45f);
    static readonly Color Asleep = new(0.55f, 0.6f, 0.55f);
    static readonly Color Kinematic = new(0.4f, 0.7f, 1f);
    static readonly Color Static = new(1f, 0.85f, 0.3f);
    static readonly Color Trigger = new(1f, 0.4f, 1f, 0.8f);
    static readonly Color JointOn = new(1f, 0.3f, 0.25f);
    static readonly Color JointOff = new(0.6f, 0.3f, 0.3f, 0.6f);

    readonly PhysicsWorld owner;
    DrawList? list;
    ICameraView camera = null!;
    readonly FallbackCamera fallback = new();

    internal PhysicsDebugView(PhysicsWorld owner) { this.owner = owner; }

    internal void PollKey()
    {
        // KeyAllowed is tested first, so in other runs the key does nothing.
        if (PhysicsDebug.KeyAllowed && Input.GetKeyDown(PhysicsDebug.ToggleKey)) PhysicsDebug.Enabled = !PhysicsDebug.Enabled;
    }

    internal void Draw(DrawList dl)
    {
        if (!PhysicsDebug.Enabled) return;
        list = dl;
        // Taken anew on each draw, so the fallback view follows a change of window size.
        fallback.Screen = dl.ScreenSize;
        camera = PhysicsDebug.Camera ?? fallback;
        foreach (var body in owner.world.BodyList)
        {
            if (!body.Enabled) continue;
            body.GetTransform(out AXf xf);
            // The body's type and sleep state pick the colour; a trigger fixture overrides it
            // below, so one body can show both.
            var bodyColor = body.BodyType switch
            {
                BodyType.Static => Static,
                BodyType.Kinematic => Kinematic,
                _ => body.Awake ? Dynamic : Asleep,
            };
            foreach (var f in body.FixtureList) DrawFixture(f, ref xf, PhysicsWorld.IsTrigger(f) ? Trigger : bodyColor);
        }
        foreach (var j in owner.world.JointList)
        {
            var a = camera.WorldToScreen(ToN(j.WorldAnchorA));
            var b = camera.WorldToScreen(ToN(j.WorldAnchorB));
            var color = j.Enabled ? JointOn : JointOff;
            dl.Line(a, b, 2f, color, PhysicsDebug.DrawLayer, 1);
            dl.Circle(a, 3f, color, PhysicsDebug.DrawLayer, 1);
            dl.Circle(b, 3f, color, PhysicsDebug.DrawLayer, 1);
        }
        // The list belongs to this draw only and is not held between frames.
        list = null;
    }

    /// <summary>
    /// Handles circles and polygons; a fixture of another shape draws nothing.
    /// </summary>
    void DrawFixture(Fixture f, ref AXf xf, Color color)
    {
        var dl = list!;
        switch (f.Shape)
        {
            case CircleShape c:
            {
                var centre = AXf.Multiply(c.Position, ref xf);
                // The command is filled in through the ref, so its fields are set before the next
                // call on the list.
                ref var cmd = ref dl.Add(DrawKind.CircleOutline, PhysicsDebug.DrawLayer, 0, color);
                cmd.A = camera.WorldToScreen(ToN(centre));
                cmd.Radius = c.Radius * camera.PixelsPerUnit;
                cmd.Thickness = 1.5f;
                cmd.Source = f.Tag as EngineObject;
                // A spoke shows the turn.
                var rim = AXf.Multiply(c.Position + new AVec(c.Radius, 0), ref xf);
                dl.Line(cmd.A, camera.WorldToScreen(ToN(rim)), 1f, color, PhysicsDebug.DrawLayer, 0);
                break;
            }
            case PolygonShape p:
            {
                var v = p.Vertices;
                for (int i = 0; i < v.Count; i++)
                {
                    var a = camera.WorldToScreen(ToN(AXf.Multiply(v[i], ref xf)));
                    // The modulo closes the outline: with 4 vertices, i = 3 joins vertex 3 to
                    // vertex 0.
                    var b = camera.WorldToScreen(ToN(AXf.Multiply(v[(i + 1) % v.Count], ref xf)));
                    dl.Line(a, b, 1.5f, color, PhysicsDebug.DrawLayer, 0);
                }
                break;
            }
        }
    }

    /// <summary>
    /// World y points up and screen y down, hence the minus. At 1280 by 720 a unit is 72 pixels, so
    /// world (1, 2) lands at (712, 216).
    /// </summary>
    sealed class FallbackCamera : ICameraView
    {
        public Vector2 Screen = new(1280, 720);
        public float PixelsPerUnit => Screen.Y / 10f;
        public Vector2 WorldToScreen(Vector2 world) =>
            new(Screen.X * 0.5f + world.X * PixelsPerUnit, Screen.Y * 0.5f - world.Y * PixelsPerUnit);
    }
}

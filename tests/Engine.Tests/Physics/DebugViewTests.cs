/*
 * Checks that the physics debug view turns colliders and joints into draw commands once it is
 * switched on by key or by a host option. A fixed camera makes the screen positions predictable,
 * and the test counts commands by kind on the debug layer after running a frame. The view's switch
 * and camera are static, so Dispose turns the view off and puts the former camera back.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class DebugViewTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    readonly ICameraView? oldCamera = PhysicsDebug.Camera;
    public void Dispose() { Physics2D.Settings = oldSettings; PhysicsDebug.Enabled = false; PhysicsDebug.Camera = oldCamera; }

    sealed class Camera : ICameraView
    {
        public float PixelsPerUnit => 100f;
        /// <summary>
        /// Puts the world origin at (640, 360) and flips y, because screen y grows downwards.
        /// </summary>
        public Vector2 WorldToScreen(Vector2 w) => new(640 + w.X * 100f, 360 - w.Y * 100f);
    }

    static int DebugCommands(DrawList dl, DrawKind kind)
    {
        int n = 0;
        // Filtering by layer keeps drawing from elsewhere out of the count.
        for (int i = 0; i < dl.Count; i++) if (dl[i].Layer == PhysicsDebug.DrawLayer && dl[i].Kind == kind) n++;
        return n;
    }

    [Fact]
    public void The_debug_view_draws_colliders_and_joints_when_switched_on_by_key_or_host()
    {
        using var host = new TestHost(dev: true);
        PhysicsDebug.Camera = new Camera();
        var wheel = new GameObject("Wheel");
        wheel.Transform.Position = new Vector2(1, 2);
        wheel.AddComponent<Rigidbody2D>().GravityScale = 0;
        wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
        wheel.AddComponent<HingeJoint2D>();
        Make.Box("Floor", new Vector2(0, -0.5f), new Vector2(4, 1), body: null);
        host.Frames(2);
        Assert.Equal(0, DebugCommands(host.DrawList, DrawKind.Line));

        host.Key(PhysicsDebug.ToggleKey);
        host.Frames(1);
        Assert.True(PhysicsDebug.Enabled);
        Assert.Equal(1, DebugCommands(host.DrawList, DrawKind.CircleOutline));
        Assert.True(DebugCommands(host.DrawList, DrawKind.Line) >= 4 + 1 + 1); // floor edges, wheel spoke, joint
        int circle = -1;
        for (int i = 0; i < host.DrawList.Count; i++) if (host.DrawList[i].Kind == DrawKind.CircleOutline) circle = i;
        // The wheel at (1, 2) maps to 640 + 100 and 360 - 200, and its radius of 0.5 becomes 50
        // pixels.
        Assert.Equal(new Vector2(740, 160), host.DrawList[circle].A);
        Assert.Equal(50f, host.DrawList[circle].Radius);

        host.Key(PhysicsDebug.ToggleKey);
        host.Frames(1);
        Assert.Equal(0, DebugCommands(host.DrawList, DrawKind.CircleOutline));

        // The key has just switched the view off, so the circle can only return through the parsed
        // option.
        PhysicsDebug.Apply(HostOptions.Parse(new[] { "--headless", "--debug-physics" }, out _));
        host.Frames(1);
        Assert.Equal(1, DebugCommands(host.DrawList, DrawKind.CircleOutline));
    }
}

using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class StepTests : IDisposable
{
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    /// <summary>Sets the fixed step from the time scale every frame, as the game's slow motion does.</summary>
    sealed class SlowMotion : Behaviour
    {
        public float Scale = 1f;
        protected override void Update()
        {
            Time.TimeScale = Scale;
            Time.FixedDeltaTime = 0.02f * Time.TimeScale;
        }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.1f, 50)]
    [InlineData(0f, 0)]
    public void A_real_second_holds_fifty_steps_of_the_scaled_step(float scale, int steps)
    {
        using var host = new TestHost();
        var ball = Make.Box("Ball", new Vector2(0, 10), Vector2.One);
        var slow = new GameObject("Slow").AddComponent<SlowMotion>();
        slow.Scale = scale;
        host.Frames(3); // the frame after the scale changes catches up on the old step
        var world = Make.World;
        int before = world.stepCount;
        float y0 = ball.Transform.Position.Y, v0 = ball.Body().Velocity.Y;
        host.Seconds(1);
        int n = world.stepCount - before;
        Assert.InRange(n, steps == 0 ? 0 : steps - 1, steps);
        if (steps == 0) { Assert.Equal(y0, ball.Transform.Position.Y); return; }
        Assert.Equal(0.02f * scale, world.lastStep, 6);
        // The ball gains g * dt per step: a tenth of the speed in slow motion.
        Assert.Equal(v0 - 9.81f * 0.02f * scale * n, ball.Body().Velocity.Y, 3);
    }
}

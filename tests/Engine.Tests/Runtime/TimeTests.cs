/*
 * Checks the engine's time scaling, its injectable device clock and its seeded random numbers. Two
 * tests boot a TestHost, set the static Time values and run 60 frames of 1/60 s, one real second.
 * That state is static, so the shared xUnit collection keeps these tests from running beside
 * others in it.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public class TimeTests
{
    /// <summary>
    /// Stands in for the physics system and records the length of each step, so both count and size
    /// can be checked.
    /// </summary>
    sealed class StepCounter : IPhysicsSystem
    {
        public readonly List<float> Steps = new();
        public void Step(float dt) => Steps.Add(dt);
        public void DispatchCallbacks() { }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.1f, 50)]
    [InlineData(0.5f, 50)]
    [InlineData(0f, 0)]
    public void A_real_second_holds_fifty_steps_when_the_step_follows_the_scale(float scale, int expected)
    {
        using var host = new TestHost();
        var counter = new StepCounter();
        host.Runtime.Physics = counter;
        Time.TimeScale = scale;
        Time.FixedDeltaTime = 0.02f * scale;
        host.Frames(60);
        // At scale 0.1 the second holds 0.1 s of game time, and 0.1 / 0.002 is 50 steps. Rounding
        // may leave the last one pending, hence the range.
        Assert.InRange(counter.Steps.Count, expected - 1, expected);
        foreach (var s in counter.Steps) Assert.Equal(0.02f * scale, s, 6);
    }

    [Fact]
    public void Clocks_advance_by_scale()
    {
        using var host = new TestHost();
        Time.TimeScale = 0.5f;
        host.Frames(60);
        Assert.Equal(1f, Time.UnscaledTime, 3);
        Assert.Equal(0.5f, Time.GameTime, 3);
        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(1f / 120f, Time.DeltaTime, 5);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Device_clock_and_random_are_injectable()
    {
        var fixedClock = new FixedDeviceClock(new DateTime(2026, 12, 24, 23, 59, 0));
        var old = Application.DeviceClock;
        try
        {
            Application.DeviceClock = fixedClock;
            Assert.Equal(24, Application.DeviceClock.LocalNow.Day);
            // 23:59 plus two minutes crosses midnight.
            fixedClock.LocalNow = fixedClock.LocalNow.AddMinutes(2);
            Assert.Equal(25, Application.DeviceClock.LocalNow.Day);
        }
        finally { Application.DeviceClock = old; }
        Rng.Seed(7); var a = new[] { Rng.Range(0, 1000), Rng.Range(0, 1000) };
        Rng.Seed(7); var b = new[] { Rng.Range(0, 1000), Rng.Range(0, 1000) };
        Assert.Equal(a, b);
    }
}

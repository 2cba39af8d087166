/*
 * Runs routines, timed calls and frame loops on a RoutineHost and checks when they advance and
 * what stops them. A TestHost drives time: Frames moves on by a number of frames and Seconds by
 * real time, while Time.TimeScale sets how fast game time follows. Each test creates the host
 * first, then an owner object, and starts its work through that owner, whose disabling or
 * destruction also ends it.
 */
using System.Collections;
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public class RoutineTests
{
    /// <summary>
    /// An iterator body runs only when it is advanced, so `wait` is called when the routine starts
    /// and not when it is created.
    /// </summary>
    static IEnumerator WaitThen(Func<WaitInstruction?> wait, Action done)
    {
        yield return wait();
        done();
    }

    /// <summary>
    /// At scale 0.1, one real second is 0.1 game seconds, far short of the 0.95 waited for, while a
    /// wait on the real clock ignores the scale. The 0.95 leaves a small margin below the full
    /// second.
    /// </summary>
    public static TheoryData<float, bool, double, bool> Clocks => new()
    {
        // scale, real?, seconds waited (real), expected done after 1 s of real time
        { 0f, true, 1.0, true },
        { 0f, false, 1.0, false },
        { 0.1f, false, 1.0, false },
        { 0.1f, true, 1.0, true },
        { 1f, false, 1.0, true },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Waits_follow_their_clock_under_time_scale(float scale, bool real, double seconds, bool expected)
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        host.Frames(1);
        Time.TimeScale = scale;
        bool done = false;
        owner.Run(WaitThen(() => real ? Wait.RealSeconds(0.95f) : Wait.Seconds(0.95f), () => done = true));
        host.Seconds(seconds);
        Assert.Equal(expected, done);
    }

    [Fact]
    public void Game_seconds_at_a_tenth_take_ten_times_as_long()
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        Time.TimeScale = 0.1f;
        bool done = false;
        owner.Run(WaitThen(() => Wait.Seconds(0.5f), () => done = true));
        // 0.5 game seconds at scale 0.1 take 5 real seconds: after 4.9 only 0.49 have passed,
        // after 5.1 it is 0.51.
        host.Seconds(4.9);
        Assert.False(done);
        host.Seconds(0.2);
        Assert.True(done);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Zero_or_negative_delay_runs_on_the_next_frame(float delay)
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        host.Frames(1);
        bool done = false;
        owner.Run(WaitThen(() => Wait.Seconds(delay), () => done = true));
        // Even a zero or negative delay must not finish inside the call to Run; the routine gives
        // up at least one frame.
        Assert.False(done);
        host.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void Wait_until_and_frames()
    {
        using var host = new TestHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        bool flag = false; int steps = 0;
        IEnumerator Body()
        {
            steps++;
            yield return null;
            steps++;
            yield return Wait.Until(() => flag);
            steps++;
        }
        owner.Run(Body());
        // Run carries the body to its first yield at once, so one step is counted before any
        // frame.
        Assert.Equal(1, steps);
        host.Frames(3);
        // The first frame resumes after the null yield; the other two find the flag still false,
        // so the count stays at 2.
        Assert.Equal(2, steps);
        flag = true;
        host.Frames(1);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Routines_stop_one_all_and_with_the_owner()
    {
        using var host = new TestHost();
        var go = new GameObject("Owner");
        var owner = go.AddComponent<RoutineHost>();
        int a = 0, b = 0, c = 0;
        IEnumerator Count(Action tick) { while (true) { tick(); yield return null; } }
        var ra = owner.Run(Count(() => a++));
        owner.Run(Count(() => b++));
        host.Frames(2);
        owner.StopRoutine(ra);
        host.Frames(2);
        // The first tick comes at the start, so a has 1 + 2 = 3 when it is stopped, while b runs
        // two frames longer and has 5.
        Assert.Equal(3, a);
        Assert.Equal(5, b);
        owner.StopAllRoutines();
        host.Frames(2);
        Assert.Equal(5, b);

        owner.Run(Count(() => c++));
        // Switching the object off ends its routines for good. c keeps the 1 from its immediate
        // first tick, as switching on again resumes nothing.
        go.SetActive(false);
        go.SetActive(true);
        host.Frames(3);
        Assert.Equal(1, c);

        var r = owner.Run(Count(() => c++));
        EngineObject.DestroyImmediate(go);
        host.Frames(2);
        Assert.True(r.IsDone);
        Assert.Equal(2, c);
    }

    [Fact]
    public void Routines_of_every_kind_that_end_in_any_order_leave_the_rest_to_stop_all()
    {
        // Timed calls and frame loops end on their own, out of the order they were started in (first, middle and
        // last of the owner's running ones); stopping all then stops exactly those still running.
        using var host = new TestHost();
        var go = new GameObject("Owner");
        var owner = go.AddComponent<RoutineHost>();
        var fired = new List<string>();
        int loopSteps = 0, forever = 0;
        owner.Schedule(() => fired.Add("0.3 s"), 0.3f);
        owner.Schedule(() => fired.Add("0.1 s"), 0.1f);
        // A loop goes on while its function returns true; this one returns false on its third step
        // and so ends by itself.
        owner.StartLoop(() => ++loopSteps < 3);
        owner.Schedule(() => fired.Add("0.2 s"), 0.2f);
        owner.StartLoop(() => { forever++; return true; });
        host.Seconds(0.25);
        Assert.Equal(new[] { "0.1 s", "0.2 s" }, fired);
        Assert.Equal(3, loopSteps);

        owner.StopAllRoutines();
        int stoppedAt = forever;
        // This brings the total to 0.45 s, past the 0.3 s call, which must stay silent because it
        // was stopped while waiting.
        host.Seconds(0.2);
        Assert.Equal(new[] { "0.1 s", "0.2 s" }, fired);
        Assert.Equal(stoppedAt, forever);

        // Stopping everything does not close the owner: work scheduled afterwards still runs.
        owner.Schedule(() => fired.Add("after"), 0.05f);
        host.Seconds(0.1);
        Assert.Equal(new[] { "0.1 s", "0.2 s", "after" }, fired);
    }
}

/*
 * Runs a slow-motion manager alone in a scene and checks its two duties: the engine's time scale
 * and physics step, and the static fight clock. A test opens the scene with Open, sends a text
 * with Post and lets frames pass before it reads Time or SlowmotionManager.timer. Slow-motion
 * lengths are measured on the unscaled clock, while the fight clock counts game seconds. The last
 * theory needs no scene, as it calls ClockText directly.
 */
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>The slow-motion texts, the time scale and physics step that follow them, and the fight clock.</summary>
[Collection("Game")]
public sealed class SlowMotionTests
{
    /// <summary>A scene with only the slow-motion manager; the fight is ready unless told otherwise.</summary>
    static (TestHost host, SlowmotionManager manager) Open(bool ready = true)
    {
        // Filled in by the scene's builder, so it stays null until the scene has loaded; the m! in
        // the return relies on that load having happened.
        SlowmotionManager? m = null;
        var host = new TestHost(() =>
        {
            GameState.ResetAll();
            SceneManager.Register("Slow", 1, _ => m = new GameObject("GameManager").AddComponent<SlowmotionManager>());
            SceneManager.LoadNow("Slow");
        });
        BadLogic.bReady = ready;
        host.Frames(1);
        return (host, m!);
    }

    static void Post(string text) => EventDispatcher.Instance!.PostEvent(EventID.SlowMotion, text);

    /// <summary>
    /// The text is real seconds, an underscore, then the scale, and spaces round either number are
    /// accepted. "0.6_0.4" gives a scale of 0.4, a physics step of 0.4 × 0.02 = 0.008 and about 0.6
    /// × 0.4 = 0.24 game seconds before the scale returns to 1.
    /// </summary>
    [Theory]
    [InlineData("0.6_0.4", 0.6, 0.4)]
    [InlineData("1_0.2", 1.0, 0.2)]
    [InlineData("2_0.1", 2.0, 0.1)]
    [InlineData("0.8_0.1", 0.8, 0.1)]
    [InlineData(" 0.5 _ 0.25 ", 0.5, 0.25)]
    public void A_slow_motion_sets_the_scale_and_the_step_for_its_real_seconds(string text, double seconds, float scale)
    {
        var (host, _) = Open();
        using var _h = host;
        Post(text);
        host.Frames(1);
        Assert.Equal(scale, Time.TimeScale, 4);
        Assert.Equal(scale * 0.02f, Time.FixedDeltaTime, 5);
        float game = Time.GameTime, real = Time.UnscaledTime;
        // The extra second is only a limit on the wait; the range on the next line is what judges
        // the length.
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f, seconds + 1));
        Assert.InRange(Time.UnscaledTime - real, seconds - 0.05, seconds + 0.05);
        // Its length is real time: the game time inside it is its length times the scale.
        Assert.InRange(Time.GameTime - game, seconds * scale - 0.03, seconds * scale + 0.03);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
    }

    /// <summary>
    /// Rejected here are an empty text, a missing scale, a negative length, an exponent, a decimal
    /// comma and words. None may switch bSlow on or move the scale.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0.5")]
    [InlineData("-1_0.5")]
    [InlineData("1e1_0.2")]
    [InlineData("1,5_0.2")]
    [InlineData("x_y")]
    public void A_text_that_is_no_slow_motion_changes_nothing(string text)
    {
        var (host, m) = Open();
        using var _h = host;
        Post(text);
        host.Frames(2);
        Assert.False(m.bSlow);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_kill_during_a_hits_slow_motion_is_dropped_and_the_hit_ends_it_on_time()
    {
        var (host, _) = Open();
        using var _h = host;
        Post("0.6_0.4");
        float at = Time.UnscaledTime;
        host.Seconds(0.3);
        Post("1_0.2");
        host.Frames(1);
        Assert.Equal(0.4f, Time.TimeScale, 4);
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f, 2));
        // Measured from the first post. Had the second text taken over at 0.3 s, its own second
        // would have pushed the end to about 1.3 s.
        Assert.InRange(Time.UnscaledTime - at, 0.55f, 0.65f);
        host.Seconds(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void T_and_F_switch_slow_motion_on_and_off_and_an_earlier_end_still_ends_a_new_one()
    {
        var (host, m) = Open();
        using var _h = host;
        Post("T");
        host.Frames(1);
        Assert.Equal(m.timeScale, Time.TimeScale);
        // "T" carries no length, so slow motion must still be on after three seconds and needs an
        // "F" to end.
        host.Seconds(3);
        Assert.True(m.bSlow);
        Post("F");
        host.Frames(1);
        Assert.Equal(1f, Time.TimeScale);

        // "F" right after a timed slow motion, then a new one: the first one's end ends the new one too.
        Post("1_0.5");
        float at = Time.UnscaledTime;
        host.Frames(1);
        Post("F");
        Post("5_0.25");
        host.Frames(1);
        Assert.Equal(0.25f, Time.TimeScale, 4);
        // The second text alone would last 5 s, and the limit of 6 s leaves room for that. A late
        // end is therefore caught by the range below, which expects the first text's end at about
        // 1 s.
        Assert.True(host.RunUntil(() => Time.TimeScale == 1f, 6));
        Assert.InRange(Time.UnscaledTime - at, 0.95f, 1.05f);
    }

    [Fact]
    public void While_paused_the_manager_leaves_the_time_scale_at_zero_and_the_clock_stands()
    {
        var (host, _) = Open();
        using var _h = host;
        host.Seconds(1.5);
        Assert.Equal(1d, SlowmotionManager.timer);
        BadLogic.PAUSE();
        Post("0.5_0.5");
        host.Seconds(3);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1d, SlowmotionManager.timer);
        BadLogic.UNPAUSE();
        // Running time is 1.5 s before the pause and 1.1 s after it, 2.6 s in all, so the clock
        // reads 2. Counting the paused seconds too would give 5.
        host.Seconds(1.1);
        Assert.Equal(2d, SlowmotionManager.timer);
    }

    [Fact]
    public void The_clock_waits_for_the_ready_flag_then_counts_whole_game_seconds()
    {
        var (host, _) = Open(ready: false);
        using var _h = host;
        host.Seconds(3);
        Assert.Equal(0d, SlowmotionManager.timer);
        BadLogic.bReady = true;
        // The two waits, 0.95 s and 0.1 s, lie either side of the first tick, one game second
        // after the flag is set. The three seconds spent waiting are not made up.
        host.Seconds(0.95);
        Assert.Equal(0d, SlowmotionManager.timer);
        host.Seconds(0.1);
        Assert.Equal(1d, SlowmotionManager.timer);
        host.Seconds(4);
        Assert.Equal(5d, SlowmotionManager.timer);
    }

    [Fact]
    public void A_freeze_stops_the_clock_at_its_next_tick_and_an_unfreeze_starts_it_again()
    {
        var (host, _) = Open();
        using var _h = host;
        host.Seconds(2.5);
        Assert.Equal(2d, SlowmotionManager.timer);
        // Posted half-way between two ticks: the tick due at 3 s finds the freeze and ends the
        // chain without counting. The unfreeze starts a new chain, whose three ticks in 3.05 s
        // take the clock from 2 to 5.
        Post(SlowmotionManager.Freeze);
        host.Seconds(5);
        Assert.Equal(2d, SlowmotionManager.timer);
        Post(SlowmotionManager.UnFreeze);
        host.Seconds(3.05);
        Assert.Equal(5d, SlowmotionManager.timer);
    }

    [Fact]
    public void An_unfreeze_before_the_frozen_chains_tick_leaves_two_chains_counting()
    {
        var (host, m) = Open();
        using var _h = host;
        host.Seconds(1.5);
        Assert.Equal(1d, SlowmotionManager.timer);
        Post(SlowmotionManager.Freeze);
        host.Seconds(0.1);
        // Posted at 1.6 s, before the old chain's tick at 2 s could see the freeze, so that chain
        // lives on beside the new one. By 4.65 s the old one has ticked at 2, 3 and 4 and the new
        // one at about 2.6, 3.6 and 4.6, which makes 1 + 6 = 7.
        Post(SlowmotionManager.UnFreeze);
        host.Seconds(3.05);
        Assert.Equal(2, m.RunningChains);
        // Two chains: about two seconds a second.
        Assert.InRange(SlowmotionManager.timer, 6d, 8d);
    }

    [Fact]
    public void A_freeze_in_the_first_second_stops_the_clock_before_it_ever_counts()
    {
        var (host, m) = Open();
        using var _h = host;
        host.Seconds(0.5);
        Post(SlowmotionManager.Freeze);
        host.Seconds(3);
        Assert.Equal(0d, SlowmotionManager.timer);
        Assert.Equal(0, m.RunningChains);
    }

    /// <summary>
    /// Hours are dropped, not shown: 3675 s is 61 minutes and 15 seconds, and 61 wraps to 01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "00:00")]
    [InlineData(3675, "01:15")]
    public void The_clock_shows_minutes_and_seconds_with_two_digits_and_the_minutes_wrap_after_59(double seconds, string text) =>
        Assert.Equal(text, SlowmotionManager.ClockText(seconds));
}

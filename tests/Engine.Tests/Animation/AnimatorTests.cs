/*
 * Checks how an Animator moves through clips and states, calls event methods on its object and
 * drives tracks on its descendants. Most tests get a popup object from Popups.Make, whose
 * EventProbe records each call in order, so an exact list also proves that nothing extra was
 * called. Time moves either through the host's frames, for the clock modes, or through Step in
 * Manual mode, where a test needs exact times. Each test boots its own TestHost and sets up its
 * objects after that, and the manual tests run one host frame before they step.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Animation;

[Collection("Engine")]
public class AnimatorTests
{
    /// <summary>
    /// The clip has its event at 0.5 s, so the test looks just before it (29 frames), just after it
    /// (31 frames) and two seconds later, to catch a late or repeated call. Zero expected calls
    /// means that the mode's clock did not move the clip.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1)]   // real time runs on while paused
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.1f, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0)]         // game time stands still
    [InlineData(AnimatorUpdateMode.Manual, 1f, 0)]         // only its owner steps it
    public void An_end_event_is_called_once_at_its_time_on_the_chosen_clock(AnimatorUpdateMode mode, float timeScale, int expected)
    {
        using var host = new TestHost();
        var (_, anim, probe) = Popups.Make(Popups.Controller(), mode);
        Time.TimeScale = timeScale;

        host.Frames(29); // 0.483 s
        Assert.Equal(0, probe.Count("OnShowEnd"));
        host.Frames(2);  // 0.517 s
        Assert.Equal(expected, probe.Count("OnShowEnd"));
        host.Seconds(2);
        Assert.Equal(expected, probe.Count("OnShowEnd"));
        // The overshooting show curve must settle on exactly full size. In the cases that expect
        // no call the clip has not reached its end, so there is no final scale to check.
        if (expected == 1) Assert.Equal(Vector2.One, anim.Transform.LocalScale);
    }

    [Fact]
    public void A_trigger_changes_the_state_and_is_used_up()
    {
        using var host = new TestHost();
        var (go, anim, probe) = Popups.Make(Popups.Controller());
        // 40 frames are 0.667 s, so the show clip is over and the popup rests at scale 1 before it
        // is hidden.
        host.Frames(40);
        Assert.True(anim.IsInState("show"));

        anim.SetTrigger("hide");
        host.Frames(1);
        Assert.True(anim.IsInState("hide"));
        Assert.False(anim.IsTriggerSet("hide"));
        // The hide scale falls from 1 to 0 in 0.5 s, so one frame in it is about 1 - 0.0167 / 0.5
        // = 0.967. The range also allows a first frame at time 0.
        Assert.InRange(go.Transform.LocalScale.X, 0.9f, 1f); // the hide clip's first frame, not the show pose

        host.Frames(31);
        Assert.Equal(1, probe.Count("OnHideEnd"));
        Assert.Equal(0f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Hiding_during_the_show_runs_only_the_hide_end()
    {
        using var host = new TestHost();
        var (_, anim, probe) = Popups.Make(Popups.Controller());
        Time.TimeScale = 0f;
        // Ten frames are 0.167 s, well inside the show clip. Popups.Make defaults to unscaled
        // time, so the clip runs although the time scale is 0.
        host.Frames(10);
        // What a popup's hide does: restart from the default state, then fire the trigger.
        anim.Restart();
        // The trigger has to come after the restart, because Restart clears triggers. In the other
        // order hide would not start, and show would run to its end and call OnShowEnd.
        anim.SetTrigger("hide");
        host.Seconds(2);
        Assert.Equal(new[] { "OnHideEnd" }, probe.Calls);
    }

    [Fact]
    public void Restart_returns_to_the_default_state_and_clears_triggers()
    {
        using var host = new TestHost();
        var c = Popups.Controller();
        // A state may have no clip. The default stays "show", the state that was added first.
        c.AddState("idle", null);
        var (_, anim, probe) = Popups.Make(c);
        anim.Play("idle");
        anim.SetTrigger("unused");
        host.Frames(2);
        Assert.True(anim.IsTriggerSet("unused")); // no transition takes it: it waits
        anim.Restart();
        Assert.False(anim.IsTriggerSet("unused"));
        // 35 frames are 0.583 s, enough for a full show clip from its start. Play("idle") had left
        // show before its end, so the single OnShowEnd comes from the run after the restart.
        host.Frames(35);
        Assert.True(anim.IsInState("show"));
        Assert.Equal(1, probe.Count("OnShowEnd"));
    }

    [Fact]
    public void An_end_event_that_deactivates_the_object_stops_the_clip_there()
    {
        using var host = new TestHost();
        // Both events sit at 0.5 s, and OnHideEnd was added first. It switches the object off, so
        // Tick must be dropped although it is due in the same step.
        var clip = new AnimationClip("hide").Scale("", AnimationCurve.Linear(0f, 1f, 0.5f, 0f))
            .Event(0.5f, "OnHideEnd").Event(0.5f, "Tick");
        var c = new AnimatorController();
        c.AddState("hide", clip);
        var (go, _, probe) = Popups.Make(c);
        probe.DeactivateOnHideEnd = true;
        host.Seconds(1);
        Assert.False(go.ActiveSelf);
        Assert.Equal(new[] { "OnHideEnd" }, probe.Calls);

        go.SetActive(true); // the clip stays at its end: no repeat of the end events
        host.Seconds(1);
        Assert.Equal(new[] { "OnHideEnd" }, probe.Calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_clip_goes_on()
    {
        using var host = new TestHost();
        // Three cases in one clip: a handler that throws, one that works after it, and a method
        // name the probe does not have. Only the last two show whether the clip went on after the
        // exception.
        var clip = new AnimationClip("show").Event(0.1f, "OnShowEnd").Event(0.2f, "Tick").Event(0.3f, "NoSuchMethod");
        var c = new AnimatorController();
        c.AddState("show", clip);
        var (_, _, probe) = Popups.Make(c);
        probe.ThrowOnShowEnd = true;
        host.Seconds(1);
        // The probe records a call before it throws, so the failing OnShowEnd is in the list as
        // well.
        Assert.Equal(new[] { "OnShowEnd", "Tick" }, probe.Calls);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("handler fault") && e.Message.Contains("Popup"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_looping_clip_fires_its_event_once_per_pass()
    {
        using var host = new TestHost();
        var clip = new AnimationClip("pulse") { Loop = true, Length = 0.5f }.Event(0.25f, "Tick");
        var c = new AnimatorController();
        c.AddState("pulse", clip);
        var (_, anim, probe) = Popups.Make(c, AnimatorUpdateMode.Manual);
        host.Frames(1);
        // Two seconds are four passes of 0.5 s, with the event at 0.25, 0.75, 1.25 and 1.75 s. It
        // lies mid-pass, so rounding over 120 small steps cannot push it across a pass boundary.
        for (int i = 0; i < 120; i++) anim.Step(1f / 60f); // 2 s
        Assert.Equal(4, probe.Count("Tick"));
        // The step from 2 s to 3 s crosses the event at 2.25 and 2.75 s, and neither may be lost:
        // 4 + 2 = 6.
        anim.Step(1.0f); // one long step covers two passes
        Assert.Equal(6, probe.Count("Tick"));
    }

    /// <summary>
    /// What counts is speed times seconds against the 0.5 s event: 0.5 reaches it exactly and
    /// fires, 2 x 0.26 = 0.52 passes it, 0.5 x 0.9 = 0.45 falls short, and speed 0 stays at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, true)]
    [InlineData(2f, 0.26f, true)]
    [InlineData(0.5f, 0.9f, false)]
    [InlineData(0f, 5f, false)]
    public void Speed_scales_the_playback(float speed, float seconds, bool ended)
    {
        using var host = new TestHost();
        var (_, anim, probe) = Popups.Make(Popups.Controller(), AnimatorUpdateMode.Manual);
        anim.Speed = speed;
        host.Frames(1);
        anim.Step(seconds);
        Assert.Equal(ended ? 1 : 0, probe.Count("OnShowEnd"));
    }

    [Fact]
    public void A_disabled_animator_holds_and_a_clip_end_moves_on_to_the_next_state()
    {
        using var host = new TestHost();
        var c = Popups.Controller();
        c.FindState("show")!.Next = "idle";
        c.AddState("idle", new AnimationClip("idle") { Loop = true, Length = 1f }.Event(0f, "Tick"));
        var (_, anim, probe) = Popups.Make(c, AnimatorUpdateMode.Manual);
        host.Frames(1);
        anim.Step(0.2f);
        anim.Enabled = false;
        // A disabled animator ignores even a direct Step, so the state time stays at 0.2 and show
        // does not end here.
        anim.Step(1f);
        Assert.Equal(0.2f, anim.StateTime, 4);
        anim.Enabled = true;
        // 0.2 + 0.4 = 0.6 s, and show ends at 0.5. The remaining 0.1 s must carry over into idle,
        // whose event at time 0 still has to fire on entry.
        anim.Step(0.4f); // 0.1 s past the end of show
        Assert.True(anim.IsInState("idle"));
        Assert.Equal(0.1f, anim.StateTime, 4);
        Assert.Equal(new[] { "OnShowEnd", "Tick" }, probe.Calls);
    }

    [Fact]
    public void Tracks_drive_descendants_by_path()
    {
        using var host = new TestHost();
        var root = new GameObject("Popup");
        var panel = new GameObject("Panel"); panel.Transform.SetParent(root.Transform);
        var title = new GameObject("Title"); title.Transform.SetParent(panel.Transform);
        var tint = title.AddComponent<Tint>();
        var group = panel.AddComponent<Group>();
        var badge = new GameObject("Badge"); badge.Transform.SetParent(panel.Transform);
        // The badge starts inactive, so its path has to be found on an object that is switched
        // off, or the Active track could not turn it on.
        badge.SetActive(false);

        var clip = new AnimationClip("open")
            .Position("Panel", AnimationCurve.Linear(0, 0, 1, 10), AnimationCurve.Linear(0, 0, 1, -4))
            .Rotation("Panel/Title", AnimationCurve.Linear(0, 0, 1, 90))
            .Color("Panel/Title", AnimationCurve.Constant(1), AnimationCurve.Linear(0, 1, 1, 0), AnimationCurve.Constant(0), AnimationCurve.Constant(0.5f))
            .Alpha("Panel", AnimationCurve.Linear(0, 0, 1, 1))
            .Active("Panel/Badge", (0f, false), (0.5f, true))
            .Scale("", AnimationCurve.Linear(0, 1, 1, 2), AnimationCurve.Constant(3));
        var c = new AnimatorController();
        c.AddState("open", clip);
        var anim = root.AddComponent<Animator>();
        anim.UpdateMode = AnimatorUpdateMode.Manual;
        anim.Controller = c;
        host.Frames(1);

        // A quarter of the way through the 1 s curves: x = 10 x 0.25 = 2.5, y = -4 x 0.25 = -1,
        // rotation = 90 x 0.25 = 22.5, green = 1 - 0.25 = 0.75. The badge key at 0.5 s is not
        // reached yet.
        anim.Step(0.25f);
        Assert.Equal(new Vector2(2.5f, -1f), panel.Transform.LocalPosition);
        Assert.Equal(22.5f, title.Transform.LocalRotation, 4);
        Assert.Equal(new Color(1f, 0.75f, 0f, 0.5f), tint.Color);
        Assert.Equal(0.25f, group.Alpha, 4);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(new Vector2(1.25f, 3f), root.Transform.LocalScale);

        anim.Step(0.5f);
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void A_missing_path_is_logged_by_name_and_the_rest_plays()
    {
        using var host = new TestHost();
        // The first track has no target and the second drives the object itself, so the rotation
        // of 45 proves that one bad path does not stop the rest of the clip.
        var clip = new AnimationClip("open").Scale("Nowhere/Child", AnimationCurve.Constant(2)).Rotation("", AnimationCurve.Constant(45));
        var c = new AnimatorController();
        c.AddState("open", clip);
        var (go, _, _) = Popups.Make(c);
        host.Frames(2);
        Assert.Equal(45f, go.Transform.LocalRotation);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Nowhere/Child"));
    }

    [Fact]
    public void A_handler_may_restart_the_animator_inside_its_event()
    {
        using var host = new TestHost();
        var (_, anim, probe) = Popups.Make(Popups.Controller(), AnimatorUpdateMode.Manual);
        // The handler changes the animator while it is still inside the Step that called it. The
        // rest of that step must not call an event of the old run again.
        probe.OnShowEndAction = () => { anim.Restart(); anim.SetTrigger("hide"); };
        host.Frames(1);
        anim.Step(0.5f);
        Assert.Equal(new[] { "OnShowEnd" }, probe.Calls);
        // The waiting trigger has to be taken before time moves on. If the restarted show were
        // advanced by 0.6 s first, it would pass its end and call OnShowEnd a second time.
        anim.Step(0.6f);
        Assert.True(anim.IsInState("hide"));
        Assert.Equal(new[] { "OnShowEnd", "OnHideEnd" }, probe.Calls);
    }

    [Fact]
    public void A_playing_animator_allocates_nothing_per_step()
    {
        using var host = new TestHost();
        // No Length is set here. The tick count at the end shows that the clip loops every 0.5 s,
        // where its curves end.
        var clip = new AnimationClip("pulse") { Loop = true }
            .Scale("", AnimationCurve.EaseOutBack(0f, 1f, 0.5f, 1.2f))
            .Position("", AnimationCurve.Linear(0, 0, 0.5f, 1), AnimationCurve.Constant(0))
            .Alpha("", AnimationCurve.Linear(0, 1, 0.5f, 0))
            .Event(0.25f, "Tick");
        var c = new AnimatorController();
        c.AddState("pulse", clip);
        var (go, anim, probe) = Popups.Make(c, AnimatorUpdateMode.Manual);
        go.AddComponent<Group>();
        // Room for every recorded call up front; a list growing during the measured steps would
        // count as an allocation.
        probe.Calls.Capacity = 1000;
        host.Frames(1);
        anim.Restart();
        // One second of warm-up, so that work done only on first use falls before the measurement.
        for (int i = 0; i < 60; i++) anim.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) anim.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two ticks from the warm-up second and eight from the four measured seconds. This proves
        // that the steps measured at zero bytes really played the clip and called its event.
        Assert.Equal(10, probe.Count("Tick"));
    }
}

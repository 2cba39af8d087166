/*
 * Forces the first-fight tutorial on and walks through its panels, checking what each shows, what
 * moves it on, and that the fight opens once at the end. Lesson opens level one with the lesson
 * forced and Screen finds its root; ToPanelTwo goes on from there to the turning demo. Some steps
 * click the real buttons, others call the step methods directly to reach a later panel quickly.
 * Waits come in two kinds: host time, which runs on through a pause, and game time through
 * GameSeconds, used for the delay before the last panel.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Modes;

/// <summary>The first-fight tutorial, forced on: the panels, the target, the skip and the one opening of the fight.</summary>
[Collection("Game")]
public sealed class TutorialTests
{
    static CampaignFight Lesson()
    {
        // The flag is set in the before callback, ahead of the fight's start, since the choice
        // between lesson and countdown is made while the fight opens.
        var f = CampaignFight.Open(1, before: () => TutorialData.ForceStart = true);
        Boot.NoAds();
        f.Host.Frames(3);
        return f;
    }

    /// <summary>
    /// Null once the lesson is removed, so tests that look at the screen after a skip keep their
    /// own reference.
    /// </summary>
    static UITutorial Screen => EngineObject.FindFirst<UITutorial>()!;

    [Fact]
    public void The_lesson_replaces_the_countdown_keeps_the_pause_hidden_and_spawns_no_enemy_until_the_fight_opens()
    {
        using var f = Lesson();
        Assert.True(BadLogic.bTutorial);
        Assert.NotNull(TutorialManager.Instance);
        Assert.Null(EngineObject.FindFirst<UIReady>());
        Assert.True(Screen.rects[0]!.ActiveInHierarchy);
        Assert.False(GameObject.Find("btnPause")?.ActiveInHierarchy ?? false);
        // The event that normally shows the button has to be ignored while the lesson runs.
        EventDispatcher.Instance!.PostEvent(EventID.PauseButton, true);
        Assert.False(GameObject.Find("btnPause")?.ActiveInHierarchy ?? false);
        f.Host.Seconds(5);
        Assert.False(BadLogic.bReady);
        Assert.Null(CampaignFight.Enemy);
        Assert.Equal("C11", PlayerSpawnId());
    }

    static string PlayerSpawnId() => GameObject.FindWithTag(FighterTemplates.PlayerTag)!.GetComponent<CharacterConfig>()!.characterID.ToString();

    /// <summary>
    /// The number is the panel from which the lesson is left: 0 skips at once, 2 skips from the
    /// turning demo, and 3 goes through to the last step, which opens the fight by itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Skipping_opens_the_fight_once_and_removes_the_lesson(int panel)
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        var screen = Screen;
        if (panel == 3)
        {
            screen.SkipStep1();
            screen.SkipStep2();
            screen.ShowStep3("show");
            screen.SkipStep3();
            f.GameSeconds(UITutorial.Step4Delay + 0.1f);
            screen.SkipStep4();
            Assert.Equal(1, f.Count(EventID.OpenDoor));
        }
        else if (panel == 2)
        {
            screen.SkipStep1();
            screen.SkipStep2();
            screen.ShowStep3("show");
            f.Host.Frames(30);
            f.Host.Click("btnSkipTutorial");
        }
        else f.Host.Click("btnSkipTutorial");
        f.Host.Frames(2);
        // A late skip on a screen that is still alive must not open the fight a second time.
        if (screen.IsAlive()) screen.SkipTutorial();
        f.Host.Frames(2);
        Assert.Equal(1, f.Count(EventID.OpenDoor));
        Assert.True(BadLogic.bReady);
        // One enemy taken from the list; a repeated opening could have moved this further.
        Assert.Equal(1, CampaignFight.Spawner.indexEnemy);
        Assert.Equal("C9", CampaignFight.Enemy!.GetComponent<CharacterConfig>()!.characterID.ToString());
        Assert.Null(TutorialManager.Instance);
        Assert.Null(EngineObject.FindFirst<UITutorial>());
        Assert.Null(GameObject.Find("panelTutorial_Joy"));
        Assert.False(TutorialData.bStartTutorial);
        // The stored key holds 1 once the lesson is over, while bStartTutorial reads false.
        Assert.Equal(1, Prefs.GetInt(TutorialData.Keys.BStartTutorial, 0));
    }

    [Fact]
    public void The_joystick_guide_stays_until_the_stick_moves_past_a_tenth()
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        f.Host.Click("btnStep1");
        f.Host.Frames(2);
        var panel = GameObject.Find("panelTutorial_Joy");
        Assert.NotNull(panel);
        // Exactly a tenth on both axes, one of them negative, is not enough; further down 0.11 on
        // a single axis is.
        f.Host.Axes(0.1f, -0.1f);
        f.Host.Frames(5);
        Assert.True(panel!.ActiveInHierarchy);
        f.Host.Axes(0f, 0.11f);
        f.Host.Frames(3);
        Assert.False(panel.ActiveInHierarchy);
        f.Host.ReleaseAxes();
    }

    /// <summary>
    /// The offset points along (3, 4), scaled to length d, so neither axis alone equals the
    /// distance. At 4.01 the parts are about 2.4 and 3.2, which a check per axis would wrongly
    /// accept. Exactly 4 counts as reached.
    /// </summary>
    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4f, true)]
    [InlineData(4.01f, false)]
    public void The_target_is_reached_within_four_units(float d, bool reached) =>
        Assert.Equal(reached, MyTarget.Reached(new Vector2(1f, 2f), new Vector2(1f, 2f) + Vector2.Normalize(new Vector2(3, 4)) * d));

    [Fact]
    public void Walking_to_the_target_shows_panel_two_and_panel_three_follows_four_game_seconds_after_it_closes_never_while_paused()
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        Screen.SkipStep1();
        Screen.SkipStep2();
        f.Host.Frames(2);
        var target = EngineObject.FindFirst<MyTarget>()!;
        Assert.False(Screen.rects[2]!.ActiveSelf);
        // Bringing the target to one unit from the hero has the effect of walking there, well
        // inside the reach of four.
        target.Transform.Position = CampaignFight.Hero!.Transform.Position + new Vector2(1f, 0f);
        f.Host.Frames(2);
        Assert.True(Screen.rects[2]!.ActiveSelf);
        Assert.False(target.GameObject.ActiveSelf);

        Screen.SkipStep3();
        // 3.8 game seconds, then a pause of 5 host seconds that must not count, then 0.3 more: 4.1
        // in all, just past the delay of four.
        f.GameSeconds(3.8f);
        Assert.False(Screen.rects[3]!.ActiveSelf);
        BadLogic.PAUSE();
        f.Host.Seconds(5);
        Assert.False(Screen.rects[3]!.ActiveSelf);
        BadLogic.UNPAUSE();
        f.GameSeconds(0.3f);
        Assert.True(Screen.rects[3]!.ActiveSelf);
    }

    /// <summary>
    /// Steps are numbered from one and rects from zero, so ShowStep3 shows rects[2]. Calling it
    /// directly spares the walk to the target.
    /// </summary>
    static UITutorial ToPanelTwo(CampaignFight f)
    {
        f.Host.Seconds(1);
        var screen = Screen;
        screen.SkipStep1();
        screen.SkipStep2();
        screen.ShowStep3("show");
        return screen;
    }

    [Fact]
    public void The_walking_demo_pushes_the_knob_to_one_side_then_the_other_and_brings_its_button_with_the_second_push()
    {
        using var f = Lesson();
        f.Host.Seconds(1);
        f.Host.Click("btnStep1");
        var demo = Screen.rects[1]!.GetComponent<JoystickMoveAuto>()!;
        var knob = demo.pivot!;
        Assert.False(demo.btnTapToContinue!.ActiveSelf);
        // Time for the first push, from the centre to targetA, as distance over speed; the later
        // legs run the full way between the two targets.
        float toA = demo.targetA.Length() / demo.fSpeed;
        Assert.True(toA > 0.1f, "the first push takes a visible while");

        f.Host.Seconds(toA * 0.5);
        Assert.Equal(0, demo.count);
        // Halfway through, the knob is left of centre but has not arrived: targetA lies on the
        // negative side.
        Assert.InRange(knob.LocalPosition.X, demo.targetA.X + 1f, -1f);
        Assert.False(demo.btnTapToContinue.ActiveSelf);
        Assert.Null(GameObject.Find("btnStep2"));

        f.Host.Seconds(toA * 0.5 + 0.1);
        Assert.Equal(1, demo.count);
        Assert.True(demo.btnTapToContinue.ActiveSelf);

        // Two more pushes each way: the knob reaches both ends and never goes past them.
        float leg = Vector2.Distance(demo.targetA, demo.targetB) / demo.fSpeed;
        float min = float.MaxValue, max = float.MinValue;
        // Frames for four full legs at 60 a second. The count is already 1, so it ends at 5, or at
        // 4 if frame rounding leaves the last leg unfinished.
        int frames = (int)MathF.Ceiling(leg * 4 * 60);
        for (int i = 0; i < frames; i++)
        {
            f.Host.Frames(1);
            min = MathF.Min(min, knob.LocalPosition.X);
            max = MathF.Max(max, knob.LocalPosition.X);
        }
        // Equal to three decimals, so the knob stops on each end and does not overshoot by part of
        // a frame's step.
        Assert.Equal(demo.targetA.X, min, 3);
        Assert.Equal(demo.targetB.X, max, 3);
        Assert.InRange(demo.count, 4, 5);

        f.Host.Click("btnStep2");
        Assert.False(Screen.rects[1]!.ActiveSelf);
        Assert.NotNull(EngineObject.FindFirst<MyTarget>());
    }

    [Fact]
    public void The_turning_demo_turns_a_degree_a_frame_left_then_right_and_shows_its_button_after_the_second_turn()
    {
        using var f = Lesson();
        var screen = ToPanelTwo(f);
        var demo = screen.rects[2]!.GetComponentInChildren<JoystickRotateAuto>()!;
        var step = screen.rects[2]!.GetComponent<StepTutorial>()!;
        var follower = demo.pivotSync!;
        f.Host.Frames(1);
        float start = demo.ztemp;
        Assert.True(start < 0f, "the first turn goes left");

        // The turn goes by frames and not by seconds: 90 frames make 90 degrees.
        f.Host.Frames(90);
        Assert.Equal(start - 90f, demo.ztemp, 3);
        Assert.Equal(demo.ztemp, demo.pivot!.LocalRotation, 3);
        // The fighter follows the stick, a little behind it.
        Assert.InRange(follower.LocalRotation, demo.ztemp + 1f, 0f);

        // An exact float comparison, which works because the angle stops precisely on the limit.
        f.Host.RunUntil(() => MathF.Abs(demo.ztemp) == demo.zMax);
        Assert.Equal(-demo.zMax, demo.ztemp);
        Assert.Equal(0, demo.count);
        // The demo rests at the limit before the turn is counted. After 80% of the rest nothing
        // has changed; the other 20% and a small margin bring the count to 1.
        f.GameSeconds(JoystickRotateAuto.TurnRest * 0.8f);
        Assert.Equal(-demo.zMax, demo.ztemp);
        f.GameSeconds(JoystickRotateAuto.TurnRest * 0.2f + 0.05f);
        Assert.Equal(1, demo.count);
        Assert.False(demo.isLeft);
        // The second turn starts near zMin and does not sweep back from the left limit, so the
        // angle is within a few degrees of it.
        Assert.InRange(demo.ztemp, demo.zMin, demo.zMin + 5f);
        Assert.False(demo.rectButton!.ActiveSelf);
        Assert.Null(GameObject.Find("btnNextStep3"));

        f.Host.RunUntil(() => demo.count == 2, maxSeconds: 10);
        Assert.True(demo.rectButton.ActiveSelf);
        Assert.True(demo.isLeft);

        f.Host.Click("btnNextStep3");
        // The button swaps the panel's halves: the first two parts go and the last two appear.
        Assert.Equal(new[] { false, false, true, true }, step.rectSub.Select(r => r!.ActiveSelf).ToArray());
        // Its half hidden, the demo stands still.
        float held = demo.pivot.LocalRotation;
        f.Host.Frames(20);
        Assert.Equal(held, demo.pivot.LocalRotation);

        f.Host.Click("btnStep3");
        Assert.False(screen.rects[2]!.ActiveSelf);
        f.GameSeconds(UITutorial.Step4Delay + 0.1f);
        Assert.True(screen.rects[3]!.ActiveSelf);
    }

    [Fact]
    public void The_last_panel_shows_its_pages_in_turn_each_button_a_moment_after_its_page_and_the_second_opens_the_fight()
    {
        using var f = Lesson();
        var screen = ToPanelTwo(f);
        var pages = screen.rects[3]!.GetComponent<Step4Tutorial>()!;
        screen.SkipStep3();
        f.GameSeconds(UITutorial.Step4Delay + 0.05f);
        Assert.True(pages.rects[0]!.ActiveSelf);
        Assert.False(pages.rects[1]!.ActiveSelf);
        Assert.False(pages.btns[0]!.ActiveSelf);

        // The button is still hidden 0.1 seconds before its delay is up, and the 0.15 that follow
        // carry it just past.
        f.Host.Seconds(ShowTapContinue.Delay - 0.1f);
        Assert.False(pages.btns[0]!.ActiveSelf);
        f.Host.Seconds(0.15);
        Assert.True(pages.btns[0]!.ActiveSelf);

        f.Host.Click("btnNextStep4");
        Assert.False(pages.rects[0]!.ActiveSelf);
        Assert.True(pages.rects[1]!.ActiveSelf);
        Assert.False(pages.btns[1]!.ActiveSelf);
        // The first page's button turns the page and nothing more; opening the fight belongs to
        // the second.
        Assert.Equal(0, f.Count(EventID.OpenDoor));
        f.Host.Seconds(ShowTapContinue.Delay - 0.1f);
        Assert.Null(GameObject.Find("btnStep4"));
        f.Host.Seconds(0.15);

        f.Host.Click("btnStep4");
        f.Host.Frames(2);
        Assert.Equal(1, f.Count(EventID.OpenDoor));
        Assert.True(BadLogic.bReady);
        // By two frames after the last click the manager and its screen are gone and the door has
        // opened once.
        Assert.Null(TutorialManager.Instance);
        Assert.Null(EngineObject.FindFirst<UITutorial>());
        Assert.False(TutorialData.bStartTutorial);
    }
}

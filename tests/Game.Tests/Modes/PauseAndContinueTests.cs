/*
 * Drives the pause popup and the continue offer of a campaign fight through the running game:
 * buttons are clicked, frames are stepped, and the tests read the state left behind. Opened
 * returns a fight already run to ready, which the test owns and disposes. Offer puts the continue
 * offer straight onto the HUD, so its answers can be collected without losing a fight. Pause,
 * tutorial and advert flags are static, which is why the class sits in the "Game" collection,
 * whose tests xunit does not run in parallel with each other.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Campaign;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Modes;

/// <summary>The fight's pause popup and the continue offer after a first loss.</summary>
[Collection("Game")]
public sealed class PauseAndContinueTests
{
    static int Count<T>() where T : Component => EngineObject.FindAll<T>().Count;

    static CampaignFight Opened(int level = 2)
    {
        var f = CampaignFight.Open(level);
        Boot.NoAds();
        f.RunToReady();
        f.Host.Seconds(1);
        return f;
    }

    /// <summary>
    /// A button that is missing and one under a hidden parent both read as not shown.
    /// </summary>
    static bool PauseShown => GameObject.Find("btnPause") is { } b && b.ActiveInHierarchy;

    [Fact]
    public void Pause_stops_time_and_resume_refreshes_the_items_once_and_removes_the_popup_so_the_next_pause_builds_a_new_one()
    {
        using var f = Opened();
        Assert.True(PauseShown);
        f.Host.Click("btnPause");
        f.Host.Frames(1);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(BadLogic.bPause);
        var first = EngineObject.FindFirst<UIPause>();
        Assert.NotNull(first);
        // Host seconds go on passing while the time scale is zero, so an equal reading after one
        // of them shows that the fight clock itself stopped.
        float clock = (float)SlowmotionManager.timer;
        f.Host.Seconds(1);
        Assert.Equal(clock, (float)SlowmotionManager.timer);

        f.Host.Click("btnExit");
        Assert.True(f.Host.RunUntil(() => Count<UIPause>() == 0, 2));
        Assert.False(BadLogic.bPause);
        Assert.Equal(1f, Time.TimeScale);
        // One refresh for the whole round of opening and closing; a second post on either side
        // would fail here.
        Assert.Equal(1, f.Count(EventID.UpdateItem));

        f.Host.Click("btnPause");
        f.Host.Frames(1);
        var second = EngineObject.FindFirst<UIPause>();
        Assert.NotNull(second);
        // A different instance, together with a count of one, tells a rebuilt popup from an old
        // one hidden and shown again.
        Assert.NotSame(first, second);
        Assert.Equal(1, Count<UIPause>());
    }

    [Theory]
    [InlineData("btnHome", "pause_tomenu", "Menu")]
    [InlineData("btnRetry", "pause_retry", "Main")]
    public void Home_and_retry_leave_without_a_result_and_ask_for_their_interstitial(string button, string placement, string scene)
    {
        using var f = Opened(level: 4);
        // Set for the home case alone, where leaving has to clear it; for retry it starts false
        // and has to stay so.
        BadLogic.bTryLevel = button == "btnHome";
        f.Host.Click("btnPause");
        f.Host.Frames(2);
        f.Host.Click(button);
        f.Host.Frames(1);
        Assert.True(CacheScene.bShowAds);
        Assert.Equal(placement, CacheScene.whereInter);
        Assert.False(BadLogic.bTryLevel);
        // The three conditions are awaited together because one of them can hold while the change
        // of scene is still under way.
        Assert.True(f.Host.RunUntil(() => SceneManager.IsLoaded(scene) && !SceneManager.IsLoaded("Loading") && Count<UIPause>() == 0, 15));
        Assert.Empty(LogManager.Sent);
        Assert.Equal(4, LevelData.LevelPlay);
        Assert.Equal(0, Count<UIWin>() + Count<UILose>());
    }

    [Fact]
    public void The_pause_button_stays_hidden_in_the_tutorial_whatever_is_posted_and_the_popup_shows_the_tutorial_pair()
    {
        using var f = Opened();
        // An ordinary level-two fight with the flag raised by hand, so the flag alone decides
        // whether the posted event can show the button.
        BadLogic.bTutorial = true;
        EventDispatcher.Instance!.PostEvent(EventID.PauseButton, true);
        Assert.False(PauseShown);
        BadLogic.bTutorial = false;
        EventDispatcher.Instance!.PostEvent(EventID.PauseButton, true);
        Assert.True(PauseShown);
        EventDispatcher.Instance!.PostEvent(EventID.PauseButton, false);
        Assert.False(PauseShown);

        BadLogic.bTutorial = true;
        // With the button hidden there is nothing to click, so the pause is opened through its
        // handler.
        EngineObject.FindFirst<MenuCantro>()!.ClickPause();
        f.Host.Frames(1);
        var popup = EngineObject.FindFirst<UIPause>()!;
        Assert.True(popup.rectTutorial!.ActiveInHierarchy);
        Assert.False(popup.rectNormal!.ActiveInHierarchy);
    }

    /// <summary>
    /// The callback appends to the list, so its length is the number of answers given and comparing
    /// it with a one-element array also proves a single answer.
    /// </summary>
    static (UIContinue offer, List<bool> answers) Offer(CampaignFight f)
    {
        var answers = new List<bool>();
        var offer = Templates.Instantiate(UIContinue.TemplatePath, INFOGAME.Instance!.rectHUD)!.GetComponent<UIContinue>()!;
        offer.Play(INFOGAME.ContinueLength, answers.Add);
        return (offer, answers);
    }

    [Fact]
    public void The_offer_counts_five_to_one_shows_no_after_half_a_second_and_answers_false_when_it_runs_out()
    {
        using var f = Opened();
        var (offer, answers) = Offer(f);
        var no = offer.btnNo!.GameObject;
        var shown = new List<string>();
        float? noAt = null;
        float t0 = -1f;
        // At 60 frames a second this gives up after 8 seconds, or stops on the frame that brings
        // an answer.
        for (int i = 0; i < 60 * 8 && answers.Count == 0; i++)
        {
            f.Host.Frames(1);
            // The first drop of the timer is noticed after its frame has run, so that frame's
            // length is taken off to get the moment the count began.
            if (offer.IsAlive() && offer.bShowNo is false && t0 < 0f && offer.timer < offer.time_) t0 = Time.UnscaledTime - Time.UnscaledDeltaTime;
            if (offer.IsAlive() && (shown.Count == 0 || shown[^1] != offer.textTime!.Text)) shown.Add(offer.textTime!.Text);
            if (noAt is null && no.IsAlive() && no.ActiveInHierarchy) noAt = Time.UnscaledTime;
        }
        // Five labels are compared, "5" to "1"; whether a last "0" appears is left open.
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }.Take(5), shown.Take(5));
        Assert.NotNull(noAt);
        // The window allows a little over one frame early and two frames late at 60 frames a
        // second.
        Assert.InRange(noAt!.Value - t0, UIContinue.NoAfter - 0.02f, UIContinue.NoAfter + 0.04f);
        Assert.Equal(new[] { false }, answers);
        Assert.False(offer.IsAlive());
    }

    [Fact]
    public void No_answers_false_and_a_video_closed_early_keeps_the_offer_with_the_count_stopped()
    {
        using var f = Opened();
        var (offer, answers) = Offer(f);
        f.Host.Seconds(1);
        offer.ClickYes();
        float left = offer.timer;
        offer.CbVideo(false);
        // Six seconds outlast the count from five, so a timer still running would have answered
        // false by now.
        f.Host.Seconds(6);
        Assert.Empty(answers);
        Assert.True(offer.IsAlive());
        Assert.Equal(left, offer.timer);
        Assert.True(f.Host.Find("btnNo")!.GetComponent<Button>()!.Interactable);
        f.Host.Click("btnNo");
        Assert.True(f.Host.RunUntil(() => answers.Count > 0, 2));
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void After_a_continue_the_pause_button_returns_once_the_game_is_back_at_full_speed()
    {
        using var f = Opened();
        EventDispatcher.Instance!.PostEvent(EventID.OnEndGame, "L");
        f.Host.Frames(1);
        Assert.False(PauseShown);
        INFOGAME.Instance!.Continue(true);
        // Stops 0.2 seconds short of the ramp's end, and the next step lands 0.2 seconds beyond
        // it, so the button's return is pinned to that moment.
        f.Host.Seconds(INFOGAME.RampLength - 0.2);
        Assert.False(PauseShown);
        f.Host.Seconds(0.4);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PauseShown);
        Assert.True(PlayerLogic.bAvailaible);
    }
}

/*
 * Drives the ads facade with a service whose events the test raises by hand, so each order of
 * open, reward, close and failure can be played. A show request stores a callback and the later
 * events decide its answer; a guard timer answers for an ad that never opens. Host time moves the
 * timers, which lets the tests look just before and just after a limit. The facade keeps its state
 * between calls, so several tests end with a further request or a longer wait to see that nothing
 * is left hanging.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>The ads facade over a scripted service: the banner, interstitials with their block, rewarded videos and their callbacks.</summary>
[Collection("Game")]
public class AdsFacadeTests
{
    static AllInOne Facade => AdsHost.Facade;

    /// <summary>
    /// Level 2 and level 3 are the two sides of the limit. Loading goes on at level 2 as well, so
    /// the banner has to be hidden when it arrives.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_banner_is_wanted_from_level_three_and_a_loaded_banner_that_is_not_wanted_is_hidden(int level, bool shown)
    {
        using var a = AdsHost.Scripted(level);
        Assert.Equal(shown, AdsHost.Glue.bannerIsshow);
        a.Ads!.RaiseBannerLoaded();
        Assert.True(AdsHost.Glue.bBannerReady);
        Assert.Equal(!shown, a.Ads.Calls.Contains("HideBanner"));
        Assert.Equal(shown, AdsHost.Glue.bannerIsshow);
    }

    [Fact]
    public void With_ads_removed_at_start_no_banner_no_interstitial_and_no_count_but_videos_and_the_banner_load_still_start()
    {
        using var a = AdsHost.Scripted(5, new Dictionary<string, int> { ["removeAds"] = 1 });
        var ads = a.Ads!;
        Assert.True(Facade.removeADS);
        Assert.False(AdsHost.Glue.bannerIsshow);
        Assert.Equal(0, ads.Count("LoadInterstitial"));
        Assert.Equal(0, ads.InterstitialListeners);
        // Removing ads covers banners and interstitials only; the player still asks for rewarded
        // videos, so their listeners have to be there.
        Assert.True(ads.VideoListeners > 0);
        Assert.Equal(1, ads.Count("LoadBanner"));

        // An interstitial is ready, so the refusal below can only come from the removed ads.
        ads.InterReady = true;
        // Nullable, so that a callback that never ran (null) can be told from one that answered
        // false.
        bool? answer = null;
        Facade.ShowAdsFULL(b => answer = b, "win_home", 5);
        Assert.False(answer);
        // The request is turned down before it is counted; one refused by the time block is
        // counted.
        Assert.Equal(0, Prefs.GetInt("CountADS", 0));
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal));

        ads.VideoReady = true;
        Assert.True(Facade.ShowVideoReward(_ => { }, "spin", 5));
    }

    [Fact]
    public void Removing_ads_hides_the_banner_and_stores_the_flag_once()
    {
        using var a = AdsHost.Scripted(5);
        Facade.RemoveAllAds();
        Assert.False(AdsHost.Glue.bannerIsshow);
        Assert.Equal(1, Prefs.GetInt("removeAds", 0));
        // Counted after the first removal, so the second removal and the ShowBottom call must add
        // no further hide.
        int hides = a.Ads!.Count("HideBanner");
        Facade.RemoveAllAds();
        Facade.ShowBottom();
        Assert.Equal(hides, a.Ads.Count("HideBanner"));
        Assert.False(AdsHost.Glue.bannerIsshow);
    }

    [Fact]
    public void An_interstitial_blocks_the_next_for_a_hundred_seconds_of_real_time_even_while_paused()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        var answers = new List<(int who, bool b)>();
        ads.InterReady = true;
        Facade.ShowAdsFULL(b => answers.Add((1, b)), "win_home", 5);
        ads.RaiseInterstitialOpened();
        Assert.Equal(1, ads.Count("ShowInterstitial win_home"));
        // Showing is no answer yet; the callback waits for the close.
        Assert.Empty(answers);
        Assert.Equal(1, Prefs.GetInt("CountADS", 0));

        BadLogic.PAUSE();
        a.Host.Seconds(50);
        // Set ready again, so that only the time block can refuse the second request. 50 of the
        // 100 seconds have passed, all of them with the game paused.
        ads.InterReady = true;
        Facade.ShowAdsFULL(b => answers.Add((2, b)), "win_next", 5);
        // A blocked request answers false at once and leaves the block as it is, yet raises
        // CountADS to 2.
        Assert.Equal(new[] { (2, false) }, answers);
        Assert.Equal(2, Prefs.GetInt("CountADS", 0));

        // 50 + 51 = 101 seconds since the first interstitial, just past the block.
        a.Host.Seconds(51);
        Facade.ShowAdsFULL(b => answers.Add((3, b)), "lose_replay", 5);
        ads.RaiseInterstitialOpened();
        Assert.Equal(1, ads.Count("ShowInterstitial lose_replay"));
        ads.RaiseInterstitialClosed();
        // The first request's callback was replaced by the third and is never called.
        Assert.Equal(new[] { (2, false), (3, true) }, answers);
        // The pause is static state and would carry over into the next test.
        BadLogic.UNPAUSE();
    }

    /// <summary>
    /// The close event and the loss of focus can both arrive for one ad, in either order. The first
    /// gives the answer; the other one, and the focus coming back, must find nothing left to call.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("focus")]
    public void A_shown_interstitial_calls_back_once_with_true_on_its_close_or_a_focus_change_whichever_first(string first)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.InterReady = true;
        int calls = 0;
        bool last = false;
        Facade.ShowAdsFULL(b => { calls++; last = b; }, "win_home", 5);
        ads.RaiseInterstitialOpened();
        a.Host.Frames(3);
        Assert.Equal(0, calls);
        if (first == "close") ads.RaiseInterstitialClosed(); else a.Host.Runtime.ApplicationFocus(false);
        Assert.Equal((1, true), (calls, last));
        if (first == "close") a.Host.Runtime.ApplicationFocus(false); else ads.RaiseInterstitialClosed();
        a.Host.Runtime.ApplicationFocus(true);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("show failed", 0.1)]
    [InlineData("never opens", AllInOne.OpenGuardSeconds)]
    public void An_interstitial_that_does_not_come_on_screen_calls_back_false_and_frees_the_switch(string how, double after)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.InterReady = true;
        var answers = new List<bool>();
        Facade.ShowAdsFULL(answers.Add, "win_home", 5);
        if (how == "show failed") ads.RaiseInterstitialShowFailed();
        else
        {
            // Stops 0.1 seconds short of the guard; the 0.15 below then carry it 0.05 past.
            a.Host.Seconds(after - 0.1);
            Assert.Empty(answers);
        }
        a.Host.Seconds(0.15);
        Assert.Equal(new[] { false }, answers);
        // Waits one more guard period, to catch a timer that would answer a second time.
        a.Host.Seconds(AllInOne.OpenGuardSeconds);
        Assert.Single(answers);
    }

    [Fact]
    public void An_interstitial_on_screen_past_the_guard_still_waits_for_its_close()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.InterReady = true;
        var answers = new List<bool>();
        Facade.ShowAdsFULL(answers.Add, "win_home", 5);
        a.Host.Frames(1);
        ads.RaiseInterstitialOpened();
        // Once the ad has opened, the guard no longer counts, however long the player looks at it.
        // An answer here would let the game run on beneath the ad.
        a.Host.Seconds(AllInOne.OpenGuardSeconds + 5);
        Assert.Empty(answers);
        ads.RaiseInterstitialClosed();
        Assert.Equal(new[] { true }, answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_answers_half_a_second_after_its_close_true_only_when_watched_with_the_overlay_up_until_then(bool watched)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        var answers = new List<(bool b, bool waiting)>();
        // Notes the overlay's state inside the callback. The expected false means that the overlay
        // is already gone when the caller gets its answer, so the caller can open its own screens.
        Assert.True(Facade.ShowVideoReward(b => answers.Add((b, Manager.Instance.IsWaiting)), "spin", 7));
        Assert.Equal(1, ads.Count("ShowRewardedVideo spin"));
        Assert.True(Manager.Instance.IsWaiting);
        Assert.True(a.Logged("Show video!!!"));
        a.Host.Frames(1);
        ads.RaiseVideoOpened();
        Assert.True(a.Logged("Video dc chay"));
        a.Host.Seconds(2);
        // What comes before the close decides the answer: with neither of these events the close
        // means the video was left early.
        if (watched) { ads.RaiseVideoEnded(); ads.RaiseVideoRewarded("spin"); }
        ads.RaiseVideoClosed();
        Assert.True(a.Logged("On complete video " + (watched ? "True" : "False")));
        // Looks 0.05 seconds before the delay runs out, and below 0.05 seconds after it.
        a.Host.Seconds(AllInOne.CompletionDelay - 0.05);
        Assert.Empty(answers);
        Assert.True(Manager.Instance.IsWaiting);
        a.Host.Seconds(0.1);
        Assert.Equal(new[] { (watched, false) }, answers);
        Assert.False(Facade.bShowed);
    }

    [Fact]
    public void A_second_close_within_the_half_second_changes_nothing()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        var answers = new List<bool>();
        Facade.ShowVideoReward(answers.Add, "spin", 5);
        ads.RaiseVideoOpened();
        ads.RaiseVideoEnded();
        ads.RaiseVideoClosed();
        a.Host.Seconds(0.2);
        // The answer is already on its way. This close must not turn it into false, nor bring a
        // second one.
        ads.RaiseVideoClosed();
        a.Host.Seconds(1);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void A_request_while_a_video_is_under_way_is_refused_and_its_callback_never_runs()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        var answers = new List<(int who, bool b)>();
        Assert.True(Facade.ShowVideoReward(b => answers.Add((1, b)), "spin", 5));
        // A refusal because of a running video shows only in the return value; the second callback
        // gets nothing, not even false. Finding no video is different: there the callback does get
        // false.
        Assert.False(Facade.ShowVideoReward(b => answers.Add((2, b)), "addstar", 5));
        Assert.Equal(0, ads.Count("ShowRewardedVideo addstar"));
        ads.RaiseVideoOpened();
        ads.RaiseVideoEnded();
        ads.RaiseVideoClosed();
        a.Host.Seconds(1);
        Assert.Equal(new[] { (1, true) }, answers);
    }

    [Fact]
    public void A_request_that_finds_no_video_answers_false_at_once_hides_the_overlay_and_the_next_is_accepted()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        // Puts the overlay up by hand, as if the caller had done so, to see that the facade takes
        // it down when there is no video.
        Manager.Instance.ShowWaiting();
        var answers = new List<bool>();
        Assert.False(Facade.ShowVideoReward(answers.Add, "spin", 5));
        Assert.Equal(new[] { false }, answers);
        Assert.False(Manager.Instance.IsWaiting);
        Assert.True(a.Logged("Not video!!!"));
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));
        ads.VideoReady = true;
        Assert.True(Facade.ShowVideoReward(answers.Add, "spin", 5));
    }

    [Theory]
    [InlineData("show failed")]
    [InlineData("never opens")]
    [InlineData("answered inside the show")]
    public void A_video_request_always_comes_to_one_answer_and_frees_the_facade(string how)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        bool expected = how == "answered inside the show";
        // Raises the whole run of events from within the service's show call, before
        // ShowVideoReward has returned. It works only if the facade has stored the callback and
        // its state before it calls the service.
        if (expected) ads.DuringVideoShow = () => { ads.RaiseVideoOpened(); ads.RaiseVideoEnded(); ads.RaiseVideoClosed(); };
        var answers = new List<bool>();
        Assert.True(Facade.ShowVideoReward(answers.Add, "spin", 5));
        if (how == "show failed") ads.RaiseVideoShowFailed();
        if (how == "never opens")
        {
            a.Host.Seconds(AllInOne.OpenGuardSeconds - 0.1);
            Assert.Empty(answers);
            Assert.True(Facade.bShowed);
        }
        // Goes a second past a full guard period, so a guard left running after an earlier answer
        // would show up as a second entry.
        a.Host.Seconds(AllInOne.OpenGuardSeconds + 1);
        Assert.Equal(new[] { expected }, answers);
        Assert.False(Facade.bShowed);
        Assert.False(Manager.Instance.IsWaiting);
        // Accepted only if the facade has let go of the previous request.
        Assert.True(Facade.ShowVideoReward(_ => { }, "spin", 5));
    }

    [Fact]
    public void The_ready_check_and_the_show_read_the_same_answer()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        // Ready at the service, its availability event not yet delivered.
        ads.VideoReady = true;
        // The flag set by the event is still false, while the check and the show both say yes, so
        // both ask the service. If they read different sources, a button could offer a video that
        // the show then refuses.
        Assert.False(AdsHost.Glue.isVideoAvail);
        Assert.True(Facade.CheckVideoReward());
        Assert.True(Facade.ShowVideoReward(_ => { }, "spin", 5));
    }

    [Fact]
    public void The_menu_marks_the_facade_started()
    {
        using var a = AdsHost.Scripted(5);
        Assert.True(Facade.bStarted);
        Assert.NotNull(EngineObject.FindFirst<AllinOneManager>());
    }
}

/*
 * Runs the glue and its facade over a service whose readiness the test sets and whose events it
 * raises by hand, so each test decides what happens to an ad and in what order. A show sends an ad
 * log under a session, and the close sends the result under that same session. The tests read
 * these from LogManager's sent lists, the attribution events from the host, and the requests made
 * to the service from its recorded calls. Some go through the facade to see the answer given to
 * the caller, others call the glue directly for its return value.
 */
using System.Text.RegularExpressions;
using Ragfight.Engine;
using VarnelSDK;
using VarnelSDK.Advertising;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>The mediation glue over a scripted service: sessions, the server's ad logs and the attribution events, in order.</summary>
[Collection("Game")]
public class MediationGlueTests
{
    static AllInOne Facade => AdsHost.Facade;
    static MediationManager Glue => AdsHost.Glue;

    /// <summary>
    /// "watched" raises both the ended and the rewarded event, yet completion is reported once.
    /// "rewarded only" leaves out the ended event and still counts as a success.
    /// </summary>
    [Theory]
    [InlineData("watched", new[] { "af_ad_opened_video", "af_ad_complete_video" }, "Success")]
    [InlineData("closed early", new[] { "af_ad_opened_video" }, "Fail")]
    [InlineData("rewarded only", new[] { "af_ad_opened_video", "af_ad_complete_video" }, "Success")]
    [InlineData("interstitial", new[] { "af_ad_opened_fullscreen", "af_ad_complete_fullscreen" }, "Success")]
    public void A_shown_ad_logs_its_start_then_on_its_close_the_attribution_events_and_then_its_result(string how, string[] events, string status)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        bool inter = how == "interstitial";
        if (inter)
        {
            ads.InterReady = true;
            Facade.ShowAdsFULL(_ => { }, "win_next", 9);
        }
        else
        {
            ads.VideoReady = true;
            Facade.ShowVideoReward(_ => { }, "addstar", 9);
        }
        // The ad log is sent by the show itself, before the service reports the ad as opened; its
        // network fields come from the device's network text.
        var log = Assert.Single(LogManager.SentAds);
        Assert.Equal((inter ? "Interstitial" : "RewardedVideo", "p1", "NetA", "NetA", inter ? "win_next" : "addstar", 9),
            (log.type, log.adId, log.adSource, log.adName, log.adWhere, log.level));
        // The session is written as a lowercase hexadecimal GUID with hyphens.
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), log.sessionId);
        Assert.Empty(a.Attribution.Events);

        if (inter)
        {
            ads.RaiseInterstitialOpened();
            ads.RaiseInterstitialClosed();
            // One load came at start-up and the second from the close, which fetches the next
            // interstitial.
            Assert.Equal(2, ads.Count("LoadInterstitial"));
        }
        else
        {
            ads.RaiseVideoOpened();
            if (how == "watched") ads.RaiseVideoEnded();
            if (how is "watched" or "rewarded only") ads.RaiseVideoRewarded("addstar");
            ads.RaiseVideoClosed();
        }
        string type = inter ? "FULLSCREEN" : "VIDEO";
        Assert.Equal(events.Select(e => (e, type, 0)), a.Attribution.Events);
        var result = Assert.Single(LogManager.SentAdUpdates);
        // The result must carry the session of the log sent at the show, since that is what ties
        // the two together.
        Assert.Equal((log.sessionId, status), (result.sessionId, result.status));
    }

    [Theory]
    [InlineData("watched", 1)]
    [InlineData("rewarded only", 1)]
    [InlineData("closed early", 0)]
    [InlineData("show failed", 0)]
    [InlineData("closed twice", 1)]
    public void A_video_watched_to_the_end_counts_once_towards_the_videos_watched_and_their_achievement(string how, int counted)
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        // Starting from 6 shows that a watched video is added to the stored count: 6 becomes 7, or
        // stays 6 when nothing is earned.
        GameData.CountVideoAllTime = 6;
        ads.VideoReady = true;
        Facade.ShowVideoReward(_ => { }, "spin", 5);
        if (how == "show failed") ads.RaiseVideoShowFailed();
        else
        {
            ads.RaiseVideoOpened();
            if (how is "watched" or "closed twice") ads.RaiseVideoEnded();
            if (how != "closed early") ads.RaiseVideoRewarded("spin");
            ads.RaiseVideoClosed();
            // A repeated close must not count the same video again, so this case still expects 1.
            if (how == "closed twice") ads.RaiseVideoClosed();
        }
        // The completion of a video is delayed, so the host runs on before the totals are read.
        a.Host.Seconds(1);
        Assert.Equal(6 + counted, GameData.CountVideoAllTime);
        // The achievement's own stored progress has to keep step with the all-time count.
        Assert.Equal(6 + counted, TaskUtil.GetInt("AchievementData_GetCurrentTarget_SmartPeople", 0));
    }

    [Fact]
    public void Each_show_draws_a_new_session_and_its_close_reports_on_that_one()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        for (int i = 0; i < 2; i++)
        {
            Facade.ShowVideoReward(_ => { }, "spin", 5);
            ads.RaiseVideoOpened();
            ads.RaiseVideoClosed();
            // Lets the first show finish completely before the second begins; without the gap the
            // second could be taken for a show over an ad still in progress.
            a.Host.Seconds(1);
        }
        Assert.Equal(2, LogManager.SentAds.Count);
        Assert.NotEqual(LogManager.SentAds[0].sessionId, LogManager.SentAds[1].sessionId);
        // Compared in order, so each result must belong to its own show. Neither video was ended
        // or rewarded, hence two "Fail" results.
        Assert.Equal(LogManager.SentAds.Select(l => l.sessionId), LogManager.SentAdUpdates.Select(u => u.sessionId));
        Assert.Equal(new[] { "Fail", "Fail" }, LogManager.SentAdUpdates.Select(u => u.status));
    }

    [Fact]
    public void A_second_show_while_an_ad_is_on_screen_answers_true_without_a_new_session_or_log()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        ads.VideoReady = true;
        Assert.True(Glue.ShowRewardedAds(null, "spin", 5));
        ads.RaiseVideoOpened();
        string session = Glue.SessionText;
        // True here means that an ad is already up. The session must stay as it was, because the
        // first ad's close will still report on it.
        Assert.True(Glue.ShowRewardedAds(null, "spin", 5));
        Assert.Equal(session, Glue.SessionText);
        Assert.Single(LogManager.SentAds);
    }

    /// <summary>
    /// One text has no entry at all; the other has a single entry whose state field is 0, so it is
    /// read but not available.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0~~~NetB~~~0~~~{}")]
    public void Without_an_available_network_the_ad_still_shows_and_neither_its_log_nor_its_result_is_sent(string device)
    {
        using var a = AdsHost.Scripted(5, device: device);
        var ads = a.Ads!;
        ads.VideoReady = true;
        var answers = new List<bool>();
        Assert.True(Facade.ShowVideoReward(answers.Add, "spin", 5));
        ads.RaiseVideoOpened();
        // Only the ended event is raised, without the rewarded one, and the caller is still
        // answered true.
        ads.RaiseVideoEnded();
        ads.RaiseVideoClosed();
        a.Host.Seconds(1);
        Assert.Equal(new[] { true }, answers);
        Assert.Empty(LogManager.SentAds);
        Assert.Empty(LogManager.SentAdUpdates);
        // The attribution events do not depend on the network information.
        Assert.Equal(2, a.Attribution.Events.Count);
    }

    [Fact]
    public void No_rewarded_video_answers_false_and_logs_nothing()
    {
        using var a = AdsHost.Scripted(5);
        // VideoReady has not been set, so the glue must refuse before asking the service to show
        // anything.
        Assert.False(Glue.ShowRewardedAds(null, "spin", 5));
        Assert.Empty(LogManager.SentAds);
        Assert.DoesNotContain(a.Ads!.Calls, c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal));
    }

    [Fact]
    public void No_interstitial_ready_asks_for_a_load_and_answers_false()
    {
        using var a = AdsHost.Scripted(5);
        // Start-up has already asked for a load, so the check compares against the count taken
        // here and not against zero.
        int loads = a.Ads!.Count("LoadInterstitial");
        Assert.False(Glue.ShowInterstitialAd("win_home", 5));
        Assert.Equal(loads + 1, a.Ads.Count("LoadInterstitial"));
    }

    [Fact]
    public void Availability_changes_reach_the_listener_and_a_failed_banner_load_is_not_displayed_until_one_loads()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        var told = new List<bool>();
        // Plain assignment, so this listener takes the place of any set before it.
        Glue.onVideoAvailableChanged = told.Add;
        ads.RaiseAvailability(true);
        ads.RaiseAvailability(false);
        Assert.Equal(new[] { true, false }, told);
        Assert.False(Glue.isVideoAvail);

        // After a failed load, hiding and showing must not reach the service. Once a banner has
        // loaded, the same pair gives exactly one DisplayBanner, and the click in between adds
        // none.
        ads.RaiseBannerLoadFailed();
        Glue.HideBanner();
        Glue.ShowBanner();
        Assert.Equal(0, ads.Count("DisplayBanner"));
        ads.RaiseBannerLoaded();
        ads.RaiseBannerClicked();
        Glue.HideBanner();
        Glue.ShowBanner();
        Assert.Equal(1, ads.Count("DisplayBanner"));
    }

    [Fact]
    public void The_service_starts_with_the_app_key_and_hears_application_pause_and_resume()
    {
        using var a = AdsHost.Scripted(5);
        var ads = a.Ads!;
        // Only the first three calls are compared: initialisation has to come before the first
        // load.
        Assert.Equal(new[] { "Init", "ValidateIntegration", "LoadInterstitial" }, ads.Calls.Take(3));
        a.Host.Runtime.ApplicationPause(true);
        a.Host.Runtime.ApplicationPause(false);
        Assert.Equal(new[] { "SetPaused True", "SetPaused False" }, ads.Calls.Where(c => c.StartsWith("SetPaused", StringComparison.Ordinal)));
        Assert.Equal(AdsSettings.DefaultAppKey, Glue.mediationKeyAndroid);
        Assert.Equal(Glue.mediationKeyAndroid, Glue.mediationKeyIos);
        Assert.DoesNotContain(a.Host.Log.Entries, e => e.Message.Contains(AdsSettings.DefaultAppKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_glue_keeps_its_first_instance_and_a_later_copy_goes()
    {
        using var a = AdsHost.Scripted(5);
        var first = Glue;
        var copy = new GameObject("copy").AddComponent<MediationManager>();
        // The copy is removed by the time a frame has run, so its state is checked only after one.
        // A single Init shows that it did not start the service again.
        a.Host.Frames(1);
        Assert.False(copy.IsAlive());
        Assert.Same(first, MediationManager.Instance);
        Assert.Equal(1, a.Ads!.Count("Init"));
    }
}

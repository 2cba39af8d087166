/*
 * Drives the ads facade, the glue and the local network through a game host started with ad
 * settings given as JSON text, then checks panels, answers, events and log lines. Each test builds
 * its host through AdsHost first, because the static shortcuts read what that host has set up, and
 * disposes it when the method ends. Tests step the host by frames or seconds, so an answer or
 * event that is due on a later frame shows up only after another step. The banner tests also
 * measure the layout, comparing the foot of menu controls with the banner's top edge.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Services;

/// <summary>The local ad network from its settings: loads, fill and failure, its panels on real time, and events on a later frame.</summary>
[Collection("Game")]
public class LocalAdNetworkTests
{
    /// <summary>
    /// Looked up again on each use, so a test sees the objects of its own host and not those of an
    /// earlier one.
    /// </summary>
    static AllInOne Facade => AdsHost.Facade;
    static LocalAdNetwork Net => AdsHost.Network;
    static GameObject? Active(string name) => GameObject.Find(name);

    [Fact]
    public void A_load_takes_its_seconds_of_real_time_and_the_video_is_told_available_a_frame_later()
    {
        // The range check below reads UnscaledTime as if it were the length of the load, so the
        // load has to begin at about time zero.
        using var a = AdsHost.Local("\"loadSeconds\": 2", toMenu: false);
        Assert.True(a.Host.RunUntil(() => Facade.CheckVideoReward(), 5));
        float ready = Time.UnscaledTime;
        // Up to three frames over the two seconds are allowed, since the load can be noticed only
        // on a frame boundary.
        Assert.InRange(ready, 2f, 2f + 3 * TestHost.FrameTime);
        // CheckVideoReward is already true here, while the glue's flag waits for the availability
        // event, which comes with the next frame.
        Assert.False(AdsHost.Glue.isVideoAvail);
        a.Host.Frames(1);
        Assert.True(AdsHost.Glue.isVideoAvail);
        Assert.True(AdsHost.Glue.checkInter);
    }

    [Theory]
    [InlineData("\"fill\": 0", "no fill")]
    [InlineData("\"fail\": 1", "failed to load")]
    public void A_network_that_never_fills_has_no_video_no_interstitial_and_no_banner(string settings, string why)
    {
        using var a = AdsHost.Local(settings);
        // Waiting a second longer than RetrySeconds makes the checks hold after the retry interval
        // has passed, not just after the first attempt.
        a.Host.Seconds(LocalAdNetwork.RetrySeconds + 1);
        Assert.False(Facade.CheckVideoReward());
        Assert.False(AdsHost.Glue.checkInter);
        Assert.False(AdsHost.Glue.bBannerReady);
        Assert.Null(Active(AdBannerView.ObjectName));
        Assert.True(a.Logged("Local ad network: rewarded video " + why));
        Assert.True(a.Logged("Local ad network: interstitial " + why));
        // A refused show calls back before it returns: the single false is in the list with no
        // frame stepped in between.
        var answers = new List<bool>();
        Assert.False(Facade.ShowVideoReward(answers.Add, "spin", 5));
        Assert.Equal(new[] { false }, answers);
    }

    /// <summary>
    /// The video lasts 5 seconds, so closing at 2.0 is too early and closing at 5.1 is just past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(2.0, false)]
    [InlineData(5.1, true)]
    public void The_rewarded_panel_counts_down_its_length_and_pays_only_when_closed_after_the_end(double closeAt, bool watched)
    {
        using var a = AdsHost.Local("\"videoSeconds\": 5");
        var answers = new List<bool>();
        Assert.True(Facade.ShowVideoReward(answers.Add, "spin", 5));
        Assert.NotNull(Active(AdFullscreenView.RewardedName));
        Assert.NotNull(Active(AdFullscreenView.CloseName));
        // Texts are read from the draw list, so the panel needs a frame to be drawn before its
        // countdown can be found.
        a.Host.Frames(1);
        Assert.Contains("Reward in 5 s", a.Host.DrawList.Texts());
        a.Host.Seconds(closeAt);
        a.Host.Click(AdFullscreenView.CloseName);
        Assert.Null(Active(AdFullscreenView.RewardedName));
        // The panel goes at once on the click, but the answer comes only after CompletionDelay;
        // the extra 0.1 s carries the host past it.
        a.Host.Seconds(AllInOne.CompletionDelay + 0.1);
        Assert.Equal(new[] { watched }, answers);
        Assert.Equal(watched, a.Attribution.Events.Any(e => e.name == "af_ad_complete_video"));
        Assert.Equal(watched ? "Success" : "Fail", Assert.Single(LogManager.SentAdUpdates).status);
        // One video is kept loaded: the next is ready after a load.
        a.Host.Seconds(1.1);
        Assert.True(Facade.CheckVideoReward());
    }

    [Fact]
    public void The_interstitial_can_be_closed_only_after_its_wait_which_runs_while_the_game_is_paused()
    {
        using var a = AdsHost.Local("\"closeAfter\": 3");
        // The pause comes before the show, so the three seconds of waiting must be counted on a
        // clock that the game's pause does not stop.
        BadLogic.PAUSE();
        var answers = new List<bool>();
        Facade.ShowAdsFULL(answers.Add, "win_home", 5);
        Assert.NotNull(Active(AdFullscreenView.InterstitialName));
        Assert.Null(Active(AdFullscreenView.CloseName));
        a.Host.Seconds(2.9);
        Assert.Null(Active(AdFullscreenView.CloseName));
        // With no close button to click yet, the handler is called directly: the view itself must
        // refuse to close early, not merely hide its button. After this, 2.9 + 0.2 = 3.1 s passes
        // the 3 s wait.
        Net.interstitialView!.ClickClose();
        Assert.NotNull(Active(AdFullscreenView.InterstitialName));
        a.Host.Seconds(0.2);
        a.Host.Click(AdFullscreenView.CloseName);
        // The click closes the ad but does not answer the caller; the answer is delivered on the
        // next frame.
        Assert.Empty(answers);
        a.Host.Frames(1);
        Assert.Equal(new[] { true }, answers);
        Assert.Null(Active(AdFullscreenView.InterstitialName));
        BadLogic.UNPAUSE();
    }

    [Fact]
    public void No_event_is_raised_inside_the_call_that_causes_it()
    {
        using var a = AdsHost.Local();
        var net = Net;
        var heard = new List<string>();
        net.RewardedOpened += () => heard.Add("opened");
        net.RewardedAvailabilityChanged += b => heard.Add("available " + b);
        net.InterstitialShowFailed += _ => heard.Add("inter failed");
        net.RewardedShowFailed += _ => heard.Add("video failed");
        // The first call takes the loaded video, which causes "available False" and then "opened".
        // The second and third are refused while that video is up, causing "video failed" and
        // "inter failed".
        net.ShowRewardedVideo("spin");
        net.ShowRewardedVideo("spin");
        net.ShowInterstitial("win_home");
        Assert.Empty(heard);
        a.Host.Frames(1);
        // One frame delivers all four events, in the order in which the calls caused them.
        Assert.Equal(new[] { "available False", "opened", "video failed", "inter failed" }, heard);
    }

    [Fact]
    public void An_application_pause_holds_the_video_and_a_resume_lets_it_run_on()
    {
        using var a = AdsHost.Local("\"videoSeconds\": 5");
        Facade.ShowVideoReward(_ => { }, "spin", 5);
        a.Host.Seconds(1);
        a.Host.Runtime.ApplicationPause(true);
        // Ten seconds is twice the video's length, so a view that kept counting through the pause
        // would have reached its end. Elapsed must instead stay near the 1 s played before it.
        a.Host.Seconds(10);
        Assert.True(Net.IsPaused);
        Assert.InRange(Net.rewardedView!.Elapsed, 0.9f, 1.1f);
        a.Host.Runtime.ApplicationPause(false);
        // Playback goes on from where it stopped: 1 + 4.1 = 5.1 s, just past the 5 s length.
        a.Host.Seconds(4.1);
        Assert.True(Net.rewardedView.Ended);
    }

    /// <summary>
    /// Levels 2 and 3 lie on either side of the point from which the banner is wanted.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_banner_shows_itself_once_loaded_when_it_is_wanted(int level, bool shown)
    {
        using var a = AdsHost.Local(level: level);
        Assert.Equal(shown, Active(AdBannerView.ObjectName) is not null);
        // The drawn text is checked as well as the object, so a banner that exists but is not
        // drawn fails the test.
        Assert.Equal(shown, a.Host.DrawList.Texts().Contains("Test banner  ·  local ad network"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("btnHeroes")]   // the heroes screen and its quick hero bar
    public void The_menus_buttons_stay_above_the_banner(string? open)
    {
        using var a = AdsHost.Local(level: 5);
        if (open is not null)
        {
            a.Host.Click(open);
            a.Host.Seconds(1);
        }
        var banner = Active(AdBannerView.ObjectName)!.GetComponent<Canvas>()!;
        // Screen y grows downwards and the banner sits at the bottom, so its top edge is the
        // screen height less its height in pixels. For example, 100 canvas units at scale 1.5 on a
        // screen 1080 high would give 930.
        float top = Input.ScreenSize.Y - AdBannerView.Height * banner.ScaleFor(Input.ScreenSize);
        // ScreenBounds holds x, y, width and height, so Y + W is a button's foot. Buttons reaching
        // more than half a pixel below the banner's top are collected by name, so that a failure
        // lists the offenders.
        var low = EngineObject.FindAll<Button>()
            .Where(b => b.IsActiveAndEnabled && b.GameObject.Scene?.Name == "Menu")
            .Where(b => { var r = ((RectTransform)b.Transform).ScreenBounds; return r.Y + r.W > top + 0.5f; })
            .Select(b => b.GameObject.Name).ToList();
        Assert.Empty(low);
    }

    [Fact]
    public void The_upgrade_screen_stands_above_the_banner()
    {
        using var a = AdsHost.Local(level: 5);
        MenuManager.Instance!.ToUpgrade();
        // The panel does not have to exist as soon as ToUpgrade returns, so the test waits up to
        // five seconds for it and measures it a further second later.
        Assert.True(a.Host.RunUntil(() => a.Host.Find("UpgradeMenu/panel") is not null, 5));
        a.Host.Seconds(1);
        var banner = Active(AdBannerView.ObjectName)!.GetComponent<Canvas>()!;
        float top = Input.ScreenSize.Y - AdBannerView.Height * banner.ScaleFor(Input.ScreenSize);
        var r = ((RectTransform)a.Host.Find("UpgradeMenu/panel")!.Transform).ScreenBounds;
        Assert.True(r.Y + r.W <= top + 0.5f, $"the panel's foot at {r.Y + r.W} is under the banner's top at {top}");
    }

    /// <summary>
    /// The cases are numbers out of range, a section that is not an object, text where a number
    /// belongs, and a file that is not JSON. Each must still yield a video within three seconds and
    /// leave the default key in use.
    /// </summary>
    [Theory]
    [InlineData("{\"ads\": {\"fill\": 7, \"fail\": -2, \"loadSeconds\": -1, \"appKey\": \"NOT-A-KEY\"}}")]
    [InlineData("{\"ads\": \"not an object\"}")]
    [InlineData("{\"ads\": {\"fill\": \"lots\", \"appKey\": \"NOT-A-KEY\"}}")]
    [InlineData("not json at all")]
    public void Bad_settings_never_stop_the_ads_and_never_show_the_key(string file)
    {
        // LocalFile takes the whole settings text, where Local takes only members of the ads
        // section, so broken files can be tried too.
        using var a = AdsHost.LocalFile(file);
        Assert.True(a.Host.RunUntil(() => Facade.CheckVideoReward(), 3));
        Assert.Equal(AdsSettings.DefaultAppKey, AdsHost.Glue.mediationKeyAndroid);
        Assert.DoesNotContain(a.Host.Log.Entries, e => e.Message.Contains("NOT-A-KEY", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_of_the_right_shape_is_the_one_given_to_the_service_and_is_never_logged()
    {
        // Eight hexadecimal digits pass the shape check that NOT-A-KEY fails above, so this value
        // replaces the default.
        using var a = AdsHost.Local("\"appKey\": \"0badc0de\"");
        Assert.Equal("0badc0de", AdsHost.Glue.mediationKeyAndroid);
        Assert.DoesNotContain(a.Host.Log.Entries, e => e.Message.Contains("0badc0de", StringComparison.Ordinal));
    }
}

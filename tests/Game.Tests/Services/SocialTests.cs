/*
 * Checks the game's social events and login against the local social service, with its delays and
 * outcomes set through settings.json. Posts go through SocialManagerEvent to
 * SocialService.Current, and those accepted are read back from ServiceEventRecord. Time matters
 * here: the service needs its start delay before it takes events, and records them a frame after
 * the post. The remaining tests cover a failed start, a repeated scene load and the login screen.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using VarnelSDK.Advertising;
using Xunit;

namespace Ragfight.Game.Tests.Services;

[Collection("Game")]
public class SocialTests
{
    [Fact]
    public void Events_posted_before_the_service_has_started_are_dropped_and_later_ones_recorded()
    {
        // The start takes 1.0 second. The posts after one frame and after about 0.5 second come
        // too early; a further 0.6 second passes the mark.
        using var boot = new ServiceBoot(new { social = new { initSeconds = 1.0 } });
        using var host = boot.Boot();
        host.Frames(1);
        SocialManagerEvent.Post("UnlockCharacter_C2");
        host.Seconds(0.5);
        Assert.False(SocialService.Current.IsInitialized);
        SocialManagerEvent.Post("user_rate_4");
        host.Seconds(0.6);
        Assert.True(SocialService.Current.IsInitialized);
        Assert.True(host.Log.Contains("Successfuly init"));
        SocialManagerEvent.Post("Request_IAP coin_pack_1");
        // Map 2 and level 7 are built into the event name, which comes back as
        // Complete_Map_2level_7.
        SocialManagerEvent.Instance!.PostBuyUnlockLevel(2, 7);
        SocialManagerEvent.Instance.PostBuyInAppEvent("gem_pack_2", 1.99f, "USD");
        // The third argument becomes the event name, the second its value, and the first the
        // TimePlay parameter.
        SocialManagerEvent.Instance.LogTimePlay("95", 3f, "Level_7");
        // Delivered a frame later, as the service would.
        Assert.Empty(ServiceEventRecord.ReadAll());
        host.Frames(1);

        var events = ServiceEventRecord.ReadAll();
        // Comparing the full list in order also proves that the two early posts were dropped and
        // not queued until the start.
        Assert.Equal(new[] { "Request_IAP coin_pack_1", "Complete_Map_2level_7", "purchase", "Level_7" }, events.Select(e => e.Event));
        Assert.All(events, e => Assert.Equal("social", e.Service));
        Assert.Equal(1.0, events[0].Value);
        Assert.Empty(events[0].Params);
        // The price was passed as a float, and 1.99f widened to double is not exactly 1.99, so
        // three decimals are compared.
        Assert.Equal(1.99, events[2].Value!.Value, 3);
        Assert.Equal("gem_pack_2", events[2].Params["Gloam_brawl"]);
        Assert.Equal("USD", events[2].Params["currency"]);
        Assert.Equal(3.0, events[3].Value);
        Assert.Equal("95", events[3].Params["TimePlay"]);
    }

    [Fact]
    public void A_service_that_fails_to_start_drops_every_event()
    {
        using var boot = new ServiceBoot(new { social = new { initSucceeds = false } });
        using var host = boot.Boot();
        host.Seconds(2);
        Assert.True(host.Log.Contains("Failed init"));
        SocialManagerEvent.Post("VideoReward_1");
        host.Frames(2);
        Assert.Empty(ServiceEventRecord.ReadAll());
    }

    [Fact]
    public void The_service_is_started_once_a_run_however_often_the_first_scene_loads()
    {
        using var host = Boot.ToMenu();
        host.Frames(1);
        Manager.Instance.LoadScene(SceneName.Menu, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Preload"), 5));
        // A second start would write its success line again, so one line after the reload shows
        // that the running service was kept.
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "Successfuly init"));
        Assert.Single(EngineObject.FindAll<AttributionManager>());
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message.StartsWith("Attribution started for com.ragfight.desktop", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("success", 1f, "Login succesfuly", LogLevel.Info)]
    [InlineData("cancelled", 1f, "User Cancelled", LogLevel.Error)]
    // A paused game stays paused once the service's screen is gone.
    [InlineData("success", 0f, "Login succesfuly", LogLevel.Info)]
    public void Login_covers_the_game_with_the_service_screen_and_gives_back_the_time_scale_it_had(string answer, float scale, string line, LogLevel level)
    {
        using var boot = new ServiceBoot(new { social = new { login = answer, loginSeconds = 1.0 } });
        using var host = boot.Boot();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        Time.TimeScale = scale;
        SocialManagerEvent.Instance!.Login();
        host.Frames(2);
        Assert.NotNull(host.Find(LocalSocialService.LoginScreenName));
        // The game stands still under the login screen, yet the 1.0 second login still ends within
        // the next 1.1 seconds, so its delay cannot be counted in scaled time.
        Assert.Equal(0f, Time.TimeScale);
        host.Seconds(1.1);
        Assert.Null(host.Find(LocalSocialService.LoginScreenName));
        Assert.Equal(scale, Time.TimeScale);
        Assert.True(host.Log.Contains(line, level));
        // A cancelled login closes the screen and restores the time scale like a successful one,
        // but is logged as an error and leaves the player logged out.
        Assert.Equal(answer == "success", SocialService.Current.IsLoggedIn);
    }
}

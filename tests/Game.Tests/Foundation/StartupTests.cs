/*
 * Follows start-up and scene switches through the Preload scene by stepping the host's clock and
 * looking just before and just after each expected moment. On the first pass the splash waits half
 * a second and its end leads to the menu load; on later passes it starts at once and the load
 * comes at 0.9 s. Other tests cover what can hold or disturb that road: the update prompt, an ad
 * request, a pause. The rest check the tip, the version flags, the waiting panel and the splash
 * clips.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// The tests share static state such as Manager.Instance, Prefs and Boot.Preload. xUnit does not
/// run classes of one collection in parallel, so leaving the collection would let two boots
/// overwrite each other.
/// </summary>
[Collection("Game")]
public class StartupTests
{
    const float S = SplashControl.SplashLength;

    [Fact]
    public void First_pass_plays_the_splash_after_half_a_second_and_loads_the_menu_0_8_s_after_its_first_piece_ends()
    {
        using var host = Boot.Game();
        var pm = Boot.Preload!;
        var splash = pm.splashControl;
        Assert.True(PreloadManager.IsFirstPass);

        // The splash is due at 0.5 s. The clock stands at 0.45 s here and at 0.55 s after the next
        // step, so the start is caught between the two.
        host.Seconds(0.45);
        Assert.False(splash.p1.anim.Enabled);
        host.Seconds(0.1);
        Assert.True(splash.p1.anim.Enabled);
        Assert.True(splash.p2.anim.Enabled);

        // Adds up to S + 0.45 s, just short of the splash's end at S + 0.5 s; the 0.1 s that
        // follows crosses it.
        host.Seconds(S - 0.1);
        Assert.False(splash.pars!.IsPlaying);
        host.Seconds(0.1);
        Assert.True(splash.pars.IsPlaying);
        Assert.False(splash.p1.anim.Enabled);

        // Brings the clock to S + 1.25 s, while the load is due at S + 1.3 s (0.5 + S + 0.8). The
        // last 0.2 s step passes that point and leaves time for the switch.
        host.Seconds(0.8 - 0.1);
        Assert.False(host.Log.Contains("Loading: "));
        Assert.True(Boot.Loaded("Preload"));
        host.Seconds(0.2);
        Assert.True(Boot.Loaded("Menu"));
        Assert.False(Boot.Loaded("Preload"));

        int a = Boot.LogIndex(host, "Loading: 0%"), b = Boot.LogIndex(host, "Loading: 60%"), c = Boot.LogIndex(host, "Load complete.");
        Assert.True(a >= 0 && a < b && b < c, "the progress texts go to the log in order");
        // The manager was made by the loading scene and lives on.
        Assert.True(Manager.HasInstance);
        Assert.Equal("Singleton - Manager", Manager.Instance.GameObject.Name);
        Assert.False(Manager.Instance.IsWaiting);
    }

    [Fact]
    public void The_fake_progress_stands_at_its_random_target_after_0_8_s_then_the_bar_follows_the_load()
    {
        using var host = Boot.Game();
        var pm = Boot.Preload!;
        host.Frames(1);
        Assert.InRange(pm.fMinProcess, 0.2f, 0.6f);
        host.Seconds(0.4);
        // Half of the 0.8 s has passed, so the bar should be near half its target: with a target
        // of 0.5 it must lie between 0.2 and 0.3.
        Assert.InRange(pm.imgFill.FillAmount, pm.fMinProcess * 0.4f, pm.fMinProcess * 0.6f);
        host.Seconds(0.5);
        Assert.InRange(pm.imgFill.FillAmount, pm.fMinProcess * 0.98f, pm.fMinProcess * 1.03f);
        // About 0.9 s has already run, so this stops close to S + 1.3 s, where the real load takes
        // over the bar.
        host.Seconds(1.3 + S - 0.9);
        float seen = 0f;
        // Keeps the last fill seen before the Preload scene goes away, since the bar cannot be
        // read after that.
        while (Boot.Loaded("Preload")) { seen = Boot.Preload!.imgFill.FillAmount; host.Frames(1); }
        Assert.Equal(1f, seen, 3);
    }

    [Theory]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Menu)]
    public void A_later_pass_plays_the_splash_at_once_and_loads_the_target_at_0_9_s_never_the_first_pass_road(SceneName target)
    {
        using var host = Boot.ToMenu();
        int logBefore = host.Log.Entries.Count;
        Manager.Instance.LoadScene(target, true);
        Assert.Equal((int)target, CacheScene.indexScene);
        host.Frames(1);
        Assert.True(Boot.Loaded("Preload"));
        host.Frames(1);
        var pm = Boot.Preload!;
        Assert.True(pm.splashControl.p1.anim.Enabled);
        // With no callback on the splash, its end cannot start the menu load of the first pass,
        // and the switch keeps to its own target.
        Assert.Null(pm.splashControl._cb);

        host.Seconds(0.8);
        Assert.True(Boot.Loaded("Preload"));
        host.Seconds(0.2);
        Assert.True(Boot.Loaded(target.ToString()));
        Assert.False(Boot.Loaded("Preload"));
        Assert.Equal((int)target, CacheScene.indexScene);
        Assert.False(PreloadManager.IsFirstPass);
        Assert.Contains(host.Log.Entries.Skip(logBefore), e => e.Message == "Load complete.");
    }

    [Fact]
    public void A_later_pass_with_an_interstitial_request_and_no_ad_shows_the_banner_and_goes_on_at_once()
    {
        using var host = Boot.ToMenu(ads: false);
        LevelData.LevelPlay = 5;
        CacheScene.bShowAds = true;
        CacheScene.whereInter = "win_home";
        Manager.Instance.LoadScene(SceneName.Main, true);
        host.Seconds(0.85);
        // At about 0.85 s the request is still pending. The next 0.2 s crosses the 0.9 s mark,
        // where it is used up, counted once and followed by the banner.
        Assert.False(AllInOne.Instance.bannerShown);
        Assert.True(CacheScene.bShowAds);
        host.Seconds(0.2);
        Assert.False(CacheScene.bShowAds);
        Assert.True(AllInOne.Instance.bannerShown);
        Assert.Equal(1, Prefs.GetInt("CountADS"));
        Assert.Equal("win_home", CacheScene.whereInter);
        host.Seconds(0.2);
        Assert.True(Boot.Loaded("Main"));
    }

    [Fact]
    public void An_interstitial_request_without_a_placement_uses_the_last_one_stored()
    {
        // No ad is ready, so the switch goes on at once.
        using var host = Boot.ToMenu(ads: false);
        Assert.Equal("", CacheScene.whereInter);
        CacheScene.bShowAds = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
        host.Frames(1);
        Assert.True(host.RunUntil(() => !Boot.Loaded("Preload"), 3));
        // The request is counted although the caller named no placement, and the switch did not
        // wait for one.
        Assert.Equal(1, Prefs.GetInt("CountADS"));
        Assert.Equal("", CacheScene.whereInter);
    }

    [Theory]
    [InlineData("btnLater")]
    [InlineData("btnUpdate")]
    public void The_update_prompt_holds_the_menu_at_0_9_until_either_button_is_pressed(string button)
    {
        using var host = Boot.Game();
        MvkRemote.UpdateVersion = true;
        host.Seconds(1.3 + S + 3);
        var pm = Boot.Preload!;
        Assert.NotNull(pm);
        Assert.False(Boot.Loaded("Menu"));
        // A full bar with Menu still unloaded shows that the load is held for the answer and is
        // not merely slow.
        Assert.Equal(1f, pm.imgFill.FillAmount, 3);
        Assert.NotNull(host.Find("UIUpdate"));
        Assert.False(GameData.CheckUpdate);

        host.Click(button);
        Assert.True(GameData.CheckUpdate);
        host.Frames(3);
        Assert.True(Boot.Loaded("Menu"));
        Assert.False(Boot.Loaded("Preload"));
    }

    [Fact]
    public void An_answered_prompt_is_not_shown_again_and_the_menu_loads_at_once()
    {
        using var host = Boot.Game();
        // Set before any time runs, so the prompt finds its answer already stored when the load
        // reaches it.
        GameData.CheckUpdate = true;
        MvkRemote.UpdateVersion = true;
        host.Seconds(1.3 + S + 0.2);
        Assert.True(Boot.Loaded("Menu"));
        Assert.Null(host.Find("UIUpdate"));
    }

    [Fact]
    public void A_pause_before_a_switch_does_not_stall_it()
    {
        using var host = Boot.ToMenu();
        // The pause sets the time scale to 0, and a wait in scaled time would then never end. The
        // switch has to lift the pause itself within the first frames.
        BadLogic.PAUSE();
        Assert.Equal(0f, Time.TimeScale);
        Manager.Instance.LoadScene(SceneName.Main, true);
        host.Frames(2);
        Assert.False(BadLogic.bPause);
        Assert.Equal(1f, Time.TimeScale);
        host.Seconds(1.1);
        Assert.True(Boot.Loaded("Main"));
    }

    [Theory]
    [InlineData(SceneName.Upgrade)]
    [InlineData(SceneName.Map)]
    [InlineData(SceneName.Stamina)]
    public void Scenes_without_a_build_index_load_by_name_through_the_loading_scene(SceneName target)
    {
        using var host = Boot.ToMenu();
        Manager.Instance.LoadScene(target, true);
        Assert.True(host.RunUntil(() => Boot.Loaded(target.ToString()), 3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_tip_is_one_of_the_eight_and_exactly_one_backdrop_shows(int seed)
    {
        using var host = Boot.Game(seed);
        host.Frames(1);
        var label = host.Find("LoadingTip")!.GetComponent<Label>()!;
        Assert.StartsWith("Tip: ", label.Text);
        Assert.Contains(label.Text["Tip: ".Length..], LoadingText.Texts);
        Assert.Equal(8, LoadingText.Texts.Length);
        bool bg1 = host.Find("bg1") is not null, bg2 = host.Find("bg2") is not null;
        // Exclusive or: it fails when both backdrops show and also when neither does. The seeds
        // vary the random choice between runs.
        Assert.True(bg1 ^ bg2);
        Assert.Contains(host.DrawList.Texts(), t => t == label.Text);
    }

    /// <summary>
    /// The 0.9.0 rows show that an older stored version stays as it is while SyncData ends up true,
    /// whatever was stored. With 1.0.0 stored, SyncData keeps its false.
    /// </summary>
    public static TheoryData<string, bool, string, bool> Versions => new()
    {
        // stored LateVersion, stored SyncData, LateVersion after, SyncData after
        { "", false, "1.0.0", true },
        { "1.0.0", false, "1.0.0", false },
        { "0.9.0", false, "0.9.0", true },
        { "0.9.0", true, "0.9.0", true },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Version_flags_are_recorded_at_creation(string late, bool sync, string lateAfter, bool syncAfter)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragfight-version-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            // The entries are written through a separate store before the host exists, because the
            // flags are worked out while the host is being created. Written later, they would come
            // too late to be seen.
            var prefs = new PrefsStore(Path.Combine(dir, Prefs.FileName));
            if (late != "") prefs.SetString("LateVersion", late);
            prefs.SetInt("SyncDataMvk" + Application.Version, sync ? 1 : 0);
            using var host = new TestHost(GameStartup.Configure, dataDir: dir);
            Assert.Equal(lateAfter, GameData.LateVersion);
            Assert.Equal(syncAfter, GameData.SyncData);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void The_waiting_panel_button_unlocks_after_its_duration_of_real_time_after_each_enabling()
    {
        using var host = Boot.ToMenu();
        var m = Manager.Instance;
        var cantro = m.tWaiting.GameObject.GetComponent<UILoadingCantro>()!;
        // With game time stopped, only real time can unlock the button.
        Time.TimeScale = 0f;
        m.ShowWaiting();
        host.Frames(1);
        Assert.False(cantro.btn.Interactable);
        host.Seconds(cantro.duration - 0.2);
        Assert.False(cantro.btn.Interactable);
        host.Seconds(0.3);
        Assert.True(cantro.btn.Interactable);

        // Hiding and showing must lock the button again for the full duration; an unlock left over
        // from the first showing would fail the next check.
        m.HideWaiting();
        m.ShowWaiting();
        host.Frames(1);
        Assert.False(cantro.btn.Interactable);
        host.Seconds(cantro.duration + 0.1);
        host.Click("Canvas/tWaiting/btn");
        Assert.False(m.IsWaiting);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_splash_clips_end_with_the_event_that_moves_start_up_on()
    {
        using var host = Boot.Game();
        var splash = Boot.Preload!.splashControl;
        foreach (var piece in new[] { splash.p1, splash.p2 })
        {
            var clip = piece.anim.Controller!.FindState(piece.anim.Controller.DefaultState)!.Clip!;
            // The event must sit at the clip's end, within 0.0001 s. Without it the clip would not
            // call DisableAnim, and the first pass would have no end of splash to go on from.
            Assert.Contains(clip.Events, e => e.FunctionName == nameof(Splash.DisableAnim) && Math.Abs(e.Time - clip.Length) < 1e-4);
        }
    }
}

/*
 * Boots the game through a TestHost, steps it frame by frame and checks what the menu shows, opens
 * and costs. A test boots, waits for the Menu scene, clicks objects by name or calls a component,
 * then reads scenes, labels and static flags. Much of that state is static (LevelData, BadLogic,
 * CacheScene, Time), so both classes sit in one xUnit collection, whose tests do not run in
 * parallel with one another. State the menu reads while starting has to be written after the boot
 * and before the scene loads. The later class measures bytes allocated per run of frames.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class MenuTests
{
    /// <summary>
    /// Throws when nothing is being recorded, so a boot without a recorder fails with a clear
    /// message instead of a null reference.
    /// </summary>
    static AudioRecorder Rec => Engine.Audio.Recorder ?? throw new InvalidOperationException("no recording");

    /// <summary>Boots with a stored campaign level, to the menu.</summary>
    static TestHost ToMenu(int levelPlay = 0)
    {
        // The level is stored between the boot and the menu's load, because the boot has to exist
        // first and the menu reads the level as it starts. Zero leaves whatever the boot stored.
        var host = Boot.Game();
        if (levelPlay != 0) LevelData.LevelPlay = levelPlay;
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        return host;
    }

    /// <summary>Gives an overlay scene some content, as its own issue will.</summary>
    static void Content(SceneName scene) =>
        SceneManager.Register(scene.ToString(), (int)scene, s => new GameObject(scene + "Controller"));

    /// <summary>
    /// With nothing stored (0) the menu offers level 1. The map label and the map id are separate
    /// things: level 40 is labelled MAP 3, yet the level made current still carries map1 with index
    /// 1. StartsWith leaves room for text after the map's name.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "MAP 1")]
    [InlineData(7, 7, "MAP 1")]
    [InlineData(40, 40, "MAP 3")]
    public void The_campaign_button_makes_the_menu_level_current_and_switches_through_the_loading_scene_to_the_fight(int stored, int level, string map)
    {
        using var host = ToMenu(stored);
        Assert.StartsWith(map, host.Find("textMap")!.GetComponent<Label>()!.Text);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Find("textNow")!.GetComponent<Label>()!.Text);
        Assert.Contains("Menu1", Rec.Sounding());
        Assert.Null(LevelData.CurrentLevel);
        host.Click("btnCampaign");
        // No frame has run since the click, so the current level, the target scene and the end of
        // the music are all set inside the click itself, before any scene changes.
        var cur = LevelData.CurrentLevel;
        Assert.NotNull(cur);
        Assert.Equal(("map1", 1, MODE.Normal, level), (cur!.IDMap, cur.iIDMap, cur.Mode, cur.Level));
        Assert.Equal(1, CacheScene.indexMap);
        Assert.Equal((int)SceneName.Main, CacheScene.indexScene);
        Assert.DoesNotContain("Menu1", Rec.Sounding());
        // Two frames later the loading scene has replaced the menu. Main follows later, taken from
        // the target left in CacheScene.indexScene.
        host.Frames(2);
        Assert.True(Boot.Loaded("Preload"));
        Assert.False(Boot.Loaded("Menu"));
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 10));
        Assert.Equal(level, LevelData.LevelPlay);
    }

    /// <summary>
    /// Rows give the button, the scene it should add and whether the button sits in the side panel,
    /// which must then be opened first. Several buttons lead to the same InApp scene.
    /// </summary>
    public static TheoryData<string, SceneName, bool> Overlays => new()
    {
        { "ubtnSeting", SceneName.Setting, false },
        { "ubtnAchievement", SceneName.Achievement, true },
        { "ubtnReward", SceneName.Video, false },
        { "ubtnPlusCoin", SceneName.InApp, false },
        { "ubtnPlusGem", SceneName.InApp, false },
        { "btnShop", SceneName.InApp, false },
        { "AvatarUI", SceneName.StartGame, false },
        { "ubtnPlusStamina", SceneName.Stamina, false },
        { "btnNoel", SceneName.FlashSale, false },
    };

    /// <summary>
    /// Waits 0.4 s after the click so the opening animation has time to run before a test presses a
    /// button inside the panel.
    /// </summary>
    static void OpenPanel(TestHost host)
    {
        host.Click("btnShow");
        host.Seconds(0.4);
    }

    [Theory]
    [MemberData(nameof(Overlays))]
    public void An_overlay_button_adds_its_overlay_over_the_menu_behind_the_waiting_overlay(string button, SceneName scene, bool inPanel)
    {
        // A day of the flash sale, so its button is on.
        var clock = Application.DeviceClock;
        // The device clock is static and would outlive this test, so it is put back in a finally
        // block even when an assertion fails.
        Application.DeviceClock = new FixedDeviceClock(new DateTime(2027, 1, 2, 12, 0, 0), TimeSpan.Zero);
        try { OverlayButton(button, scene, inPanel); }
        finally { Application.DeviceClock = clock; }
    }

    /// <summary>
    /// Kept apart so that the whole life of the host, from boot to disposal, falls inside the
    /// caller's fixed date.
    /// </summary>
    static void OverlayButton(string button, SceneName scene, bool inPanel)
    {
        using var host = ToMenu();
        // Registered before the click, so the scene has something to build when the button asks
        // for it.
        Content(scene);
        if (inPanel) OpenPanel(host);
        host.Click(button);
        // Checked without running a frame: the overlay is added during the click, the menu stays
        // loaded beneath it and the waiting overlay is up.
        Assert.True(SceneManager.IsLoaded(scene.ToString()));
        Assert.True(Boot.Loaded("Menu"));
        Assert.True(Manager.Instance.IsWaiting);
        // Compares two yes-or-no answers, so it works both ways: the StartGame row must leave
        // TypeStart at Infor, and the other rows must leave it at something else.
        Assert.Equal(StartTypeSetup.Infor == CacheScene.TypeStart, scene == SceneName.StartGame);
        // A second press while it is up adds nothing more.
        host.Frames(1);
        host.Click(button);
        Assert.Single(SceneManager.LoadedScenes, s => s.Name == scene.ToString());
    }

    [Theory]
    [InlineData("ubtnSpin", false)]
    [InlineData("btnSurvial", false)]
    [InlineData("btnArena", false)]
    [InlineData("ubtnRank", true)]
    [InlineData("btnMission", true)]
    [InlineData("btnAds", true)]
    public void Buttons_whose_features_are_still_to_come_change_nothing(string button, bool inPanel)
    {
        using var host = ToMenu();
        if (inPanel) OpenPanel(host);
        host.Click(button);
        host.Frames(3);
        // Three frames give a delayed reaction time to show. The scene list, the waiting flag and
        // the current level cover the effects that the menu's working buttons have.
        Assert.Equal(new[] { "Menu" }, host.LoadedScenes);
        Assert.False(Manager.Instance.IsWaiting);
        Assert.Null(LevelData.CurrentLevel);
    }

    [Fact]
    public void The_remove_ads_button_is_hidden_once_ads_are_removed()
    {
        // Boots by hand instead of through ToMenu, because the flag has to be set before the menu
        // starts and decides which buttons it shows.
        var host = Boot.Game();
        AllInOne.Instance.removeADS = true;
        using (host)
        {
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
            host.Frames(2);
            OpenPanel(host);
            // Finding ubtnRank in the same opened panel shows that the missing button is really
            // hidden and the panel is not merely closed.
            Assert.Null(host.Find("btnAds"));
            Assert.NotNull(host.Find("ubtnRank"));
        }
    }

    /// <summary>
    /// Both wishes are set at once, and one return to the menu serves one of them: the upgrade goes
    /// first, and the survival wish stays set for the next visit.
    /// </summary>
    [Fact]
    public void A_lost_fights_upgrade_wish_opens_the_upgrade_overlay_half_a_second_after_the_menu_starts_once()
    {
        using var host = ToMenu();
        Content(SceneName.Upgrade);
        Content(SceneName.SurvivalReady);
        BadLogic.bUpgrade = true;
        BadLogic.bSurvivalReady = true;
        Manager.Instance.LoadScene(SceneName.Menu, true);
        // The new menu clears bUpgrade as it takes the wish up, well before the overlay opens.
        // Waiting for that moment gives the timing below a known start.
        Assert.True(host.RunUntil(() => MenuManager.Instance.IsAlive() && !BadLogic.bUpgrade, 10));
        Assert.True(BadLogic.bToUpgrade);
        Assert.True(Manager.Instance.IsWaiting);
        Assert.False(SceneManager.IsLoaded("Upgrade"));
        // Brackets the half second: at 0.4 s the overlay must still be missing, and at 0.4 + 0.15
        // = 0.55 s it must be there.
        host.Seconds(0.4);
        Assert.False(SceneManager.IsLoaded("Upgrade"));
        host.Seconds(0.15);
        Assert.True(SceneManager.IsLoaded("Upgrade"));
        Assert.False(SceneManager.IsLoaded("SurvivalReady"));
        Assert.True(BadLogic.bSurvivalReady);

        // The next return opens what was left: the survival-ready overlay.
        Manager.Instance.LoadScene(SceneName.Menu, true);
        Assert.True(host.RunUntil(() => MenuManager.Instance.IsAlive() && !BadLogic.bSurvivalReady, 10));
        host.Seconds(0.6);
        Assert.True(SceneManager.IsLoaded("SurvivalReady"));
        Assert.False(SceneManager.IsLoaded("Upgrade"));
    }

    [Fact]
    public void The_half_second_before_an_overlay_is_game_time()
    {
        using var host = ToMenu();
        Content(SceneName.Upgrade);
        BadLogic.bUpgrade = true;
        Manager.Instance.LoadScene(SceneName.Menu, false);
        Assert.True(host.RunUntil(() => MenuManager.Instance.IsAlive() && !BadLogic.bUpgrade, 10));
        // Game time is stopped only after the wish was taken up, so the delay is already running.
        // A full second then passes on the host without opening anything, and 0.6 s at normal
        // speed completes the wait.
        Time.TimeScale = 0f;
        host.Seconds(1);
        Assert.False(SceneManager.IsLoaded("Upgrade"));
        Time.TimeScale = 1f;
        host.Seconds(0.6);
        Assert.True(SceneManager.IsLoaded("Upgrade"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_player_who_has_not_finished_the_first_fight_gets_the_menu_fight_tutorial(bool completed, bool tutorial)
    {
        // The tutorial flag is written before the menu loads, since the menu decides at its start
        // whether to create a TutorialFight.
        var host = Boot.Game(newPlayer: true);
        TutorialData.bCompleteFight = completed;
        using (host)
        {
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
            host.Frames(2);
            var t = EngineObject.FindFirst<TutorialFight>();
            Assert.Equal(tutorial, t is not null);
            if (t is not null) Assert.Same(host.Find("tHUD")!.Transform, t.hud);
            // The two auto-show flags are the reverse of the tutorial: they stay off while it
            // runs, and are on when the menu starts without it.
            Assert.Equal(!tutorial, BadLogic.bShowSetting);
            Assert.Equal(!tutorial, BadLogic.bShowFlashSale);
        }
    }

    /// <summary>
    /// The paused row runs the same steps after BadLogic.PAUSE, which shows that the animation does
    /// not depend on game time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_side_panel_opens_and_closes_on_real_time_with_one_of_its_buttons_usable(bool paused)
    {
        using var host = ToMenu();
        var panel = host.Find("NewUI")!.GetComponent<NewUICantro>()!;
        Assert.False(panel.anim!.GameObject.ActiveSelf);
        Assert.True(panel.btnShow!.Interactable);
        Assert.False(panel.btnHide!.Interactable);
        if (paused) BadLogic.PAUSE();
        host.Click("btnShow");
        Assert.True(panel.bShow);
        Assert.True(panel.anim.GameObject.ActiveSelf);
        Assert.False(panel.btnShow.Interactable);
        Assert.True(panel.btnHide.Interactable);
        // The extra 0.05 s carries the run just past the animation's end, where the animator
        // switches itself off and leaves the panel at full scale.
        host.Seconds(NewUICantro.ShowLength + 0.05);
        Assert.False(panel.anim.Enabled);
        Assert.Equal(1f, panel.anim.Transform.LocalScale.X, 3);
        host.Click("btnHide");
        Assert.False(panel.bShow);
        // Hiding clears bShow at once, but the object stays active until its closing animation is
        // over, so its absence is checked after HideLength.
        host.Seconds(NewUICantro.HideLength + 0.05);
        Assert.False(panel.anim.GameObject.ActiveSelf);
        Assert.True(panel.btnShow.Interactable);
        BadLogic.UNPAUSE();
    }

    [Fact]
    public void Auto_show_opens_the_panel_only_once_the_flag_is_set()
    {
        using var host = ToMenu();
        var panel = host.Find("NewUI")!.GetComponent<NewUICantro>()!;
        // The first call finds the flag off and merely sets it, and the second finds it on and
        // opens the panel. A caller therefore gets no panel on the call that sets the flag.
        BadLogic.bShowSetting = false;
        panel.AutoShow();
        Assert.False(panel.bShow);
        Assert.True(BadLogic.bShowSetting);
        panel.AutoShow();
        Assert.True(panel.bShow);
    }

    [Fact]
    public void The_tutorial_lock_leaves_only_the_campaign_button_touchable()
    {
        using var host = ToMenu();
        var ui = host.Find("Canvas")!.GetComponent<MenuUI>()!;
        var campaign = (RectTransform)host.Find("btnCampaign")!.Transform;
        var settings = (RectTransform)host.Find("ubtnSeting")!.Transform;
        // A raycast returns the object that would receive a touch at that point. This first one
        // proves that the settings button is reachable before the lock, so the later change is the
        // lock's doing.
        Assert.Same(settings.GameObject, Canvas.Raycast(settings.ScreenCenter));
        MenuManager.Instance!.ShowTutorialFight();
        host.Frames(1);
        Assert.True(ui.tLock!.GameObject.ActiveSelf);
        // The lock catches touches over the settings button while the campaign button still gets
        // its own, so that button has to sit above the lock.
        Assert.Same(ui.tLock.GameObject, Canvas.Raycast(settings.ScreenCenter));
        Assert.Same(campaign.GameObject, Canvas.Raycast(campaign.ScreenCenter));
        MenuManager.Instance.HideTutorialFight();
        host.Frames(1);
        Assert.False(ui.tLock.GameObject.ActiveSelf);
        Assert.Same(settings.GameObject, Canvas.Raycast(settings.ScreenCenter));
        // ShowBlock goes further than the tutorial lock: it covers the campaign button too.
        MenuManager.Instance.ShowBlock(true);
        Assert.NotSame(campaign.GameObject, Canvas.Raycast(campaign.ScreenCenter));
    }

    [Fact]
    public void The_hero_on_the_stand_is_the_selected_hero_drawn_from_its_look()
    {
        var host = Boot.Game();
        // The hero is both selected and unlocked before the menu loads. CheckFight at the end
        // answers true for this hero, and its callback runs during the call, as no frame passes
        // before the answer is read.
        CharacterData.CurrentCharacterID = "C3";
        CharacterData.SetCharacterUnlock("C3");
        using (host)
        {
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
            host.Frames(2);
            var ui = CharacterUI.Load(3);
            Assert.Same(ui.Look, host.Find("HeroFigure3")!.GetComponent<HeroFigure>()!.Look);
            Assert.Contains(ui.Name.ToUpperInvariant(), host.DrawList.Texts());
            bool answered = false;
            SelectCharacterManager.Instance!.CheckFight(b => answered = b);
            Assert.True(answered);
        }
    }

    [Fact]
    public void The_star_bar_shows_its_counts_and_flashes_for_a_tenth_of_a_second()
    {
        using var host = ToMenu();
        // The bar is assembled by hand under the menu's HUD. Its images and labels must be
        // assigned before UpdateStar, which writes to them, and the effect starts disabled so that
        // a flash can be seen to enable it.
        var go = UIBuild.Node(host.Find("tHUD")!.Transform, "TotalStar", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 40)).GameObject;
        var bar = go.AddComponent<TotalStar>();
        bar.imgFill = UIBuild.Bar(go.Transform, "fill", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 40), UIStyle.Star, 0f);
        bar.imgEffect = UIBuild.Bar(go.Transform, "effect", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 40), Color.White, 0f);
        bar.imgEffect.Enabled = false;
        bar.textCurrent = UIBuild.Label(go.Transform, "cur", "", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 40));
        bar.textTotal = UIBuild.Label(go.Transform, "total", "", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 40));
        // One call sets both fills to 0.4 and puts the slash before the total, so the caller
        // passes plain numbers as text.
        bar.UpdateStar(0.4f, "12", "30", true);
        Assert.Equal(0.4f, bar.imgFill.FillAmount);
        Assert.Equal(0.4f, bar.imgEffect.FillAmount);
        Assert.Equal(("12", "/30"), (bar.textCurrent.Text, bar.textTotal.Text));
        Assert.True(bar.imgEffect.Enabled);
        // A second update restarts the flash. At 60 frames a second, three frames are 0.05 s, so
        // 0.08 s later the first flash is 0.13 s old and would be over, yet the effect is still
        // on. Another 0.05 s ends the second flash at 0.13 s.
        host.Frames(3);
        bar.UpdateStar(0.5f, "15", "30", true);
        host.Seconds(0.08);
        Assert.True(bar.imgEffect.Enabled);
        host.Seconds(0.05);
        Assert.False(bar.imgEffect.Enabled);
        // With the last argument false the bar is updated without a flash.
        bar.UpdateStar(0.6f, "18", "30", false);
        host.Frames(2);
        Assert.False(bar.imgEffect.Enabled);
    }
}

[Collection("Game")]
public class MenuFrameTests
{
    [Fact]
    public void A_resting_menu_frame_allocates_nothing_but_the_fight_buttons_pulse()
    {
        using var host = Boot.ToMenu();
        // Between two tries to reach the absent server (each makes a new connection), as below.
        host.RunUntil(() => Time.RealtimeSinceStartup >= 16.0, 30);
        // The shared pulse starts a new tween each beat; the menu's own drawing and counters allocate nothing.
        foreach (var x in EngineObject.FindAll<X2Anim>()) x.Enabled = false;
        // Stops the pulses that are already running, as disabling X2Anim alone would leave them
        // going. The five frames after it let the menu settle outside the measurement.
        foreach (var x in EngineObject.FindAll<Scaler>()) x.StopAllRoutines();
        host.Frames(5);
        // Counts allocations of the calling thread alone, so work on other threads does not show
        // up in the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Six_hundred_menu_frames_with_the_fight_buttons_pulsing_allocate_nothing()
    {
        using var host = Boot.ToMenu();
        // Ten seconds between two tries to reach the absent server (at 15 and 31 s of play), each of which makes a
        // new connection: what is left is the menu at rest with its buttons pulsing.
        host.RunUntil(() => Time.RealtimeSinceStartup >= 16.0, 30);
        var scalers = EngineObject.FindAll<Scaler>();
        Assert.NotEmpty(scalers);
        // The list and the table are made before the count starts, so recording a scale on each
        // frame adds nothing to the measured bytes.
        var sizes = new float[scalers.Count, 600];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            host.Frames(1);
            for (int k = 0; k < scalers.Count; k++) sizes[k, i] = scalers[k].Transform.LocalScale.X;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against an empty success: a menu whose buttons stood still would allocate nothing
        // either. A scaler counts as pulsing when it showed more than 10 different scales in 600
        // frames. The sets used here are allocated after the byte count was taken.
        int pulsing = 0;
        for (int k = 0; k < scalers.Count; k++)
        {
            var seen = new HashSet<float>();
            for (int i = 0; i < 600; i++) seen.Add(sizes[k, i]);
            if (seen.Count > 10) pulsing++;
        }
        Assert.True(pulsing > 0, "no button pulsed");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_first_six_hundred_menu_frames_allocate_nothing_when_the_server_answers()
    {
        // From the frame after the menu loaded, with the session started (no retries): the pulses and the menu's
        // own drawing allocate nothing from their first beat.
        using var boot = new Net.NetBoot(new Net.FakeServer());
        var host = boot.Host;
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10), "the menu never loaded");
        host.Frames(2);
        // Without a session the game would keep trying to connect, and those attempts would be
        // counted as the menu's allocations.
        Assert.True(boot.SessionStarted, "no session");
        var scalers = EngineObject.FindAll<Scaler>();
        Assert.NotEmpty(scalers);
        var lowest = new float[scalers.Count];
        var highest = new float[scalers.Count];
        // Starting from the opposite extremes makes the first frame's scale replace both values,
        // so no separate first reading is needed.
        Array.Fill(lowest, float.MaxValue);
        Array.Fill(highest, float.MinValue);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            host.Frames(1);
            for (int k = 0; k < scalers.Count; k++)
            {
                float x = scalers[k].Transform.LocalScale.X;
                lowest[k] = Math.Min(lowest[k], x);
                highest[k] = Math.Max(highest[k], x);
            }
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int pulsing = 0;
        // A scaler that never moved has a range of 0, and a range above 0.01 counts as a pulse.
        for (int k = 0; k < scalers.Count; k++) if (highest[k] - lowest[k] > 0.01f) pulsing++;
        Assert.True(pulsing > 0, "no button pulsed");
        Assert.Equal(0, bytes);
    }
}

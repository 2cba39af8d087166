/*
 * Drives the hero carousel of the menu through button clicks and direct calls, and checks
 * browsing, buying, upgrading, video unlocks, trials and hero rewards. Menu or VideoHero boots the
 * game into the menu scene, with saved state prepared before the scene loads, and the tests then
 * act on the live SelectCharacterManager. Results are read from it and from the static stores such
 * as CharacterData, GameData and TaskUtil. Carousel positions count from 0 while hero IDs count
 * from 1, so C4 is shown at position 3. After each browsing step a test has to wait for the slide
 * to end, or the next step is dropped.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

[Collection("Game")]
public class CarouselTests
{
    /// <summary>
    /// The before action runs after the game is set up but before the menu loads, so coins, unlocks
    /// and the selected hero are already in place when the carousel reads them. The extra second
    /// lets the opened menu settle. The caller owns the host and disposes it.
    /// </summary>
    static TestHost Menu(Action? before = null)
    {
        var host = Boot.Game();
        Boot.NoAds();
        before?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        return host;
    }

    /// <summary>
    /// Looked up on each use rather than kept, because reloading the menu replaces the manager and
    /// a stored reference would point to the old one.
    /// </summary>
    static SelectCharacterManager Carousel => SelectCharacterManager.Instance!;

    /// <summary>
    /// The rows cover both edges and one step in the middle: C10 at position 9 goes on to 0, C1 at
    /// 0 goes back to 9, and C3 at 2 moves to 3. btnPreview is the button that steps back.
    /// </summary>
    [Theory]
    [InlineData("C10", "btnNext", 0)]
    [InlineData("C1", "btnPreview", 9)]
    [InlineData("C3", "btnNext", 3)]
    public void Browsing_wraps_around_the_ten_heroes(string selected, string button, int shown)
    {
        using var host = Menu(() => { CharacterData.SetCharacterUnlock(selected); CharacterData.CurrentCharacterID = selected; });
        host.Click(button);
        Assert.Equal(shown, Carousel.currentID);
    }

    [Fact]
    public void A_click_while_the_portrait_slides_is_dropped()
    {
        using var host = Menu();
        host.Click("btnNext");
        Assert.True(Carousel.bBlock);
        // The click during the slide is lost, not queued: the position stays at 1, and after the
        // slide one more click leads to 2, not 3.
        host.Click("btnNext");
        Assert.Equal(1, Carousel.currentID);
        host.Seconds(0.5);
        host.Click("btnNext");
        Assert.Equal(2, Carousel.currentID);
    }

    [Fact]
    public void Buying_a_coin_hero_pays_once_counts_once_and_selects_it_and_a_second_menu_does_not_count_the_first_hero_again()
    {
        using var host = Menu(() => TaskUtil.SetInt("COIN", 2000));
        // A fresh save already counts one hero, so buying C2 must bring the count to exactly 2.
        Assert.Equal(1, GameData.CountHeroUnlock);
        host.Click("btnNext");
        host.Seconds(0.5);
        host.Click("btnUnlock");
        // A second tap once the hero is bought finds the coin button gone; a call all the same buys nothing.
        Assert.Null(host.Find("btnUnlock"));
        Carousel.ClickUnlock();
        // 2000 coins less the price of 500 leave 1500. The direct call to ClickUnlock must not
        // take another 500.
        Assert.Equal(1500, CoinManager.Instance!.coin);
        Assert.True(CharacterData.GetCharacterUnlock("C2"));
        Assert.Equal(2, GameData.CountHeroUnlock);
        Assert.Equal("C2", CharacterData.CurrentCharacterID);
        Manager.Instance.LoadScene(SceneName.Menu, true);
        // The loaded flag alone is not enough: the wait also needs a living manager and the end of
        // Preload, so that the checks below read the new menu.
        Assert.True(host.RunUntil(() => SelectCharacterManager.Instance.IsAlive() && Boot.Loaded("Menu") && !Boot.Loaded("Preload"), 10));
        Assert.Equal(2, GameData.CountHeroUnlock);
        Assert.Equal(1, Carousel.currentID);
    }

    [Fact]
    public void A_coin_hero_above_the_players_level_cannot_be_bought_and_its_lock_tells_the_level()
    {
        using var host = Menu(() => TaskUtil.SetInt("COIN", 50000));
        host.Click("btnNext"); host.Seconds(0.5);
        host.Click("btnNext"); host.Seconds(0.5);
        Assert.Equal(2, Carousel.currentID);
        Assert.NotNull(host.Find("btnLock"));
        // Calls the handler directly, since the lock is shown in place of a way to buy. The
        // refusal must therefore come from the handler and not just from a hidden button.
        Carousel.ClickUnlock();
        Assert.False(CharacterData.GetCharacterUnlock("C3"));
        host.Click("btnLock");
        host.Seconds(0.5);
        var popup = EngineObject.FindFirst<UILockHero>()!;
        // The title keeps its colour markup. Removing the tags leaves the space before the tag and
        // the one inside it, hence the two spaces in the plain text.
        Assert.Equal("Unlock at <color=red> Lv.2</color>", popup.title);
        // The named colour is drawn, not shown as text.
        Assert.Equal("Unlock at  Lv.2", popup.textTitle!.PlainText);
        bool? answer = null;
        popup.aTry = b => answer = b;
        host.Click("UILockHero/panel/content/btnBack");
        // Assert.False also fails on null, so this proves that the back button ran the callback
        // and that it passed false.
        Assert.False(answer);
    }

    /// <summary>
    /// Stored levels count from 0 and the title from 1, so stored level 2 reads as Level 3. One
    /// upgrade from 1 reaches that limit, and a further ClickUpgrade must then cost no coins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Level 2", false)]
    [InlineData(1, 2, "Level 3", true)]
    public void The_quick_upgrade_raises_one_level_and_stops_at_the_top(int from, int to, string title, bool blocked)
    {
        using var host = Menu(() => { TaskUtil.SetInt("COIN", 50000); CharacterData.SetCharacterLevel("C1", from); });
        host.Click("btnUpgrade");
        Assert.Equal(to, CharacterData.GetCharacterLevel("C1"));
        Assert.Equal(blocked, !Carousel.bAvailableUpgrade);
        if (blocked) Assert.Equal(title, Carousel.textTitleUpgrade!.Text);
        int coins = CoinManager.Instance!.coin;
        if (blocked) { Carousel.ClickUpgrade(); Assert.Equal(coins, CoinManager.Instance.coin); }
    }

    [Fact]
    public void The_quick_upgrade_never_lowers_a_stat_the_upgrade_scene_raised()
    {
        using var host = Menu(() =>
        {
            TaskUtil.SetInt("COIN", 50000);
            // Raises attack alone to 5 and leaves the other stats at 0. The quick upgrade then
            // lifts health and speed to 1 but must not pull attack down to the same level.
            CharacterData.UpgradeCharacterLevel("C1", UPGRADE_TYPE.ATK, 5);
        });
        host.Click("btnUpgrade");
        Assert.Equal(5, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        Assert.Equal(1, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.HP));
        Assert.Equal(1, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.SPEED));
    }

    /// <summary>A menu on a prepared data folder with an ad service the test drives, on the video hero C4.</summary>
    static TestHost VideoHero(string data, Services.ScriptedAdService ads)
    {
        var host = new TestHost(GameStartup.Configure, dataDir: data);
        TutorialData.bCompleteFight = true;
        GameData.SetDayRewarded("day1", true);
        // The factory has to be set before the menu loads, so that the game receives the ad
        // service which the test controls. It sets the ad device at the same moment, just before
        // handing the service over.
        VarnelSDK.Advertising.MediationManager.ServiceFactory = () =>
        {
            VarnelSDK.MediationInfo.Device = new Services.FixedAdsDevice(Services.AdsHost.OneNetwork);
            return ads;
        };
        GameData.PlayerLevel = 5;
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        // Three steps lead from position 0 to C4 at position 3, each with a wait because a step
        // during a slide is ignored.
        for (int i = 0; i < 3; i++) { Carousel.ClickNext(); host.Seconds(0.5); }
        Assert.Equal(3, Carousel.currentID);
        // The video becomes ready only after C4 is shown, and two frames let the menu notice it
        // before a test presses the button.
        ads.VideoReady = true;
        host.Frames(2);
        return host;
    }

    /// <summary>Presses the counter's button and plays the video to its end, or closes it early.</summary>
    static void Watch(TestHost host, Services.ScriptedAdService ads, bool finished)
    {
        // The events follow the order opened, ended, rewarded, closed. A video closed early raises
        // only the first and the last, so no reward arrives.
        host.Click("unlockVideo/btn");
        ads.RaiseVideoOpened();
        if (finished) { ads.RaiseVideoEnded(); ads.RaiseVideoRewarded(UnlockVideo.Placement); }
        ads.RaiseVideoClosed();
        host.Seconds(1);
    }

    [Fact]
    public void Video_counts_survive_a_restart_and_the_last_finished_video_unlocks_the_hero()
    {
        var data = Path.Combine(Path.GetTempPath(), "rf-video-" + Guid.NewGuid().ToString("N"));
        var ads = new Services.ScriptedAdService();
        // The first host is disposed at the end of this block, before the second one opens the
        // same data folder, so the second can know the count only from what was saved.
        using (var host = VideoHero(data, ads))
        {
            Watch(host, ads, true);
            Watch(host, ads, false);
            Watch(host, ads, true);
            // The key takes the hero's index: C4 is stored under 3.
            Assert.Equal(2, TaskUtil.GetInt("GetValueUnlock3"));
            // All three videos were requested, but the one closed early does not count, hence 3
            // shows against a stored value of 2.
            Assert.Equal(3, ads.Count("ShowRewardedVideo unlockchar"));
        }
        ads = new Services.ScriptedAdService();
        using (var host = VideoHero(data, ads))
        {
            var counter = Carousel.unlockVideo!;
            // The label shows the videos still to watch: 3 needed less 2 finished leaves 1. The
            // next finished one unlocks C4 and selects it.
            Assert.Equal("1", counter.textCountVideo!.Text);
            Watch(host, ads, true);
            Assert.True(CharacterData.GetCharacterUnlock("C4"));
            Assert.True(counter.bLock);
            Assert.Equal("C4", CharacterData.CurrentCharacterID);
            Assert.True(Carousel.rects[1].GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_video_that_ends_after_browsing_on_counts_for_the_hero_it_was_watched_for()
    {
        var data = Path.Combine(Path.GetTempPath(), "rf-video-" + Guid.NewGuid().ToString("N"));
        var ads = new Services.ScriptedAdService();
        using var host = VideoHero(data, ads);
        // Puts C4 one video short of its unlock. Stepping away and back makes the carousel show C4
        // afresh with the changed count.
        CharacterData.SetValueUnlock(3, 2);
        Carousel.ClickPreview(); host.Seconds(0.5);
        Carousel.ClickNext(); host.Seconds(0.5);
        host.Click("unlockVideo/btn");
        ads.RaiseVideoOpened();
        // The player moves on to C5 while the video runs.
        Carousel.ClickNext();
        ads.RaiseVideoEnded(); ads.RaiseVideoRewarded(UnlockVideo.Placement);
        ads.RaiseVideoClosed();
        host.Seconds(1);
        Assert.Equal(4, Carousel.currentID);
        Assert.True(CharacterData.GetCharacterUnlock("C4"));
        // The reward goes to the hero shown when the video was started. C5 gains no count, and C4
        // is unlocked without being selected, because the player has already moved on.
        Assert.Equal(0, CharacterData.GetValueUnlock(4));
        Assert.NotEqual("C4", CharacterData.CurrentCharacterID);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_try_lends_the_hero_for_a_fight_without_a_video_or_after_a_finished_one_only(bool fromVideo, bool watched)
    {
        using var host = Menu();
        Carousel.ClickNext(); host.Seconds(0.5);
        // _Try receives the outcome of a video, while ClickTry lends the hero directly. In the
        // first row C2 is lent without a video; in the second an unfinished video leaves both
        // flags false and the trial ID empty.
        if (fromVideo) Carousel._Try(watched);
        else Carousel.ClickTry();
        Assert.Equal(watched || !fromVideo, BadLogic.bTryLevel);
        Assert.Equal(watched || !fromVideo, BadLogic.bTryHero);
        Assert.Equal(watched || !fromVideo ? "C2" : "", CharacterData.TryCharacterID);
        Assert.Equal(watched || !fromVideo ? (int)SceneName.Main : CacheScene.indexScene, CacheScene.indexScene);
    }

    [Fact]
    public void The_campaign_with_a_locked_hero_shown_starts_no_fight_and_back_returns_to_the_selected_hero()
    {
        using var host = Menu(() => { CharacterData.SetCharacterUnlock("C10"); CharacterData.CurrentCharacterID = "C10"; });
        Carousel.ClickPreview(); host.Seconds(0.5);
        Assert.Equal(8, Carousel.currentID);
        host.Click("btnCampaign");
        host.Seconds(0.5);
        // No level may be set while locked C9 is on show. The hero selection opens instead, and
        // its back button returns the carousel from position 8 to the selected C10 at 9.
        Assert.Null(LevelData.CurrentLevel);
        host.Click("UISelectCharacter/panel/content/btnBack");
        Assert.Equal(9, Carousel.currentID);
    }

    /// <summary>
    /// Reward IDs count from 1 and the carousel holds 1 to 10. Hero 11 lies outside it but exists,
    /// so it is unlocked without moving the carousel; 0 and 27 must leave both the position and C11
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(0)]
    [InlineData(27)]
    public void A_hero_reward_outside_the_carousel_leaves_it_where_it_is(int hero)
    {
        using var host = Menu();
        Carousel._UnlockHero(new UnlockCharacter { ID = hero, bUnlocked = true });
        Carousel.TryHeroReward(hero);
        Assert.Equal(0, Carousel.currentID);
        Assert.Equal(hero == 11, CharacterData.GetCharacterUnlock("C11"));
    }

    [Fact]
    public void A_hero_reward_for_an_owned_hero_moves_to_it_without_a_new_count()
    {
        using var host = Menu(() => CharacterData.SetCharacterUnlock("C5"));
        int count = GameData.CountHeroUnlock;
        // ID 5 means position 4. The hero was unlocked before the menu opened, so the reward moves
        // the carousel but leaves the count alone.
        Carousel._UnlockHero(new UnlockCharacter { ID = 5 });
        Assert.Equal(4, Carousel.currentID);
        Assert.Equal(count, GameData.CountHeroUnlock);
    }

    [Fact]
    public void A_selected_card_hero_past_the_carousel_stays_selected_when_the_menu_opens()
    {
        using var host = Menu(() => { CharacterData.SetCharacterUnlock("C12"); CharacterData.CurrentCharacterID = "C12"; });
        // C12 has no place in the carousel, which opens at position 0. Showing C1 there must not
        // overwrite the saved selection.
        Assert.Equal(0, Carousel.currentID);
        Assert.Equal("C12", CharacterData.CurrentCharacterID);
    }
}

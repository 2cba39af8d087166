/*
 * Plays the hero screens through a booted game: the card row and its hero bar, the upgrade scene,
 * the day-long try, the try fight, the rewarded videos and the small badge widgets. A test usually
 * boots a host, writes saved state, lets the menu load, then clicks or calls a manager and runs
 * game time until the result can be read. Saved state goes in before the menu loads, so that the
 * screens are built from it. Managers are reached through static Instance properties, and
 * CharacterData, BadLogic and TaskUtil hold static state too. Hero names such as C1 count from
 * one, while card IDs and carousel indexes count from zero.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

/// <summary>
/// xUnit runs the classes of one collection one after another. The tests here share static game
/// state, so a new class that boots the game belongs in this collection as well.
/// </summary>
[Collection("Game")]
public class HeroCardTests
{
    /// <summary>
    /// Opens the card screen from the menu. The callback runs after the boot, when the stores can
    /// be written, but before the menu loads. The caller owns the returned host and must dispose
    /// it.
    /// </summary>
    static TestHost Cards(Action? before = null)
    {
        var host = Boot.Game();
        Boot.NoAds();
        before?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        host.Click("btnHeroes");
        host.Frames(2);
        // The pattern fails on a null Instance too, so this waits until the manager exists and
        // both its busy flags are down. Without it a test could click while the opening paging
        // still runs.
        Assert.True(host.RunUntil(() => CardSelectCharacterManager.Instance is { bNonControl: false, bWaitting: false }, 20));
        return host;
    }

    /// <summary>
    /// Looks the instance up at each use, so it also holds after the screen was closed and opened
    /// again. It is only valid once the manager exists.
    /// </summary>
    static CardSelectCharacterManager M => CardSelectCharacterManager.Instance!;

    /// <summary>
    /// The selected name turns into a zero-based card ID: C7 gives 6, and the focus number is one
    /// more, 7. A name that is no hero ends on the first card, ID 0 with focus 1.
    /// </summary>
    [Theory]
    [InlineData("C1", 0)]
    [InlineData("C7", 6)]
    [InlineData("None", 0)]
    public void Opening_pages_to_the_selected_hero_and_shows_it_selected(string selected, int centre)
    {
        using var host = Cards(() => { CharacterData.SetCharacterUnlock("C7"); CharacterData.CurrentCharacterID = selected; });
        Assert.Equal(centre, (int)M.listCard[0].ID);
        Assert.Equal(centre + 1, CharacterData.IFocusCharId);
        Assert.True(M.listCard[0].bSelected);
        Assert.False(Manager.Instance.IsWaiting);
    }

    [Fact]
    public void After_a_try_ended_with_unlock_the_cards_page_on_to_the_tried_hero()
    {
        // The flag and the tried hero are what a try fight leaves behind when it is ended with
        // unlock. C9 must bring card ID 8 to the centre, and the flag must be used up so that the
        // next opening does not page again.
        using var host = Cards(() => { BadLogic.bTryHero = true; CharacterData.TryCharacterID = "C9"; });
        Assert.True(host.RunUntil(() => !M.bNonControl && M.listCard[0].ID == 8, 20));
        Assert.False(BadLogic.bTryHero);
    }

    [Fact]
    public void Fifteen_steps_bring_the_first_card_back_to_the_centre_and_a_click_during_a_step_is_dropped()
    {
        using var host = Cards();
        Assert.Equal(15, M.numberCard);
        M.ClickNext();
        // This second click falls within the first step, so the centre must end on ID 1 and not 2.
        M.ClickNext();
        Assert.True(host.RunUntil(() => !M.blocked, 5));
        Assert.Equal(1, (int)M.listCard[0].ID);
        // Fourteen more steps after the first make fifteen, a full round. Each waits for the step
        // to end, since a click made while blocked is lost and the count would come out short.
        for (int i = 1; i < 15; i++) { M.ClickNext(); Assert.True(host.RunUntil(() => !M.blocked, 5)); }
        Assert.Equal(0, (int)M.listCard[0].ID);
        Assert.Equal(1, CharacterData.IFocusCharId);
    }

    /// <summary>
    /// The card costs 5000 coins, so 4000 falls short and 6000 leaves 1000.
    /// </summary>
    [Theory]
    [InlineData(4000, false)]
    [InlineData(6000, true)]
    public void A_coin_card_asks_first_and_yes_pays_once(int coins, bool enough)
    {
        using var host = Cards(() => { TaskUtil.SetInt("COIN", coins); CharacterData.SetCharacterAvailaibleUnlock("C8", true); });
        var card = M.listCard.First(c => (int)c.ID == 7);
        // Counts the not-enough-coin events through a listener that is registered before the
        // click. The poor case must raise exactly one and the rich case none.
        int notEnough = 0;
        Action<object?> count = _ => notEnough++;
        Morvik.EventDispatcher.Instance!.RegisterListener(Morvik.EventID.NotEnoughCoin, count);
        card.clickBuy();
        host.Seconds(0.5);
        Assert.Equal(enough ? 0 : 1, notEnough);
        // The pattern is false both for a missing dialog and for a closed one, so the poor case
        // does not depend on whether the dialog was ever created.
        Assert.Equal(enough, M.uiConfirmCharacter is { IsOpen: true });
        if (!enough) return;
        M.uiConfirmCharacter!.ClickYes();
        // The second yes arrives while the purchase is already made. A second charge would show in
        // the next line as 5000 coins too few.
        M.uiConfirmCharacter.ClickYes();
        Assert.Equal(coins - 5000, CoinManager.Instance!.coin);
        Assert.True(card.bUnlocked);
        // The showcase opens a little after the answer, so time must pass before it is read. Its
        // unlock type is None here, unlike a hero that is still for sale.
        host.Seconds(0.6);
        var show = M.uiConfirmCharacter.uiCharShow!;
        Assert.True(show.IsOpen);
        Assert.Equal(TYPE_UNLOCK.None, show.typeUl);
    }

    [Fact]
    public void A_video_card_is_bought_with_finished_videos_not_for_free()
    {
        // Stores two of the three videos for index 3, which is hero C4. One more finished video is
        // then enough.
        using var host = Cards(() => CharacterData.SetValueUnlock(3, 2));
        var card = M.listCard.First(c => (int)c.ID == 3);
        // A press on buy alone must neither unlock the card nor move the count, which stays at
        // 02/3.
        card.clickBuy();
        Assert.False(card.bUnlocked);
        Assert.Equal("02/3", card.textVideoCount!.Text);
        // False stands for a video that was not finished and leaves the card locked. Only the true
        // result adds the third video and unlocks the hero.
        card.CallbackVideo(false);
        Assert.False(card.bUnlocked);
        card.CallbackVideo(true);
        Assert.True(card.bUnlocked);
        Assert.True(CharacterData.GetCharacterUnlock("C4"));
    }

    [Fact]
    public void A_free_hero_is_counted_once_however_often_its_card_is_filled()
    {
        using var host = Cards();
        // As if the free hero had never been granted.
        TaskUtil.SetInt("CharacterUnlock_C1", 0);
        // Read after the grant was cleared, so the expected rise of one is measured from the state
        // in which the hero is missing.
        int count = GameData.CountHeroUnlock;
        M.listCard[0].Validate(0, true, false);
        Assert.True(CharacterData.GetCharacterUnlock("C1"));
        Assert.Equal(count + 1, GameData.CountHeroUnlock);
        // The hero is owned by now, so filling the card again must not count it again. Closing and
        // reopening the screen fills the cards once more by the normal path.
        M.listCard[0].Validate(0, true, false);
        host.Click("btnBack");
        host.Frames(2);
        host.Click("btnHeroes");
        host.Frames(2);
        Assert.Equal(count + 1, GameData.CountHeroUnlock);
    }

    [Fact]
    public void The_card_try_lends_the_centre_cards_hero()
    {
        // One step from the first card puts ID 1 in the centre, which is why C2 is the hero
        // expected to be lent. The scene change follows the click with a delay, hence the wait.
        using var host = Cards();
        M.ClickNext();
        Assert.True(host.RunUntil(() => !M.blocked, 5));
        M.ClickTry(1);
        host.Seconds(0.6);
        Assert.Equal("C2", CharacterData.TryCharacterID);
        Assert.True(BadLogic.bTryLevel);
        Assert.Equal((int)SceneName.Main, CacheScene.indexScene);
    }

    [Fact]
    public void A_showcase_of_an_owned_hero_pays_its_price_on_ok_once_and_each_show_makes_the_confetti_again()
    {
        // The 100 coins make the payment easy to see: the balance is still 100 while the showcase
        // is open, and 1100 after it is hidden.
        using var host = Cards(() => { CharacterData.SetCharacterUnlock("C3"); TaskUtil.SetInt("COIN", 100); });
        M.UnlockCharacterDaily(3);
        host.Seconds(0.5);
        // Single throws unless exactly one showcase is open, so a second one left open would fail
        // here.
        var show = EngineObject.FindAll<UICharacterShow>().Single(s => s.IsOpen);
        Assert.Equal("1,000", show.textCoin!.Text);
        Assert.Equal(100, CoinManager.Instance!.coin);
        show.Hide();
        // Hiding twice imitates a double press on ok. The price must be paid by the first call
        // only, or the balance would reach 2100.
        show.Hide();
        Assert.Equal(1100, CoinManager.Instance.coin);
        host.Seconds(0.5);
        // The confetti must be gone after the first show, because only then does the later check
        // prove that the second show made a new one.
        Assert.Null(UIEffectManager.Instance!.parBuyHero);
        M.UnlockCharacterDaily(3);
        Assert.NotNull(UIEffectManager.Instance.parBuyHero);
    }

    /// <summary>
    /// Owned heroes come first in rising order, then the others in rising order: owning 1, 2 and 5
    /// gives 1, 2, 5, 3, 4, 6 and so on. C99 names no hero, so the stored choice is replaced by C1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 5 }, "C1", new[] { 1, 2, 5, 3, 4, 6, 7, 8, 9, 10 }, "C1")]
    [InlineData(new[] { 1 }, "C99", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "C1")]
    public void The_bar_lists_owned_heroes_first_and_a_stored_hero_that_is_none_becomes_the_first(int[] owned, string stored, int[] order, string after)
    {
        using var host = Cards(() => { foreach (var n in owned) CharacterData.SetCharacterUnlock("C" + n); CharacterData.CurrentCharacterID = stored; });
        Assert.Equal(order, SelectHeroManager.Instance!.listIDS);
        Assert.Equal(after, CharacterData.CurrentCharacterID);
    }

    [Fact]
    public void Pressing_an_owned_hero_on_the_bar_selects_it_and_the_row_follows_a_locked_one_does_nothing()
    {
        using var host = Cards(() => CharacterData.SetCharacterUnlock("C3"));
        var bar = SelectHeroManager.Instance!;
        // IDChar counts from one, so 3 is hero C3, whose card in the row has ID 2.
        var c3 = bar.listBtn.First(b => b.IDChar == 3);
        var locked = bar.listBtn.First(b => !b.unlocked);
        // The locked button is pressed first, while C1 is still selected, so a wrong selection
        // would be visible at once.
        locked.OnClick();
        Assert.Equal("C1", CharacterData.CurrentCharacterID);
        c3.OnClick();
        Assert.Equal("C3", CharacterData.CurrentCharacterID);
        // The row pages to the new hero over several frames. Reading the centre before the manager
        // is free again could still find the old card.
        Assert.True(host.RunUntil(() => !M.bNonControl && M.listCard[0].ID == 2, 10));
        Assert.True(M.listCard[0].bSelected);
    }

    [Fact]
    public void A_drag_left_steps_the_bar_once_per_range_and_a_drag_right_steps_nothing()
    {
        using var host = Cards();
        var bar = SelectHeroManager.Instance!;
        var swipe = EngineObject.FindFirst<SelectCardControl>()!;
        int first = bar.listBtn[0].IDChar;
        swipe.OnPointerDown(new PointerEventData());
        // Two and a half ranges to the right would be enough for two steps if direction did not
        // matter. The first button must stay the same.
        swipe.control!.LocalPosition = new System.Numerics.Vector2(swipe.rangeX * 2.5f, 0);
        host.Frames(2);
        Assert.Equal(first, bar.listBtn[0].IDChar);
        // Letting go and pressing again starts a new drag, so the movement to the right is not
        // part of the one that follows.
        swipe.OnPointerUp(new PointerEventData());
        swipe.OnPointerDown(new PointerEventData());
        // Moves left by a tenth of the range each frame, up to 2.5 ranges. That crosses two whole
        // ranges, so curPage ends at 2; the remaining half must not cause a third step.
        for (int i = 1; i <= 25; i++) { swipe.control.LocalPosition = new System.Numerics.Vector2(-swipe.rangeX * 0.1f * i, 0); host.Frames(1); }
        host.Seconds(1);
        // Two steps of the range, each after the last rotation had ended.
        Assert.NotEqual(first, bar.listBtn[0].IDChar);
        Assert.Equal(2, bar.curPage);
    }
}

/// <summary>
/// Covers the upgrade scene, which is entered from the menu for the hero in focus, together with
/// the pure price and text helpers of its stat rows.
/// </summary>
[Collection("Game")]
public class UpgradeSceneTests
{
    /// <summary>
    /// Opens the upgrade scene on a given hero. The focus is set after the menu has settled and
    /// right before the click, so nothing the menu does while loading can replace it.
    /// </summary>
    static TestHost Upgrade(int focus, Action? before = null)
    {
        var host = Boot.Game();
        Boot.NoAds();
        before?.Invoke();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        CharacterData.IFocusCharId = focus;
        MenuManager.Instance!.ClickUpgrade();
        Assert.True(host.RunUntil(() => Boot.Loaded("Upgrade"), 5));
        host.Seconds(1);
        return host;
    }

    static UpgradeHeroManager U => UpgradeHeroManager.Instance!;
    /// <summary>
    /// Finds a stat row through its coin button and goes up to the parent, so an object that merely
    /// shares the stat's name is not taken for the row.
    /// </summary>
    static StatHero Row(string name) => GameObject.Find(name + "/btnCoin")!.Transform.Parent!.GameObject.GetComponent<StatHero>()!;

    /// <summary>
    /// The focus counts from one and is wrapped into ten heroes: 0 lies one before the first and
    /// gives index 9, and 12 gives 11, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 9)]
    [InlineData(0, 9)]
    [InlineData(12, 1)]
    public void The_scene_opens_on_the_focused_hero_wrapped_into_its_ten(int focus, int index)
    {
        using var host = Upgrade(focus);
        Assert.Equal(index, U.idCharacter);
        Assert.False(Manager.Instance.IsWaiting);
    }

    /// <summary>
    /// The discount is cut to whole gems, not the price. At level 5 a price of 10 drops to 8, a
    /// fifth; a fifth of 4 is 0.8, which is cut to 0, so 4 stays 4. Level 99 takes the same fifth
    /// from 30 and gives 24, and a price of 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 4)]
    [InlineData(10, 5, 8)]
    [InlineData(1, 5, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(30, 3, 27)]
    [InlineData(30, 1, 30)]
    [InlineData(30, 99, 24)]
    public void The_gem_price_takes_the_vip_discount_cut_toward_zero_and_never_below_one(int gem, int vip, int price) =>
        Assert.Equal(price, StatHero.GemPrice(gem, vip));

    /// <summary>
    /// Whole gains carry no decimals. In float, 1.01 minus 1 comes out slightly under 0.01, so the
    /// text must be rounded and not cut, or it would read 0.
    /// </summary>
    [Theory]
    [InlineData(12f, 13.25f, "1.25")]
    [InlineData(300f, 324f, "24")]
    [InlineData(1f, 1.01f, "0.01")]
    public void The_gain_text_has_at_most_two_decimals(float from, float to, string text) =>
        Assert.Equal(text, StatHero.GainText(to - from));

    /// <summary>
    /// Player level 5 lies between the two limits for a stat at level 3: coins ask for level 6,
    /// which is refused, while gems accept 5.
    /// </summary>
    [Fact]
    public void The_coin_button_needs_twice_the_level_the_gem_button_the_level()
    {
        using var host = Upgrade(1, () =>
        {
            GameData.PlayerLevel = 5;
            TaskUtil.SetInt("COIN", 100000);
            TaskUtil.SetInt("GEM", 1000);
            CharacterData.UpgradeCharacterLevel("C1", UPGRADE_TYPE.ATK, 3);
        });
        var atk = Row("ATK");
        atk.ClickCoin();
        Assert.Equal(3, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        // In C# the \b is a backspace character placed before the 6. It stays in the stored
        // message, but the label that draws the message must not contain it.
        Assert.Equal("Not enough level! \nNeed to level \b6 or You can use gem to upgrade", U.uiUpgradeReport!.sub);
        Assert.False(U.uiUpgradeReport.textSub!.Text.Contains('\b'));
        int gems = CoinManager.Instance!.Gem;
        atk.ClickGem();
        Assert.Equal(4, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.ATK));
        Assert.True(CoinManager.Instance.Gem < gems);
        // A stat at level 0 can always be raised with coins, at row 0 of the hero's star table.
        var def = Row("DEF");
        // Taken after the gem purchase, so the difference below belongs to the DEF row alone.
        int coins = CoinManager.Instance.coin;
        Assert.Equal(150, def.priceCoin);
        def.ClickCoin();
        Assert.Equal(1, CharacterData.CharacterLevel("C1", UPGRADE_TYPE.DEF));
        Assert.Equal(coins - 150, CoinManager.Instance.coin);
    }

    [Fact]
    public void A_row_at_its_top_level_sells_nothing_and_reads_no_price()
    {
        // Stores the last level the pips can show. Player level 50 keeps the level limit out of
        // play, so the HP buttons are off only because the row is full, and the ATK row can still
        // be bought.
        using var host = Upgrade(1, () => { GameData.PlayerLevel = 50; CharacterData.UpgradeCharacterLevel("C1", UPGRADE_TYPE.HP, UpgradeScene.Pips - 1); });
        var hp = Row("HP");
        Assert.False(hp.btnCoin!.btn!.Interactable);
        Assert.False(hp.btnGem!.btn!.Interactable);
        Assert.Equal("MAX", hp.textCoin!.Text);
        Assert.True(Row("ATK").btnCoin!.btn!.Interactable);
    }

    [Fact]
    public void Paging_wraps_and_a_locked_hero_is_dimmed_over_its_rows()
    {
        using var host = Upgrade(1);
        // Going back from index 0 wraps to 9. That hero is not owned, so both lock objects must
        // show, and stepping forward again must hide the panel.
        host.Click("UpgradeMenu/panel/btnPrev");
        host.Seconds(1);
        Assert.Equal(9, U.idCharacter);
        Assert.True(U.lockPanel!.GameObject.ActiveSelf);
        Assert.True(U.rectLockHero!.GameObject.ActiveSelf);
        host.Click("UpgradeMenu/panel/btnNext");
        host.Seconds(1);
        Assert.Equal(0, U.idCharacter);
        Assert.False(U.lockPanel.GameObject.ActiveSelf);
        // Requires exactly one active tab after paging, so a tab left open by the previous hero
        // would fail.
        Assert.Single(EngineObject.FindAll<TabUpgrade>(), t => t.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The upgrade scene lies over the menu, so going back only unloads it and has no menu to load
    /// again.
    /// </summary>
    [Fact]
    public void Back_removes_the_scene_and_the_menu_stays()
    {
        using var host = Upgrade(1);
        host.Click("UpgradeMenu/panel/btnBack");
        host.Frames(3);
        Assert.False(Boot.Loaded("Upgrade"));
        Assert.True(Boot.Loaded("Menu"));
    }
}

/// <summary>
/// Checks the day-long try with a clock that the test sets by hand, so the times are exact and do
/// not depend on when the tests run.
/// </summary>
[Collection("Game")]
public class DayTryTests
{
    /// <summary>
    /// The time left is 23:59:59 minus the time gone by. From 10:00:00 to 16:30:00 is 6:30:00,
    /// which leaves 17:29:59; from 22:00 to 9:00 the next day is 11 hours, which leaves 12:59:59.
    /// </summary>
    [Theory]
    // Begun at 10:00:00 and shown at 16:30:00 the same day.
    [InlineData(10, 0, 0, 0, 16, 30, 0, "17:29:59", true)]
    // Begun late yesterday: the try runs on past midnight.
    [InlineData(22, 0, 0, 1, 9, 0, 0, "12:59:59", true)]
    // A day and a second later it is over.
    [InlineData(10, 0, 0, 1, 10, 0, 1, "00:00:00", false)]
    public void A_day_try_lasts_23_59_59_from_when_it_began(int h, int m, int s, int daysLater, int nh, int nm, int ns, string text, bool onTry)
    {
        var start = new DateTime(2026, 3, 7, h, m, s);
        var clock = new FixedDeviceClock(start);
        var host = Boot.Game();
        Boot.NoAds();
        // The clock must be in place before the try is begun, because the start time is taken from
        // it.
        Application.DeviceClock = clock;
        CharacterData.TryCharacter24H("C3");
        // Moves the clock on after the start was stored and before the menu loads, so the screen
        // first sees the later time.
        clock.LocalNow = new DateTime(2026, 3, 7, nh, nm, ns).AddDays(daysLater);
        using (host)
        {
            Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
            host.Seconds(1);
            var carousel = SelectCharacterManager.Instance!;
            // Index 2 is C3. It counts as unlocked here in all three cases, even where the day is
            // over; the end of the try only shows after the carousel has reached the hero.
            Assert.True(carousel.bUnlockeds[2]);
            carousel.ClickNext(); host.Seconds(0.5);
            carousel.ClickNext();
            var t = carousel.timeTry!;
            Assert.True(t.GameObject.ActiveSelf);
            Assert.Equal(text, t.textTime!.Text);
            Assert.Equal(onTry, CharacterData.GetCharacterUnlockTry("C3"));
            Assert.Equal("C3", CharacterData.CurrentCharacterID);
        }
        // The clock is static, so the system clock is put back for the tests that run next.
        Application.DeviceClock = new SystemDeviceClock();
    }

    /// <summary>
    /// Three parts are required and the hour must be below 24. Single digits such as 10:0:0 are
    /// accepted, so the stored text needs no padding.
    /// </summary>
    [Theory]
    [InlineData("10:0:0", true)]
    [InlineData("23:59:59", true)]
    [InlineData("24:0:0", false)]
    [InlineData("10:00", false)]
    [InlineData("", false)]
    public void The_start_time_reads_hours_minutes_seconds(string text, bool ok) => Assert.Equal(ok, TimeTryCharacter.TryClock(text, out _));

    [Fact]
    public void The_remaining_time_is_written_in_two_digits_each()
    {
        // The argument is in milliseconds: 62999 seconds are 17 hours, 29 minutes and 59 seconds.
        // The 5400 of the next case is 5.4 seconds, and the fraction is dropped.
        Assert.Equal("17:29:59", TimeTryCharacter.GetRemainingTime(62999000));
        Assert.Equal("00:00:05", TimeTryCharacter.GetRemainingTime(5400));
    }
}

[Collection("Game")]
public class TryFightTests
{
    /// <summary>
    /// Both answers end the try level. Later also clears bTryHero, while unlock keeps it, and that
    /// flag is what makes the menu open the hero screen on arrival.
    /// </summary>
    [Theory]
    [InlineData("btnLater", false)]
    [InlineData("btnUnlock", true)]
    public void A_try_fight_ends_in_the_buy_hero_screen_whose_answer_goes_home(string button, bool tryHero)
    {
        using var host = Boot.Game();
        Boot.NoAds();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        // Sets by hand the state a try leaves before its fight, including the level, so the fight
        // scene can be loaded without going through the hero screens.
        BadLogic.bTryLevel = true;
        BadLogic.bTryHero = true;
        CharacterData.TryCharacterID = "C4";
        LevelData.CurrentLevel = new LEVEL { IDMap = "map1", iIDMap = 1, Mode = MODE.Normal, Level = 1 };
        Manager.Instance.LoadScene(SceneName.Main, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Main") && INFOGAME.Instance is not null, 15));
        host.Seconds(4);
        Morvik.EventDispatcher.Instance!.PostEvent(Morvik.EventID.OnEndGame, "L");
        // The popup appears some time after the end-of-fight event, so it is looked up only after
        // this wait.
        host.Seconds(4.5);
        var popup = EngineObject.FindFirst<UITryHero>();
        Assert.NotNull(popup);
        Assert.True(popup!.IsOpen);
        host.Click(button);
        Assert.False(BadLogic.bTryLevel);
        Assert.Equal(tryHero, BadLogic.bTryHero);
        // Waits for the fight and preload scenes to go as well, since the menu can already be
        // loaded while they still are.
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Main") && !Boot.Loaded("Preload"), 10));
        host.Seconds(1);
        Assert.Equal(tryHero, HeroScreen.Instance is not null);
    }
}

/// <summary>
/// Feeds scripted ad events to the carousel in the order opened, ended, rewarded, closed. A video
/// closed early lacks the middle two, and that is the only difference between the outcomes.
/// </summary>
[Collection("Game")]
public class HeroVideoTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_video_watched_to_the_end_counts_towards_the_hero_and_one_closed_early_does_not(bool watched, int count)
    {
        using var a = Services.AdsHost.Scripted(level: 3, prefs: new Dictionary<string, int> { ["PlayerLevel"] = 5 });
        var host = a.Host;
        var ads = a.Ads!;
        host.Seconds(1);
        var carousel = SelectCharacterManager.Instance!;
        // Three steps lead to index 3, hero C4, which needs three videos. The pause lets each step
        // finish before the next click.
        for (int i = 0; i < 3; i++) { carousel.ClickNext(); host.Seconds(0.5); }
        var counter = carousel.unlockVideo!;
        Assert.False(counter.btn!.btn!.Interactable);
        // The button follows the ad state: it is off with no video ready, on when one is, off
        // while the video is being shown, and on again after it has closed.
        ads.VideoReady = true;
        host.Frames(2);
        Assert.True(counter.btn.btn.Interactable);
        host.Click("unlockVideo/btn");
        Assert.Equal(1, ads.Count("ShowRewardedVideo unlockchar"));
        Assert.False(counter.btn.btn.Interactable);
        ads.RaiseVideoOpened();
        if (watched) { ads.RaiseVideoEnded(); ads.RaiseVideoRewarded("unlockchar"); }
        ads.RaiseVideoClosed();
        host.Seconds(1);
        Assert.Equal(count, CharacterData.GetValueUnlock(3));
        // The counter shows the videos still missing: 2 after one full view, 3 after one that was
        // cut short.
        Assert.Equal((3 - count).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.textCountVideo!.Text);
        Assert.True(counter.btn.btn.Interactable);
    }

    [Fact]
    public void The_try_after_a_video_closed_early_lends_nothing_and_frees_the_button()
    {
        using var a = Services.AdsHost.Scripted(level: 3, prefs: new Dictionary<string, int> { ["PlayerLevel"] = 5 });
        var host = a.Host;
        var ads = a.Ads!;
        host.Seconds(1);
        ads.VideoReady = true;
        var carousel = SelectCharacterManager.Instance!;
        carousel.ClickNext(); host.Seconds(0.5);
        host.Click("btnTry");
        Assert.Equal(1, ads.Count("ShowRewardedVideo trycharacter_c2"));
        ads.RaiseVideoOpened();
        ads.RaiseVideoClosed();
        host.Seconds(1);
        // No reward came, so no hero is lent, and the button must be usable again for the second
        // attempt, which does earn the reward.
        Assert.False(BadLogic.bTryLevel);
        Assert.True(carousel.btnTry!.btn!.Interactable);
        host.Click("btnTry");
        ads.RaiseVideoOpened();
        ads.RaiseVideoEnded(); ads.RaiseVideoRewarded("trycharacter_c2");
        ads.RaiseVideoClosed();
        host.Seconds(1);
        Assert.True(BadLogic.bTryLevel);
        Assert.Equal("C2", CharacterData.TryCharacterID);
    }
}

/// <summary>
/// Builds small widget trees by hand and checks what the components write into them, without
/// opening the screens that normally hold them.
/// </summary>
[Collection("Game")]
public class HeroBadgeTests
{
    /// <summary>
    /// STAR3 is a whole star, STAR2 a half and STAR1 an empty one. A fraction of any size gives one
    /// half star: 2.25 shows two whole, one half and two empty.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { "Image/STAR/STAR3", "Image/STAR/STAR2", "Image/STAR/STAR1", "Image/STAR/STAR1", "Image/STAR/STAR1" })]
    [InlineData(3f, new[] { "Image/STAR/STAR3", "Image/STAR/STAR3", "Image/STAR/STAR3", "Image/STAR/STAR1", "Image/STAR/STAR1" })]
    [InlineData(2.25f, new[] { "Image/STAR/STAR3", "Image/STAR/STAR3", "Image/STAR/STAR2", "Image/STAR/STAR1", "Image/STAR/STAR1" })]
    public void Stars_show_whole_stars_and_one_half_star_for_a_fraction(float rating, string[] sprites)
    {
        using var host = Boot.ToMenu(ads: false);
        HeroImages.Ensure();
        var row = new GameObject("stars", static _ => new RectTransform());
        for (int i = 0; i < 5; i++)
        {
            var star = new GameObject("star" + i, static _ => new RectTransform());
            star.Transform.SetParent(row.Transform, false);
            star.AddComponent<Image>().SpriteName = HeroImages.StarEmpty;
        }
        // Added once all five star children are attached, and the sprites are then read back in
        // child order, so the array runs from the first star to the last.
        row.AddComponent<StarsCharacter>().SetStar(rating);
        Assert.Equal(sprites, row.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!.SpriteName).ToArray());
    }

    [Fact]
    public void The_class_badge_names_the_class_and_shows_its_icon()
    {
        using var host = Boot.ToMenu(ads: false);
        HeroImages.Ensure();
        var go = new GameObject("type", static _ => new RectTransform());
        var badge = go.AddComponent<TypeCharacter>();
        // The image and label are assigned here because no prefab does it, and they must be set
        // before Setup writes to them.
        badge.imgType = go.AddComponent<Image>();
        var text = new GameObject("text", static _ => new RectTransform());
        text.Transform.SetParent(go.Transform, false);
        badge.textTitle = text.AddComponent<Label>();
        badge.Setup(TYPE_CHAR.Tanker);
        Assert.Equal("Tanker", badge.textTitle.Text);
        Assert.Equal("Image/TypeChar/3", badge.imgType.SpriteName);
    }

    [Fact]
    public void The_page_dots_light_only_the_current_page()
    {
        using var host = Boot.ToMenu(ads: false);
        var bar = new GameObject("bar").AddComponent<StatusBar>();
        bar.statusDots = Enumerable.Range(0, 5).Select(i =>
        {
            var dot = new GameObject("dot" + i).AddComponent<StatusDot>();
            // Each dot gets its own child to switch on and off, so the dot itself stays active and
            // only the marker changes. Index counts from zero, so 2 lights the third.
            dot.rectActive = new GameObject("active").Transform;
            dot.rectActive.SetParent(dot.Transform, false);
            return dot;
        }).ToArray();
        bar.Index(2);
        Assert.Equal(new[] { false, false, true, false, false }, bar.statusDots.Select(d => d.rectActive!.GameObject.ActiveSelf).ToArray());
    }
}

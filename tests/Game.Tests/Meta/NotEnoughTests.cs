/*
 * Checks the popup that appears when a purchase costs more than the player has. CheckCoin or
 * CheckGem compares the balance with a price, and on a shortage returns false and brings up a
 * UINotEnoughCoin, fed by a text sent through the NotEnoughCoin event. The tests then use its
 * video, yes and exit buttons and follow the balance, the scenes and the popup's end. Opening and
 * closing are animated, so they wait half a second before using or missing a popup.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class NotEnoughTests
{
    static AudioRecorder Rec => Engine.Audio.Recorder ?? throw new InvalidOperationException("no recording");

    /// <summary>
    /// Fails on none as well as on several, so it also proves that a check opened exactly one
    /// popup.
    /// </summary>
    static UINotEnoughCoin Only() => Assert.Single(EngineObject.FindAll<UINotEnoughCoin>());

    static bool Blocked(UIButton? b) => !b!.btn!.Interactable;

    /// <summary>
    /// The video offer covers a shortage of up to 1000 coins: at 2000 - 1000 it names +1,000, at
    /// 2001 - 1000 = 1001 it falls back to VIDEO. Gems get no offer, not even when 5 are missing.
    /// Coins are written with a thousands separator, gems without one, as in +1495.
    /// </summary>
    [Theory]
    [InlineData("coin", 1234, 2000, "1,234", "+766", "+766")]
    [InlineData("coin", 1000, 2000, "1,000", "+1,000", "+1,000")]
    [InlineData("coin", 1000, 2001, "1,000", "+1,001", "VIDEO")]
    [InlineData("gem", 5, 1500, "5", "+1495", "VIDEO")]
    [InlineData("gem", 5, 10, "5", "+5", "VIDEO")]
    public void A_shortage_opens_the_popup_of_its_kind_with_what_the_player_has_and_misses(string kind, int balance, int price,
        string have, string need, string video)
    {
        using var host = Boot.ToMenu(ads: false);
        bool gem = kind == "gem";
        // The first argument is true for coins and false for gems, hence the negation.
        WalletTests.SetBalance(!gem, balance);
        int opens = Rec.PlayCount("UI_Popup_Open");
        Assert.False(gem ? CoinManager.Instance!.CheckGem(price) : CoinManager.Instance!.CheckCoin(price));
        var popup = Only();
        Assert.Equal(gem, popup.bGem);
        Assert.Equal(gem, popup.rectGem!.GameObject.ActiveSelf);
        Assert.Equal(!gem, popup.rectCoin!.GameObject.ActiveSelf);
        Assert.Equal(have, (gem ? popup.textGemCur : popup.textCoinCur)!.Text);
        Assert.Equal(need, (gem ? popup.textGemNeed : popup.textCoinNeed)!.Text);
        // The video offer is named, but no rewarded video is ever ready here.
        Assert.Equal(video, popup.textVideo!.Text);
        Assert.Equal(opens + 1, Rec.PlayCount("UI_Popup_Open"));
        host.Seconds(0.5);
        // The offer's text and the button's state are independent: the label may name an amount
        // while the button cannot be pressed.
        Assert.True(Blocked(popup.btnVideo));
        Assert.False(Blocked(popup.btnYes));
        Assert.False(Blocked(popup.btnExit));
        Assert.Contains(gem ? "NOT ENOUGH GEMS" : "NOT ENOUGH COINS", host.DrawList.Texts());
    }

    [Fact]
    public void After_three_top_up_videos_in_a_life_the_offer_never_returns()
    {
        using var host = Boot.ToMenu();
        // Two videos seen still leave one: 1500 - 1000 in hand gives +500. With three the same
        // shortage shows plain VIDEO.
        GameData.VideoNotEnoughCoin = 2;
        CoinManager.Instance!.CheckCoin(1500);
        Assert.Equal("+500", Only().textVideo!.Text);
        // Destroyed immediately, so the next call to Only does not count the old popup.
        EngineObject.DestroyImmediate(Only().GameObject);
        GameData.VideoNotEnoughCoin = 3;
        CoinManager.Instance.CheckCoin(1500);
        Assert.Equal("VIDEO", Only().textVideo!.Text);
    }

    [Fact]
    public void A_watched_video_pays_the_missing_coins_counts_and_closes_the_popup()
    {
        using var host = Boot.ToMenu();
        CoinManager.Instance!.CheckCoin(1300);
        var popup = Only();
        host.Seconds(0.5);
        // Reports a watched video directly, without playing one. The player has 1000 coins and
        // lacks 300, and is paid exactly that, which makes the same price affordable afterwards.
        popup.CallbackVideo(true);
        Assert.Equal(1300, CoinManager.Instance.coin);
        Assert.Equal(1, GameData.VideoNotEnoughCoin);
        Assert.True(CoinManager.Instance.CheckCoin(1300));
        host.Seconds(0.5);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void A_video_not_watched_pays_nothing_and_leaves_yes_and_exit_usable()
    {
        using var host = Boot.ToMenu(ads: false);
        CoinManager.Instance!.CheckCoin(1300);
        var popup = Only();
        host.Seconds(0.5);
        // With no video available the click must not pay, must not count towards the limit of
        // three, and must not close the popup.
        popup.ClickVideo();
        host.Frames(2);
        Assert.Equal(1000, CoinManager.Instance.coin);
        Assert.Equal(0, GameData.VideoNotEnoughCoin);
        Assert.True(popup.IsAlive());
        Assert.False(Blocked(popup.btnYes));
        Assert.False(Blocked(popup.btnExit));
        Assert.True(Blocked(popup.btnVideo));
    }

    [Fact]
    public void Exit_closes_with_its_sound_and_the_popup_is_gone_after_its_animation()
    {
        using var host = Boot.ToMenu();
        CoinManager.Instance!.CheckCoin(5000);
        var popup = Only();
        host.Seconds(0.5);
        // The recorder counts since the boot, so the test compares with the count from before the
        // click.
        int backs = Rec.PlayCount("UI_Back");
        host.Click("btnExit");
        Assert.Equal(backs + 1, Rec.PlayCount("UI_Back"));
        host.Seconds(0.5);
        Assert.False(popup.IsAlive());
        Assert.Empty(EngineObject.FindAll<UINotEnoughCoin>());
    }

    [Fact]
    public void Two_shortages_in_a_row_open_two_popups()
    {
        using var host = Boot.ToMenu();
        CoinManager.Instance!.CheckCoin(5000);
        // The second shortage neither replaces the first popup nor is dropped because one is open.
        CoinManager.Instance.CheckGem(5);
        Assert.Equal(2, EngineObject.FindAll<UINotEnoughCoin>().Count);
    }

    [Fact]
    public void Yes_in_the_menu_closes_the_popup_and_opens_the_shop_overlay()
    {
        using var host = Boot.ToMenu();
        // Gives the shop scene content before the click that loads it.
        SceneManager.Register(SceneName.InApp.ToString(), (int)SceneName.InApp, static _ => new GameObject("ShopStandIn"));
        CoinManager.Instance!.CheckCoin(5000);
        var popup = Only();
        host.Seconds(0.5);
        host.Click("btnYes");
        // The shop is there as soon as the click returns, while the popup still needs its closing
        // animation.
        Assert.True(SceneManager.IsLoaded("InApp"));
        Assert.True(Manager.Instance.IsWaiting);
        host.Seconds(0.5);
        Assert.False(popup.IsAlive());
        Assert.True(SceneManager.IsLoaded("Menu"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Yes_without_a_menu_adds_the_shop_over_the_scene_unless_the_shop_is_open(bool inShop, bool shopAdded)
    {
        using var host = Boot.ToMenu();
        Manager.Instance.LoadScene(SceneName.Main, true);
        Assert.True(host.RunUntil(() => Boot.Loaded("Main"), 5));
        // Outside the menu there is no MenuManager to open the shop, so the popup has to add it
        // over the running scene itself.
        Assert.Null(MenuManager.Instance);
        // Says that the player is already in the shop. Yes then just closes the popup and does not
        // load a second shop.
        BadLogic.bInShop = inShop;
        CoinManager.Instance!.CheckCoin(5000);
        var popup = Only();
        host.Seconds(0.5);
        popup.ClickYes();
        host.Seconds(0.5);
        Assert.Equal(shopAdded, SceneManager.IsLoaded("InApp"));
        Assert.True(SceneManager.IsLoaded("Main"));
        Assert.False(popup.IsAlive());
    }

    /// <summary>
    /// The rows cover a text with too few parts, one whose last part is not a number, an empty text
    /// and null.
    /// </summary>
    [Theory]
    [InlineData("GOLD_12")]
    [InlineData("GEM_5_+x_notanumber")]
    [InlineData("")]
    [InlineData(null)]
    public void A_malformed_shortage_text_opens_nothing_and_is_logged(string? text)
    {
        using var host = Boot.ToMenu();
        // Posted directly, past the wallet checks. The bad text must end as a logged error, with
        // no exception reaching the poster.
        EventDispatcher.Instance!.PostEvent(EventID.NotEnoughCoin, text);
        Assert.Empty(EngineObject.FindAll<UINotEnoughCoin>());
        Assert.True(host.Log.Contains("Not-enough text", Engine.LogLevel.Error));
    }

    [Fact]
    public void The_popup_manager_lives_once_across_menu_visits()
    {
        using var host = Boot.ToMenu();
        var first = EngineObject.FindFirst<PopupManager>();
        Manager.Instance.LoadScene(SceneName.Menu, false);
        host.Seconds(1);
        Assert.True(Boot.Loaded("Menu"));
        Assert.Same(first, Assert.Single(EngineObject.FindAll<PopupManager>()));
        // One listener after the second visit means the reload did not subscribe again. A second
        // subscription would open two popups for one shortage.
        Assert.Equal(1, EventDispatcher.Instance!.ListenerCount(EventID.NotEnoughCoin));
    }
}

/*
 * Covers the shop opened from the menu: packs paid with gems, packs paid through the store, video
 * offers, boosts and closing. OpenShop boots the menu without ads, optionally adds gems, waits for
 * the purchaser and clicks through to the "InApp" scene. Tests then click objects by name, or call
 * a component's callback directly where a video would have to be watched. Results are checked in
 * the wallet and in GameData, and often on the card as well, because the saved state and the
 * display have to agree.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// share static state such as the wallet and GameData.
/// </summary>
[Collection("Game")]
public class ShopTests
{
    static CoinManager Wallet => CoinManager.Instance!;

    /// <summary>The menu with the shop open and the store ready; no ad is ever ready.</summary>
    static TestHost OpenShop(int gems = 0)
    {
        // With the default of 0 gems the wallet is left as the boot made it. The two frames at the
        // end let the shop run before a test looks at its cards.
        var host = Boot.ToMenu(ads: false);
        if (gems > 0) Wallet.PurchaseGem(gems, false);
        host.RunUntil(() => Purchaser.Instance.IsInitialized(), 5);
        host.Click("btnShop");
        if (!host.RunUntil(() => SceneManager.IsLoaded("InApp") && !Manager.Instance.IsWaiting, 5)) throw new InvalidOperationException("no shop");
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// A wrong name or a missing component ends in a NullReferenceException at the caller, since
    /// the null checks are only silenced here.
    /// </summary>
    static ButtonGetCoinInApp Card(TestHost host, string name) => host.Find(name)!.GetComponent<ButtonGetCoinInApp>()!;

    /// <summary>
    /// The bonus belongs to the first purchase of a pack. After two clicks the wallet has gained 2
    /// × coins + 1 × bonus, while the price is taken both times and GemSpend adds up both payments.
    /// </summary>
    [Fact]
    public void A_gem_pack_pays_its_bonus_once_then_the_plain_coins_and_takes_its_gems_each_time()
    {
        using var host = OpenShop(gems: 100);
        var pack = ShopConfig.Load().gemPacks[0];
        int bonus = ShopConfig.Bonus(pack.coins, pack.rate);
        var card = Card(host, "PurchaseGold_0");
        Assert.Equal("+" + TaskUtil.Convert(bonus), card.textValueBonus!.Text);
        Assert.Equal(pack.rate + "%", card.textRateBonus!.Text);
        // The bonus badge is visible until the first purchase and must be gone right after it.
        Assert.True(card.rectBonus!.GameObject.ActiveSelf);
        int coins = Wallet.coin;

        host.Click("PurchaseGold_0");
        Assert.Equal(coins + pack.coins + bonus, Wallet.coin);
        Assert.Equal(100 - (int)pack.price, Wallet.Gem);
        Assert.False(card.rectBonus.GameObject.ActiveSelf);
        host.Click("PurchaseGold_0");
        Assert.Equal(coins + 2 * pack.coins + bonus, Wallet.coin);
        Assert.Equal(100 - 2 * (int)pack.price, Wallet.Gem);
        Assert.Equal(2 * (int)pack.price, GameData.GemSpend);
    }

    [Fact]
    public void A_gem_pack_the_gems_cannot_cover_changes_nothing_and_opens_the_not_enough_popup()
    {
        using var host = OpenShop();
        int coins = Wallet.coin;
        host.Click("PurchaseGold_4");
        host.Frames(3);
        Assert.Equal(coins, Wallet.coin);
        Assert.NotNull(EngineObject.FindFirst<UINotEnoughCoin>());
        // A refused purchase must not use up the first-purchase mark, or the player would lose the
        // bonus without having bought anything.
        Assert.False(GameData.GetFirstPurchase(ConvertGem.keyPrefix, 4));
    }

    [Fact]
    public void A_money_pack_bought_in_the_store_pays_coins_and_bonus_and_hides_the_waiting_overlay()
    {
        using var host = OpenShop();
        var pack = ShopConfig.Load().coinPacks[1];
        int coins = Wallet.coin;
        host.Click("PurchaseCoin_1");
        // The overlay goes up with the click and stays until the store has answered, so it is
        // checked before the store's buy button is pressed and again after the payment.
        Assert.True(Manager.Instance.IsWaiting);
        host.Frames(2);
        host.Click("btnStoreBuy");
        host.Seconds(1);
        Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Wallet.coin);
        Assert.True(GameData.GetFirstPurchase(InAppManager.keyPrefix, 1));
        Assert.False(Card(host, "PurchaseCoin_1").rect1St!.GameObject.ActiveSelf);
        Assert.False(Manager.Instance.IsWaiting);
        // The mark is kept per pack index: buying pack 1 must leave the bonus of pack 0 untouched.
        Assert.False(GameData.GetFirstPurchase(InAppManager.keyPrefix, 0));
    }

    /// <summary>
    /// The payment must not depend on the shop scene. The shop is hidden after the buy button is
    /// pressed but before the answer, and the coins and bonus still have to arrive in the wallet.
    /// </summary>
    [Fact]
    public void A_purchase_answered_after_the_shop_closed_is_still_paid()
    {
        using var host = OpenShop();
        var pack = ShopConfig.Load().coinPacks[0];
        int coins = Wallet.coin;
        host.Click("PurchaseCoin_0");
        host.Frames(2);
        host.Click("btnStoreBuy");
        // The shop goes before the store answers.
        host.Find("InApp")!.GetComponent<InAppCantro>()!.Hide();
        host.Seconds(1);
        Assert.False(SceneManager.IsLoaded("InApp"));
        Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Wallet.coin);
    }

    [Fact]
    public void A_pack_without_a_bonus_marks_its_own_first_purchase_when_it_is_set_up()
    {
        using var host = Boot.ToMenu(ads: false);
        var b = new GameObject("pack").AddComponent<ButtonGetCoinInApp>();
        // The last argument is a bonus rate of 0, so there is nothing to hold back for a first
        // purchase and Setup sets the mark itself. Index 3 is used so that a mark written to index
        // 0 by mistake would show.
        b.Setup("Test", 100, 1f, 3, 0, true, 0f);
        Assert.True(GameData.GetFirstPurchase("Test", 3));
        Assert.False(GameData.GetFirstPurchase("Test", 0));
        Assert.True(b.bFirstPurchase);
    }

    /// <summary>
    /// The text shows the videos left, iMaxCount - iCountVideo. With a limit of 5 it starts at 5
    /// and each finished video takes one off, down to 0; with a limit of 1 it goes from 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(VideoType.GoldShop, new[] { "5", "4", "3", "2", "1", "0" })]
    [InlineData(VideoType.None, new[] { "1", "0" })]
    public void A_video_offer_counts_its_videos_down_to_the_day_limit(VideoType type, string[] shown)
    {
        using var host = OpenShop();
        var offer = host.Find("RewardVideo_0")!.GetComponent<RewardVideo>()!;
        // The card's own settings and counters are overwritten, so one card serves both cases
        // whatever the scene gave it.
        offer.typeVideo = type;
        offer.iMaxCount = type == VideoType.None ? 1 : 5;
        offer.iCountVideo = 0;
        offer.bRewarded = false;
        // The first entry is computed from the fields because no video has refreshed the text yet;
        // the later ones are read from the card.
        var seen = new List<string> { (offer.iMaxCount - offer.iCountVideo).ToString() };
        for (int i = 0; i < offer.iMaxCount; i++)
        {
            offer.CallBack(true);
            host.Seconds(0.3);
            seen.Add(offer.textCountVideo!.Text);
        }
        Assert.Equal(shown, seen);
        // Reaching the limit locks the offer in two places: the saved flag for this reward and
        // video type, and the card's own field.
        Assert.True(GameData.GetRewardVideo(offer.typeReward, type));
        Assert.True(offer.bRewarded);
    }

    [Fact]
    public void The_daily_rollover_unlocks_every_video_offer()
    {
        using var host = Boot.ToMenu(ads: false);
        // One offer is locked by its flag and another has a count part of the way, so the reset
        // has to clear both kinds of saved state.
        GameData.SetRewardVideo(TypeReward.Gem, VideoType.None);
        GameData.SetCountVideoReward(TypeReward.Gold, VideoType.StaminaShop, 3);
        GameData.ResetAllRewardVideo();
        Assert.False(GameData.GetRewardVideo(TypeReward.Gem, VideoType.None));
        Assert.Equal(0, GameData.GetCountVideoReward(TypeReward.Gold, VideoType.StaminaShop));
    }

    [Fact]
    public void A_boost_bought_with_coins_adds_one_item_and_is_ready_again_half_a_second_later()
    {
        using var host = OpenShop();
        // Adds the difference to 500, so the balance is exactly the boost's price whatever the
        // wallet held before, and the purchase must bring it to 0.
        Wallet.PurchaseCoin(500 - Wallet.coin);
        var boot = host.Find("Health")!.GetComponent<BuyBoot>()!;
        host.Click("Health/btnCoin");
        Assert.Equal(0, Wallet.coin);
        // The player already holds one of this item, so one purchase makes two.
        Assert.Equal(2, GameData.GetItemCount(ItemType.Health));
        Assert.Equal("x2", boot.textCount!.Text);
        // Waits just past the half second during which the button is blocked; then the price is
        // back at 500 and the button usable.
        host.Seconds(0.6);
        Assert.Equal(500, boot.price);
        Assert.Equal(1, boot.countVideo);
        Assert.False(boot.btnCoin!.bBlock);
    }

    /// <summary>
    /// Each finished video takes perVideo off the price of 500, and reaching 0 buys the item. At
    /// 250 that gives 250, then 0, so two videos are needed; at 500 one is enough. With perVideo at
    /// 0 a single video also brings the price to 0. The length of itemsAfter sets how many videos
    /// are watched.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 1 }, new[] { 0 })]
    [InlineData(250, new[] { 1, 2 }, new[] { 250, 0 })]
    [InlineData(0, new[] { 1 }, new[] { 0 })]
    public void Finished_videos_lower_the_price_until_one_buys_the_item(int perVideo, int[] itemsAfter, int[] pricesAfter)
    {
        using var host = OpenShop();
        Wallet.coinPerVideo = perVideo;
        var boot = host.Find("Shield")!.GetComponent<BuyBoot>()!;
        // The shop was already open when coinPerVideo changed, so the component is switched off
        // and on to start again with the new value.
        boot.Enabled = false; boot.Enabled = true;
        int before = GameData.GetItemCount(ItemType.Shield);
        for (int i = 0; i < itemsAfter.Length; i++)
        {
            boot.CallbackVideo(true);
            Assert.Equal(pricesAfter[i], boot.price);
        }
        Assert.Equal(before + 1, GameData.GetItemCount(ItemType.Shield));
    }

    [Fact]
    public void An_unfinished_video_buys_nothing_and_leaves_the_coin_button_usable()
    {
        using var host = OpenShop();
        var boot = host.Find("Attack")!.GetComponent<BuyBoot>()!;
        int before = GameData.GetItemCount(ItemType.Attack);
        boot.ShowVideo();
        // False reports a video that was not watched to the end. The coin button must come free
        // again, while the video button stays blocked.
        boot.CallbackVideo(false);
        Assert.Equal(before, GameData.GetItemCount(ItemType.Attack));
        Assert.False(boot.btnCoin!.bBlock);
        Assert.True(boot.btnVideo!.bBlock);
    }

    [Fact]
    public void The_shop_closes_and_unloads()
    {
        using var host = OpenShop();
        // bInShop is state outside the scene, so closing has to clear it as well as unload
        // "InApp".
        Assert.True(BadLogic.bInShop);
        host.Click("InApp/panel/content/btnExit");
        host.Seconds(1);
        Assert.False(SceneManager.IsLoaded("InApp"));
        Assert.False(BadLogic.bInShop);
    }
}

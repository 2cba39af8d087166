/*
 * Exercises the shop scene "InApp" when it is loaded on top of another scene instead of being
 * opened from the menu's shop button. Two tests start from ShopFromRevival, which boots straight
 * into a survival run, raises the revival offer and follows its gem button to the not-enough popup
 * and on to the shop; the other reaches the shop through the menu's ticket offer. Balances, ranks
 * and loaded scenes are then read from static singletons, so the host must stay open until the
 * last assertion, and `using` disposes it afterwards.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

/// <summary>The shop opened from a popup whose gems ran short, over the menu or in a fight: usable over it, with its own VIP rank in a fight.</summary>
[Collection("Game")]
public sealed class ShopOverPopupTests
{
    static CoinManager Wallet => CoinManager.Instance!;

    /// <summary>A survival run with 40 gems, its revival offer up, the gems pressed and Yes of the not-enough popup.</summary>
    static TestHost ShopFromRevival()
    {
        var host = new TestHost(() =>
        {
            // Content and the gem balance are put in place before the scene loads, so the run
            // starts with them.
            GameStartup.RegisterContent();
            Prefs.SetInt(CoinManager.KeyGem, 40);
            // The not-enough popups come from the manager the menu leaves behind for the whole run.
            _ = PopupManager.Instance;
            SceneManager.LoadNow(nameof(SceneName.Survival));
        });
        Boot.NoAds();
        if (!host.RunUntil(() => BadLogic.bReady, 10)) throw new InvalidOperationException("the run never opened");
        // The huge health keeps the fighter from being killed while the test waits for the shop.
        GameObject.FindWithTag(FighterTemplates.PlayerTag)!.GetComponent<HealthScript>()!.health = 1e7f;
        SurvivalManager.Instance!.CheckRevival();
        SurvivalManager.Instance.RegisterRevival(_ => { });
        host.Seconds(1);
        host.Click("btnGem");
        host.Frames(2);
        Assert.NotNull(EngineObject.FindFirst<UINotEnoughCoin>());
        host.Click("btnYes");
        // A loaded scene is not enough: the waiting overlay must be gone too before the packs are
        // clicked. A timeout throws, so a broken setup is not mistaken for a failed assertion.
        if (!host.RunUntil(() => SceneManager.IsLoaded("InApp") && !Manager.Instance.IsWaiting, 5)) throw new InvalidOperationException("no shop");
        host.Seconds(0.5);
        return host;
    }

    [Fact]
    public void Its_packs_take_clicks_over_the_revival_offer_and_closing_it_leaves_the_offer_up()
    {
        using var host = ShopFromRevival();
        // The offer still exists under the shop here, so the purchase below shows that the click
        // reaches the pack and not the offer.
        Assert.NotNull(EngineObject.FindFirst<UIRevival>());
        int coins = Wallet.coin;
        var pack = ShopConfig.Load().gemPacks[0];
        host.Click("PurchaseGold_0");
        Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Wallet.coin);
        Assert.Equal(40 - (int)pack.price, Wallet.Gem);

        host.Click("InApp/panel/content/btnExit");
        Assert.True(host.RunUntil(() => !SceneManager.IsLoaded("InApp"), 3));
        Assert.NotNull(EngineObject.FindFirst<UIRevival>());
        Assert.True(SceneManager.IsLoaded(nameof(SceneName.Survival)));
    }

    [Fact]
    public void Opened_from_the_survival_ticket_offer_over_the_menu_its_packs_take_clicks_over_that_offer()
    {
        using var host = Boot.ToMenu(ads: false);
        using (Prefs.Batch())
        {
            SurvivalData.ModeUnlocked = true;
            // Ten gems are too few for the ticket but exactly pay for the first gem pack, which is
            // why the balance must end at 0.
            Prefs.SetInt(CoinManager.KeyGem, 10);
        }
        host.Click("btnSurvial");
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<SurvivalReady>() is not null, 5));
        EngineObject.FindFirst<SurvivalReady>()!.ShowBuyTicket();
        host.Seconds(1);
        host.Click("btnBuy");
        host.Frames(2);
        host.Click("btnYes");
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("InApp") && !Manager.Instance.IsWaiting, 5));
        host.Seconds(0.5);
        Assert.True(EngineObject.FindFirst<UIBuyTicket>()!.GameObject.ActiveInHierarchy);
        int coins = Wallet.coin;
        host.Click("PurchaseGold_0");
        Assert.Equal(0, Wallet.Gem);
        Assert.True(Wallet.coin > coins);
    }

    [Fact]
    public void Gems_bought_there_raise_the_rank_its_widget_shows_and_the_vip_scene_opens_and_closes_over_the_fight()
    {
        using var host = ShopFromRevival();
        var vip = VipContainer.Instance;
        Assert.NotNull(vip);
        // No menu is loaded in the run, so the rank container has to come from the shop's own
        // scene.
        Assert.Equal("InApp", vip!.GameObject.Scene!.Name);
        var widget = EngineObject.FindFirst<MemberInApp>()!;
        // The widget names the next rank to reach: rank 0 shows VIP1, and rank 2, reached with
        // 2000 gems, shows VIP3.
        Assert.Equal("VIP1", widget.textVip!.Text);

        Wallet.PurchaseGem(2000, true);
        host.Frames(2);
        Assert.Equal(2, GameData.UserVip);
        Assert.Equal("VIP3", widget.textVip.Text);
        Assert.Single(EngineObject.FindAll<UIVipUnlock>());
        // The unlock popup is closed first, and given a second to go, so that the widget can be
        // clicked.
        EngineObject.FindFirst<UIVipUnlock>()!.Close();
        host.Seconds(1);

        host.Click("MemberInApp");
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Vip") && !Manager.Instance.IsWaiting, 5));
        host.Seconds(0.5);
        EngineObject.FindFirst<UIVipMember>()!.Close();
        Assert.True(host.RunUntil(() => !SceneManager.IsLoaded("Vip"), 3));
        Assert.True(SceneManager.IsLoaded("InApp"));
    }
}

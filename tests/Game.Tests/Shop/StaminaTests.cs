/*
 * Tests the stamina shop, a scene of its own in which gems buy stamina packs. OpenStamina reaches
 * it through the menu manager, while the last test presses the menu's plus button, so both ways in
 * are used. Purchases are checked in the wallet, in GameData.Stamina and on the card, and a
 * refused one must leave the saved state as it was.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public class StaminaTests
{
    static CoinManager Wallet => CoinManager.Instance!;

    static TestHost OpenStamina(int gems)
    {
        var host = Boot.ToMenu(ads: false);
        // The fight tutorial is marked complete before the stamina shop is requested.
        TutorialData.bCompleteFight = true;
        if (gems > 0) Wallet.PurchaseGem(gems, false);
        MenuManager.Instance!.GetMoreStamina();
        if (!host.RunUntil(() => SceneManager.IsLoaded("Stamina"), 5)) throw new InvalidOperationException("no stamina shop");
        host.Seconds(0.5);
        return host;
    }

    /// <summary>
    /// As with the coin packs, the bonus is paid once: two purchases credit 2 × stamina + 1 × bonus
    /// and take the price twice.
    /// </summary>
    [Fact]
    public void A_pack_shows_its_bonus_until_bought_once_then_every_purchase_takes_its_gems_and_credits_stamina()
    {
        using var host = OpenStamina(100);
        var pack = ShopConfig.Load().staminaPacks[0];
        int bonus = ShopConfig.Bonus(pack.stamina, pack.rate);
        var s = host.Find("Stamina_0")!.GetComponent<Stamina>()!;
        Assert.Equal("Bonus " + pack.rate + "%", s.textRateBonus!.Text);
        Assert.Equal(" + " + bonus, s.textValueBonus!.Text);
        Assert.True(s.rectBonus!.GameObject.ActiveSelf);

        host.Click("Stamina_0");
        Assert.Equal(100 - pack.price, Wallet.Gem);
        // The total is compared without a starting amount, because the player begins with 0
        // stamina.
        Assert.Equal(pack.stamina + bonus, GameData.Stamina);
        Assert.False(s.rectBonus.GameObject.ActiveSelf);
        Assert.False(s.Transform.GetChild(1).GameObject.ActiveSelf);
        host.Click("Stamina_0");
        Assert.Equal(100 - 2 * pack.price, Wallet.Gem);
        Assert.Equal(2 * pack.stamina + bonus, GameData.Stamina);
        // The counter in the panel gets a frame to pick up the new total before its text is read.
        host.Frames(1);
        Assert.Equal((2 * pack.stamina + bonus).ToString(), host.Find("StaminaShop/panel/content/StaminaUI")!.GetComponent<StaminaUI>()!.textStamina!.Text);
    }

    [Fact]
    public void Too_few_gems_change_nothing_and_open_the_not_enough_popup()
    {
        using var host = OpenStamina(0);
        host.Click("Stamina_3");
        host.Frames(2);
        Assert.Equal(0, GameData.Stamina);
        // The mark must stay unset after a refusal, so the bonus is still there for the first real
        // purchase.
        Assert.False(GameData.GetFirstPurchase("Stamina", 3));
        Assert.NotNull(EngineObject.FindFirst<UINotEnoughCoin>());
    }

    [Fact]
    public void The_menus_plus_button_opens_the_stamina_shop_and_exit_unloads_it()
    {
        using var host = Boot.ToMenu(ads: false);
        TutorialData.bCompleteFight = true;
        // The lock object is switched off so that it cannot stand in the way of the plus button;
        // the null check lets the test go on if there is none.
        host.Find("Canvas/tLock")?.SetActive(false);
        host.Click("ubtnPlusStamina");
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Stamina") && !Manager.Instance.IsWaiting, 5));
        host.Seconds(0.5);
        host.Click("btExit");
        host.Seconds(1);
        Assert.False(SceneManager.IsLoaded("Stamina"));
    }
}

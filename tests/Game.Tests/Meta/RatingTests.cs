/*
 * Covers two popups, the rating prompt and the offer to remove ads, mainly for what they report to
 * whoever opened them. RateUs and RemoveAds build a popup from its template and hook up a counter
 * or a list, so a test sees how often the caller was told and with what. The tests then tap,
 * confirm, close or feed in a purchase answer, and check the stored flags, the recorded events and
 * the log. ToMenu must run first, as both popups open over the loaded menu.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class RatingTests
{
    static TestHost ToMenu()
    {
        var host = Boot.Game();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        // The social service has started, so app events are recorded.
        host.Seconds(1);
        return host;
    }

    static UIRateUS RateUs(Action? exit)
    {
        var popup = Templates.Instantiate(UIRateUS.TemplatePath)!.GetComponent<UIRateUS>()!;
        popup.Setup(exit);
        return popup;
    }

    /// <summary>
    /// tap is an index from zero and rate is the star count, so index 3 means four stars; -1 taps
    /// nothing. Two stars run the exit action, while four or five open the store link and leave the
    /// exit action uncalled.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, true, false)]   // no star tapped: five
    [InlineData(1, 2, false, true)]
    [InlineData(3, 4, true, false)]
    public void A_confirmed_rating_is_sent_marks_the_prompt_answered_and_a_high_one_opens_the_store_instead_of_the_exit(int tap, int rate, bool store, bool exitRuns)
    {
        using var host = ToMenu();
        int exits = 0;
        var popup = RateUs(() => exits++);
        if (tap >= 0) popup.listBtn[tap].Click();
        popup.Confirm();
        host.Seconds(1);
        Assert.True(GameData.RateUSNow);
        Assert.Contains("user_rate_" + rate, ServiceEventRecord.ReadAll().Select(e => e.Event));
        Assert.Equal(store, host.Log.Contains("Open link: " + UpdateCantro.StoreUrl));
        Assert.Equal(exitRuns ? 1 : 0, exits);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Closing_without_confirming_leaves_the_prompt_to_be_offered_again()
    {
        using var host = ToMenu();
        int exits = 0;
        var popup = RateUs(() => exits++);
        popup.listBtn[1].Click();
        // A tap lights the tapped star and those before it: index 1 lights the first two of five.
        Assert.Equal(new[] { true, true, false, false, false }, popup.listBtn.Select(b => b.rectActive!.GameObject.ActiveSelf));
        popup.Exit();
        host.Seconds(1);
        Assert.False(GameData.RateUSNow);
        Assert.Equal(1, exits);
    }

    /// <summary>
    /// The list gets one entry for each call of the popup's callback, so its length shows how often
    /// the caller heard.
    /// </summary>
    static UIRemoveADS RemoveAds(TestHost host, List<bool> answers)
    {
        var popup = Templates.Instantiate(UIRemoveADS.TemplatePath)!.GetComponent<UIRemoveADS>()!;
        popup.Setup(answers.Add);
        host.Frames(1);
        return popup;
    }

    [Theory]
    [InlineData("fail_0", false)]
    [InlineData("done_3", false)]      // another pack's success is not this purchase
    [InlineData("done", false)]
    [InlineData(null, false)]
    [InlineData("done_5", true)]
    public void Only_the_remove_ads_packs_success_counts_and_the_caller_hears_once(string? answer, bool bought)
    {
        using var host = ToMenu();
        var answers = new List<bool>();
        var popup = RemoveAds(host, answers);
        popup.CallbackPurchaser(answer);
        host.Frames(1);
        // Without a purchase nothing is reported yet and the button stays usable for another try;
        // only closing the popup reports false.
        if (!bought)
        {
            Assert.Empty(answers);
            Assert.True(popup.btnOk!.btn!.Interactable);
            popup.ClickExit();
        }
        // By now the popup has already answered, by purchase or by exit. Neither this late success
        // nor a second exit may add an entry or turn a false into a true.
        popup.CallbackPurchaser("done_5");   // late: the popup has closed
        popup.ClickExit();
        host.Seconds(1);
        Assert.Equal(new[] { bought }, answers);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void With_the_store_not_started_the_buy_button_asks_nothing()
    {
        // The store's start is made to fail before the game boots. The service setup is declared
        // first, so it is disposed after the host that uses it.
        using var boot = new Services.ServiceBoot(new { store = new { initSucceeds = false } });
        using var host = boot.Boot();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        var popup = RemoveAds(host, new List<bool>());
        // No wait may begin here: with no store there would be no answer to end it.
        popup.ClickOk();
        Assert.False(Manager.Instance.IsWaiting);
        Assert.True(popup.btnOk!.btn!.Interactable);
    }

    [Fact]
    public void The_buy_button_buys_the_remove_ads_pack_in_the_store_dialog()
    {
        using var host = ToMenu();
        var answers = new List<bool>();
        var popup = RemoveAds(host, answers);
        popup.ClickOk();
        // The game is marked as waiting from the click until the store answers, which is checked
        // again after the purchase.
        Assert.True(Manager.Instance.IsWaiting);
        host.Frames(2);
        Assert.Equal(Purchaser.idPrefix + Purchaser.RemoveAdsPack, host.Find(StoreDialog.ObjectName)!.GetComponent<StoreDialog>()!.textProduct!.Text);
        host.Click("btnStoreBuy");
        host.Seconds(1.5);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
        Assert.False(Manager.Instance.IsWaiting);
    }

    [Fact]
    public void The_menus_remove_ads_button_opens_the_offer_and_a_refusal_makes_it_usable_again()
    {
        using var host = ToMenu();
        host.Click("btnShow");
        host.Seconds(1);
        host.Click("btnAds");
        host.Frames(1);
        var offer = host.Find("CC")!.GetComponent<UIRemoveADS>()!;
        var ads = host.Find("btnAds")!.GetComponent<UIButton>()!;
        // The button is locked while its offer is open, and the refusal must unlock it at once: no
        // frame runs between the exit and the check.
        Assert.False(ads.btn!.Interactable);
        offer.ClickExit();
        Assert.True(ads.btn.Interactable);
    }
}

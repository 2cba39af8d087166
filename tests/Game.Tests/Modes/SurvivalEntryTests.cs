/*
 * Opens the survival entry from the menu with chosen tickets, gems and lock state, then checks
 * what its buttons spend, buy or start. Entry does the common part: it boots to the menu, stores
 * the counts, clicks the entry button and hands back a host that the test disposes. Counts and
 * gems live in static data and preferences, so tests read results there as well as from the
 * labels. Values used later, such as the best turn and the skip price, are set after Entry and
 * before the click that needs them.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Modes;

/// <summary>The survival entry over the menu: spending plays, buying tickets with gems, and the skip offer.</summary>
[Collection("Game")]
public sealed class SurvivalEntryTests
{
    static TestHost Entry(int bought, int daily, int vip, int gems = 0, bool unlocked = true)
    {
        var host = Boot.ToMenu(ads: false);
        // Stored before the click below, so the counts are in place when the entry opens.
        using (Prefs.Batch())
        {
            SurvivalData.ModeUnlocked = unlocked;
            SurvivalData.CountStatic = bought;
            SurvivalData.CountPlay = daily;
            SurvivalData.CountPlayVip = vip;
            Prefs.SetInt(CoinManager.KeyGem, gems);
        }
        host.Click("btnSurvial");
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Looked up afresh on each use; if the entry is not open, the first member access fails.
    /// </summary>
    static SurvivalReady Ready => EngineObject.FindFirst<SurvivalReady>()!;
    static string Text(string name) => GameObject.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The columns run bought, daily, vip, the same three after the click, then the labels. In the
    /// second row a bought ticket goes first, 2 to 1, and the count label adds what is left of both
    /// ordinary kinds, 1 + 2 = 3. Vip plays have their own label and go last, as in the third row.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 0, 1, 1, "+1", "1")]
    [InlineData(2, 2, 1, 1, 2, 1, "+1", "3")]
    [InlineData(0, 0, 1, 0, 0, 0, "+0", "0")]
    public void Start_spends_a_bought_ticket_first_then_a_daily_play_then_a_vip_play(int bought, int daily, int vip,
        int boughtAfter, int dailyAfter, int vipAfter, string vipText, string countText)
    {
        using var host = Entry(bought, daily, vip);
        // Kept in a local because the labels are read after the click that begins leaving this
        // screen.
        var ready = Ready;
        host.Click("btnStart");
        Assert.Equal((boughtAfter, dailyAfter, vipAfter), (SurvivalData.CountStatic, SurvivalData.CountPlay, SurvivalData.CountPlayVip));
        Assert.Equal((vipText, countText), (ready.textCountVip!.Text, ready.textCount!.Text));
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Survival"), 10));
    }

    [Fact]
    public void Without_a_ticket_start_opens_the_ticket_shop_and_spends_nothing()
    {
        using var host = Entry(0, 0, 0);
        host.Click("btnStart");
        host.Seconds(1);
        Assert.True(Ready.uiBuyTicket!.GameObject.ActiveInHierarchy);
        Assert.True(SceneManager.IsLoaded("Menu"));
        Assert.False(SceneManager.IsLoaded("Survival"));
        Assert.Equal(0, SurvivalData.CountStatic + SurvivalData.CountPlay + SurvivalData.CountPlayVip);
    }

    [Fact]
    public void Three_tickets_cost_a_hundred_and_fifty_gems_once_however_fast_buy_is_pressed_and_the_count_stays_at_least_one()
    {
        using var host = Entry(0, 0, 0, gems: 200);
        Ready.ShowBuyTicket();
        host.Seconds(1);
        var shop = Ready.uiBuyTicket!;
        // Three presses from the lowest count must leave it at 1, so the two presses that follow
        // give exactly 3 tickets at 50 gems each.
        for (int i = 0; i < 3; i++) host.Click("btnTicketLess");
        Assert.Equal(1, shop.count);
        host.Click("btnTicketMore");
        host.Click("btnTicketMore");
        Assert.Equal(("3 x", "150"), (shop.textTicket!.Text, shop.textPrice!.Text));
        host.Click("btnBuy");
        host.Click("btnBuy");
        host.Seconds(1);
        Assert.Equal(3, SurvivalData.CountStatic);
        // One charge: 200 - 150 = 50, with the tickets going from 0 to 3.
        Assert.Equal(50, CoinManager.Instance!.Gem);
        Assert.Equal("3", Text("textCount"));
    }

    /// <summary>
    /// ShowPopup answers true when there is no offer to make, as at 9, and false when it has shown
    /// one. The label reads one above the stored turn, 10 as 11, since turns are stored from zero.
    /// </summary>
    [Theory]
    [InlineData(9, true, "")]
    [InlineData(10, false, "Hightest Turn:  11")]
    [InlineData(25, false, "Hightest Turn:  26")]
    public void The_skip_offer_comes_from_a_best_turn_of_ten(int best, bool none, string text)
    {
        using var host = Entry(1, 0, 0);
        SurvivalData.TurnHigh = best;
        SurvivalData.GemSkip = 2;
        var skip = Ready.uiSkipFight!;
        Assert.Equal(none, skip.ShowPopup());
        Assert.Equal(!none, skip.GameObject.ActiveInHierarchy);
        if (!none) Assert.Equal((text, "Spend 2"), (skip.textHigh!.Text, skip.textGem!.Text));
    }

    [Fact]
    public void A_paid_skip_starts_the_run_at_the_best_turn_keeping_the_carried_coins()
    {
        using var host = Entry(1, 0, 0, gems: 10);
        SurvivalData.TurnHigh = 12;
        SurvivalData.GemSkip = 3;
        SurvivalData.CoinLateTurn = 250;
        // A stored best of 12 is past the threshold of ten, so start brings up the skip offer
        // first and btnOK accepts it.
        host.Click("btnStart");
        host.Seconds(1);
        host.Click("btnOK");
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Survival") && BadLogic.bReady, 15));
        host.Seconds(1);
        // 10 gems less the price of 3. The carried 250 coins stay as they were, and the skip flag
        // is down again once the run has begun.
        Assert.Equal(7, CoinManager.Instance!.Gem);
        Assert.Equal(250, SurvivalData.CoinLateTurn);
        Assert.Equal(12, EngineObject.FindFirst<SurvivalSpawn>()!.countTurn);
        Assert.False(SurvivalData.bSkip);
    }

    [Fact]
    public void A_locked_mode_shows_the_locked_popup()
    {
        using var host = Entry(1, 0, 0, unlocked: false);
        host.Seconds(1);
        Assert.NotNull(EngineObject.FindFirst<UISurvivalLock>());
        Assert.False(SceneManager.IsLoaded("SurvivalReady"));
        host.Click("btnExit");
        // The popup may take a while to go after the click, so its removal is awaited.
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<UISurvivalLock>() is null, 2));
    }
}

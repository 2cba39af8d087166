/*
 * Walks the lesson that teaches buying a second hero: swipe to its card, buy, confirm, meet the
 * hero, select. OpenHeroes makes the lesson due, stores the coins and waits until the hero screen
 * takes input; Steps then tells which of the three hints is lit. The lesson lifts the buy and
 * select buttons out of their panels, so the tests record each button's place first and check that
 * it returns there. The done flag is read straight from Prefs, because the property also reads
 * true when nothing is stored. The hand that points at things is tested by itself at the end.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

/// <summary>The buy-hero lesson on the hero cards, made due (for a player its flag reads done).</summary>
[Collection("Game")]
public class BuyHeroTutorialTests
{
    /// <summary>
    /// Read afresh on each use, so after the screen is left and reopened it gives the manager of
    /// the new visit.
    /// </summary>
    static CardSelectCharacterManager M => CardSelectCharacterManager.Instance!;
    /// <summary>
    /// Found by ID and not by position, because a swipe reorders listCard.
    /// </summary>
    static CardSelectCharacter Second => M.listCard.First(c => (int)c.ID == 1);
    /// <summary>
    /// Null when no lesson is showing, which is how the tests see that it has ended.
    /// </summary>
    static BuyHeroConnect? Connect => EngineObject.FindFirst<BuyHeroConnect>();

    /// <summary>The menu with the lesson due and <paramref name="coins"/>, then the hero screen until its opening is over.</summary>
    static TestHost OpenHeroes(int coins)
    {
        var host = Boot.Game();
        Boot.NoAds();
        // Must come before the hero screen opens; without it the lesson reads as done and does not
        // start.
        TutorialData.BuyHeroDue = true;
        TaskUtil.SetInt("COIN", coins);
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Seconds(1);
        host.Click("btnHeroes");
        host.Frames(2);
        // The pattern also fails while there is no manager yet, so this waits for the screen to
        // appear as well as for its opening to finish.
        Assert.True(host.RunUntil(() => M is { bNonControl: false, bWaitting: false }, 20));
        host.Seconds(CardSelectCharacterManager.EndDelay + 0.1);
        return host;
    }

    /// <summary>
    /// In order: the swipe hint, the lifted buy button, the lifted select button. Usable only while
    /// the lesson is showing, since Connect is null afterwards.
    /// </summary>
    static bool[] Steps() => Connect!.rects.Select(r => r.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Clicks the object the component holds instead of looking it up by path, so a button the
    /// lesson has moved to another parent is still hit.
    /// </summary>
    static void Press(TestHost host, UIButton? b)
    {
        Input.Click(b!.GameObject);
        host.Frames(1);
    }

    static void Swipe(TestHost host)
    {
        host.Click("swipe");
        // The swipe is over once the second hero heads the list and the buy step is lit.
        Assert.True(host.RunUntil(() => M.listCard[0].ID == 1 && Steps()[1], 10));
    }

    [Fact]
    public void Swipe_buy_confirm_meet_and_select_lead_through_the_lesson_which_is_stored_done_only_at_the_select()
    {
        using var host = OpenHeroes(1000);
        var lesson = BuyHeroTutorial.Instance!;
        var card = Second;
        Assert.Same(card.GameObject, lesson.GameObject);
        // Parent and sibling index are taken before the swipe, while both buttons still sit in
        // their own panels.
        var (lockPanel, buyIndex) = (card.btnBuy!.Transform.Parent, card.btnBuy.Transform.SiblingIndex);
        var (unlockPanel, selectIndex) = (card.btnSelect!.Transform.Parent, card.btnSelect.Transform.SiblingIndex);
        Assert.False(Manager.Instance.IsWaiting);
        // The lesson hides this rect while it runs; the end of the test checks that it comes back.
        Assert.False(M.rectCantro!.GameObject.ActiveSelf);
        Assert.False(BadLogic.bShowFlashSale);
        Assert.NotNull(GameObject.Find("UITutorialBuyHero"));
        Assert.Equal(new[] { true, false, false }, Steps());

        Swipe(host);
        Assert.Equal(new[] { false, true, false }, Steps());
        // Lifted: the button now hangs directly under the card instead of under its lock panel.
        Assert.Same(card.Transform, card.btnBuy.Transform.Parent);
        Assert.True(lesson.rectSetting!.GameObject.ActiveSelf);

        Press(host, card.btnBuy);
        Assert.False(Steps()[1]);
        var confirm = M.uiConfirmCharacter!;
        Assert.True(confirm.IsOpen);
        host.Seconds(0.5);
        Press(host, confirm.btnNo);     // only yes takes the pointer
        Assert.True(confirm.IsOpen);
        Press(host, confirm.btnYes);
        // The hero costs 500 of the 1000 coins.
        Assert.Equal(500, CoinManager.Instance!.coin);
        Assert.True(card.bUnlocked);
        Assert.Null(EngineObject.FindFirst<TutorialConfirmBuyHero>());
        // Buying alone does not store the lesson as done; that waits for the select.
        Assert.False(Prefs.HasKey("bCompleteBuyHero"));

        // The box that presents the hero comes some time after the confirmation, so it is awaited.
        Assert.True(host.RunUntil(() => EngineObject.FindFirst<TutorialCharacterShow>() is not null, 5));
        var show = confirm.uiCharShow!;
        host.Seconds(0.5);
        Press(host, show.btnOk);
        Assert.Equal(new[] { false, false, true }, Steps());
        // The buy button is back in its panel by the time the select button is lifted, so only one
        // of them is out at a time.
        Assert.Same(lockPanel, card.btnBuy.Transform.Parent);
        Assert.Same(card.Transform, card.btnSelect.Transform.Parent);
        Assert.False(Prefs.HasKey("bCompleteBuyHero"));

        host.Seconds(0.5);
        Press(host, card.btnSelect);
        Assert.Equal("C2", CharacterData.CurrentCharacterID);
        Assert.Equal(1, Prefs.GetInt("bCompleteBuyHero", 0));
        Assert.Null(BuyHeroTutorial.Instance);
        // One more frame for the lesson's objects to go; the instance is already cleared by the
        // press.
        host.Frames(1);
        Assert.Null(Connect);
        Assert.Null(GameObject.Find("UITutorialBuyHero"));
        Assert.Null(card.Transform.Find("rectSetting"));
        // Parent and index together show that the button is back in its exact place among its
        // siblings.
        Assert.Equal((unlockPanel, selectIndex), (card.btnSelect.Transform.Parent, card.btnSelect.Transform.SiblingIndex));
        Assert.Equal((lockPanel, buyIndex), (card.btnBuy.Transform.Parent, card.btnBuy.Transform.SiblingIndex));
        Assert.True(M.rectCantro.GameObject.ActiveSelf);

        // Done: the next visit has no lesson, even with a hero to afford.
        CoinManager.Instance.PurchaseCoin(5000);
        host.Click("btnBack");
        host.Frames(2);
        host.Click("btnHeroes");
        host.Frames(2);
        Assert.True(host.RunUntil(() => M is { bNonControl: false, bWaitting: false }, 20));
        host.Seconds(1);
        Assert.Null(BuyHeroTutorial.Instance);
        Assert.Null(Connect);
        Assert.False(Manager.Instance.IsWaiting);
    }

    [Theory]
    [InlineData(0)]     // at the swipe hint
    [InlineData(1)]     // the buy button lifted
    [InlineData(2)]     // bought, the select button lifted
    public void The_skip_ends_the_lesson_once_at_any_step_with_the_buttons_back_and_it_stored_done(int step)
    {
        using var host = OpenHeroes(1000);
        var card = Second;
        var buyAt = (card.btnBuy!.Transform.Parent, card.btnBuy.Transform.SiblingIndex);
        var selectAt = (card.btnSelect!.Transform.Parent, card.btnSelect.Transform.SiblingIndex);
        if (step >= 1) Swipe(host);
        if (step >= 2)
        {
            // Buys and moves on by direct calls, leaving out the confirm box and the hero's
            // presentation.
            card.CallbackYes();
            BuyHeroTutorial.Instance!.ShowButtonSelect();
        }
        Assert.True(Steps()[step]);
        var holder = GameObject.Find("UITutorialBuyHero")!.GetComponent<UITutorialBuyHero>()!;
        int skipped = 0;
        // Counts the calls and still passes them on to the holder, so the lesson really ends; one
        // click must give exactly one call.
        Connect!.RegisterSkip(() => { skipped++; holder.OnSkip(); });

        host.Click("btnSkip");
        host.Frames(1);
        Assert.Equal(1, skipped);
        Assert.Equal(1, Prefs.GetInt("bCompleteBuyHero", 0));
        Assert.Null(BuyHeroTutorial.Instance);
        Assert.Null(Connect);
        // The reference outlives the object, so IsAlive is asked instead of comparing with null.
        Assert.False(holder.IsAlive());
        Assert.Equal(buyAt, (card.btnBuy.Transform.Parent, card.btnBuy.Transform.SiblingIndex));
        Assert.Equal(selectAt, (card.btnSelect.Transform.Parent, card.btnSelect.Transform.SiblingIndex));
        // Skipping takes no coins and gives none back: at step 2 the 500 are already spent and
        // stay spent.
        Assert.Equal(step >= 2 ? 500 : 1000, CoinManager.Instance!.coin);
        Assert.True(M.rectCantro!.GameObject.ActiveSelf);
        // The buttons no longer answer to the lesson.
        if (step >= 2) Press(host, card.btnSelect);
        Assert.Null(card.GameObject.GetComponent<BuyHeroTutorial>());
    }

    [Fact]
    public void Without_a_hero_to_afford_the_screen_is_the_players_and_a_hero_bought_later_makes_the_lesson_needless()
    {
        // 100 coins do not buy the hero, so no lesson starts although it is due.
        using var host = OpenHeroes(100);
        Assert.Null(BuyHeroTutorial.Instance);
        Assert.False(Manager.Instance.IsWaiting);
        Assert.True(M.rectCantro!.GameObject.ActiveSelf);
        Assert.False(Prefs.HasKey("bCompleteBuyHero"));
        // Brings the coins to 6000. The purchase then happens with no lesson running, and it alone
        // stores the flag.
        CoinManager.Instance!.PurchaseCoin(5900);
        Second.CallbackYes();
        Assert.True(Second.bUnlocked);
        Assert.Equal(1, Prefs.GetInt("bCompleteBuyHero", 0));
    }

    [Fact]
    public void For_a_player_the_lesson_reads_done_and_nothing_is_stored()
    {
        using var host = Boot.Game();
        Assert.True(TutorialData.bCompleteBuyHero);
        // Setting false changes nothing here: the property goes on reading true and no key is
        // written.
        TutorialData.bCompleteBuyHero = false;
        Assert.True(TutorialData.bCompleteBuyHero);
        Assert.False(Prefs.HasKey("bCompleteBuyHero"));
    }

    /// <summary>
    /// The argument of StartTutorial decides: false leads to the hero cards and the lesson, true
    /// ends at the menu without either.
    /// </summary>
    [Theory]
    [InlineData(false, true)]    // the hint toward a new hero goes on at the hero cards
    [InlineData(true, false)]    // the upgrade hint does not
    public void The_lose_screens_new_hero_hint_opens_the_hero_cards_where_the_lesson_starts(bool upgradeForm, bool heroes)
    {
        using var host = Boot.Game();
        Boot.NoAds();
        TutorialData.BuyHeroDue = true;
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        var lose = Templates.Instantiate(UILose.TemplatePath)!.GetComponent<UILose>()!;
        host.Frames(2);
        lose.StartTutorial(upgradeForm);
        lose.ClickBuyHero();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu") && !Boot.Loaded("Preload"), 10));
        host.Seconds(2);
        Assert.Equal(heroes, HeroScreen.Instance is not null);
        Assert.Equal(heroes, BuyHeroTutorial.Instance is not null);
        // The request to go on to the heroes is used up, so a later visit to the menu does not
        // repeat it.
        Assert.False(BadLogic.bToHeroes);
    }
}

/// <summary>
/// Covers the hand's cycle: slide to the target, rest, jump back, rest, slide again.
/// </summary>
[Collection("Game")]
public class HandBuyHeroTests
{
    [Fact]
    public void The_hand_slides_to_its_target_rests_jumps_back_and_starts_over_when_shown_again()
    {
        using var host = Boot.Game();
        host.Frames(1);
        var go = new GameObject("hand");
        go.Transform.LocalPosition = new Vector2(0, 0);
        var hand = go.AddComponent<HandBuyHero>();
        hand.target = new Vector2(0, 100);   // 0.1 s at 1000 a second
        host.Seconds(0.3);
        Assert.Equal(new Vector2(0, 100), go.Transform.LocalPosition);
        // The slide ended at 0.1 s, so at 0.3 s plus one Rest the hand has jumped back 0.2 s ago.
        // It is still at the start, twice the time a slide takes, so it rests there too.
        host.Seconds(HandBuyHero.Rest);
        Assert.Equal(Vector2.Zero, go.Transform.LocalPosition);
        // Another Rest later the pause at the start is over and the hand has left it again.
        host.Seconds(HandBuyHero.Rest);
        Assert.NotEqual(Vector2.Zero, go.Transform.LocalPosition);

        go.SetActive(false);
        // Hiding puts the hand back at its start, so when shown again it needs the full slide and
        // not the remainder of the old cycle.
        host.Frames(1);
        Assert.Equal(Vector2.Zero, go.Transform.LocalPosition);
        go.SetActive(true);
        host.Seconds(0.3);
        Assert.Equal(new Vector2(0, 100), go.Transform.LocalPosition);
    }
}

/*
 * Tests the wallet of coins and gems: changes, refusals, price checks, listeners and the counters
 * on screen. A typical test boots to the menu, sets a balance with SetBalance, creates a Watch and
 * then makes the one change under test. That order matters, because setting the balance is itself
 * a change that would otherwise show up in the Watch. Results are compared across the wallet,
 * Prefs, the toasts, the played sounds and the spending totals.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class WalletTests
{
    static AudioRecorder Rec => Engine.Audio.Recorder ?? throw new InvalidOperationException("no recording");
    static CoinManager Wallet => CoinManager.Instance!;
    /// <summary>
    /// The list the toast view itself holds, not a copy, so it grows as toasts appear.
    /// </summary>
    static List<UIToast.Toast> Toasts => Manager.Instance.uIToast.shown;

    /// <summary>What a change told: listener values, toasts and sounds since the mark.</summary>
    sealed class Watch
    {
        public readonly List<object?> Coin = new(), Gem = new();
        /// <summary>
        /// Field initializers run before the constructor's body, so the toast and sound counts are
        /// marked at creation and whatever came earlier is left out.
        /// </summary>
        public readonly int ToastsBefore = Toasts.Count;
        public readonly int GoldSounds = Rec.PlayCount("UI_AddGold"), GemSounds = Rec.PlayCount("UI_AddGem");
        public readonly List<object?> Vip = new();

        public Watch()
        {
            Wallet.RegisterUpdate(TypePurchase.Coin, Coin.Add);
            Wallet.RegisterUpdate(TypePurchase.Gem, Gem.Add);
            EventDispatcher.Instance!.RegisterListener(EventID.UpdateVip, Vip.Add);
        }

        /// <summary>
        /// Takes the entries after the mark, which relies on the list only having grown since then.
        /// </summary>
        public List<UIToast.Toast> NewToasts => Toasts.GetRange(ToastsBefore, Toasts.Count - ToastsBefore);
        public int NewGoldSounds => Rec.PlayCount("UI_AddGold") - GoldSounds;
        public int NewGemSounds => Rec.PlayCount("UI_AddGem") - GemSounds;
    }

    /// <summary>Puts a balance in place through the wallet (the menu's counters have read it already), then forgets the spend.</summary>
    internal static void SetBalance(bool coin, int balance)
    {
        if (coin) Wallet.PurchaseCoin(balance - Wallet.coin);
        else Wallet.PurchaseGem(balance - Wallet.Gem, false);
        GameData.GoldSpend = 0;
        GameData.GemSpend = 0;
    }

    [Fact]
    public void A_first_run_holds_1000_coins_and_no_gems_and_counters_show_them()
    {
        using var host = Boot.ToMenu();
        Assert.Equal(1000, Wallet.coin);
        Assert.Equal(0, Wallet.Gem);
        // The 1000 coins are what a missing key reads as; nothing is stored until the first
        // change.
        Assert.False(Prefs.HasKey("COIN"));
        Assert.Equal("1,000", host.Find("Coin")!.GetComponent<UpdateCoin>()!.textCoin!.Text);
        Assert.Equal("0", host.Find("Gem")!.GetComponent<UpdateCoin>()!.textCoin!.Text);
    }

    /// <summary>
    /// The toast shows the size of the change without a sign, and the flag carries the direction:
    /// -400 gives "400" and false. A change of zero counts as a plus, and only a negative change
    /// adds to the spending.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 1250, "250", true, 0)]
    [InlineData(1000, -400, 600, "400", false, 400)]
    [InlineData(1000, 0, 1000, "0", true, 0)]
    [InlineData(1000, -1000, 0, "1,000", false, 1000)]
    [InlineData(148500, 1500, 150000, "1,500", true, 0)]
    public void A_coin_change_saves_tells_listeners_sounds_toasts_and_counts_spending(int start, int change, int balance, string toast, bool plus, int spent)
    {
        using var host = Boot.ToMenu();
        SetBalance(true, start);
        var w = new Watch();
        Wallet.PurchaseCoin(change);
        Assert.Equal(balance, Wallet.coin);
        Assert.Equal(balance, Prefs.GetInt("COIN", -1));
        Assert.Equal(new object?[] { balance }, w.Coin);
        Assert.Empty(w.Gem);
        Assert.Equal(1, w.NewGoldSounds);
        Assert.Equal(new[] { new UIToast.Toast(TypeReward.Gold, toast, plus) }, w.NewToasts);
        Assert.Equal(spent, GameData.GoldSpend);
        Assert.Empty(w.Vip);
    }

    [Fact]
    public void Spending_to_exactly_zero_stores_zero_and_later_reads_still_give_zero()
    {
        using var host = Boot.ToMenu();
        // A stored 0 must not be taken for a missing key, which would read as 1000. If it were,
        // the later gain of 30 would end at 1030 instead of 30.
        Wallet.PurchaseCoin(-1000);
        Assert.Equal(0, Prefs.GetInt("COIN", -1));
        Assert.Equal(0, Wallet.coin);
        Assert.True(Wallet.CheckCoin(0));
        Wallet.PurchaseCoin(30);
        Assert.Equal(30, Wallet.coin);
    }

    /// <summary>
    /// Only gems bought with money add to the VIP total. The update is posted for such a purchase
    /// even when the gain is zero, and a free gain posts none.
    /// </summary>
    [Theory]
    [InlineData(7, true, 7, 1)]
    [InlineData(7, false, 0, 0)]
    [InlineData(0, true, 0, 1)]
    public void Gems_bought_with_money_raise_the_vip_total_and_post_the_rank_update(int gain, bool iap, int total, int vipPosts)
    {
        using var host = Boot.ToMenu();
        var w = new Watch();
        Wallet.PurchaseGem(gain, iap);
        Assert.Equal(gain, Wallet.Gem);
        Assert.Equal(gain, Prefs.GetInt("GEM", -1));
        Assert.Equal(new object?[] { gain }, w.Gem);
        Assert.Equal(1, w.NewGemSounds);
        Assert.Equal(0, w.NewGoldSounds);
        Assert.Empty(w.NewToasts);   // the toast lane has no gem slot
        Assert.Equal(total, GameData.TotalGem);
        Assert.Equal(vipPosts, w.Vip.Count);
        Assert.Equal(0, GameData.GemSpend);
    }

    /// <summary>
    /// The purchase flag makes no difference for a negative change: 50 - 20 leaves 30, with 20
    /// counted as spent and nothing as bought.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gem_spend_counts_as_spent_and_never_as_bought(bool iap)
    {
        using var host = Boot.ToMenu();
        SetBalance(false, 50);
        var w = new Watch();
        Wallet.PurchaseGem(-20, iap);
        Assert.Equal(30, Wallet.Gem);
        Assert.Equal(20, GameData.GemSpend);
        Assert.Equal(0, GameData.TotalGem);
        Assert.Empty(w.Vip);
    }

    /// <summary>
    /// Covers balances that would go below zero, such as 100 - 300, and sums that leave the int
    /// range: int.MaxValue - 5 + 10 would wrap to a negative number. int.MinValue is a case of its
    /// own because its negation does not fit in an int. A refusal must leave no trace but the
    /// logged error.
    /// </summary>
    [Theory]
    [InlineData("coin", 100, -300)]
    [InlineData("coin", 0, -1)]
    [InlineData("coin", int.MaxValue - 5, 10)]
    [InlineData("gem", 100, -300)]
    [InlineData("gem", 3, int.MinValue)]
    public void A_change_the_balance_cannot_cover_is_refused_and_the_balance_kept(string kind, int start, int change)
    {
        using var host = Boot.ToMenu();
        bool coin = kind == "coin";
        SetBalance(coin, start);
        var w = new Watch();
        if (coin) Wallet.PurchaseCoin(change); else Wallet.PurchaseGem(change, false);
        Assert.Equal(start, coin ? Wallet.coin : Wallet.Gem);
        // SetBalance has already written this key, so the check shows that the refused change did
        // not overwrite it.
        Assert.Equal(start, Prefs.GetInt(coin ? "COIN" : "GEM", -1));
        Assert.Empty(w.Coin);
        Assert.Empty(w.Gem);
        Assert.Equal(0, w.NewGoldSounds + w.NewGemSounds);
        Assert.Empty(w.NewToasts);
        Assert.Equal(0, GameData.GoldSpend + GameData.GemSpend);
        Assert.True(host.Log.Contains("is refused", Engine.LogLevel.Error));
    }

    /// <summary>
    /// The text holds the kind, the balance, the missing amount with a plus sign, and the same
    /// amount as bare digits. For 1234 coins against 2000 that is 2000 - 1234 = 766. Coin amounts
    /// are grouped with commas in the first two numbers, gem amounts are not.
    /// </summary>
    [Theory]
    [InlineData("coin", 1234, 2000, "GOLD_1,234_+766_766")]
    [InlineData("coin", 1000, 1500000, "GOLD_1,000_+1,499,000_1499000")]
    [InlineData("coin", 0, 1, "GOLD_0_+1_1")]
    [InlineData("gem", 5, 1500, "GEM_5_+1495_1495")]
    [InlineData("gem", 1000, 1500000, "GEM_1000_+1499000_1499000")]
    public void A_failed_price_test_posts_the_shortage_text(string kind, int balance, int price, string text)
    {
        using var host = Boot.ToMenu();
        bool coin = kind == "coin";
        SetBalance(coin, balance);
        var posted = new List<object?>();
        EventDispatcher.Instance!.RegisterListener(EventID.NotEnoughCoin, posted.Add);
        Assert.False(coin ? Wallet.CheckCoin(price) : Wallet.CheckGem(price));
        Assert.Equal(new object?[] { text }, posted);
        Assert.True(host.Log.Contains(coin ? "K du coin" : "K du gem"));
        // A price test only compares; the balance stays whole even when it fails.
        Assert.Equal(balance, coin ? Wallet.coin : Wallet.Gem);
    }

    /// <summary>
    /// The limit is inclusive: a price of 1234 against 1234 coins passes, so the whole balance can
    /// be spent.
    /// </summary>
    [Theory]
    [InlineData("coin", 1234)]
    [InlineData("gem", 40)]
    public void A_price_equal_to_the_balance_passes_and_posts_nothing(string kind, int balance)
    {
        using var host = Boot.ToMenu();
        bool coin = kind == "coin";
        SetBalance(coin, balance);
        var posted = new List<object?>();
        EventDispatcher.Instance!.RegisterListener(EventID.NotEnoughCoin, posted.Add);
        Assert.True(coin ? Wallet.CheckCoin(balance) : Wallet.CheckGem(balance));
        Assert.Empty(posted);
        Assert.Null(EngineObject.FindFirst<UINotEnoughCoin>());
    }

    [Theory]
    [InlineData(150000, "150,000")]
    [InlineData(-1234567, "-1,234,567")]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    public void Amounts_are_shown_with_commas_between_groups_of_three(int value, string text) =>
        Assert.Equal(text, CoinManager.Convert(value));

    [Fact]
    public void Remove_takes_off_the_first_equal_callback_only()
    {
        using var host = Boot.ToMenu();
        var seen = new List<object?>();
        Action<object?> cb = seen.Add;
        // The same callback is registered twice and removed once, so one registration is left. The
        // removal under Gem finds nothing and must not reach into the coin list. One call with
        // 1000 + 5 is what remains.
        Wallet.RegisterUpdate(TypePurchase.Coin, cb);
        Wallet.RegisterUpdate(TypePurchase.Coin, cb);
        Wallet.RemoveUpdate(TypePurchase.Coin, cb);
        Wallet.RemoveUpdate(TypePurchase.Gem, cb);
        Wallet.PurchaseCoin(5);
        Assert.Equal(new object?[] { 1005 }, seen);
    }

    [Fact]
    public void A_listener_that_leaves_while_told_does_not_stop_the_others()
    {
        using var host = Boot.ToMenu();
        var seen = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // itself.
        Action<object?>? first = null;
        first = _ => { seen.Add("first"); Wallet.RemoveUpdate(TypePurchase.Coin, first!); };
        Wallet.RegisterUpdate(TypePurchase.Coin, first);
        Wallet.RegisterUpdate(TypePurchase.Coin, _ => seen.Add("second"));
        // The list shrinks while it is being told. The second listener must still hear this
        // change, and the next change reaches only that one.
        Wallet.PurchaseCoin(1);
        Wallet.PurchaseCoin(1);
        Assert.Equal(new[] { "first", "second", "second" }, seen);
    }

    static UpdateCoin Counter(TestHost host, string name) => host.Find(name)!.GetComponent<UpdateCoin>()!;

    [Theory]
    [InlineData(4000, false)]
    [InlineData(-700, false)]
    [InlineData(2500, true)]
    public void Counters_count_to_the_new_balance_in_a_quarter_second_of_real_time(int change, bool paused)
    {
        using var host = Boot.ToMenu();
        var counter = Counter(host, "Coin");
        // A second counter for the same currency shows that both follow one change and finish on
        // the same number.
        var second = UpdateCoin.Build(host.Find("tHUD")!.Transform, "Coin2", TypePurchase.Coin, System.Numerics.Vector2.Zero, 300, "plus2");
        host.Frames(1);
        // With the game paused the count must still run, so it cannot depend on game time.
        if (paused) BadLogic.PAUSE();
        Wallet.PurchaseCoin(change);
        string final = CoinManager.Convert(1000 + change);
        // Three frames in, the count is under way: the flag is down, the text is not final yet and
        // the counter's first child is enlarged.
        host.Frames(3);
        Assert.False(counter.updateCoin);
        Assert.NotEqual(final, counter.textCoin!.Text);
        Assert.True(counter.Transform.GetChild(0).LocalScale.X > 1f);
        // Just longer than the quarter second the count takes, so both counters must now show the
        // final number; the enlarged child gets a further second to return to its normal size.
        host.Seconds(0.3);
        foreach (var c in new[] { counter, second })
        {
            Assert.True(c.updateCoin);
            Assert.Equal(final, c.textCoin!.Text);
        }
        host.Seconds(1);
        Assert.Equal(1f, counter.Transform.GetChild(0).LocalScale.X, 3);
        BadLogic.UNPAUSE();
    }

    [Fact]
    public void A_destroyed_counter_leaves_no_callback_behind()
    {
        using var host = Boot.ToMenu();
        int before = Wallet.Listeners[TypePurchase.Coin].Count;
        var counter = UpdateCoin.Build(host.Find("tHUD")!.Transform, "Coin2", TypePurchase.Coin, System.Numerics.Vector2.Zero, 300, "plus2");
        // The counter's callback is in the list once a frame has run, and likewise it is gone a
        // frame after the destroy.
        host.Frames(1);
        Assert.Equal(before + 1, Wallet.Listeners[TypePurchase.Coin].Count);
        EngineObject.Destroy(counter.GameObject);
        host.Frames(1);
        Assert.Equal(before, Wallet.Listeners[TypePurchase.Coin].Count);
        // A change after the destroy would call into the dead counter if its callback had stayed
        // in the list.
        Wallet.PurchaseCoin(10);
    }
}

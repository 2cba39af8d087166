/*
 * Checks the way of a purchase from request to grant, with the local store set up through
 * settings.json. ReqestPurchase opens a StoreDialog a little later; its buttons lead to a signed
 * receipt or a failure, ProcessPurchase checks the receipt and grants by its payload, and the
 * caller hears a text such as done_3 or fail_0. Other tests hand receipts to ProcessPurchase
 * directly. Balances, the ad removal and pending purchases are stored in the data folder, so
 * booting one ServiceBoot again continues the same player.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Services;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public class PurchaserTests
{
    /// <summary>
    /// The store is given this key in its settings and Receipt signs with it, so a hand-made
    /// receipt passes the same check as one from the store.
    /// </summary>
    const string Key = "test-receipt-key";

    /// <summary>A boot whose store signs with <see cref="Key"/>, started and ready.</summary>
    static TestHost Ready(ServiceBoot boot)
    {
        var host = boot.Boot();
        // The menu and the store become ready independently, so both are awaited; a request made
        // before the store is ready would fail.
        if (!host.RunUntil(() => SceneManager.IsLoaded("Menu") && Purchaser.Instance.IsInitialized(), 15)) throw new InvalidOperationException("no store");
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// The purchase text picks the store's behaviour: "success", "fail" or "pending". A purchase
    /// takes 0.2 second, so the tests wait 0.5 or more after the buy click.
    /// </summary>
    static ServiceBoot Settings(string purchase = "success", bool init = true) =>
        new(new { store = new { receiptKey = Key, purchase, initSucceeds = init, purchaseSeconds = 0.2 } });

    /// <summary>
    /// Reads the stored balance, not a live object, so it can be compared across boots.
    /// </summary>
    static int Coin => TaskUtil.GetInt(CoinManager.KeyCoin, CoinManager.DefaultCoin);

    [Fact]
    public void A_pack_bought_in_the_store_dialog_answers_done_a_frame_later_posts_its_event_and_removes_the_ads()
    {
        using var boot = Settings();
        using var host = Ready(boot);
        var answers = new List<object?>();
        Purchaser.Instance.ReqestPurchase(answers.Add, 3, "Test_3");
        // The request returns before the dialog exists; it appears within the next two frames.
        Assert.Null(host.Find(StoreDialog.ObjectName));
        host.Frames(2);
        var dialog = host.Find(StoreDialog.ObjectName)!;
        Assert.Equal("gloambrawlfighter3", dialog.GetComponentInChildren<StoreDialog>()!.textProduct!.Text);
        host.Click("btnStoreBuy");
        // The click does not answer by itself: the callback hears done_3 only after the purchase
        // time has passed.
        Assert.Empty(answers);
        host.Seconds(0.5);
        Assert.Equal(new object?[] { "done_3" }, answers);
        Assert.Equal(1, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
        Assert.Contains(ServiceEventRecord.ReadAll(), e => e.Event == "IAP gloambrawlfighter3");
        // Nothing is left pending, so the receipt was consumed and the next start will not grant
        // it again.
        Assert.Empty(LocalStore.LoadPending());
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("declined")]
    public void A_cancelled_or_declined_purchase_answers_fail_and_grants_nothing(string how)
    {
        // Declined means pressing buy in a store set to fail. Cancelled uses a store that would
        // succeed, so the failure there comes from the button alone.
        using var boot = Settings(how == "declined" ? "fail" : "success");
        using var host = Ready(boot);
        var answers = new List<object?>();
        int coins = Coin;
        Purchaser.Instance.ReqestPurchase(answers.Add, 0, InAppManager.keyPrefix + "_0");
        host.Frames(2);
        host.Click(how == "cancel" ? "btnStoreCancel" : "btnStoreBuy");
        host.Seconds(0.5);
        Assert.Equal(new object?[] { "fail_0" }, answers);
        Assert.Equal(coins, Coin);
        Assert.Equal(0, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
        // The first-purchase mark stays unset, so the bonus of the pack is still there for a later
        // purchase that succeeds.
        Assert.False(GameData.GetFirstPurchase(InAppManager.keyPrefix, 0));
    }

    [Fact]
    public void A_store_that_fails_to_start_fails_every_request()
    {
        using var boot = Settings(init: false);
        using var host = boot.Boot();
        host.RunUntil(() => SceneManager.IsLoaded("Menu"), 15);
        host.Seconds(2);
        Assert.False(Purchaser.Instance.IsInitialized());
        Assert.True(host.Log.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable"));
        var answers = new List<object?>();
        Purchaser.Instance.ReqestPurchase(answers.Add, 1);
        host.Frames(3);
        // The request was for product 1, yet the answer is fail_0, so the number in this failure
        // does not name the product asked for.
        Assert.Equal(new object?[] { "fail_0" }, answers);
        Assert.Null(host.Find(StoreDialog.ObjectName));
    }

    static StoreReceipt Receipt(string order, string product, string payload, string key = Key)
    {
        var r = new StoreReceipt { orderId = order, productId = product, time = 1, payload = payload };
        // Signed last, when the other fields are set. A field changed afterwards no longer fits
        // the signature, which the tampered case relies on.
        r.signature = ReceiptSignature.Sign(r, key);
        return r;
    }

    public static TheoryData<string> Refused => new() { "forged", "tampered", "unknown product", "replayed", "no signature" };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_receipt_is_granted_only_when_signed_for_one_of_our_products_and_never_granted_before(string fault)
    {
        using var boot = Settings();
        using var host = Ready(boot);
        var payload = InAppManager.keyPrefix + "_1";
        var glue = Purchaser.Instance;
        // The last arm gives tampered and replayed a valid receipt; the lines below then spoil the
        // one and grant an equal copy of the other beforehand.
        StoreReceipt r = fault switch
        {
            "forged" => Receipt("o1", "gloambrawlfighter1", payload, key: "someone-else"),
            "unknown product" => Receipt("o1", "gloambrawlfighter9", payload),
            "no signature" => new StoreReceipt { orderId = "o1", productId = "gloambrawlfighter1", payload = payload },
            _ => Receipt("o1", "gloambrawlfighter1", payload),
        };
        // The signature was made for pack 1, and the payload now asks for pack 4.
        if (fault == "tampered") r.payload = InAppManager.keyPrefix + "_4";
        if (fault == "replayed") Assert.True(glue.ProcessPurchase(Receipt("o1", "gloambrawlfighter1", payload)));
        // Taken after the earlier grant of the replayed case, so the balance must stand still
        // there too.
        int coins = Coin;
        bool first = GameData.GetFirstPurchase(InAppManager.keyPrefix, 1);

        bool consumed = glue.ProcessPurchase(r);

        Assert.Equal(coins, Coin);
        // A replay was granted once already and may go; the others stay unconsumed.
        Assert.Equal(fault == "replayed", consumed);
        Assert.Equal(fault == "replayed", first);
        // In the replayed case the first, valid grant has already removed the ads, so this can be
        // checked for the other faults only.
        if (fault != "replayed") Assert.Equal(0, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
    }

    [Fact]
    public void A_valid_receipt_nobody_waits_for_is_granted_by_its_payload_once()
    {
        using var boot = Settings();
        using var host = Ready(boot);
        int coins = Coin;
        var pack = ShopConfig.Load().coinPacks[2];
        // No request is open, so no callback can tell what was bought; the pack number comes from
        // the payload's ending.
        Assert.True(Purchaser.Instance.ProcessPurchase(Receipt("late-1", "gloambrawlfighter2", InAppManager.keyPrefix + "_2")));
        Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Coin);
        Assert.True(GameData.GetFirstPurchase(InAppManager.keyPrefix, 2));
        // The second purchase of the pack pays its coins without the bonus.
        Assert.True(Purchaser.Instance.ProcessPurchase(Receipt("late-2", "gloambrawlfighter2", InAppManager.keyPrefix + "_2")));
        // The second receipt has its own order id and is no replay. The total is twice the pack's
        // coins plus a single bonus.
        Assert.Equal(coins + 2 * pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Coin);
        Assert.Equal(1, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
    }

    [Fact]
    public void A_purchase_paid_but_left_pending_is_granted_at_the_next_start()
    {
        // The store stays set to "pending" for all three boots, so the grant comes from the start
        // itself and not from a purchase that completes.
        using var boot = Settings("pending");
        var pack = ShopConfig.Load().coinPacks[0];
        // Declared outside the blocks because all three runs are measured against the balance
        // before the purchase.
        int coins;
        using (var host = Ready(boot))
        {
            coins = Coin;
            var answers = new List<object?>();
            Purchaser.Instance.ReqestPurchase(answers.Add, 0, InAppManager.keyPrefix + "_0");
            host.Frames(2);
            host.Click("btnStoreBuy");
            host.Seconds(1);
            Assert.Empty(answers);
            Assert.Equal(coins, Coin);
            // The paid purchase is kept in the data folder, which is what lets the next start find
            // it.
            Assert.Single(LocalStore.LoadPending());
        }
        using (var again = Ready(boot))
        {
            Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Coin);
            Assert.True(GameData.GetFirstPurchase(InAppManager.keyPrefix, 0));
            Assert.Empty(LocalStore.LoadPending());
        }
        // Granted and consumed: a third start pays nothing more.
        using (var third = Ready(boot)) Assert.Equal(coins + pack.coins + ShopConfig.Bonus(pack.coins, pack.rate), Coin);
    }

    [Fact]
    public void A_new_request_tells_the_one_it_replaces_that_it_failed()
    {
        using var boot = Settings();
        using var host = Ready(boot);
        var first = new List<object?>();
        var second = new List<object?>();
        Purchaser.Instance.ReqestPurchase(first.Add, 0, "A");
        host.Frames(2);
        host.Click("btnStoreCancel");
        host.Frames(2);
        // The cancelled round has left its own failure in the list. Clearing it keeps that answer
        // apart from the one checked below.
        first.Clear();
        Purchaser.Instance.ReqestPurchase(first.Add, 0, "A");
        // Both requests come in the same frame. Only one callback is kept, so the first hears its
        // failure inside this call, before any frame passes.
        Purchaser.Instance.ReqestPurchase(second.Add, 1, "B");
        Assert.Equal(new object?[] { "fail_0" }, first);
        host.Frames(3);
        // One purchase at a time: the store asks about the first only, and the second hears it cannot start.
        Assert.Single(EngineObject.FindAll<StoreDialog>());
        Assert.Equal(new object?[] { "fail_0" }, second);
        host.Click("btnStoreBuy");
        host.Seconds(1);
        // The list still holds the one failure: the replaced caller does not hear a second time,
        // not even that its purchase succeeded.
        Assert.Equal(new object?[] { "fail_0" }, first);
        // The paid first purchase is still granted, by its payload.
        Assert.Equal(1, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
    }

    /// <summary>
    /// The platform comes from the settings instead of the machine, so both branches run anywhere.
    /// On the other platforms the refusal is logged with the platform's name.
    /// </summary>
    [Theory]
    [InlineData("IPhonePlayer", "RestorePurchases started ...")]
    [InlineData("LinuxPlayer", "RestorePurchases FAIL. Not supported on this platform. Current = LinuxPlayer")]
    public void Restore_runs_only_on_the_apple_platforms(string platform, string line)
    {
        using var boot = new ServiceBoot(new { store = new { platform } });
        using var host = Ready(boot);
        Purchaser.Instance.RestorePurchases();
        host.Seconds(1);
        Assert.True(host.Log.Contains(line));
    }
}

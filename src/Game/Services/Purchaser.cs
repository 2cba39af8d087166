using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The purchase glue: registers the six consumable products, starts the store, buys a pack for a caller and
/// answers "done_" + pack or "fail_0". A purchase is granted only for a receipt with a valid signature, one of
/// the six products and an order never granted before; one its caller can no longer take (made at start, or
/// answered after the caller closed) is granted by its payload. Every purchase also removes the ads.
/// </summary>
public sealed class Purchaser : Behaviour, IStoreListener
{
    public const string idPrefix = "gloambrawlfighter";
    public const string Done = "done", Fail = "fail_0";
    /// <summary>The pack that removes the ads.</summary>
    public const int RemoveAdsPack = 5;

    public static Purchaser Instance => PersistentInstance<Purchaser>.GetOrCreate(static () =>
    {
        var go = new GameObject("Purchaser");
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<Purchaser>();
    });

    public readonly string[] idProduct = new string[6];
    public Action<object?>? ActionBuyComplete;
    /// <summary>The payload of the request <see cref="ActionBuyComplete"/> waits for.</summary>
    string? requestPayload;
    bool initialized;

    static IStoreService Store => StoreService.Current;

    /// <summary>Does nothing: calling it makes the glue, which starts the store.</summary>
    public void Init() { }

    protected override void Awake()
    {
        if (!PersistentInstance<Purchaser>.Keep(this)) return;
        for (int i = 0; i < idProduct.Length; i++) idProduct[i] = idPrefix + i.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        if (!initialized) InitializePurchasing();
    }

    protected override void OnDestroy() => PersistentInstance<Purchaser>.Release(this);

    public bool IsInitialized() => initialized && Store.IsInitialized;

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        Store.Initialize(idProduct, this);
    }

    /// <summary>Buys pack <paramref name="idPack"/> for the caller; <paramref name="payload"/> names what it grants.</summary>
    public void ReqestPurchase(Action<object?> callback, int idPack, string? payload = null)
    {
        // A new request replaces the one before: its caller hears that it failed.
        var before = ActionBuyComplete;
        ActionBuyComplete = null;
        if (before is not null) Answer(before, Fail);
        if (idPack < 0 || idPack >= idProduct.Length)
        {
            Log.Error("Purchaser: there is no pack " + idPack.ToString(CultureInfo.InvariantCulture) + ".");
            Answer(callback, Fail);
            return;
        }
        ActionBuyComplete = callback;
        requestPayload = payload ?? DefaultPayload(idPack);
        BuyProductID(idProduct[idPack]);
    }

    public static string DefaultPayload(int idPack) => "Pack_" + idPack.ToString(CultureInfo.InvariantCulture);

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            Finish(Fail);
            return;
        }
        var product = Store.Product(productId);
        if (product is null || !product.AvailableToPurchase)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Finish(Fail);
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", productId));
        Store.Purchase(productId, requestPayload ?? "");
        SocialManagerEvent.Instance?.PostEventCustom("Request_IAP " + productId);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized()) { Log.Info("RestorePurchases FAIL. Not initialized."); return; }
        var platform = Store.Platform;
        if (platform is "IPhonePlayer" or "OSXPlayer")
        {
            Log.Info("RestorePurchases started ...");
            Store.Restore(result => Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
        }
        else Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
    }

    public static string GetGlobalPrice(int id) => id switch
    {
        0 => "1", 1 => "2", 2 => "3", 3 => "5", 4 => "10", 5 => "1", _ => "",
    };

    // ---- the store's answers ----

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public bool ProcessPurchase(StoreReceipt receipt)
    {
        if (!ReceiptSignature.Valid(receipt, StoreSettings.Read().receiptKey))
        {
            Log.Error("Purchaser: a receipt with a bad signature is refused (order " + receipt?.orderId + ").");
            FinishFor(receipt?.payload, Fail);
            return false;
        }
        int pack = Array.IndexOf(idProduct, receipt.productId);
        if (pack < 0)
        {
            // Not ours to grant: left unconsumed for whoever sells it.
            Log.Error("Purchaser: product '" + receipt.productId + "' is not sold here; order " + receipt.orderId + " is left unconsumed.");
            FinishFor(receipt.payload, Fail);
            return false;
        }
        var ledger = PurchaseLedger.Load();
        if (ledger.Contains(receipt.orderId))
        {
            Log.Error("Purchaser: order " + receipt.orderId + " was granted before; it is not granted again.");
            FinishFor(receipt.payload, Fail);
            return true;
        }
        var done = Done + "_" + pack.ToString(CultureInfo.InvariantCulture);
        // The caller grants what it asked for; a purchase nobody waits for is granted by its payload.
        var cb = ActionBuyComplete;
        if (cb is not null && receipt.payload == requestPayload && Alive(cb))
        {
            ActionBuyComplete = null;
            requestPayload = null;
            Answer(cb, done);
        }
        else
        {
            Log.Info("Purchaser: order " + receipt.orderId + " (" + receipt.payload + ") is granted by its payload.");
            PurchaseGrants.Grant(receipt.payload);
        }
        ledger.Add(receipt.orderId);
        PurchaseLedger.Save(ledger);
        SocialManagerEvent.Instance?.PostEventCustom("IAP " + receipt.productId);
        AllInOne.Instance.RemoveAllAds();
        var product = Store.Product(receipt.productId);
        LogManager.LogInApp(receipt.productId, receipt.orderId, receipt.signature, product?.Currency ?? "", product?.Price ?? "", receipt.payload, LevelData.LevelPlay);
        return true;
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", productId, reason));
        Finish(Fail);
        SocialManagerEvent.Instance?.PostEventCustom("Fail_IAP " + productId);
    }

    public void OnInitialized()
    {
        Log.Info("OnInitialized: PASS");
        initialized = true;
    }

    void Finish(string result)
    {
        var cb = ActionBuyComplete;
        ActionBuyComplete = null;
        requestPayload = null;
        if (cb is not null) Answer(cb, result);
    }

    void FinishFor(string? payload, string result)
    {
        if (payload is not null && payload == requestPayload) Finish(result);
    }

    static bool Alive(Delegate d) => d.Target is not EngineObject o || o.IsAlive();

    static void Answer(Action<object?> cb, string result)
    {
        if (!Alive(cb)) return;
        try { cb(result); }
        catch (Exception e) { Log.Error("Purchaser: the purchase callback failed: " + e); }
    }
}

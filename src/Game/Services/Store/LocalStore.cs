using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The store's desktop stand-in: it starts after a short delay, asks to confirm each purchase in a dialog over
/// everything, signs a receipt for every completed one and keeps it as unfinished until it is consumed, so a
/// purchase the game did not finish comes again at the next start. It answers as settings.json says.
/// </summary>
public sealed class LocalStore : IStoreService
{
    /// <summary>The keyed save that holds the purchases paid but not yet consumed.</summary>
    public const string PendingKey = "LocalStore.Pending";

    readonly StoreSettings settings;
    readonly StoreCatalog catalog;
    readonly HashSet<string> registered = new();
    IStoreListener? listener;
    bool starting;
    bool asking;

    public LocalStore(StoreSettings settings, StoreCatalog? catalog = null)
    {
        this.settings = settings;
        this.catalog = catalog ?? StoreCatalog.Load();
    }

    public bool IsInitialized { get; private set; }
    public string Platform => settings.platform ?? "";
    public string ReceiptKey => settings.receiptKey ?? "";

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        if (starting || IsInitialized) return;
        starting = true;
        this.listener = listener;
        ServiceLoop.After(settings.initSeconds, () =>
        {
            starting = false;
            if (!settings.initSucceeds) { listener.OnInitializeFailed("PurchasingUnavailable"); return; }
            registered.Clear();
            foreach (var id in productIds) if (id is not null && catalog.Find(id) is not null) registered.Add(id);
            IsInitialized = true;
            listener.OnInitialized();
            DeliverPending();
        });
    }

    public StoreProduct? Product(string productId)
    {
        if (!IsInitialized || productId is null || !registered.Contains(productId)) return null;
        var e = catalog.Find(productId)!;
        return new StoreProduct(e.id, e.price, e.currency, true);
    }

    public void Purchase(string productId, string payload)
    {
        var product = Product(productId);
        if (product is null || listener is null)
        {
            ServiceLoop.Later(() => listener?.OnPurchaseFailed(productId ?? "", "ProductUnavailable"));
            return;
        }
        // One purchase at a time, as the platforms allow.
        if (asking)
        {
            ServiceLoop.Later(() => listener.OnPurchaseFailed(productId, "ExistingPurchasePending"));
            return;
        }
        asking = true;
        ServiceLoop.Later(() => StoreDialog.Open(product,
            () => { asking = false; Bought(product, payload); },
            () => { asking = false; listener.OnPurchaseFailed(productId, "UserCancelled"); }));
    }

    void Bought(StoreProduct product, string payload)
    {
        var mode = (settings.purchase ?? "success").ToLowerInvariant();
        if (mode == "fail")
        {
            ServiceLoop.After(settings.purchaseSeconds, () => listener?.OnPurchaseFailed(product.Id, "PaymentDeclined"));
            return;
        }
        var receipt = new StoreReceipt
        {
            orderId = "LS." + Guid.NewGuid().ToString("N"),
            productId = product.Id,
            time = Application.DeviceClock.UtcNow.Ticks,
            payload = payload ?? "",
        };
        receipt.signature = ReceiptSignature.Sign(receipt, ReceiptKey);
        // Paid: it stays unfinished until the game consumes it.
        var pending = LoadPending();
        pending.Add(receipt);
        SavePending(pending);
        if (mode == "pending") return;
        ServiceLoop.After(settings.purchaseSeconds, () => Deliver(receipt));
    }

    void Deliver(StoreReceipt receipt)
    {
        if (listener is null) return;
        if (listener.ProcessPurchase(receipt)) Consume(receipt.orderId);
    }

    void DeliverPending()
    {
        foreach (var r in LoadPending()) Deliver(r);
    }

    public void Consume(string orderId)
    {
        var pending = LoadPending();
        if (pending.RemoveAll(r => r.orderId == orderId) > 0) SavePending(pending);
    }

    public void Restore(Action<bool> done)
    {
        ServiceLoop.After(settings.initSeconds, () =>
        {
            if (IsInitialized) DeliverPending();
            done?.Invoke(IsInitialized);
        });
    }

    /// <summary>The unfinished purchases; a damaged save counts as none (and says so).</summary>
    public static List<StoreReceipt> LoadPending()
    {
        try { return ObjectStore.Load<List<StoreReceipt>>(PendingKey)?.Where(r => r is not null).ToList() ?? new List<StoreReceipt>(); }
        catch (Exception e) { Log.Error("Store: the unfinished purchases cannot be read (" + e.Message + "); none are delivered."); return new List<StoreReceipt>(); }
    }

    static void SavePending(List<StoreReceipt> pending) => ObjectStore.Save(PendingKey, pending);

    public override string ToString() => "LocalStore(" + (IsInitialized ? "ready" : "not started") + ", " +
        registered.Count.ToString(CultureInfo.InvariantCulture) + " products)";
}

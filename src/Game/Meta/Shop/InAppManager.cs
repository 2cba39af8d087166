/*
 * Sells coin packs for money. Start pairs buttons with configured packs, ClickGetCoin sends a
 * store request carrying the pack number, and AddCoin receives the answer and pays through
 * GrantPack. The waiting screen goes up with the request and comes down with the answer, whatever
 * that answer is.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The coin packs bought with money, through the store.</summary>
public sealed class InAppManager : Behaviour
{
    public const string keyPrefix = "PurchaseCoin";

    public ButtonGetCoinInApp[] btns = [];
    public int[] coinsGet = [];
    public float[] prices = [];
    public float[] rateFristPurchase = [];
    public int[] coinsBonus = [];
    public int idRequest;
    public bool bFirstPurchaseRequest;

    protected override void Start()
    {
        var packs = ShopConfig.Load().coinPacks;
        // With 5 buttons and 4 packs n is 4; a fifth pack without a button would likewise get no
        // array entry.
        int n = Math.Min(btns.Length, packs.Count);
        coinsGet = new int[n]; prices = new float[n]; rateFristPurchase = new float[n]; coinsBonus = new int[n];
        for (int i = 0; i < n; i++)
        {
            coinsGet[i] = Math.Max(0, packs[i].coins);
            prices[i] = packs[i].price;
            rateFristPurchase[i] = Math.Max(0f, packs[i].rate);
            coinsBonus[i] = ShopConfig.Bonus(coinsGet[i], rateFristPurchase[i]);
            btns[i].Setup(keyPrefix, coinsGet[i], prices[i], i, coinsBonus[i], true, rateFristPurchase[i]);
            btns[i].Init(ClickGetCoin);
        }
        // A button the content has no pack for sells nothing.
        for (int i = n; i < btns.Length; i++) btns[i].GameObject.SetActive(false);
    }

    public void ClickGetCoin(int index, bool bFirstPurchase)
    {
        var glue = Purchaser.Instance;
        if (glue.IsInitialized())
        {
            idRequest = index;
            bFirstPurchaseRequest = bFirstPurchase;
            Manager.Instance.ShowWaiting();
            // Pack 2 is requested as product 2 with the payload "PurchaseCoin_2".
            glue.ReqestPurchase(AddCoin, index, keyPrefix + "_" + index);
        }
        else
        {
            // A store that is not ready gets initialised and no purchase is requested, so the
            // player has to press again.
            glue.InitializePurchasing();
            Manager.Instance.HideWaiting();
        }
    }

    public void AddCoin(object? ob)
    {
        // Null or a non-string becomes an empty text, which yields one part and fails the length
        // test, so nothing is paid.
        var parts = (ob as string ?? "").Split('_');
        // The pack paid is the one the answer names, and it must be one this shop sells.
        if (parts.Length >= 2 && parts[0] == Purchaser.Done && int.TryParse(parts[1], out int p) && p >= 0 && p < coinsGet.Length)
        {
            // The answer's number replaces the one noted at the click, so later readers of
            // idRequest see the pack really paid.
            idRequest = p;
            GrantPack(p);
            // Comes after GrantPack, which still needs to read the first-purchase flag to decide
            // the bonus.
            btns[p].DisableFirstPurchase(coinsGet[p]);
            bFirstPurchaseRequest = true;
        }
        Manager.Instance.HideWaiting();
    }

    /// <summary>Pays pack <paramref name="pack"/>: its coins, plus the bonus on the pack's first purchase, in one save.</summary>
    public static void GrantPack(int pack)
    {
        // Reads the packs from the configuration instead of the instance arrays, so a purchase can
        // be paid without an open shop.
        var packs = ShopConfig.Load().coinPacks;
        if (pack < 0 || pack >= packs.Count) { Log.Error("Shop: there is no coin pack " + pack + "; the purchase grants no coins."); return; }
        int coins = Math.Max(0, packs[pack].coins);
        // Read once before the batch, so the bonus and the setting of the flag rest on the same
        // answer: 1000 coins with a bonus of 500 pay 1500 the first time and 1000 afterwards.
        bool first = !GameData.GetFirstPurchase(keyPrefix, pack);
        using (Prefs.Batch())
        {
            CoinManager.Instance?.PurchaseCoin(first ? Saturating.Add(coins, ShopConfig.Bonus(coins, Math.Max(0f, packs[pack].rate))) : coins);
            if (first) GameData.SetFirstPurchase(keyPrefix, pack);
        }
    }
}

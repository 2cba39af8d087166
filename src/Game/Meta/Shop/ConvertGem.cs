/*
 * Sells coin packs for gems. Start copies the configured packs into parallel arrays and gives each
 * button its pack, and a press comes back through ClickGetCoin with the pack's index. The gem
 * check comes first; only then are the coins added and the gems taken, as a negative purchase.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The coin packs bought with gems.</summary>
public sealed class ConvertGem : Behaviour
{
    public const string keyPrefix = "PurchaseGold";

    public ButtonGetCoinInApp[] btns = [];
    public int[] coinsGet = [];
    public float[] prices = [];
    public float[] rateFristPurchase = [];
    public int[] coinsBonus = [];
    public int idRequest;
    public bool bFirstPurchaseRequest = true;

    protected override void Start()
    {
        var packs = ShopConfig.Load().gemPacks;
        // The shorter list sets the length: 5 buttons and 3 packs give n = 3, so the arrays hold
        // three entries and buttons 3 and 4 are hidden after the loop.
        int n = Math.Min(btns.Length, packs.Count);
        coinsGet = new int[n]; prices = new float[n]; rateFristPurchase = new float[n]; coinsBonus = new int[n];
        for (int i = 0; i < n; i++)
        {
            coinsGet[i] = Math.Max(0, packs[i].coins);
            prices[i] = Math.Max(0f, packs[i].price);
            rateFristPurchase[i] = Math.Max(0f, packs[i].rate);
            coinsBonus[i] = ShopConfig.Bonus(coinsGet[i], rateFristPurchase[i]);
            btns[i].Setup(keyPrefix, coinsGet[i], prices[i], i, coinsBonus[i], false, rateFristPurchase[i]);
            btns[i].Init(ClickGetCoin);
        }
        for (int i = n; i < btns.Length; i++) btns[i].GameObject.SetActive(false);
    }

    public void ClickGetCoin(int index, bool bFirstPurchase)
    {
        if (index < 0 || index >= coinsGet.Length) return;
        idRequest = index;
        bFirstPurchaseRequest = bFirstPurchase;
        // The cast drops any fraction, so a price of 9.9 costs 9 gems; the check and the charge
        // both use this whole number.
        int price = (int)prices[index];
        var wallet = CoinManager.Instance;
        if (wallet is null || !wallet.CheckGem(price)) return;
        // The coins and the gems are one save; the stored flag decides the bonus.
        using (Prefs.Batch())
        {
            if (GameData.GetFirstPurchase(keyPrefix, index)) wallet.PurchaseCoin(coinsGet[index]);
            else
            {
                wallet.PurchaseCoin(Saturating.Add(coinsGet[index], coinsBonus[index]));
                btns[index].DisableFirstPurchase(coinsGet[index]);
                bFirstPurchaseRequest = true;
            }
            wallet.PurchaseGem(-price, false);
        }
    }
}

using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The wallet: coin and gem balances, every signed change saved at once and told to the counters, with the UI
/// sound and the reward toast, and the spend totals achievements and VIP ranks read. Callers test a price with
/// <see cref="CheckCoin"/> / <see cref="CheckGem"/> before they spend.
/// </summary>
public sealed class CoinManager : Singleton<CoinManager>
{
    public const string KeyCoin = "COIN", KeyGem = "GEM";
    public const int DefaultCoin = 1000, DefaultGem = 0;

    public readonly Dictionary<TypePurchase, List<Action<object?>>> Listeners = new();

    int _coin, gem;
    /// <summary>Coins a rewarded video is worth in the boost shop.</summary>
    public int coinPerVideo = 500;
    /// <summary>Coin price of one boost item.</summary>
    public int priceBoot = 500;

    /// <summary>The coin balance; a cached 0 counts as not loaded and is read from the store again.</summary>
    public int coin
    {
        get
        {
            if (_coin == 0) _coin = TaskUtil.GetInt(KeyCoin, DefaultCoin);
            return _coin;
        }
    }

    public int Gem
    {
        get
        {
            if (gem == 0) gem = TaskUtil.GetInt(KeyGem, DefaultGem);
            return gem;
        }
    }

    /// <summary>Does nothing: calling it makes the wallet.</summary>
    public void Init() { }

    /// <summary>
    /// Applies a signed change to the coins. A change the balance cannot cover is refused: the balance stays as it
    /// is and the refusal is logged, so a missed price test never hands out coins.
    /// </summary>
    public void PurchaseCoin(int value)
    {
        int balance = coin;
        if (!Fits(balance, value, "coin")) return;
        _coin = balance + value;
        // The balance and the spend total are one save.
        using (Prefs.Batch())
        {
            TaskUtil.SetInt(KeyCoin, _coin);
            if (value < 0) GameData.GoldSpend = Saturating.Add(GameData.GoldSpend, -value);
        }
        Tell(TypePurchase.Coin, _coin);
        AudioUIManager.Instance?.Play("UI_AddGold");
        Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, Convert(Math.Abs((long)value)), value >= 0);
    }

    /// <summary>Applies a signed change to the gems; <paramref name="IAP"/> marks gems bought with money (they raise the VIP total).</summary>
    public void PurchaseGem(int value, bool IAP)
    {
        int balance = Gem;
        if (!Fits(balance, value, "gem")) return;
        gem = balance + value;
        // The balance and its totals are one save.
        using (Prefs.Batch())
        {
            TaskUtil.SetInt(KeyGem, gem);
            if (value < 0) GameData.GemSpend = Saturating.Add(GameData.GemSpend, -value);
            else if (IAP) GameData.TotalGem = Saturating.Add(GameData.TotalGem, value);
        }
        Tell(TypePurchase.Gem, gem);
        AudioUIManager.Instance?.Play("UI_AddGem");
        Manager.Instance.ShowToast_TypeReward(TypeReward.Gem, Convert(Math.Abs((long)value)), value >= 0);
        if (value >= 0 && IAP) EventDispatcher.Instance?.PostEvent(EventID.UpdateVip);
    }

    // A balance below 0 (or past what an int holds) would be a corrupted save: refuse the change instead.
    static bool Fits(int balance, int value, string what)
    {
        long result = (long)balance + value;
        if (result >= 0 && result <= int.MaxValue) return true;
        Log.Error("Wallet: a " + what + " change of " + Convert((long)value) + " on a balance of " + Convert((long)balance) +
                  " is refused; the balance stays " + Convert((long)balance) + ".");
        return false;
    }

    void Tell(TypePurchase type, int balance)
    {
        if (!Listeners.TryGetValue(type, out var list) || list.Count == 0) return;
        // A listener may unregister (or register) while it is told.
        var snapshot = list.ToArray();
        object boxed = balance;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](boxed);
    }

    /// <summary>True when the coins cover the price; otherwise posts the shortage text and returns false.</summary>
    public bool CheckCoin(int price)
    {
        int balance = coin;
        if (balance >= price) return true;
        Log.Info("K du coin");
        long missing = (long)price - balance;
        var text = "GOLD_" + Convert((long)balance) + "_+" + Convert(missing) + "_" + Plain(missing);
        EventDispatcher.Instance?.PostEvent(EventID.NotEnoughCoin, text);
        return false;
    }

    /// <summary>The same for gems; the gem text writes every number as plain digits.</summary>
    public bool CheckGem(int price)
    {
        int balance = Gem;
        if (balance >= price) return true;
        Log.Info("K du gem");
        long missing = (long)price - balance;
        var text = "GEM_" + Plain(balance) + "_+" + Plain(missing) + "_" + Plain(missing);
        EventDispatcher.Instance?.PostEvent(EventID.NotEnoughCoin, text);
        return false;
    }

    static string Plain(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Groups of three digits split by ",", no fraction: 150000 is "150,000"; a minus sign stays in front.</summary>
    public static string Convert(int value) => TaskUtil.Convert(value);
    public static string Convert(long value) => TaskUtil.Convert(value);

    public void RegisterUpdate(TypePurchase ID, Action<object?> callback)
    {
        if (callback is null) return;
        if (!Listeners.TryGetValue(ID, out var list)) Listeners[ID] = list = new List<Action<object?>>();
        list.Add(callback);
    }

    /// <summary>Removes the first equal callback (same target and method).</summary>
    public void RemoveUpdate(TypePurchase ID, Action<object?> callback)
    {
        if (callback is null || !Listeners.TryGetValue(ID, out var list)) return;
        int at = list.IndexOf(callback);
        if (at >= 0) list.RemoveAt(at);
    }
}

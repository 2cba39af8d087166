using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The flash sale: two gem packs bought through the store and a three-hour countdown that starts again each
/// time it runs out while the sale is open. The start is kept as a time of day; a start later in the day than now
/// is yesterday's. Opened later the same day, once the three hours are over, no countdown runs; the first
/// openings after a new day always run one.
/// </summary>
public sealed class FlashSaleCantro : Behaviour
{
    public const string KeyTime = "FlashSaleCantro_Time";
    public const int PackIGems = 700, PackIIGems = 3500, PackIICoins = 150000;
    public const int PackIProduct = 3, PackIIProduct = 4;
    public const string PayloadPrefix = "FlashSale";
    const double Hours = 3;

    public AnimatorPopUpScript? uiFlashSale;
    public ParticleSystem? parS;
    public Label? textDealine;
    public Button? btnExit, btnPackI, btnPackII;
    public int CountClickExit;
    /// <summary>The day had not changed when the sale opened; see <see cref="TimeManager.bSameDay"/>.</summary>
    public bool bSameDay;
    /// <summary>The countdown stands still: its three hours were over when the sale opened the same day.</summary>
    public bool _timerComplete;
    bool hideing;
    double remaining;
    int shownSecond = -1;

    protected override void Start()
    {
        btnExit?.OnClick.AddListener(ClickExit);
        btnPackI?.OnClick.AddListener(ClickPackI);
        btnPackII?.OnClick.AddListener(ClickPackII);
        // Without the time service (a scene opened on its own) the day counts as unchanged.
        bSameDay = TimeManager.Instance?.bSameDay ?? true;
        if (GameData.StartFlashSale || !TryStart(out _)) ResetTime();
        _configTimerSettings();
        TaskUtil.Schedule(this, Show, 0.15f);
        CountClickExit = GameData.CountClickExit;
    }

    static TimeSpan Now => Application.DeviceClock.LocalNow.TimeOfDay;

    static bool TryStart(out TimeSpan start)
    {
        start = default;
        var parts = (TaskUtil.GetString(KeyTime, "") ?? "").Split(':');
        if (parts.Length != 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h > 23 ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int m) || m > 59 ||
            !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int s) || s > 59) return false;
        start = new TimeSpan(h, m, s);
        return true;
    }

    public void _configTimerSettings()
    {
        if (!TryStart(out var start)) { ResetTime(); return; }
        var elapsed = Now - start;
        if (elapsed < TimeSpan.Zero) elapsed += TimeSpan.FromDays(1);
        remaining = TimeSpan.FromHours(Hours).TotalSeconds - elapsed.TotalSeconds;
        if (bSameDay) _timerComplete = remaining < 0;
        else bSameDay = true;
        if (_timerComplete) return;
        if (remaining <= 0) ResetTime();
        Refresh();
    }

    public void ResetTime()
    {
        var n = Now;
        TaskUtil.SetString(KeyTime, n.Hours.ToString(CultureInfo.InvariantCulture) + ":" + n.Minutes.ToString(CultureInfo.InvariantCulture) + ":" + n.Seconds.ToString(CultureInfo.InvariantCulture));
        remaining = TimeSpan.FromHours(Hours).TotalSeconds;
        Refresh();
    }

    protected override void Update()
    {
        if (_timerComplete) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0) ResetTime();
        Refresh();
    }

    void Refresh()
    {
        int secs = (int)Math.Ceiling(Math.Max(0, remaining));
        if (secs == shownSecond) return;
        shownSecond = secs;
        if (textDealine.IsAlive()) textDealine!.Text = GetRemainingTime(secs * 1000.0);
    }

    public static string GetRemainingTime(double ms)
    {
        var t = TimeSpan.FromMilliseconds(Math.Max(0, ms));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)t.TotalHours, t.Minutes, t.Seconds);
    }

    public void Show()
    {
        if (uiFlashSale.IsAlive()) uiFlashSale!.show(OnShow);
        else OnShow();
        parS?.Play();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void OnShow()
    {
        Manager.Instance.HideWaiting();
        if (BuyHeroTutorial.Instance.IsAlive()) OnHide();
    }

    public void OnHide()
    {
        Manager.Instance.HideWaiting();
        SceneManager.UnloadSceneAsync(SceneName.FlashSale.ToString());
    }

    public void ClickExit()
    {
        if (hideing) return;
        hideing = true;
        CountClickExit += 1;
        AudioUIManager.Instance?.Play("UI_Back");
        if (uiFlashSale.IsAlive()) uiFlashSale!.hide(OnHide);
        else OnHide();
        if (!GameData.BlockShowFlashSale && CountClickExit >= (GameData.PlayerLevel < 14 ? 5 : 3))
        {
            CountClickExit = 0;
            GameData.BlockShowFlashSale = true;
        }
        GameData.CountClickExit = CountClickExit;
        parS?.Stop();
    }

    public void ClickPackI() => Buy(PackIProduct, 0, CallbackPackI);
    public void ClickPackII() => Buy(PackIIProduct, 1, CallbackPackII);

    static void Buy(int product, int pack, Action<object?> cb)
    {
        var glue = Purchaser.Instance;
        if (!glue.IsInitialized()) { glue.InitializePurchasing(); return; }
        Manager.Instance.ShowWaiting();
        glue.ReqestPurchase(cb, product, PayloadPrefix + "_" + pack.ToString(CultureInfo.InvariantCulture));
    }

    public void CallbackPackI(object? ob) => Answer(ob, 0);
    public void CallbackPackII(object? ob) => Answer(ob, 1);

    static void Answer(object? ob, int pack)
    {
        var f = (ob as string ?? "").Split('_');
        if (f.Length >= 2 && f[0] == Purchaser.Done) Grant(pack);
        Manager.Instance.HideWaiting();
    }

    /// <summary>Pays a sale pack; both count as gems bought with money.</summary>
    public static void Grant(int pack)
    {
        var wallet = CoinManager.Instance;
        if (wallet is null) return;
        using (Prefs.Batch())
        {
            if (pack == 0) wallet.PurchaseGem(PackIGems, true);
            else { wallet.PurchaseGem(PackIIGems, true); wallet.PurchaseCoin(PackIICoins); }
        }
    }
}

using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The ticket shop of the survival entry: pick how many (at least one), 50 gems each.</summary>
public sealed class UIBuyTicket : Behaviour
{
    public const float PayDelay = 0.25f;

    public AnimatorPopUpScript? animPop;
    public Label? textTicket, textPrice;
    public Button? btnNext, btnPreview, btnBuy, btnClose;
    public int count = 1;
    public int price = 50;
    public Action<int>? callbackBuy;

    // One purchase at a time: a second click while the first waits would sell twice.
    bool buying;
    Action? next, preview, clickBuy, wait, hide;

    protected override void Awake()
    {
        btnNext?.OnClick.AddListener(next ??= Next);
        btnPreview?.OnClick.AddListener(preview ??= Preview);
        btnBuy?.OnClick.AddListener(clickBuy ??= ClickBuy);
        btnClose?.OnClick.AddListener(hide ??= Hide);
    }

    protected override void Start() => UpdateText();

    public void UpdateText()
    {
        if (textTicket.IsAlive()) textTicket!.Text = count.ToString(CultureInfo.InvariantCulture) + " x";
        if (textPrice.IsAlive()) textPrice!.Text = Total.ToString(CultureInfo.InvariantCulture);
    }

    int Total => (int)Math.Min((long)count * price, int.MaxValue);

    public void Next()
    {
        if (count < 99) count++;
        UpdateText();
    }

    public void Preview()
    {
        count = Math.Max(1, count - 1);
        UpdateText();
    }

    public void ClickBuy()
    {
        if (buying) return;
        var wallet = CoinManager.Instance;
        if (wallet is null || !wallet.CheckGem(Total)) return;
        buying = true;
        Manager.Instance.ShowWaiting();
        TaskUtil.Schedule(this, wait ??= Wait, PayDelay);
    }

    /// <summary>Pays, then hands over the tickets; the gems are checked again, as the wallet may have moved meanwhile.</summary>
    public void Wait()
    {
        buying = false;
        Manager.Instance.HideWaiting();
        var wallet = CoinManager.Instance;
        int total = Total;
        if (wallet is null || !wallet.CheckGem(total)) return;
        wallet.PurchaseGem(-total, false);
        callbackBuy?.Invoke(count);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        UpdateText();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void Hide()
    {
        if (animPop.IsAlive()) animPop!.hide(null);
        else GameObject.SetActive(false);
    }

    public void RegisterBuy(Action<int> a) => callbackBuy = a;
}

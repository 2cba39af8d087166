using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The menu's flash-sale button: usable only inside the sale's dates (UTC).</summary>
public sealed class FlashSaleChecking : Behaviour
{
    public Button? btnNoel;
    public Transform? rectActive;

    public static bool SaleOn(DateTime utc) => utc.Year == 2018 ? utc.Month == 12 && utc.Day >= 17 : utc.Month == 1 && utc.Day <= 5;

    protected override void Start()
    {
        bool on = SaleOn(Application.DeviceClock.UtcNow);
        if (on) btnNoel?.OnClick.AddListener(Click);
        if (btnNoel.IsAlive()) btnNoel!.Interactable = on;
        if (rectActive.IsAlive()) rectActive!.GameObject.SetActive(on);
        // Outside its dates the button is not shown at all.
        if (btnNoel.IsAlive()) btnNoel!.GameObject.SetActive(on);
    }

    public void Click()
    {
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.FlashSale);
    }
}

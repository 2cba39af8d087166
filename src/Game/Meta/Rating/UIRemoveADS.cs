using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The remove-ads offer: buys the remove-ads pack and tells its caller, once, whether it was bought. Only the
/// answer for that pack counts, and an answer that comes after the popup closed is ignored.
/// </summary>
public sealed class UIRemoveADS : OneShotPopup
{
    public const string TemplatePath = "UI/UIRemoveAds";

    public UIButton? btnOk, btnExit;
    public Action<bool>? cb;
    public bool bBuyed;
    bool waiting, answered;

    protected override void Start() => Bind();

    void Bind()
    {
        btnOk?.Register(ClickOk);
        btnExit?.Register(ClickExit);
    }

    public void Setup(Action<bool> a)
    {
        Bind();
        cb = a;
        Show();
    }

    public void Show()
    {
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    public void ClickOk()
    {
        if (answered || waiting || !Purchaser.Instance.IsInitialized()) return;
        waiting = true;
        btnOk?.Block(true);
        Manager.Instance.ShowWaiting();
        Purchaser.Instance.ReqestPurchase(CallbackPurchaser, Purchaser.RemoveAdsPack, AllInOne.Keys.RemoveAds);
    }

    /// <summary>The store's answer: "done_" + the pack on success, anything else a failure.</summary>
    public void CallbackPurchaser(object? ob)
    {
        if (answered) return;
        waiting = false;
        Manager.Instance.HideWaiting();
        var fields = (ob as string ?? "").Split('_');
        bool done = fields.Length >= 2 && fields[0] == Purchaser.Done
            && fields[1] == Purchaser.RemoveAdsPack.ToString(CultureInfo.InvariantCulture);
        if (done)
        {
            bBuyed = true;
            ClickExit();
        }
        else
        {
            bBuyed = false;
            btnOk?.Block(false);
        }
    }

    /// <summary>Closes once, then tells the caller whether the offer was bought.</summary>
    public void ClickExit()
    {
        if (answered) return;
        answered = true;
        Hide();
        var answer = cb;
        cb = null;
        answer?.Invoke(bBuyed);
    }

    protected override void OnClosing()
    {
        btnOk?.Block(true);
        btnExit?.Block(true);
        AudioUIManager.Instance?.Play("UI_Back");
    }

    protected override void OnDestroy()
    {
        // Gone without an answer (its scene closed): the caller hears "not bought", once.
        if (!answered) { answered = true; var answer = cb; cb = null; answer?.Invoke(false); }
    }

    /// <summary>A panel with the offer, the buy button and a close button.</summary>
    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIRemoveAds", new Vector2(940, 580), sortingOrder: CanvasOrder.Popup, overrideSorting: true);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "NO ADS", 940, UIStyle.Danger, UIStyle.DangerLip);
        var halo = UIBuild.Box(c, "halo", new Vector2(0, 50), new Vector2(180, 180), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle;
        halo.RaycastTarget = false;
        UIBuild.Icon(c, "icon", MenuIcons.NoAds, new Vector2(0, 50), 140, UIStyle.Danger);
        // Between the icon and the buy button.
        PopupFrame.Caption(c, "textSub", "PLAY WITHOUT ANY ADS, FOREVER", -339, UIStyle.Caption, UIStyle.Text);
        var popup = frame.GameObject.AddComponent<UIRemoveADS>();
        popup.btnExit = PopupFrame.CloseButton(c).GameObject.AddComponent<UIButton>();
        var ok = UIBuild.Button(c, "btnOk", "BUY", new Vector2(0, 60), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(ok.RectTransform);
        popup.btnOk = ok.GameObject.AddComponent<UIButton>();
        popup.animPop = frame.Animation;
        return frame.GameObject;
    }
}

using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The gift popup (granted when it goes) and the hero-try popup (shows only). The gift is paid when the popup
/// goes however it goes, so a player who leaves with it open keeps the reward.
/// </summary>
public sealed class UIGift : OneShotPopup
{
    public const string TemplatePath = "Gift/UIGift", TryTemplatePath = "Gift/UIGiftTry";
    public const string pathPrefix = "Gift/";

    public UIButton? btnOK;
    public Transform? pos;
    public Label? textTitle;
    public bool bTry;
    public Action<bool>? cbDone;
    public object? _ob;
    public TypeReward currentType;
    /// <summary>The reward is settled: granted (or, for a try, shown) and the callback told.</summary>
    bool settled;

    public void LoadReward(object? ob, TypeReward t, Action<bool>? a)
    {
        cbDone = a;
        _ob = ob;
        currentType = t;
        Show();
        CreateReward();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        btnOK?.Register(Hide);
        btnOK?.Block(true);
        if (animPop.IsAlive()) animPop!.show(OnShow);
        else OnShow();
    }

    public void OnShow() => btnOK?.Block(false);

    public void CreateReward()
    {
        if (!pos.IsAlive()) return;
        switch (currentType)
        {
            case TypeReward.Gold: case TypeReward.Health: case TypeReward.Shield: case TypeReward.Attack: CreateGold(); break;
            case TypeReward.Hero: CreateHero(); break;
        }
    }

    public void CreateGold() => GiftManager.Preview<RollGold>(pathPrefix + currentType, pos!)?.SetGold(_ob as string ?? "");

    public void CreateHero()
    {
        GiftManager.Preview<RollSkin>(pathPrefix + "Hero", pos!)?.Setup(_ob as string ?? "");
        if (textTitle.IsAlive()) textTitle!.Text = bTry ? "TRY FOR 24H" : "NEW HERO!";
    }

    /// <summary>OK grants the gift (unless a try) and tells the caller as the popup starts to close.</summary>
    protected override void OnClosing() => Settle();

    void Settle()
    {
        if (settled) return;
        settled = true;
        if (!bTry) GiftManager.Pay(_ob, currentType);
        var cb = cbDone;
        cbDone = null;
        cb?.Invoke(true);
    }
    // Leaving the scene with the popup open still pays the gift.
    protected override void OnDestroy()
    {
        if (!settled && !bTry) { settled = true; GiftManager.Pay(_ob, currentType); }
    }

    public static GameObject Build() => Build(false);
    public static GameObject BuildTry() => Build(true);

    static GameObject Build(bool tryHero)
    {
        var frame = PopupFrame.Build(tryHero ? "UIGiftTry" : "UIGift", new Vector2(820, 760));
        var c = frame.Content;
        var popup = frame.GameObject.AddComponent<UIGift>();
        popup.bTry = tryHero;
        PopupFrame.Ribbon(c, tryHero ? "HERO TRY" : "GIFT", 820, UIStyle.Primary, UIStyle.PrimaryLip);
        popup.textTitle = PopupFrame.Caption(c, "textTitle", tryHero ? "TRY FOR 24H" : "YOU GOT", -160, UIStyle.Heading, UIStyle.TextMuted);
        popup.pos = UIBuild.Node(c, "pos", new Vector2(0, 10), new Vector2(320, 320));
        var ok = UIBuild.Button(c, "btnOK", "OK", new Vector2(0, 90), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(ok.RectTransform);
        popup.btnOK = ok.GameObject.AddComponent<UIButton>();
        popup.animPop = frame.Animation;
        return frame.GameObject;
    }
}

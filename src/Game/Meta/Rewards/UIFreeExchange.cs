using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The free exchange: take the reward plain, or twice it for a rewarded video. Whichever way the popup goes, the
/// reward is settled once: a popup left open when its scene goes pays the plain amount.
/// </summary>
public sealed class UIFreeExchange : OneShotPopup
{
    public const string TemplatePath = "UIFreeExchange/UIFreeExchange";
    public const string pathPrefix = "UIFreeExchange/";
    public const string PlacementPrefix = "freeexhange_";

    public UIButton? btnYes, btnNo;
    public Transform? pos, posPlain, posDouble;
    public object? _ob;
    public TypeReward _t;
    /// <summary>The caller's done callback: one per popup, so two open popups never drop each other's.</summary>
    public Action<bool>? cbDone;
    readonly VideoWait videoWait = new();
    bool settled;

    public void Show(RollConfig roll, Action<bool>? a = null)
    {
        _ob = roll._data;
        _t = roll.typeReward;
        cbDone = a;
        btnYes?.Register(ClickYes);
        btnNo?.Register(ClickNo);
        // A custom pack is never doubled, so no video is offered for one.
        btnYes?.Block(_t == TypeReward.Custom);
        btnNo?.Block(false);
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
        CreateReward(_ob, _t, false);
        CreateReward(RewardAmount.Doubled(_ob), _t, true);
    }

    public void CreateReward(object? ob, TypeReward typeReward, bool bNext)
    {
        if (typeReward is TypeReward.Gold or TypeReward.Health or TypeReward.Shield or TypeReward.Attack)
            CreateGold(ob, pathPrefix + (bNext ? "n" : "c") + typeReward, bNext);
    }

    public void CreateGold(object? ob, string path, bool bNext = false)
    {
        var parent = (bNext ? posDouble : posPlain) ?? pos;
        if (parent.IsAlive()) GiftManager.Preview<RollGold>(path, parent!)?.SetGold(ob as string ?? "");
    }

    public void ClickYes()
    {
        if (settled || _t == TypeReward.Custom) return;
        // Blocked before asking: an answer that comes at once finds the buttons as it expects.
        btnYes?.Block(true);
        btnNo?.Block(true);
        AllInOne.Instance.ShowVideoReward(cbVideo, PlacementPrefix + _t, LevelData.LevelPlay);
    }

    public void cbVideo(bool b)
    {
        if (settled) return;
        if (b)
        {
            Settle(true);
            Hide();
        }
        else videoWait.Start(this, btnYes);
        btnNo?.Block(false);
    }

    public void ClickNo()
    {
        if (settled) return;
        Settle(false);
        Hide();
    }

    void Settle(bool doubled)
    {
        if (settled) return;
        settled = true;
        var cb = cbDone;
        cbDone = null;
        GiftManager.Exchange(doubled, _ob, _t, cb);
    }

    protected override void OnDestroy() => Settle(false);

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIFreeExchange", new Vector2(1080, 760));
        var c = frame.Content;
        var popup = frame.GameObject.AddComponent<UIFreeExchange>();
        PopupFrame.Ribbon(c, "REWARD", 1080, UIStyle.Primary, UIStyle.PrimaryLip);
        PopupFrame.Caption(c, "textTitle", "DOUBLE IT WITH A VIDEO?", -160, UIStyle.Body, UIStyle.TextMuted);
        popup.pos = UIBuild.Node(c, "pos", new Vector2(0, 30), new Vector2(900, 300));
        popup.posPlain = UIBuild.Node(popup.pos, "plain", new Vector2(-230, 0), new Vector2(280, 280));
        popup.posDouble = UIBuild.Node(popup.pos, "double", new Vector2(230, 0), new Vector2(280, 280));
        UIBuild.Title(popup.pos, "arrow", ">", Vector2.Zero, new Vector2(120, 120), UIStyle.Title).Color = UIStyle.TextMuted;
        var no = UIBuild.Button(c, "btnNo", "CLAIM", new Vector2(-230, 90), new Vector2(380, 120), UIStyle.SecondaryButton, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(no.RectTransform);
        popup.btnNo = no.GameObject.AddComponent<UIButton>();
        var yes = UIBuild.Button(c, "btnYes", "X2", new Vector2(230, 90), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: new Vector2(0.5f, 0));
        UIButton.BuildVeil(yes.RectTransform);
        popup.btnYes = yes.GameObject.AddComponent<UIButton>();
        popup.animPop = frame.Animation;
        return frame.GameObject;
    }
}

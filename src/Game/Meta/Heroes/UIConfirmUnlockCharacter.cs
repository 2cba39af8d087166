/*
 * Asks yes or no through callbacks that the caller hands to SETUP, then leads on to the showcase.
 * ClickYes runs cbYes and closes through Hide, whose close callback ShowCharacter opens the
 * showcase with the same sprite. ClickNo runs cbNo and closes with no follow-up. The popup is
 * reused, so each SETUP replaces both callbacks and the sprite.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using static Ragfight.HeroesContent;

namespace Ragfight;

/// <summary>
/// The purchase confirmation of a hero card, made once by the card collection and kept. Yes pays and unlocks
/// (once, however often it is tapped), then the showcase opens; No closes it and nothing else happens.
/// </summary>
public sealed class UIConfirmUnlockCharacter : HeroPopup
{
    public const string TemplatePath = "UI/UIConfirmUnlockCharacter";

    public static GameObject Build()
    {
        var (root, c) = Popup("UIConfirmUnlockCharacter", new Vector2(900, 760), "UNLOCK HERO?", UIStyle.PrimaryButton);
        var stage = UIBuild.Box(c, "stage", new Vector2(0, 40), new Vector2(340, 380), UIStyle.PanelInset, radius: 30);
        stage.RaycastTarget = false;
        var p = root.GameObject.AddComponent<UIConfirmUnlockCharacter>();
        p.imgPreview = Portrait(stage.RectTransform, "imgPreview", Vector2.Zero, 0.66f);
        p.btnNo = Wrap(UIBuild.Button(c, "btnNo", "NO", new Vector2(-190, 70), new Vector2(320, 112), style: UIStyle.NeutralButton, icon: UIIcons.Close, anchor: Bottom));
        p.btnYes = Wrap(UIBuild.Button(c, "btnYes", "YES", new Vector2(190, 70), new Vector2(320, 112), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: Bottom));
        p.animPop = Animate(root, c);
        return root.GameObject;
    }

    public UIButton? btnYes, btnNo;
    public HeroFigure? imgPreview;
    public Action? cbYes, cbNo;
    public HeroSprite? spChar;
    public string pathPrefixUICharshow = UICharacterShow.TemplatePath;
    public UICharacterShow? uiCharShow;

    protected override void Awake() => keep = true;

    protected override void Start()
    {
        btnYes?.Register(ClickYes);
        btnNo?.Register(ClickNo);
    }

    public void SETUP(Action y, Action n, HeroSprite? sp)
    {
        cbYes = y;
        cbNo = n;
        // Kept beyond the preview because ShowCharacter passes it on once this popup closes.
        spChar = sp;
        imgPreview?.SetSprite(sp);
        Show();
    }

    public void Show() => Open(OnShow);

    void OnShow() { }

    public void ClickYes()
    {
        // A tap while closed must not run cbYes again, as that would repeat the purchase.
        if (!IsOpen) return;
        cbYes?.Invoke();
        Hide();
    }

    public void ClickNo()
    {
        if (!IsOpen) return;
        cbNo?.Invoke();
        Close();
    }

    public void Hide() => Close(ShowCharacter);

    public void ShowCharacter()
    {
        // The showcase is created on first use, beside this popup under the same parent, and
        // reused while it is alive. If the template gives no UICharacterShow, the field stays null
        // and the next call tries again.
        if (!uiCharShow.IsAlive())
        {
            var go = Templates.Instantiate(pathPrefixUICharshow, Transform.Parent);
            uiCharShow = go?.GetComponent<UICharacterShow>();
            if (uiCharShow is null) { Log.Error("UIConfirmUnlockCharacter: no showcase " + pathPrefixUICharshow); return; }
            uiCharShow.keep = true;
        }
        // None with amount 0 selects the plain showcase, so pressing OK there pays out nothing.
        uiCharShow!.SETUP(spChar, TYPE_UNLOCK.None, 0);
    }
}

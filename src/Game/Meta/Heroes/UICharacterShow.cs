/*
 * Builds and runs a popup with two panels, of which OnShow lights one according to typeUl. Build
 * makes the object tree in code and fills the fields that the instance methods use. SETUP stores
 * the hero, type and amount before it opens the popup, because OnShow and Hide both read them
 * later. Pressing OK runs Hide, which pays any reward, closes the popup and has the effect removed
 * through CallBack.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;
using static Ragfight.HeroesContent;

namespace Ragfight;

/// <summary>
/// The hero showcase: a bought hero in the light, or a hero won that is already owned, converted into its price,
/// which is paid out when OK is pressed (once).
/// </summary>
public sealed class UICharacterShow : HeroPopup
{
    public const string TemplatePath = "UI/UICharacterShow";

    public static GameObject Build()
    {
        var (root, c) = Popup("UICharacterShow", new Vector2(900, 820), "NEW HERO!", UIStyle.SuccessButton);
        var p = root.GameObject.AddComponent<UICharacterShow>();
        var show = UIBuild.Fill(c, "rectShow");
        var halo = UIBuild.Box(show, "halo", new Vector2(0, 50), new Vector2(440, 440), UIStyle.Coin.WithAlpha(0.18f));
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        p.imgPreview = Portrait(show, "imgPreview", new Vector2(0, 50), 0.8f);
        p.rectShow = show;

        var convert = UIBuild.Fill(c, "rectConvert");
        Text(convert, "text", "You already own this hero!", new Vector2(0, -150), new Vector2(800, 60), UIStyle.Caption + 4, color: UIStyle.TextMuted, anchor: Top,
            face: UIStyle.BodyFace);
        p.imgConvert = Portrait(convert, "imgConvert", new Vector2(-170, 20), 0.55f);
        UIBuild.Icon(convert, "arrow", UIIcons.Play, new Vector2(20, 20), 70, UIStyle.TextMuted);
        (p.rectGold, p.textCoin) = Amount(convert, "rectGold", GameIcons.Coin, UIStyle.Coin);
        (p.rectGem, p.textGem) = Amount(convert, "rectGem", GameIcons.Gem, UIStyle.Gem);
        p.rectConvert = convert;
        // Starts hidden so the two panels don't overlap before OnShow picks one.
        convert.GameObject.SetActive(false);

        p.btnOk = Wrap(UIBuild.Button(c, "btnOk", "OK", new Vector2(0, 70), new Vector2(360, 112), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: Bottom));
        p.animPop = Animate(root, c);
        return root.GameObject;
    }

    public HeroFigure? imgPreview, imgConvert;
    public UIButton? btnOk;
    public Transform? rectShow, rectConvert, rectGold, rectGem;
    public Label? textCoin, textGem;
    public TYPE_UNLOCK typeUl;
    public int iValueReward;

    protected override void Start() => btnOk?.Register(Hide);

    /// <summary>
    /// The type decides the mode: None means a plain showcase and the amount goes unused, while
    /// Gold with 500 shows 500 as coins and pays it on OK.
    /// </summary>
    public void SETUP(HeroSprite? sp, TYPE_UNLOCK type, int valueConvert)
    {
        typeUl = type;
        iValueReward = valueConvert;
        // The convert panel stays hidden for None, so its figure needs no sprite then.
        if (type != TYPE_UNLOCK.None) imgConvert?.SetSprite(sp);
        imgPreview?.SetSprite(sp);
        Show();
    }

    public void Show()
    {
        Open(OnShow);
        UIEffectManager.Instance?.PlayEffectBuyHero();
        // The tutorial is told only about a plain showcase, not about a conversion.
        if (typeUl == TYPE_UNLOCK.None) BuyHeroTutorial.Instance?.ShowHero(this);
    }

    public void OnShow()
    {
        AudioUIManager.Instance?.Play("UI_Unlock");
        bool plain = typeUl == TYPE_UNLOCK.None;
        rectShow?.GameObject.SetActive(plain);
        rectConvert?.GameObject.SetActive(!plain);
        if (plain) return;
        // Both rows are set each time, since an earlier showing may have left the other one on.
        // Types other than Gold and Gem show neither row and pay nothing in Hide.
        rectGold?.GameObject.SetActive(typeUl == TYPE_UNLOCK.Gold);
        rectGem?.GameObject.SetActive(typeUl == TYPE_UNLOCK.Gem);
        if (typeUl == TYPE_UNLOCK.Gold && textCoin.IsAlive()) textCoin!.Text = CoinManager.Convert(iValueReward);
        if (typeUl == TYPE_UNLOCK.Gem && textGem.IsAlive()) textGem!.Text = CoinManager.Convert(iValueReward);
    }

    public void Hide()
    {
        // Payment sits behind this check, so a press while the popup is closed pays nothing.
        if (!IsOpen) return;
        if (typeUl == TYPE_UNLOCK.Gold) CoinManager.Instance?.PurchaseCoin(iValueReward);
        else if (typeUl == TYPE_UNLOCK.Gem) CoinManager.Instance?.PurchaseGem(iValueReward, false);
        Close(CallBack);
    }

    public void CallBack() => UIEffectManager.Instance?.DestroyEffectBuyHero();
}

using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The hero showcase: a bought hero in the light, or a hero won that is already owned, converted into its price,
/// which is paid out when OK is pressed (once).
/// </summary>
public sealed class UICharacterShow : HeroPopup
{
    public const string TemplatePath = "UI/UICharacterShow";

    public static GameObject Build() => HeroesContent.BuildShowcase();

    public HeroFigure? imgPreview, imgConvert;
    public UIButton? btnOk;
    public Transform? rectShow, rectConvert, rectGold, rectGem;
    public Label? textCoin, textGem;
    public TYPE_UNLOCK typeUl;
    public int iValueReward;

    protected override void Start() => btnOk?.Register(Hide);

    public void SETUP(HeroSprite? sp, TYPE_UNLOCK type, int valueConvert)
    {
        typeUl = type;
        iValueReward = valueConvert;
        if (type != TYPE_UNLOCK.None) imgConvert?.SetSprite(sp);
        imgPreview?.SetSprite(sp);
        Show();
    }

    public void Show()
    {
        Open(OnShow);
        UIEffectManager.Instance?.PlayEffectBuyHero();
    }

    public void OnShow()
    {
        AudioUIManager.Instance?.Play("UI_Unlock");
        bool plain = typeUl == TYPE_UNLOCK.None;
        rectShow?.GameObject.SetActive(plain);
        rectConvert?.GameObject.SetActive(!plain);
        if (plain) return;
        rectGold?.GameObject.SetActive(typeUl == TYPE_UNLOCK.Gold);
        rectGem?.GameObject.SetActive(typeUl == TYPE_UNLOCK.Gem);
        if (typeUl == TYPE_UNLOCK.Gold && textCoin.IsAlive()) textCoin!.Text = CoinManager.Convert(iValueReward);
        if (typeUl == TYPE_UNLOCK.Gem && textGem.IsAlive()) textGem!.Text = CoinManager.Convert(iValueReward);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        if (typeUl == TYPE_UNLOCK.Gold) CoinManager.Instance?.PurchaseCoin(iValueReward);
        else if (typeUl == TYPE_UNLOCK.Gem) CoinManager.Instance?.PurchaseGem(iValueReward, false);
        Close(CallBack);
    }

    public void CallBack() => UIEffectManager.Instance?.DestroyEffectBuyHero();
}

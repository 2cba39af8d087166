using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The level lock of a hero whose level gate is above the player: Back answers false, Try answers true.</summary>
public sealed class UILockHero : HeroPopup
{
    public const string TemplatePath = "UI/UILockHero";

    public static GameObject Build() => HeroesContent.BuildLockHero();

    public Label? textTitle;
    public UIButton? btnBack, btnTry;
    public Action<bool>? aTry;

    public void Show(string text, Action<bool> a)
    {
        if (textTitle is not null) textTitle.Text = text ?? "";
        aTry = a;
        btnBack?.Register(Hide);
        btnTry?.Register(ClickTry);
        Open();
    }

    public void Hide()
    {
        if (Close()) aTry?.Invoke(false);
    }

    public void ClickTry()
    {
        if (Close()) aTry?.Invoke(true);
    }
}

using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The buy-hero lesson at the showcase of the bought hero: its OK leads on to selecting the hero.</summary>
public sealed class TutorialCharacterShow : TutorialButtonOverlay
{
    public const string TemplatePath = "Tutorial/TutorialCharacterShow";

    public static TutorialCharacterShow? Open(Transform? parent, Button ok) => Open<TutorialCharacterShow>(TemplatePath, parent, ok);

    protected override void Pressed() => Click();

    public void Click()
    {
        BuyHeroTutorial.Instance?.ShowButtonSelect();
        Destroy(GameObject);
    }

    public static GameObject Build() => Build<TutorialCharacterShow>("TutorialCharacterShow", "YOUR NEW HERO IS HERE!", dim: false);
}

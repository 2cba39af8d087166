using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The buy-hero lesson at the purchase confirmation: only yes can be pressed.</summary>
public sealed class TutorialConfirmBuyHero : TutorialButtonOverlay
{
    public const string TemplatePath = "Tutorial/TutorialConfirmBuyHero";

    public static TutorialConfirmBuyHero? Open(Transform? parent, Button yes) => Open<TutorialConfirmBuyHero>(TemplatePath, parent, yes);

    protected override void Pressed() => OnClick();

    /// <summary>Yes pays and unlocks as ever; the overlay only goes.</summary>
    public void OnClick() => Destroy(GameObject);

    public static GameObject Build() => Build<TutorialConfirmBuyHero>("TutorialConfirmBuyHero", "TAP YES TO GET YOUR HERO");
}

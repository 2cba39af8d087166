using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The upgrade tutorial's controller. Its guided overlay comes with the menu tutorials; the ATK row already hands
/// it the two buttons the tutorial points at.
/// </summary>
public sealed class TutorialUpgradeHero : Behaviour
{
    public Action? ClickGold, ClickGem;
}

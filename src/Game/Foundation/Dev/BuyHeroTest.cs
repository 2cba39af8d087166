using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Developer scene "BuyHeroTest" (<c>--dev --scene BuyHeroTest</c>): the menu, with the buy-hero lesson due until
/// it is done or skipped, so the HEROES button leads into it when the player can afford the second hero.
/// </summary>
public static class BuyHeroTest
{
    public const string SceneName = "BuyHeroTest";
    public const int BuildIndex = 905;

    public static void Build(Scene scene)
    {
        TutorialData.BuyHeroDue = true;
        new GameObject("BuyHeroTest").AddComponent<BuyHeroTestStart>();
    }
}

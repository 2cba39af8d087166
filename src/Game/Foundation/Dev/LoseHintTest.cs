using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Developer scenes "LoseUpgradeTest" and "LoseHeroTest" (<c>--dev --scene NAME</c>): the menu with the lose
/// screen over it, its hint toward the upgrade or toward a new hero shown. The upgrade hint goes on into the
/// upgrade scene's lesson; the hero hint into the hero cards, where the buy-hero lesson is due.
/// </summary>
public static class LoseHintTest
{
    public const string UpgradeScene = "LoseUpgradeTest", HeroScene = "LoseHeroTest";
    public const int UpgradeIndex = 906, HeroIndex = 907;

    public static void BuildUpgrade(Scene scene) => Start(upgrade: true);

    public static void BuildHero(Scene scene)
    {
        TutorialData.BuyHeroDue = true;
        Start(upgrade: false);
    }

    static void Start(bool upgrade)
    {
        var go = new GameObject("LoseHintTest");
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<LoseHintTestStart>().upgrade = upgrade;
    }
}

/*
 * Lists the developer scenes as name, build index and builder, which GameScenes.RegisterAll adds
 * to SceneManager after the game's own scenes.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The developer scenes, opened with <c>--dev --scene NAME</c>; no road of the game leads to them.</summary>
public static class DevScenes
{
    /// <summary>
    /// Names and indexes share one registry with the SceneName values, so a new row needs a pair
    /// that clashes with neither those nor another row. The builders are only referenced here, not
    /// run.
    /// </summary>
    public static readonly (string Name, int BuildIndex, Action<Scene> Build)[] Table =
    {
        (BackdropTest.SceneName, BackdropTest.BuildIndex, BackdropTest.Build),
        (CampaignScene.TestScene, CampaignScene.TestSceneIndex, CampaignScene.BuildTest),
        (CampaignScene.BossTestScene, CampaignScene.BossTestSceneIndex, CampaignScene.BuildBossTest),
        (CampaignScene.TutorialTestScene, CampaignScene.TutorialTestSceneIndex, CampaignScene.BuildTutorialTest),
        (FightTestScene.Name, FightTestScene.BuildIndex, FightTestScene.Build),
        (ExtrasTest.SceneName, ExtrasTest.BuildIndex, ExtrasTest.Build),
        (BuyHeroTest.SceneName, BuyHeroTest.BuildIndex, BuyHeroTest.Build),
        (LoseHintTest.UpgradeScene, LoseHintTest.UpgradeIndex, LoseHintTest.BuildUpgrade),
        (LoseHintTest.HeroScene, LoseHintTest.HeroIndex, LoseHintTest.BuildHero),
        (VarnelSDK.CrossPromotion.PromoTest.SceneName, VarnelSDK.CrossPromotion.PromoTest.BuildIndex, VarnelSDK.CrossPromotion.PromoTest.Build),
    };
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Every scene of <see cref="SceneName"/>, registered by its number: up to 15 the number is the build index;
/// Upgrade, Map and Stamina are loaded by name. Scenes whose content is not built yet stay empty. The
/// developer scenes, reached only with <c>--dev</c>, are listed in <see cref="DevScenes"/>.
/// </summary>
public static class GameScenes
{
    [KeptAcrossBoots("the fixed table of scene builders")]
    static readonly Dictionary<SceneName, Action<Scene>> Builders = new()
    {
        [SceneName.Preload] = PreloadScene.Build,
        [SceneName.Menu] = MenuScene.Build,
        [SceneName.Main] = CampaignScene.Build,
        [SceneName.Upgrade] = UpgradeScene.Build,
        [SceneName.DailyReward] = DailyRewardScene.Build,
        [SceneName.InApp] = InAppScene.Build,
        [SceneName.Stamina] = StaminaScene.Build,
        [SceneName.Vip] = VipScene.Build,
        [SceneName.Achievement] = AchievementScene.Build,
        [SceneName.FlashSale] = FlashSaleScene.Build,
        [SceneName.Survival] = SurvivalScene.Build,
        [SceneName.SurvivalReady] = SurvivalReadyScene.Build,
        [SceneName.Map] = MapScene.Build,
        [SceneName.Setting] = SettingScene.Build,
        [SceneName.StartGame] = StartGameScene.Build,
    };

    public static void RegisterAll()
    {
        foreach (var scene in Enum.GetValues<SceneName>())
        {
            var build = Builders.TryGetValue(scene, out var b) ? b : static _ => { };
            SceneManager.Register(scene.ToString(), (int)scene, build);
        }
        foreach (var (name, index, build) in DevScenes.Table) SceneManager.Register(name, index, build);
    }
}

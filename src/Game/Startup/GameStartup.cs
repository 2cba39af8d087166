using Ragfight.Engine;

namespace Ragfight;

/// <summary>Registers the game's scenes and templates and loads the first scene. Called once per boot.</summary>
public static class GameStartup
{
    public const string FirstScene = nameof(SceneName.Preload);

    public static void Configure()
    {
        GameState.ResetAll();
        PreloadScene.RegisterTemplates();
        MetaRegistration.Register();
        CampaignScene.Register();
        GameScenes.RegisterAll();
        Backdrops.Register();
        FightRegistration.Register();
        ServicesRegistration.Register();
        SceneManager.LoadNow(FirstScene);
    }
}

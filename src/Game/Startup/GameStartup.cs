using Ragfight.Engine;

namespace Ragfight;

/// <summary>Registers the game's scenes and templates and loads the first scene. Called once per boot.</summary>
public static class GameStartup
{
    public const string FirstScene = nameof(SceneName.Preload);

    public static void Configure()
    {
        RegisterContent();
        SavedValueChecks.Run();
        SceneManager.LoadNow(FirstScene);
    }

    /// <summary>
    /// Resets every static value, then registers the physics layers, every template and every scene. Each
    /// registration stands alone, so their order does not matter; the tests that build a scene of their own
    /// call this too.
    /// </summary>
    public static void RegisterContent()
    {
        GameState.ResetAll();
        FightLayers.Apply();
        GameTemplates.RegisterAll();
        GameScenes.RegisterAll();
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Every scene of <see cref="SceneName"/>, registered by its number: up to 15 the number is the build index;
/// Upgrade, Map and Stamina are loaded by name. Scenes whose content is not built yet stay empty.
/// </summary>
public static class GameScenes
{
    static readonly Dictionary<SceneName, Action<Scene>> builders = new();

    /// <summary>Sets the builder of a scene; the content of each screen registers its own.</summary>
    public static void Set(SceneName scene, Action<Scene> build) => builders[scene] = build;

    public static void RegisterAll()
    {
        Set(SceneName.Preload, PreloadScene.Build);
        foreach (var scene in Enum.GetValues<SceneName>())
        {
            var build = builders.TryGetValue(scene, out var b) ? b : static _ => { };
            SceneManager.Register(scene.ToString(), (int)scene, build);
        }
    }
}

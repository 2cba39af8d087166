using Ragfight.Engine;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>Boots the whole game in the test host.</summary>
static class Boot
{
    public static TestHost Game(int seed = 12345) => new(GameStartup.Configure, seed: seed);

    public static PreloadManager? Preload => EngineObject.FindFirst<PreloadManager>();

    public static bool Loaded(string scene) => SceneManager.IsLoaded(scene);

    /// <summary>From a fresh boot to the menu.</summary>
    public static TestHost ToMenu(int seed = 12345)
    {
        var host = Game(seed);
        if (!host.RunUntil(() => Loaded("Menu"), 10)) throw new InvalidOperationException("the menu never loaded");
        host.Frames(2);
        return host;
    }

    public static int LogIndex(TestHost host, string text)
    {
        var entries = host.Log.Entries;
        for (int i = 0; i < entries.Count; i++) if (entries[i].Message == text) return i;
        return -1;
    }
}

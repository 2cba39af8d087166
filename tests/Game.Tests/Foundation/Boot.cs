using Ragfight.Engine;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>Boots the whole game in the test host.</summary>
static class Boot
{
    /// <param name="dev">With the developer option, for tests that press developer keys.</param>
    public static TestHost Game(int seed = 12345, bool dev = false) => new(GameStartup.Configure, seed: seed, dev: dev);

    public static PreloadManager? Preload => EngineObject.FindFirst<PreloadManager>();

    public static bool Loaded(string scene) => SceneManager.IsLoaded(scene);

    /// <summary>From a fresh boot to the menu.</summary>
    public static TestHost ToMenu(int seed = 12345, bool dev = false)
    {
        var host = Game(seed, dev);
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

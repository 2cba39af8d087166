using Ragfight.Engine;
using VarnelSDK;
using VarnelSDK.Advertising;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>Boots the whole game in the test host.</summary>
static class Boot
{
    /// <param name="dev">With the developer option, for tests that press developer keys.</param>
    /// <param name="newPlayer">
    /// A player who has not finished the first fight, whom the menu leads through its fight tutorial (the menu is
    /// locked but for the tutorial's buttons). Otherwise the player has done it and has claimed the first day's
    /// reward (so the daily reward does not open over the menu), and the whole menu is usable.
    /// </param>
    public static TestHost Game(int seed = 12345, bool dev = false, bool newPlayer = false)
    {
        var host = new TestHost(GameStartup.Configure, seed: seed, dev: dev);
        if (!newPlayer)
        {
            TutorialData.bCompleteFight = true;
            GameData.SetDayRewarded("day1", true);
        }
        return host;
    }

    /// <summary>Every milestone of every map and mode taken, so no milestone box opens over the map page.</summary>
    public static void TakeMilestones()
    {
        foreach (var mode in new[] { MODE.Normal, MODE.Hard, MODE.SrazyHard, MODE.Nightmare })
            for (int map = 1; map <= 4; map++)
                foreach (int level in PageReward.indexLevels) LevelData.SetLevelReward("map" + map + mode + "_" + level);
    }

    public static PreloadManager? Preload => EngineObject.FindFirst<PreloadManager>();

    public static bool Loaded(string scene) => SceneManager.IsLoaded(scene);

    /// <summary>
    /// Until the next boot the ad network never fills: no banner, interstitial or video is ever ready. Call it before
    /// the first frame (or before anything asks for an ad).
    /// </summary>
    public static void NoAds() => MediationManager.ServiceFactory = () =>
    {
        var net = LocalAdNetwork.Create(new AdsSettings { fill = 0 });
        MediationInfo.Device = net;
        return net;
    };

    /// <summary>From a fresh boot to the menu; without <paramref name="ads"/> no ad is ever ready.</summary>
    public static TestHost ToMenu(int seed = 12345, bool dev = false, bool ads = true)
    {
        var host = Game(seed, dev);
        if (!ads) NoAds();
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

using Ragfight.Engine;
using VarnelSDK;
using VarnelSDK.Advertising;

namespace Ragfight.Game.Tests.Services;

/// <summary>
/// The whole game booted on a data folder prepared before the boot (stored preferences and settings.json), with
/// either a scripted ad service or the local ad network, run to the menu.
/// </summary>
sealed class AdsHost : IDisposable
{
    public TestHost Host { get; }
    /// <summary>The scripted service; none when the local ad network runs.</summary>
    public ScriptedAdService? Ads { get; }
    /// <summary>What reached the attribution service.</summary>
    public SpyAttribution Attribution { get; } = new();
    readonly string dir;

    /// <summary>The device text of one available network, NetA, with the placement p1.</summary>
    public const string OneNetwork = "0~~~NetA~~~1~~~{\"placementId\":\"p1\"}";

    AdsHost(IReadOnlyDictionary<string, int>? prefs, string? settings, bool scripted, string? device, bool toMenu)
    {
        dir = Path.Combine(Path.GetTempPath(), "ragfight-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        if (prefs is not null)
            File.WriteAllText(Path.Combine(dir, "prefs.json"),
                "{" + string.Join(",", prefs.Select(p => "\"" + p.Key + "\": {\"i\": " + p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}")) + "}");
        if (settings is not null) File.WriteAllText(Path.Combine(dir, "settings.json"), settings);
        Host = new TestHost(GameStartup.Configure, dataDir: dir);
        // A player past the first fight: the menu is not locked by its fight tutorial.
        TutorialData.bCompleteFight = true;
        // The first day's reward is taken, so the daily reward does not open over the menu.
        GameData.SetDayRewarded("day1", true);
        AttributionService.Current = Attribution;
        if (scripted)
        {
            var ads = new ScriptedAdService();
            Ads = ads;
            MediationManager.ServiceFactory = () =>
            {
                MediationInfo.Device = new FixedAdsDevice(device);
                return ads;
            };
        }
        if (toMenu && !Host.RunUntil(() => SceneManager.IsLoaded("Menu"), 10)) throw new InvalidOperationException("the menu never loaded");
        Host.Frames(2);
    }

    /// <summary>The game on the menu with a scripted service (and the device text of one network unless told otherwise).</summary>
    public static AdsHost Scripted(int level = 5, IReadOnlyDictionary<string, int>? prefs = null, string? device = OneNetwork)
    {
        var p = new Dictionary<string, int> { ["LevelData_LevelPlay"] = level };
        if (prefs is not null) foreach (var kv in prefs) p[kv.Key] = kv.Value;
        return new AdsHost(p, null, true, device, true);
    }

    /// <summary>The game with the local ad network and these "ads" settings (a JSON object's body).</summary>
    public static AdsHost Local(string adsSettings = "", int level = 5, bool toMenu = true) =>
        new(new Dictionary<string, int> { ["LevelData_LevelPlay"] = level }, "{\"ads\": {" + adsSettings + "}}", false, null, toMenu);

    /// <summary>The game with the local ad network and settings.json exactly as given.</summary>
    public static AdsHost LocalFile(string file, int level = 5) =>
        new(new Dictionary<string, int> { ["LevelData_LevelPlay"] = level }, file, false, null, true);

    public static AllInOne Facade => AllInOne.Instance;
    public static MediationManager Glue => MediationManager.Instance;
    public static LocalAdNetwork Network => EngineObject.FindFirst<LocalAdNetwork>()!;

    public bool Logged(string line) => Host.Log.Entries.Any(e => e.Message == line);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

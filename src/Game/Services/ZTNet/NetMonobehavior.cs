using Ragfight.Engine;
using VarnelSDK.Singleton;
using ZTNet;

namespace Ragfight;

/// <summary>
/// Starts the server connection once per run, from the loading scene, and pumps it every frame. The address
/// comes from the table of titles by application identifier (the default entry for any other), unless the
/// "server" section of the settings file names one.
/// </summary>
public sealed class NetMonobehavior : VSDK_PersistentSingleton<NetMonobehavior>
{
    public const string DefaultTitle = "com.ragfight.desktop";

    /// <summary>The maker's titles and their servers; the addresses are placeholders until the server is hosted.</summary>
    public readonly Dictionary<string, string> _gameUris = new(StringComparer.Ordinal)
    {
        [DefaultTitle] = "https://server.ragfight.example:8443/ragfight/",
        ["com.ragfight.android"] = "https://server.ragfight.example:8443/ragfight/",
        ["com.ragfight.ios"] = "https://server.ragfight.example:8443/ragfight-ios/",
        ["com.ragfight.stickwar"] = "https://server.ragfight.example:8444/stickwar/",
        ["com.ragfight.stickhero"] = "https://server.ragfight.example:8445/stickhero/",
        ["com.ragfight.ragdollarena"] = "https://server.ragfight.example:8446/ragdollarena/",
    };

    static bool started;

    static NetMonobehavior() => GameState.OnReset(() => started = false);

    /// <summary>The device's advertising identifier; a desktop has none unless one is set for it.</summary>
    public static string? AdvertisingIdentifier => string.IsNullOrEmpty(Application.DeviceId) ? null : Application.DeviceId;

    protected override void Start()
    {
        if (IsDuplicate || started) return;
        started = true;
        var address = Address();
        Log.Info("Start Connect With: " + address);
        NetManager.Instance.Start(address);
        if (AdvertisingIdentifier is { } id) AccountManager.Instance.DeviceId = id;
    }

    public string Address()
    {
        var setting = SettingsFile.Read<ServerSettings>(ServerSettings.Section).Url;
        if (!string.IsNullOrWhiteSpace(setting))
        {
            if (Uri.TryCreate(setting, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps))
                return setting;
            Log.Error(SettingsFile.FileName + ": server url \"" + setting + "\" is not an http or https address; using the built-in one");
        }
        return _gameUris.TryGetValue(Application.Identifier, out var own) ? own : _gameUris[DefaultTitle];
    }

    protected override void Update()
    {
        if (IsDuplicate) return;
        NetManager.Instance.Pump();
        AccountManager.Instance.Tick();
    }

    protected override void OnApplicationQuit()
    {
        if (!IsDuplicate) NetManager.Destroy();
    }
}

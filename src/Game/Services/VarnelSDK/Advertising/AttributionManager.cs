using Ragfight;
using Ragfight.Engine;
using VarnelSDK.Singleton;

namespace VarnelSDK.Advertising;

/// <summary>
/// Starts the install-attribution service when its object starts, and is the one way the game's code reaches
/// that service (ad events, store pages opened with a campaign).
/// </summary>
public sealed class AttributionManager : VSDK_PersistentSingleton<AttributionManager>
{
    public string devKey = "";
    public string androidPackageName = "";
    public string appleAppId = "";

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        // The key is a setting, not a value written into the game.
        if (string.IsNullOrEmpty(devKey)) devKey = AttributionSettings.Read().devKey;
        if (string.IsNullOrEmpty(androidPackageName)) androidPackageName = Application.Identifier;
    }

    protected override void Start()
    {
        if (!IsDuplicate) AttributionService.Current.Start(devKey, androidPackageName, GameObject.Name);
    }

    /// <summary>A rich event with text parameters.</summary>
    public static void TrackRichEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        AttributionService.Current.SendEvent(name, parameters);

    /// <summary>Opens the store page of an app, crediting the install to a campaign.</summary>
    public static void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters = null) =>
        AttributionService.Current.AttributeAndOpenStore(appId, campaign, parameters);
}

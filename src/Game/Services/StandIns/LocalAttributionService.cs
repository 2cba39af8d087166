using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The attribution service's stand-in: events go to the service event record on a later frame; a store
/// opening is recorded with its campaign and opens the store page through the http/https link opener.
/// </summary>
public sealed class LocalAttributionService : IAttributionService
{
    public const string Service = "attribution";
    readonly AttributionSettings settings;

    public LocalAttributionService(AttributionSettings settings) => this.settings = settings;

    public bool IsStarted { get; private set; }

    public void Start(string devKey, string appId, string callbackObjectName)
    {
        if (IsStarted) return;
        IsStarted = true;
        // The key stays out of the log and the record; only whether one was given.
        ServiceLoop.Later(() => Log.Info($"Attribution started for {appId} (key {(string.IsNullOrEmpty(devKey) ? "not set" : "set")})"));
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        ServiceEventRecord.Post(Service, name, null, parameters);

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters)
    {
        var ps = parameters is null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters);
        ps["app_id"] = appId;
        ps["campaign"] = campaign;
        ServiceEventRecord.Post(Service, "store_opened", null, ps);
        Application.OpenUrl(settings.storeUrl + Uri.EscapeDataString(appId));
    }
}

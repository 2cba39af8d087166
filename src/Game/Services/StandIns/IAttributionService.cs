namespace Ragfight;

/// <summary>The install-attribution service: started once with its key, told rich events, and the way store pages open.</summary>
public interface IAttributionService
{
    bool IsStarted { get; }
    void Start(string devKey, string appId, string callbackObjectName);
    void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters);
    /// <summary>Opens the store page of an app with the install credited to a campaign.</summary>
    void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters);
}

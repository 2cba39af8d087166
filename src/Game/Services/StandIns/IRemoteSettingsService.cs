namespace Ragfight;

/// <summary>
/// The remote-settings service: it fetches by itself once started and notifies its subscribers, on the main
/// thread, each time fresh values have arrived. Before that, and for a key it did not send, reads give the default.
/// </summary>
public interface IRemoteSettingsService
{
    event Action? Completed;
    bool GetBool(string key, bool defaultValue);
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
}

namespace Ragfight;

/// <summary>
/// Section "remoteSettings" of settings.json: where the remote settings are fetched from (none: the defaults
/// stand), and the two links of the update prompt.
/// </summary>
public sealed class RemoteSettingsConfig
{
    public const string Section = "remoteSettings";

    /// <summary>An http or https address answering a flat JSON object of keys and values; empty means none.</summary>
    public string url = "";
    public float timeoutSeconds = 10f;
    public string updateStoreUrl = "https://ragfight.example/store";
    public string communityUrl = "https://ragfight.example/community";

    public static RemoteSettingsConfig Read() => SettingsFile.Read<RemoteSettingsConfig>(Section);
}

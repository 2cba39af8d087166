namespace Ragfight;

/// <summary>Section "attribution" of settings.json: the install-attribution service's key and where store pages live.</summary>
public sealed class AttributionSettings
{
    public const string Section = "attribution";

    /// <summary>The service's developer key; never written to the log.</summary>
    public string devKey = "";
    /// <summary>A store page is this address followed by the URL-encoded app identifier.</summary>
    public string storeUrl = "https://play.google.com/store/apps/details?id=";

    public static AttributionSettings Read() => SettingsFile.Read<AttributionSettings>(Section);
}

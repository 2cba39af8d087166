using Ragfight;

namespace VarnelSDK.CrossPromotion;

/// <summary>Section "crossPromotion" of settings.json.</summary>
public sealed class CrossPromotionSettings
{
    public const string Section = "crossPromotion";

    /// <summary>The configuration server's base address, ending in "promo-config/"; empty means no server.</summary>
    public string configUrl = "";
    /// <summary>App identifiers the desktop counts as installed.</summary>
    public List<string> installed = new();
    public int maxListBytes = 256 * 1024;
    public int maxVideoBytes = 32 * 1024 * 1024;
    public float timeoutSeconds = 30f;

    public static CrossPromotionSettings Read() => SettingsFile.Read<CrossPromotionSettings>(Section);
}

using System.Text.RegularExpressions;

namespace Ragfight;

/// <summary>
/// The "ads" section of settings.json: how the local ad network behaves. Rates are chances from 0 to 1, times are
/// real seconds; values out of range are brought back into it, so a bad edit never stops the ads.
/// </summary>
public sealed partial class AdsSettings
{
    public const string Section = "ads";
    /// <summary>The key given to the service when none is set.</summary>
    public const string DefaultAppKey = "1f6ac9d3";
    /// <summary>One local network serving every ad.</summary>
    public const string DefaultNetworks = "0~~~LocalAds~~~1~~~{\"placementId\":\"local-default\"}";

    /// <summary>Chance that a load that did not fail finds an ad.</summary>
    public double fill = 1;
    /// <summary>Chance that a load fails outright.</summary>
    public double fail;
    public float loadSeconds = 1;
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float closeAfter = 3;
    /// <summary>Length of a rewarded video.</summary>
    public float videoSeconds = 5;
    /// <summary>Seed of the network's dice; none for a new throw each run.</summary>
    public int? seed;
    /// <summary>The text the device-side network information answers with.</summary>
    public string? networks = DefaultNetworks;
    /// <summary>The application's key at the service: 8 lower-case hexadecimal digits. Never written to the log.</summary>
    public string? appKey = DefaultAppKey;

    [GeneratedRegex("^[0-9a-f]{8}$")]
    private static partial Regex KeyShape();

    public static bool IsValidKey(string? key) => key is not null && KeyShape().IsMatch(key);

    /// <summary>The settings with every value in range; what was mended is logged (the key by its shape only).</summary>
    public AdsSettings Checked()
    {
        fill = Rate(fill, 1, nameof(fill));
        fail = Rate(fail, 0, nameof(fail));
        loadSeconds = Seconds(loadSeconds, 1, nameof(loadSeconds));
        closeAfter = Seconds(closeAfter, 3, nameof(closeAfter));
        videoSeconds = Seconds(videoSeconds, 5, nameof(videoSeconds));
        networks ??= "";
        if (!IsValidKey(appKey))
        {
            Engine.Log.Error("settings.json: ads.appKey is not 8 lower-case hexadecimal digits; the default key is used");
            appKey = DefaultAppKey;
        }
        return this;
    }

    static double Rate(double v, double df, string name)
    {
        if (double.IsNaN(v)) { Engine.Log.Error("settings.json: ads." + name + " is not a number; its default is used"); return df; }
        return Math.Clamp(v, 0, 1);
    }

    static float Seconds(float v, float df, string name)
    {
        if (float.IsNaN(v) || float.IsInfinity(v)) { Engine.Log.Error("settings.json: ads." + name + " is not a number; its default is used"); return df; }
        return Math.Max(0, v);
    }
}

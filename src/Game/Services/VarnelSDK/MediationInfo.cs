using System.Globalization;
using System.Text.Json;
using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK;

/// <summary>
/// Which ad networks serve the current ads, read from the device-side component's text: entries joined by "$$$",
/// fields by "~~~" (a number, the name, the state, the JSON configuration). Only the server ad logs use it, so any
/// failure gives no information and the ad still shows.
/// </summary>
public static class MediationInfo
{
    /// <summary>The device-side component; none on a machine without one.</summary>
    public static IAdsInformationDevice? Device;

    static MediationInfo() => GameState.OnReset(() => Device = null);

    static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static string? GetAdsInformationString() => Ask(static d => d.GetAdsInformation());
    public static AdsInformation[]? GetAdsInformation() => Parse(GetAdsInformationString());
    public static AdsInformation? GetAvailableAdsInformation() => FirstAvailable(GetAdsInformation());

    public static string? GetInterstitialInformationString() => Ask(static d => d.GetInterstitialInformation());
    public static AdsInformation[]? GetInterstitialInformation() => Parse(GetInterstitialInformationString());
    public static AdsInformation? GetAvailableInterstitialInformation() => FirstAvailable(GetInterstitialInformation());

    static string? Ask(Func<IAdsInformationDevice, string?> call)
    {
        try
        {
            var device = Device ?? throw new InvalidOperationException("no device-side ad information component");
            return call(device);
        }
        catch (Exception e)
        {
            Log.Error("MediationInfo: " + e.Message);
            return null;
        }
    }

    static AdsInformation? FirstAvailable(AdsInformation[]? all)
    {
        if (all is null) return null;
        foreach (var a in all) if (a.Available) return a;
        return null;
    }

    /// <summary>The entries of a device text in text order; a broken entry is logged and skipped.</summary>
    public static AdsInformation[]? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var result = new List<AdsInformation>();
        // Entries without a direct id take the first rewarded group's instances in turn, across this text.
        int instanceIndex = 0;
        foreach (var entry in text.Split("$$$", StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var f = entry.Split("~~~", StringSplitOptions.RemoveEmptyEntries);
                if (f.Length < 4) throw new FormatException("an entry needs 4 fields, this one has " + f.Length.ToString(CultureInfo.InvariantCulture));
                int.Parse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                string name = f[1];
                int state = int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : -1;
                string detail = f[3];
                var config = JsonSerializer.Deserialize<AdsInfoJsonObject>(detail, options) ?? new AdsInfoJsonObject();
                string? id = config.DirectId;
                var groups = config.controllerConfig?.instancesMap?.rewardedVideo;
                if (string.IsNullOrWhiteSpace(id) && groups is { Length: > 0 })
                {
                    var instances = groups[0]?.instances;
                    if (instances is not null && instanceIndex < instances.Length) id = instances[instanceIndex++];
                }
                if (string.IsNullOrWhiteSpace(id)) id = "default";
                result.Add(new AdsInformation(name, state, id, detail));
            }
            catch (Exception e) when (e is FormatException or OverflowException or JsonException or InvalidOperationException or NotSupportedException)
            {
                Log.Error("GetAdsInformation: " + e.Message);
            }
        }
        return result.ToArray();
    }
}

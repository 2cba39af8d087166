namespace Ragfight;

/// <summary>
/// The device-side component that tells which ad networks serve the current ads, as one text: entries joined by
/// "$$$", each "number~~~name~~~state~~~JSON configuration" (state 1 is available). Only the server ad logs need it.
/// </summary>
public interface IAdsInformationDevice
{
    string? GetAdsInformation();
    string? GetInterstitialInformation();
}

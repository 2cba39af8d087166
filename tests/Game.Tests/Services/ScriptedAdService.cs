/*
 * Provides test doubles for the ad, ads-information and attribution services, which keep what the
 * game asked of them. A test sets the flags or the text, lets the game call in, reads the recorded
 * calls, and raises the ad events by hand through the Raise methods. No ad event follows from a
 * Load or Show call by itself, so a test that needs an ad to open, pay or close raises those steps
 * in the order it wants to check.
 */
namespace Ragfight.Game.Tests.Services;

/// <summary>
/// An ad-mediation service the test drives by hand: it answers readiness from its flags, records every call, and
/// raises an event only when the test says so (between frames, as a real service would on a later frame).
/// </summary>
sealed class ScriptedAdService : IAdMediationService
{
    /// <summary>
    /// Entries stand in call order. A call with an argument is stored with it after a space, such
    /// as "SetPaused True"; readiness questions are not recorded.
    /// </summary>
    public readonly List<string> Calls = new();
    public bool InterReady, VideoReady;
    /// <summary>Runs inside a rewarded show, for a service that answers at once.</summary>
    public Action? DuringVideoShow;

    /// <summary>
    /// Compares the whole entry, so a show is counted by its name and placement together;
    /// "ShowInterstitial" alone matches nothing.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void Init(string appKey) => Calls.Add("Init");
    public void ValidateIntegration() => Calls.Add("ValidateIntegration");
    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public bool IsInterstitialReady() => InterReady;
    /// <summary>
    /// A show uses up the interstitial: readiness stays false until the test sets it again. A
    /// rewarded show leaves VideoReady as it is.
    /// </summary>
    public void ShowInterstitial(string placement) { Calls.Add("ShowInterstitial " + placement); InterReady = false; }
    public bool IsRewardedVideoAvailable() => VideoReady;
    public void ShowRewardedVideo(string placement)
    {
        Calls.Add("ShowRewardedVideo " + placement);
        // Runs after the call is recorded and before this method returns, so events raised from it
        // reach the game while it is still inside its own show call.
        DuringVideoShow?.Invoke();
    }
    public void LoadBanner() => Calls.Add("LoadBanner");
    public void DisplayBanner() => Calls.Add("DisplayBanner");
    public void HideBanner() => Calls.Add("HideBanner");
    public void SetPaused(bool paused) => Calls.Add("SetPaused " + paused);

    public event Action? InterstitialOpened, InterstitialClosed, InterstitialRewarded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? RewardedOpened, RewardedEnded, RewardedClosed;
    public event Action<string>? RewardedRewarded;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action<string>? RewardedShowFailed;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked, BannerScreenPresented, BannerScreenDismissed, BannerLeftApplication;

    /// <summary>
    /// Looks at InterstitialOpened alone to stand for the interstitial group. An event without
    /// handlers is null, hence the 0; a handler subscribed twice counts as 2.
    /// </summary>
    public int InterstitialListeners => InterstitialOpened?.GetInvocationList().Length ?? 0;
    public int VideoListeners => RewardedClosed?.GetInvocationList().Length ?? 0;

    public void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();
    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
    public void RaiseInterstitialRewarded() => InterstitialRewarded?.Invoke();
    public void RaiseInterstitialShowFailed() => InterstitialShowFailed?.Invoke("scripted");
    public void RaiseVideoOpened() => RewardedOpened?.Invoke();
    public void RaiseVideoEnded() => RewardedEnded?.Invoke();
    public void RaiseVideoRewarded(string placement) => RewardedRewarded?.Invoke(placement);
    public void RaiseVideoClosed() => RewardedClosed?.Invoke();
    public void RaiseVideoShowFailed() => RewardedShowFailed?.Invoke("scripted");
    public void RaiseAvailability(bool available) => RewardedAvailabilityChanged?.Invoke(available);
    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    public void RaiseBannerLoadFailed() => BannerLoadFailed?.Invoke("scripted");
    /// <summary>
    /// One click raises the whole sequence in a fixed order: clicked, screen presented, screen
    /// dismissed, application left.
    /// </summary>
    public void RaiseBannerClicked() { BannerClicked?.Invoke(); BannerScreenPresented?.Invoke(); BannerScreenDismissed?.Invoke(); BannerLeftApplication?.Invoke(); }
}

/// <summary>A device-side network information component that answers a fixed text.</summary>
sealed class FixedAdsDevice : IAdsInformationDevice
{
    public string? Text;
    public Exception? Failure;
    public FixedAdsDevice(string? text, Exception? failure = null) { Text = text; Failure = failure; }
    /// <summary>
    /// A set Failure wins over Text, and both questions go through here, so they answer or throw
    /// alike.
    /// </summary>
    public string? GetAdsInformation() => Failure is null ? Text : throw Failure;
    public string? GetInterstitialInformation() => GetAdsInformation();
}

/// <summary>An attribution service that notes each event with how many ad results had been logged by then.</summary>
sealed class SpyAttribution : IAttributionService
{
    public readonly List<(string name, string type, int resultsBefore)> Events = new();
    public bool IsStarted { get; private set; }
    public void Start(string devKey, string appId, string callbackObjectName) => IsStarted = true;
    /// <summary>
    /// The type is the "af_type" parameter, or an empty text when the parameters are null or lack
    /// it. The count is taken at the moment of sending, which tells whether an ad result was logged
    /// before or after the event. Events are kept even if Start has not run.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Events.Add((name, parameters is not null && parameters.TryGetValue("af_type", out var t) ? t : "", LogManager.SentAdUpdates.Count));
    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters) { }
}

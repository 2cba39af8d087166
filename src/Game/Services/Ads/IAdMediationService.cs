namespace Ragfight;

/// <summary>
/// The ad-mediation service as the glue uses it: start-up, one interstitial loaded on request, rewarded videos kept
/// loaded by the service, and a bottom banner that shows itself once loaded. Events come on the main thread, on a
/// later frame than the call that caused them, never inside it.
/// </summary>
public interface IAdMediationService
{
    /// <summary>Starts the service with the application's key.</summary>
    void Init(string appKey);
    /// <summary>The service's own integration diagnostic; it writes its findings to the log.</summary>
    void ValidateIntegration();

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string placement);

    /// <summary>The live answer: a rewarded video is loaded and nothing is on screen.</summary>
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placement);

    /// <summary>Loads an adaptive banner at the bottom of the screen; it displays itself once loaded.</summary>
    void LoadBanner();
    void DisplayBanner();
    void HideBanner();

    /// <summary>The application went to the background (true) or came back.</summary>
    void SetPaused(bool paused);

    event Action InterstitialOpened, InterstitialClosed, InterstitialRewarded;
    /// <summary>A show that could not start; the text says why.</summary>
    event Action<string> InterstitialShowFailed;

    event Action RewardedOpened, RewardedEnded, RewardedClosed;
    /// <summary>The reward was earned, with the placement it was shown for.</summary>
    event Action<string> RewardedRewarded;
    event Action<bool> RewardedAvailabilityChanged;
    event Action<string> RewardedShowFailed;

    event Action BannerLoaded;
    event Action<string> BannerLoadFailed;
    event Action BannerClicked, BannerScreenPresented, BannerScreenDismissed, BannerLeftApplication;
}

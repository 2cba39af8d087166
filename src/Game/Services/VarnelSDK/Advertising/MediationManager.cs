using Ragfight;
using Ragfight.Engine;
using VarnelSDK.Singleton;

namespace VarnelSDK.Advertising;

/// <summary>
/// The publisher SDK's layer between the ads facade and the ad-mediation service: it starts the service, keeps the
/// banner state, shows interstitials and rewarded videos, and turns the service's events into facade calls,
/// attribution events and the server's ad logs. Every ad that starts gets a session; its close reports on it.
/// </summary>
public sealed class MediationManager : VSDK_PersistentSingleton<MediationManager>
{
    public const string AttributionVideoAdsTrackKey = "VIDEO";
    public const string AttributionFullscreenAdsTrackKey = "FULLSCREEN";

    /// <summary>Makes the service when the manager starts; tests put a scripted one here.</summary>
    public static Func<IAdMediationService> ServiceFactory = DefaultService;

    static MediationManager() => GameState.OnReset(() => ServiceFactory = DefaultService);

    static IAdMediationService DefaultService()
    {
        var net = LocalAdNetwork.Create(SettingsFile.Read<AdsSettings>(AdsSettings.Section));
        MediationInfo.Device = net;
        return net;
    }

    public string mediationKeyAndroid = AdsSettings.DefaultAppKey;
    public string mediationKeyIos = AdsSettings.DefaultAppKey;
    public Action<bool> onVideoAvailableChanged = static _ => { };
    public bool isVideoAvail;
    public bool bannerIsshow;
    public bool bBannerReady;
    public Action? RewardedCompleteCallback, RewardedClosedListenner;

    bool _isFinishVideo;
    Guid _sessionId;
    // The close reports on a session only when its start was logged.
    bool _sessionLogged;
    bool _isShowingAds;
    bool interstitialsFollowed;
    IAdMediationService? service;

    public IAdMediationService? Service => service;
    public bool IsShowingAds => _isShowingAds;
    /// <summary>The session of the ad shown last, as the server reads it.</summary>
    public string SessionText => _sessionId.ToString("D");

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        // The app key is a setting; it is handed to the service and written nowhere else.
        var key = SettingsFile.Read<AdsSettings>(AdsSettings.Section).appKey;
        if (AdsSettings.IsValidKey(key)) mediationKeyAndroid = mediationKeyIos = key!;
    }

    /// <summary>When the object starts: the service starts, then the interstitial (unless ads are removed), the videos and the banner.</summary>
    protected override void Start()
    {
        if (IsDuplicate || service is not null) return;
        try { service = ServiceFactory(); }
        catch (Exception e)
        {
            Log.Error("MediationManager: the ad service could not start: " + e.Message);
            return;
        }
        service.Init(mediationKeyAndroid);
        service.ValidateIntegration();
        if (TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0) == 0)
        {
            service.LoadInterstitial();
            service.InterstitialOpened += InterstitialOpened;
            service.InterstitialClosed += InterstitialClosed;
            service.InterstitialRewarded += InterstitialRewarded;
            service.InterstitialShowFailed += InterstitialShowFailed;
            interstitialsFollowed = true;
        }
        isVideoAvail = service.IsRewardedVideoAvailable();
        service.RewardedOpened += RewardedVideoOpened;
        service.RewardedEnded += RewardedVideoEnded;
        service.RewardedClosed += RewardedVideoClosed;
        service.RewardedRewarded += RewardedVideoRewarded;
        service.RewardedAvailabilityChanged += RewardedVideoAvailabilityChanged;
        service.RewardedShowFailed += RewardedVideoShowFailed;
        service.LoadBanner();
        service.BannerLoaded += BannerLoaded;
        service.BannerLoadFailed += BannerLoadFailed;
        service.BannerClicked += Nothing;
        service.BannerScreenPresented += Nothing;
        service.BannerScreenDismissed += Nothing;
        service.BannerLeftApplication += Nothing;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (service is null) return;
        if (interstitialsFollowed)
        {
            service.InterstitialOpened -= InterstitialOpened;
            service.InterstitialClosed -= InterstitialClosed;
            service.InterstitialRewarded -= InterstitialRewarded;
            service.InterstitialShowFailed -= InterstitialShowFailed;
        }
        service.RewardedOpened -= RewardedVideoOpened;
        service.RewardedEnded -= RewardedVideoEnded;
        service.RewardedClosed -= RewardedVideoClosed;
        service.RewardedRewarded -= RewardedVideoRewarded;
        service.RewardedAvailabilityChanged -= RewardedVideoAvailabilityChanged;
        service.RewardedShowFailed -= RewardedVideoShowFailed;
        service.BannerLoaded -= BannerLoaded;
        service.BannerLoadFailed -= BannerLoadFailed;
        service.BannerClicked -= Nothing;
        service.BannerScreenPresented -= Nothing;
        service.BannerScreenDismissed -= Nothing;
        service.BannerLeftApplication -= Nothing;
    }

    protected override void OnApplicationPause(bool paused) => service?.SetPaused(paused);

    // ---- the facade's calls ----

    /// <summary>The service's live answer whether a rewarded video is ready.</summary>
    public bool IsVideoAdsAvailable() => service?.IsRewardedVideoAvailable() ?? false;

    public bool checkInter => service?.IsInterstitialReady() ?? false;

    public void ShowBanner()
    {
        if (bannerIsshow) return;
        if (bBannerReady) service?.DisplayBanner();
        bannerIsshow = true;
    }

    public void HideBanner()
    {
        bannerIsshow = false;
        service?.HideBanner();
    }

    public bool ShowInterstitialAd(string where, int level)
    {
        if (service is null) return false;
        if (!service.IsInterstitialReady())
        {
            service.LoadInterstitial();
            return false;
        }
        service.ShowInterstitial(where);
        var entry = Entry();
        if (_isShowingAds) return true;
        StartSession(entry, AdsType.Interstitial, where, level);
        return true;
    }

    /// <summary>
    /// Shows a rewarded video. Readiness is the service's live answer, the one the facade's ready check gives the
    /// buttons, so a button that opened is never refused here.
    /// </summary>
    public bool ShowRewardedAds(Action<bool>? callback, string where, int level)
    {
        if (!IsVideoAdsAvailable()) return false;
        _isFinishVideo = false;
        service!.ShowRewardedVideo(where);
        var entry = Entry();
        if (_isShowingAds) return true;
        StartSession(entry, AdsType.RewardedVideo, where, level);
        return true;
    }

    public void AddRewardedClosedListenner(Action callback) => RewardedClosedListenner = callback;

    static AdsInformation? Entry() => MediationInfo.GetAvailableAdsInformation();

    void StartSession(AdsInformation? entry, AdsType type, string where, int level)
    {
        _sessionId = Guid.NewGuid();
        _sessionLogged = false;
        if (entry is null) return;
        try
        {
            // The network's name is its source for both kinds; its raw configuration is no source name.
            LogManager.LogAds(SessionText, type, entry.Id, entry.Name, entry.Name, where ?? "", level);
            _sessionLogged = true;
        }
        catch (Exception e) { Log.Error("MediationManager: the ad log failed: " + e.Message); }
    }

    void EndSession(AdsStatus status)
    {
        if (!_sessionLogged) return;
        _sessionLogged = false;
        LogManager.UpdateLogAds(SessionText, status);
    }

    // ---- the service's events ----

    void InterstitialOpened() => _isShowingAds = true;

    void InterstitialClosed()
    {
        _isShowingAds = false;
        service?.LoadInterstitial();
        AdsAttributionOpenEventTracking(AttributionFullscreenAdsTrackKey);
        AdsAttributionCompleteEventTracking(AttributionFullscreenAdsTrackKey);
        AllInOne.Instance.cbShowAdsFULL(true);
        EndSession(AdsStatus.Success);
    }

    void InterstitialRewarded() => Log.Info("MediationManager: interstitial rewarded");

    // A show that never started must not hold the loading scene: the wait ends as not shown.
    void InterstitialShowFailed(string why)
    {
        Log.Warning("MediationManager: interstitial show failed (" + why + ")");
        _isShowingAds = false;
        service?.LoadInterstitial();
        AllInOne.Instance.cbShowAdsFULL(false);
        EndSession(AdsStatus.Fail);
    }

    void RewardedVideoOpened()
    {
        AllInOne.Instance.VideoShowed();
        _isShowingAds = true;
    }

    void RewardedVideoEnded() => _isFinishVideo = true;

    void RewardedVideoRewarded(string placement) => _isFinishVideo = true;

    void RewardedVideoClosed()
    {
        _isShowingAds = false;
        AdsAttributionOpenEventTracking(AttributionVideoAdsTrackKey);
        AdsStatus status;
        if (_isFinishVideo)
        {
            // Every video watched to the end counts, whoever asked for it: the video achievement reads this total.
            GameData.CountVideoAllTime = Saturating.Add(GameData.CountVideoAllTime, 1);
            // One video, one count: a repeated close is not a second video.
            _isFinishVideo = false;
            AllInOne.Instance.OnVideoComplete(true);
            AdsAttributionCompleteEventTracking(AttributionVideoAdsTrackKey);
            status = AdsStatus.Success;
        }
        else
        {
            AllInOne.Instance.OnVideoComplete(false);
            status = AdsStatus.Fail;
        }
        EndSession(status);
    }

    // A video that could not play ends as one not watched, so the facade is free again.
    void RewardedVideoShowFailed(string why)
    {
        Log.Warning("MediationManager: rewarded video show failed (" + why + ")");
        _isShowingAds = false;
        _isFinishVideo = false;
        AllInOne.Instance.OnVideoComplete(false);
        EndSession(AdsStatus.Fail);
    }

    void RewardedVideoAvailabilityChanged(bool available)
    {
        isVideoAvail = available;
        onVideoAvailableChanged(available);
    }

    void BannerLoaded()
    {
        if (!bannerIsshow) HideBanner();
        bBannerReady = true;
    }

    void BannerLoadFailed(string why) => bBannerReady = false;

    static void Nothing() { }

    // ---- attribution ----

    public static void AdsAttributionOpenEventTracking(string adType) => Track("af_ad_opened_", adType);
    public static void AdsAttributionCompleteEventTracking(string adType) => Track("af_ad_complete_", adType);

    static void Track(string prefix, string adType) =>
        AttributionManager.TrackRichEvent(prefix + adType.ToLowerInvariant(), new Dictionary<string, string> { ["af_type"] = adType });
}

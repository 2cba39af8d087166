using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The ad-mediation service of the desktop: a local ad network that behaves like a real one. A load takes
/// <see cref="AdsSettings.loadSeconds"/> of real time, then fails, finds no ad or fills, at the settings' rates.
/// Interstitials load when asked; one rewarded video is kept loaded (again after each show or failed load). Ads show
/// as panels in the window (see <see cref="AdPanels"/>), timed on real time so they play while the game is paused,
/// and held while the application is paused. Every event goes through the services' loop: raised on a later frame
/// than its cause, on the main thread, never inside the call that caused it.
/// </summary>
public sealed class LocalAdNetwork : Behaviour, IAdMediationService, IAdsInformationDevice
{
    public const string ObjectName = "LocalAdNetwork";
    /// <summary>Real seconds before a failed video or banner load is tried again.</summary>
    public const float RetrySeconds = 5f;

    enum Slot : byte { Empty, Loading, Ready }

    public AdsSettings settings = new();
    public AdBannerView? banner;
    public AdFullscreenView? interstitialView, rewardedView;

    Random dice = new();
    Slot inter, video, bannerSlot;
    float interLeft, videoLeft, bannerLeft;
    bool started, paused, bannerWanted = true;
    AdFullscreenView? showing;
    string showingPlacement = "";

    public event Action? InterstitialOpened, InterstitialClosed;
    // A local interstitial carries no reward, and the banner never opens a screen or leaves the game.
    public event Action? InterstitialRewarded { add { } remove { } }
    public event Action<string>? InterstitialShowFailed;
    public event Action? RewardedOpened, RewardedEnded, RewardedClosed;
    public event Action<string>? RewardedRewarded;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action<string>? RewardedShowFailed;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented { add { } remove { } }
    public event Action? BannerScreenDismissed { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }

    /// <summary>Makes the network with its panels on an object that lives for the run.</summary>
    public static LocalAdNetwork Create(AdsSettings settings)
    {
        var go = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        var net = go.AddComponent<LocalAdNetwork>();
        net.settings = settings.Checked();
        net.dice = settings.seed is { } s ? new Random(s) : new Random();
        net.banner = AdPanels.BuildBanner(go.Transform);
        net.banner.onClicked = net.OnBannerClicked;
        net.interstitialView = AdPanels.BuildInterstitial(go.Transform);
        net.interstitialView.onClosed = net.OnPanelClosed;
        net.rewardedView = AdPanels.BuildRewarded(go.Transform);
        net.rewardedView.onEnded = net.OnVideoEnded;
        net.rewardedView.onClosed = net.OnPanelClosed;
        return net;
    }

    /// <summary>The ad on screen, if any.</summary>
    public AdFullscreenView? Showing => showing;
    public bool IsPaused => paused;

    // ---- the service ----

    public void Init(string appKey)
    {
        if (started) return;
        started = true;
        // The key is a secret of the account: its shape is checked, never its value written.
        Log.Info("Local ad network: started" + (AdsSettings.IsValidKey(appKey) ? "" : " with a malformed app key"));
        StartVideoLoad();
    }

    public void ValidateIntegration()
    {
        Log.Info("Local ad network: integration valid; fill " + Pct(settings.fill) + ", fail " + Pct(settings.fail)
            + ", load " + Num(settings.loadSeconds) + " s, close after " + Num(settings.closeAfter) + " s, video " + Num(settings.videoSeconds) + " s");
    }

    public void LoadInterstitial()
    {
        if (!started || inter != Slot.Empty) return;
        inter = Slot.Loading;
        interLeft = settings.loadSeconds;
    }

    public bool IsInterstitialReady() => inter == Slot.Ready;

    public void ShowInterstitial(string placement)
    {
        if (showing is not null || inter != Slot.Ready || !interstitialView.IsAlive())
        {
            string why = showing is not null ? "another ad is on screen" : "no interstitial loaded";
            Raise(() => InterstitialShowFailed?.Invoke(why));
            return;
        }
        inter = Slot.Empty;
        Open(interstitialView!, settings.closeAfter, placement);
        Raise(() => InterstitialOpened?.Invoke());
    }

    public bool IsRewardedVideoAvailable() => video == Slot.Ready && showing is null;

    public void ShowRewardedVideo(string placement)
    {
        if (showing is not null || video != Slot.Ready || !rewardedView.IsAlive())
        {
            string why = showing is not null ? "another ad is on screen" : "no rewarded video loaded";
            Raise(() => RewardedShowFailed?.Invoke(why));
            return;
        }
        video = Slot.Empty;
        Open(rewardedView!, settings.videoSeconds, placement);
        Raise(() => RewardedAvailabilityChanged?.Invoke(false));
        Raise(() => RewardedOpened?.Invoke());
    }

    public void LoadBanner()
    {
        if (!started || bannerSlot != Slot.Empty) return;
        bannerSlot = Slot.Loading;
        bannerLeft = settings.loadSeconds;
    }

    public void DisplayBanner()
    {
        bannerWanted = true;
        ShowBannerPanel();
    }

    public void HideBanner()
    {
        bannerWanted = false;
        ShowBannerPanel();
    }

    public void SetPaused(bool isPaused)
    {
        if (paused == isPaused) return;
        paused = isPaused;
        Log.Info(paused ? "Local ad network: paused" : "Local ad network: resumed");
    }

    // ---- device-side network information ----

    public string? GetAdsInformation() => settings.networks;
    public string? GetInterstitialInformation() => settings.networks;

    // ---- the frame ----

    protected override void Update()
    {
        if (paused) return;
        float dt = Time.UnscaledDeltaTime;
        TickLoads(dt);
        if (showing.IsAlive()) showing!.Tick(dt);
    }

    // Every answer goes out through the services' loop: a later frame, the main thread, in the order raised.
    static void Raise(Action raise) => ServiceLoop.Later(raise);

    void TickLoads(float dt)
    {
        if (inter == Slot.Loading && (interLeft -= dt) <= 0f)
        {
            var result = Roll();
            inter = result is null ? Slot.Ready : Slot.Empty;
            Log.Info("Local ad network: interstitial " + (result ?? "loaded"));
        }
        if (video == Slot.Loading && (videoLeft -= dt) <= 0f)
        {
            var result = Roll();
            Log.Info("Local ad network: rewarded video " + (result ?? "loaded"));
            if (result is null)
            {
                video = Slot.Ready;
                Raise(() => RewardedAvailabilityChanged?.Invoke(true));
            }
            else videoLeft = RetrySeconds;
        }
        if (bannerSlot == Slot.Loading && (bannerLeft -= dt) <= 0f)
        {
            var result = Roll();
            Log.Info("Local ad network: banner " + (result ?? "loaded"));
            if (result is null)
            {
                bannerSlot = Slot.Ready;
                // A loaded banner shows itself unless it was hidden.
                ShowBannerPanel();
                Raise(() => BannerLoaded?.Invoke());
            }
            else
            {
                bannerLeft = RetrySeconds;
                Raise(() => BannerLoadFailed?.Invoke(result));
            }
        }
    }

    /// <summary>One load's outcome: none when it filled, else what went wrong.</summary>
    string? Roll()
    {
        if (dice.NextDouble() < settings.fail) return "failed to load";
        if (dice.NextDouble() >= settings.fill) return "no fill";
        return null;
    }

    void StartVideoLoad()
    {
        if (video != Slot.Empty) return;
        video = Slot.Loading;
        videoLeft = settings.loadSeconds;
    }

    void Open(AdFullscreenView view, float seconds, string placement)
    {
        showing = view;
        showingPlacement = placement ?? "";
        view.Open(seconds, showingPlacement);
    }

    void OnVideoEnded()
    {
        string placement = showingPlacement;
        Raise(() => RewardedEnded?.Invoke());
        Raise(() => RewardedRewarded?.Invoke(placement));
    }

    void OnPanelClosed(bool finished)
    {
        var view = showing;
        showing = null;
        if (view == rewardedView)
        {
            Raise(() => RewardedClosed?.Invoke());
            StartVideoLoad();
        }
        else Raise(() => InterstitialClosed?.Invoke());
    }

    void OnBannerClicked() => Raise(() => BannerClicked?.Invoke());

    void ShowBannerPanel()
    {
        if (banner.IsAlive()) banner!.Show(bannerWanted && bannerSlot == Slot.Ready);
    }

    static string Pct(double rate) => (rate * 100).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%";
    static string Num(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}

using System.Collections;
using System.Globalization;
using Ragfight.Engine;
using VarnelSDK.Advertising;

namespace Ragfight;

/// <summary>
/// The ads facade, the one object the game asks for ads: the bottom banner, an interstitial before a scene switch
/// and rewarded videos whose reward the caller grants in its callback; it also keeps the remove-ads state and the
/// leaderboard hooks. It alone talks to the mediation glue. Every callback runs on the main thread: an interstitial
/// request calls back once (false at once when none shows, else true when it closes or the focus changes); a
/// rewarded request that started calls back once, 0.5 s of real time after the video closed, true only when it was
/// watched to the end, with the waiting overlay up until just before.
/// </summary>
public sealed class AllInOne : Behaviour
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string CountBanner = "countBanner";
        public const string RemoveAds = "removeAds";
        public const string CountADS = "CountADS";
    }

    public const string TemplatePath = "AllInOne/AllInOne";
    /// <summary>Real seconds an interstitial blocks the next one.</summary>
    public const float BlockSeconds = 100f;
    /// <summary>Real seconds from a video's close to its callback.</summary>
    public const float CompletionDelay = 0.5f;
    /// <summary>Real seconds a started ad has to come on screen before the request counts as not shown.</summary>
    public const float OpenGuardSeconds = 10f;

    public Action<bool>? callbackVideo;
    public int countAds;
    public bool bStarted;
    public LeaderboardCustomAndroid? lbAndroid;
    public LeaderboardEntry[] lbentry = Array.Empty<LeaderboardEntry>();
    public bool isLeaderboardLogin;
    public bool removeADS;
    public int tempADS = 1;
    public int countBanner;
    public bool blockAds;
    public Action<bool>? aShowAdsFULL;
    public bool bShowed;
    public bool bCallbacked;

    // Each request is numbered, so a guard or a completion left over from an earlier one never acts on a later one.
    int videoRequest, interRequest;
    bool videoOpened;

    /// <summary>The live facade, made from its template when there is none: callers never get nothing.</summary>
    public static AllInOne Instance => PersistentInstance<AllInOne>.GetOrCreate(Create);

    static AllInOne Create()
    {
        var go = Templates.Exists(TemplatePath) ? Templates.Instantiate(TemplatePath) : null;
        var a = go?.GetComponent<AllInOne>();
        if (a is null)
        {
            if (go.IsAlive()) EngineObject.Destroy(go);
            go = new GameObject("AllInOne");
            a = go.AddComponent<AllInOne>();
        }
        return a;
    }

    /// <summary>The facade's template: with the leaderboard glue and the boards it submits.</summary>
    public static GameObject Build()
    {
        var go = new GameObject("AllInOne");
        var facade = go.AddComponent<AllInOne>();
        facade.lbAndroid = go.AddComponent<LeaderboardCustomAndroid>();
        facade.lbentry = LeaderboardEntry.GameBoards();
        return go;
    }

    /// <summary>Whether the glue wants the bottom banner up.</summary>
    public bool bannerShown => PersistentInstance<MediationManager>.Current?.bannerIsshow ?? false;

    protected override void Awake()
    {
        if (!PersistentInstance<AllInOne>.Keep(this)) return;
        isLeaderboardLogin = false;
        countBanner = TaskUtil.GetInt(Keys.CountBanner, 0);
        removeADS = TaskUtil.GetInt(Keys.RemoveAds, 0) != 0;
        countAds = TaskUtil.GetInt(Keys.CountADS, 0);
        blockAds = false;
    }

    protected override void Start()
    {
        bShowed = false;
        bCallbacked = false;
        ShowBottom();
        // Nothing else signs the player in to the leaderboard, so the facade does it once it starts.
        _OnLoginLB();
    }

    protected override void OnDestroy() => PersistentInstance<AllInOne>.Release(this);

    /// <summary>Does nothing: calling it makes the facade.</summary>
    public void Init() { }

    // ---- banner and remove-ads ----

    public void ShowBottom()
    {
        if (!removeADS && LevelData.LevelPlay > 2) ShowAdsBanner();
    }

    public void ShowAdsBanner()
    {
        if (removeADS) { HideAdsBanner(); return; }
        MediationManager.Instance.ShowBanner();
    }

    public void HideAdsBanner() => MediationManager.Instance.HideBanner();

    public void RemoveAllAds()
    {
        if (removeADS) return;
        HideAdsBanner();
        removeADS = true;
        TaskUtil.SetInt(Keys.RemoveAds, 1);
    }

    // ---- interstitial ----

    /// <summary>Interstitial request with its placement and the level for the ad log.</summary>
    public void ShowAdsFULL(Action<bool> callback, string where, int level)
    {
        if (!removeADS)
        {
            countAds += 1;
            TaskUtil.SetInt(Keys.CountADS, countAds);
            var glue = MediationManager.Instance;
            if (countAds >= tempADS && !blockAds && glue.checkInter)
            {
                glue.ShowInterstitialAd(where, level);
                blockAds = true;
                aShowAdsFULL = callback;
                StartRoutine(delayShowAdsFULL());
                StartRoutine(InterstitialGuard(++interRequest));
                return;
            }
        }
        callback?.Invoke(false);
    }

    IEnumerator delayShowAdsFULL()
    {
        yield return Wait.RealSeconds(BlockSeconds);
        blockAds = false;
    }

    // An interstitial that never comes on screen must not hold the scene switch that waits for it.
    IEnumerator InterstitialGuard(int request)
    {
        yield return Wait.RealSeconds(OpenGuardSeconds);
        if (request != interRequest || aShowAdsFULL is null || PersistentInstance<MediationManager>.Current?.IsShowingAds == true) yield break;
        Log.Warning("AllInOne: the interstitial never came on screen");
        cbShowAdsFULL(false);
    }

    public void cbShowAdsFULL(bool flag)
    {
        var cb = aShowAdsFULL;
        if (cb is null) return;
        aShowAdsFULL = null;
        cb(flag);
    }

    protected override void OnApplicationFocus(bool focused) => cbShowAdsFULL(true);

    // ---- rewarded video ----

    /// <summary>Whether a rewarded video is ready now; buttons poll it to open their video offer.</summary>
    public bool CheckVideoReward() => MediationManager.Instance.IsVideoAdsAvailable();

    /// <summary>
    /// Plays a rewarded video for a placement and the level; true when one started. None ready: the callback gets
    /// false at once. Another under way: false, and this callback is never called.
    /// </summary>
    public bool ShowVideoReward(Action<bool> callback, string placement, int level)
    {
        if (bShowed) return false;
        bShowed = true;
        // Stored before the glue is asked, so an answer that came at once would still find it.
        callbackVideo = callback;
        bCallbacked = false;
        int request = ++videoRequest;
        videoOpened = false;
        if (Show_AdsVideoRewarded(placement, level))
        {
            Manager.Instance.ShowWaiting();
            Log.Info("Show video!!!");
            StartRoutine(VideoGuard(request));
            return true;
        }
        bShowed = false;
        Manager.Instance.HideWaiting();
        callbackVideo = null;
        callback?.Invoke(false);
        Log.Info("Not video!!!");
        return false;
    }

    public bool Show_AdsVideoRewarded(string where, int level) => MediationManager.Instance.ShowRewardedAds(null, where, level);

    /// <summary>The glue: a rewarded video came on screen.</summary>
    public void VideoShowed()
    {
        videoOpened = true;
        Log.Info("Video dc chay");
    }

    // A video that never comes on screen ends as one not watched, so the facade and its caller are free again.
    IEnumerator VideoGuard(int request)
    {
        yield return Wait.RealSeconds(OpenGuardSeconds);
        if (request != videoRequest || videoOpened || !bShowed) yield break;
        Log.Warning("AllInOne: the rewarded video never came on screen");
        OnVideoComplete(false);
    }

    /// <summary>The glue: the rewarded video closed; true when it was watched to the end.</summary>
    public void OnVideoComplete(bool complete)
    {
        Log.Info("On complete video " + (complete ? "True" : "False"));
        bShowed = false;
        if (callbackVideo is null || bCallbacked) return;
        bCallbacked = true;
        // The completion owns this callback from now on: a request made during its wait gets a slot of its own.
        var cb = callbackVideo;
        callbackVideo = null;
        StartRoutine(Completion(cb, complete));
    }

    IEnumerator Completion(Action<bool> cb, bool complete)
    {
        yield return Wait.RealSeconds(CompletionDelay);
        bCallbacked = false;
        // A video started during the wait keeps its overlay.
        if (!bShowed) Manager.Instance.HideWaiting();
        cb(complete);
    }

    // ---- leaderboards ----

    public void setLeadboardId(LeaderboardEntry[] entries) => lbentry = entries ?? Array.Empty<LeaderboardEntry>();

    public void submitScore()
    {
        if (!isLeaderboardLogin || !lbAndroid.IsAlive()) return;
        foreach (var e in lbentry)
            if (e is not null) lbAndroid!.SummitScores(e.leaderboardID, e.keyPrefs);
    }

    public void _OnLoginLB()
    {
        if (lbAndroid.IsAlive()) lbAndroid!.LoginLB();
    }

    public void _OnShowLB()
    {
        if (lbAndroid.IsAlive()) lbAndroid!.OnShowLeaderBoard();
    }
}

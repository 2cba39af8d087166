using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The ads facade: the bottom banner and the interstitial before a scene switch. With no ad provider
/// nothing is ever ready, so a request answers at once with false.
/// </summary>
public sealed class AllInOne : Behaviour
{
    public const string TemplatePath = "AllInOne/AllInOne";


    public int countAds;
    public int countBanner;
    public bool removeADS;
    public int tempADS = 1;
    public bool blockAds;
    public Action<bool>? aShowAdsFULL;
    /// <summary>Whether the bottom banner is up.</summary>
    public bool bannerShown;
    public LeaderboardCustomAndroid? lbAndroid;
    public LeaderboardEntry[] lbentry = Array.Empty<LeaderboardEntry>();
    public bool isLeaderboardLogin;

    public static AllInOne Instance => PersistentInstance<AllInOne>.GetOrCreate(Create);

    static AllInOne Create()
    {
        var go = Templates.Exists(TemplatePath) ? Templates.Instantiate(TemplatePath) : null;
        var a = go?.GetComponent<AllInOne>();
        if (a is null)
        {
            go = new GameObject("AllInOne");
            a = go.AddComponent<AllInOne>();
        }
        return a;
    }

    public static GameObject Build()
    {
        var go = new GameObject("AllInOne");
        var facade = go.AddComponent<AllInOne>();
        facade.lbAndroid = go.AddComponent<LeaderboardCustomAndroid>();
        facade.lbentry = LeaderboardEntry.GameBoards();
        return go;
    }

    protected override void Awake()
    {
        if (!PersistentInstance<AllInOne>.Keep(this)) return;
        countBanner = TaskUtil.GetInt("countBanner", 0);
        removeADS = TaskUtil.GetInt("removeAds", 0) != 0;
        countAds = TaskUtil.GetInt("CountADS", 0);
        blockAds = false;
        isLeaderboardLogin = false;
    }

    protected override void Start()
    {
        ShowBottom();
        // Nothing else signs the player in to the leaderboard, so the facade does it once it starts.
        _OnLoginLB();
    }

    public void setLeadboardId(LeaderboardEntry[] entries) => lbentry = entries ?? Array.Empty<LeaderboardEntry>();

    /// <summary>After a sign-in: every board's stored score, in the order of the entries.</summary>
    public void submitScore()
    {
        if (!isLeaderboardLogin || !lbAndroid.IsAlive()) return;
        foreach (var entry in lbentry)
            if (entry is not null) lbAndroid!.SummitScores(entry.leaderboardID, entry.keyPrefs);
    }

    public void _OnLoginLB()
    {
        if (lbAndroid.IsAlive()) lbAndroid!.LoginLB();
    }

    /// <summary>The menu's rank button: the board screen.</summary>
    public void _OnShowLB()
    {
        if (lbAndroid.IsAlive()) lbAndroid!.OnShowLeaderBoard();
    }

    /// <summary>Does nothing: calling it makes the facade.</summary>
    public void Init() { }

    public void ShowBottom()
    {
        if (!removeADS && LevelData.LevelPlay > 2) ShowAdsBanner();
    }

    public void ShowAdsBanner()
    {
        if (removeADS) { HideAdsBanner(); return; }
        if (!bannerShown) Log.Info("Ads: bottom banner shown");
        bannerShown = true;
    }

    public void HideAdsBanner() => bannerShown = false;

    /// <summary>Whether an interstitial is ready; no ad provider exists yet.</summary>
    public bool InterstitialReady => false;

    /// <summary>Interstitial request: the callback is called once, at once with false when no ad is shown.</summary>
    public void ShowAdsFULL(Action<bool> callback, string where, int level)
    {
        if (!removeADS)
        {
            countAds += 1;
            TaskUtil.SetInt("CountADS", countAds);
            if (countAds >= tempADS && !blockAds && InterstitialReady)
            {
                blockAds = true;
                aShowAdsFULL = callback;
                TaskUtil.Schedule(this, () => blockAds = false, 100f);
                return;
            }
        }
        callback?.Invoke(false);
    }

    public void cbShowAdsFULL(bool flag)
    {
        var cb = aShowAdsFULL;
        if (cb is null) return;
        aShowAdsFULL = null;
        cb(flag);
    }

    /// <summary>Whether a rewarded video is ready now.</summary>
    public bool CheckVideoReward() => false;

    /// <summary>
    /// Plays a rewarded video and answers whether it was watched to the end. With no ad network yet nothing is
    /// ever ready, so it answers false on the next frame (never inside this call).
    /// </summary>
    public void ShowVideoReward(Action<bool> callback, string placement, int level)
    {
        Log.Info("Rewarded video " + placement + " (level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "): none ready");
        TaskUtil.Schedule(this, () => callback?.Invoke(false), 0f);
    }

    protected override void OnApplicationFocus(bool focused) => cbShowAdsFULL(true);
}

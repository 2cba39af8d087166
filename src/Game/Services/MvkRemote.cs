using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The remote settings as static values with their defaults: set once a run at creation, then replaced each
/// time the remote-settings service says fresh values have arrived. Versions compare number by number.
/// </summary>
public sealed class MvkRemote : Behaviour
{
    public bool DefaultShowZombie = true;
    public bool DefaultShowRate;
    public int defaultVersion;
    public int defaultTimeResetADS = 120;

    /// <summary>Enemies of the special kind may appear.</summary>
    public static bool ShowZombie { get; set; }
    /// <summary>A newer application version is reported.</summary>
    public static bool UpdateVersion { get; set; }
    /// <summary>The rate prompt is allowed.</summary>
    public static bool ShowRate { get; set; }
    /// <summary>The text the update prompt shows.</summary>
    public static string InfoUpdate { get; set; } = "";
    public static int TimeResetADS { get; set; }

    static MvkRemote() => GameState.OnReset(() =>
    {
        ShowZombie = false; UpdateVersion = false; ShowRate = false; InfoUpdate = ""; TimeResetADS = 0;
    });

    protected override void Awake()
    {
        if (BadLogic.GameStared) return;
        BadLogic.GameStared = true;
        defaultVersion = GetNumbleOnStringVS(Application.Version);
        TimeResetADS = defaultTimeResetADS;
        ShowRate = DefaultShowRate;
        UpdateVersion = false;
        ShowZombie = DefaultShowZombie;
        int defaultResetAds = defaultTimeResetADS;
        RemoteSettings.Current.Completed += () => Complete(defaultResetAds);
    }

    /// <summary>Fresh remote values; a version text that cannot be read leaves the update flag as it was.</summary>
    static void Complete(int defaultTimeResetADS)
    {
        var remote = RemoteSettings.Current;
        ShowZombie = remote.GetBool("ShowZombie", true);
        ShowRate = remote.GetInt("ShowRate", 99) != 99;
        Log.Info("Show Rate" + (ShowRate ? "True" : "False"));
        TimeResetADS = remote.GetInt("TimeResetADS_AD", defaultTimeResetADS);

        string appVersion = Application.Version;
        string remoteVersion = remote.GetString("UpdateVersion", appVersion);
        int? order = CompareVersions(remoteVersion, appVersion);
        if (order is null)
        {
            Log.Error($"Remote settings: cannot compare version \"{remoteVersion}\" with \"{appVersion}\"; the update flag stays as it was");
            return;
        }
        if (order > 0)
        {
            UpdateVersion = true;
            InfoUpdate = remote.GetString("UpdateInfo", "New");
        }
        else UpdateVersion = false;
    }

    /// <summary>The digits of a version text read as one number ("1.0.5" is 105); 0 when that is not a number.</summary>
    public static int GetNumbleOnStringVS(string text)
    {
        var digits = (text ?? "").Replace(".", "");
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// Compares two versions number by number ("2.0" is newer than "1.10", "1.0" equals "1.0.0"); null when either
    /// is not numbers joined by dots, or a number is too large.
    /// </summary>
    public static int? CompareVersions(string a, string b)
    {
        var x = Parts(a);
        var y = Parts(b);
        if (x is null || y is null) return null;
        for (int i = 0; i < Math.Max(x.Length, y.Length); i++)
        {
            int p = i < x.Length ? x[i] : 0, q = i < y.Length ? y[i] : 0;
            if (p != q) return p.CompareTo(q);
        }
        return 0;
    }

    static int[]? Parts(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var pieces = text.Trim().Split('.');
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }
}

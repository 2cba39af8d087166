using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

public enum LevelDifficulty { Easy = 0, Normal = 1, Hard = 2 }
public enum PassLevelStatus { Fail = 0, Pass = 1, FailAfterPassed = 2, Repass = 3 }
public enum AdsType { RewardedVideo = 0, Interstitial = 1 }
public enum AdsStatus { Open = 0, Fail = 1, Success = 2 }

/// <summary>One level log as it would go to the server.</summary>
public readonly record struct CSLevelLog(int level, string difficulty, int duration, string status, string where);

/// <summary>The log of an ad that started, as it would go to the server.</summary>
public readonly record struct CSAdLog(string sessionId, string type, string adId, string adSource, string adName, string adWhere, int level);

/// <summary>The result of a logged ad, by its session.</summary>
public readonly record struct CSUpdateAdLog(string sessionId, string status);

/// <summary>
/// The server's event logs. The connection to the game's server comes with the services; until then each level log
/// is built as the server expects it, written to the log and kept in <see cref="Sent"/>; the ad logs and their results
/// likewise in <see cref="SentAds"/> and <see cref="SentAdUpdates"/>.
/// </summary>
public static class LogManager
{
    public const string LevelLogEvent = "cs_level_log", AdLogEvent = "cs_ad_log", UpdateAdLogEvent = "cs_update_ad_log";

    /// <summary>The level logs of this run, oldest first.</summary>
    public static readonly List<CSLevelLog> Sent = new();

    /// <summary>The ad logs and ad results of this run, oldest first.</summary>
    public static readonly List<CSAdLog> SentAds = new();
    public static readonly List<CSUpdateAdLog> SentAdUpdates = new();

    static LogManager() => GameState.OnReset(() =>
    {
        lock (Sent) Sent.Clear();
        lock (SentAds) SentAds.Clear();
        lock (SentAdUpdates) SentAdUpdates.Clear();
    });

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
        var log = new CSLevelLog(level, difficulty.ToString().ToLowerInvariant(), duration, status.ToString().ToLowerInvariant(), where ?? "");
        lock (Sent) Sent.Add(log);
        Log.Info(LevelLogEvent + ": level " + level.ToString(CultureInfo.InvariantCulture) + ", " + log.difficulty + ", "
            + duration.ToString(CultureInfo.InvariantCulture) + " s, " + log.status + ", " + log.where);
    }

    /// <summary>An ad started: its session, its type, the network's id, source and name, its placement and the level.</summary>
    public static void LogAds(string sessionId, AdsType type, string adId, string adSource, string adName, string adWhere, int level)
    {
        var log = new CSAdLog(sessionId ?? "", type.ToString(), adId ?? "", adSource ?? "", adName ?? "", adWhere ?? "", level);
        lock (SentAds) SentAds.Add(log);
        Log.Info(AdLogEvent + ": " + log.sessionId + ", " + log.type + ", " + log.adId + ", " + log.adSource + ", " + log.adName + ", "
            + log.adWhere + ", level " + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How a logged ad ended.</summary>
    public static void UpdateLogAds(string sessionId, AdsStatus status)
    {
        var log = new CSUpdateAdLog(sessionId ?? "", status.ToString());
        lock (SentAdUpdates) SentAdUpdates.Add(log);
        Log.Info(UpdateAdLogEvent + ": " + log.sessionId + ", " + log.status);
    }
}

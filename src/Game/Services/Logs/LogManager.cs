using Ragfight.Engine;
using ZTNet;

namespace Ragfight;

/// <summary>
/// The game's event logs on its server: level ends, purchases, resource flows, ads and load times. Each kind is
/// sent as one client message unless the server's configuration has turned it off for the run (then a warning,
/// nothing sent). Important kinds wait offline in the message queue; the others need a session.
/// </summary>
public static class LogManager
{
    public const string LevelLogEvent = CoreEvents.CS_LEVEL_LOG;

    /// <summary>The level logs built in this run, oldest first, whether or not a server took them.</summary>
    public static readonly List<CSLevelLog> Sent = new();

    /// <summary>The ad logs and ad results built in this run, oldest first.</summary>
    public static readonly List<CSAdLog> SentAds = new();
    public static readonly List<CSUpdateAdLog> SentAdUpdates = new();

    static LogManager() => GameState.OnReset(() =>
    {
        Sent.Clear();
        SentAds.Clear();
        SentAdUpdates.Clear();
    });

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
        if (!LogConfig.LogLevel) { Log.Warning("Server Config Turn Off Log Level"); return; }
        var log = new CSLevelLog(level, Lower(difficulty.ToString()), duration, Lower(status.ToString()), where);
        Sent.Add(log);
        log.Send(false);
    }

    public static void LogInApp(string productId, string transactionId, string purchaseToken, string currencyCode, string price, string where, int level)
    {
        if (!LogConfig.LogInApp) { Log.Warning("Server Config Turn Off Log In-App"); return; }
        new CSInAppLog(productId, transactionId, purchaseToken, currencyCode, price, where, level).Send(false);
    }

    public static void LogResource(string flowType, string itemType, string itemId, string currency, int amount, int level)
    {
        if (!LogConfig.LogResource) { Log.Warning("Server Config Turn Off Log Resource"); return; }
        new CSResourceLog(Lower(flowType), Lower(itemType), Lower(itemId), currency, amount, level).Send(true);
    }

    public static void LogAds(string sessionId, AdsType type, string adId, string adSource, string adName, string adWhere, int level)
    {
        if (!LogConfig.LogAds) { Log.Warning("Server Config Turn Off Log Ads"); return; }
        var log = new CSAdLog(sessionId, type.ToString(), adId, adSource, adName, adWhere, level);
        SentAds.Add(log);
        log.Send(true);
    }

    public static void UpdateLogAds(string sessionId, AdsStatus status)
    {
        if (!LogConfig.LogAds) { Log.Warning("Server Config Turn Off Log Ads"); return; }
        var log = new CSUpdateAdLog(sessionId, status.ToString());
        SentAdUpdates.Add(log);
        log.Send(true);
    }

    public static void LogTimeLoadGame(long timeLoadGame, int level)
    {
        if (!LogConfig.LogTimeLoadGame) { Log.Warning("Server Config Turn Off Log Time Load Game"); return; }
        new CSLoadGameLog(timeLoadGame, level).Send(false);
    }

    static string? Lower(string? s) => s?.ToLowerInvariant();
}

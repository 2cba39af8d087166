using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The server's event logs. The connection to the game's server comes with the services; until then each level log
/// is built as the server expects it, written to the log and kept in <see cref="Sent"/>.
/// </summary>
public static class LogManager
{
    public const string LevelLogEvent = "cs_level_log";

    /// <summary>The level logs of this run, oldest first.</summary>
    public static readonly List<CSLevelLog> Sent = new();

    static LogManager() => GameState.OnReset(() => { lock (Sent) Sent.Clear(); });

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
        var log = new CSLevelLog(level, difficulty.ToString().ToLowerInvariant(), duration, status.ToString().ToLowerInvariant(), where ?? "");
        lock (Sent) Sent.Add(log);
        Log.Info(LevelLogEvent + ": level " + level.ToString(CultureInfo.InvariantCulture) + ", " + log.difficulty + ", "
            + duration.ToString(CultureInfo.InvariantCulture) + " s, " + log.status + ", " + log.where);
    }
}

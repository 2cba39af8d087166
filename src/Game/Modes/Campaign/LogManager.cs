using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

public enum LevelDifficulty { Easy = 0, Normal = 1, Hard = 2 }
public enum PassLevelStatus { Fail = 0, Pass = 1, FailAfterPassed = 2, Repass = 3 }

/// <summary>One level log as it would go to the server.</summary>
public readonly record struct CSLevelLog(int level, string difficulty, int duration, string status, string where);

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

using System.Text.Json;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The stand-in leaderboard's boards, kept in "leaderboards.json" in the data folder: per board id, the best score
/// of each player. Written through <see cref="DurableFile"/>, so a crash leaves the old boards or the new ones; a
/// damaged file is logged and read as empty boards.
/// </summary>
public sealed class LeaderboardBoards
{
    public const string FileName = "leaderboards.json";

    public Dictionary<string, Dictionary<string, long>> boards = new(StringComparer.Ordinal);

    public static string FilePath => Path.Combine(Application.DataPath, FileName);

    public static LeaderboardBoards Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new LeaderboardBoards();
            var read = JsonSerializer.Deserialize<LeaderboardBoards>(File.ReadAllText(FilePath), Json.Options);
            if (read?.boards is null) return new LeaderboardBoards();
            read.boards = new Dictionary<string, Dictionary<string, long>>(read.boards.Where(kv => kv.Value is not null), StringComparer.Ordinal);
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"{FileName}: unreadable ({e.Message}); the boards start empty");
            return new LeaderboardBoards();
        }
    }

    /// <summary>Keeps the better of the stored and the new score; false when the file could not be written.</summary>
    public bool Report(string boardId, string player, long score)
    {
        if (!boards.TryGetValue(boardId, out var board)) boards[boardId] = board = new Dictionary<string, long>(StringComparer.Ordinal);
        if (!board.TryGetValue(player, out var best) || score > best) board[player] = score;
        return Save();
    }

    bool Save()
    {
        try
        {
            DurableFile.WriteBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(this, Json.Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName}: not written ({e.Message})");
            return false;
        }
    }

    /// <summary>The rows of a board, best first (ties by name).</summary>
    public List<KeyValuePair<string, long>> Rows(string boardId)
    {
        var rows = boards.TryGetValue(boardId, out var b) ? b.ToList() : new List<KeyValuePair<string, long>>();
        rows.Sort((x, y) => y.Value != x.Value ? y.Value.CompareTo(x.Value) : string.CompareOrdinal(x.Key, y.Key));
        return rows;
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The leaderboard's stand-in: sign-in answers from settings.json after a short delay, scores are kept in the data
/// folder's boards (other players come from the settings), and its board screen opens over the game.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService
{
    /// <summary>How the local player appears on the boards.</summary>
    public const string LocalPlayer = "You";

    readonly SocialSettings settings;

    public LocalLeaderboardService(SocialSettings settings) => this.settings = settings;

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(Action<bool> callback)
    {
        ServiceLoop.After(settings.leaderboardSeconds, () =>
        {
            IsAuthenticated = settings.leaderboardSignIn;
            callback?.Invoke(IsAuthenticated);
        });
    }

    public void ReportScore(long score, string boardId, Action<bool> callback)
    {
        bool signedIn = IsAuthenticated;
        ServiceLoop.Later(() =>
        {
            bool ok = signedIn && !string.IsNullOrEmpty(boardId) && LoadBoards().Report(boardId, LocalPlayer, score);
            callback?.Invoke(ok);
        });
    }

    public void ShowLeaderboardUI() => ServiceLoop.Later(() => UILeaderboard.Open(this));

    /// <summary>The stored boards with the other players of the settings on them.</summary>
    public LeaderboardBoards LoadBoards()
    {
        var boards = LeaderboardBoards.Load();
        foreach (var rival in settings.rivals ?? new())
        {
            if (rival?.scores is null || string.IsNullOrWhiteSpace(rival.name) || rival.name == LocalPlayer) continue;
            foreach (var (board, score) in rival.scores)
            {
                if (!boards.boards.TryGetValue(board, out var rows)) boards.boards[board] = rows = new Dictionary<string, long>(StringComparer.Ordinal);
                rows[rival.name] = score;
            }
        }
        return boards;
    }
}

namespace Ragfight;

/// <summary>The platform's leaderboard service: it signs the local player in, takes scores, and shows its own board screen.</summary>
public interface ILeaderboardService
{
    bool IsAuthenticated { get; }
    /// <summary>Signs the local player in; the answer comes on a later frame.</summary>
    void Authenticate(Action<bool> callback);
    /// <summary>Reports a score to a board; refused when nobody is signed in. The answer comes on a later frame.</summary>
    void ReportScore(long score, string boardId, Action<bool> callback);
    void ShowLeaderboardUI();
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The leaderboard glue the ads facade holds: it signs the player in, then has the facade submit every board's
/// stored score; a score is reported only while signed in.
/// </summary>
public sealed class LeaderboardCustomAndroid : Behaviour
{
    static ILeaderboardService Service => LeaderboardService.Current;

    public void LoginLB() => LeaderboardLogin.Start();

    public void SummitScores(string idlb, string keyPrefs) => LeaderboardLogin.Submit(idlb, keyPrefs);

    /// <summary>The board screen; the player is signed in first when needed.</summary>
    public void OnShowLeaderBoard()
    {
        if (Service.IsAuthenticated) { Service.ShowLeaderboardUI(); return; }
        LeaderboardLogin.Start(ok => { if (ok) Service.ShowLeaderboardUI(); });
    }

    public void OnLogOut() { }
}

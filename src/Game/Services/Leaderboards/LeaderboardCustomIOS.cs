using Ragfight.Engine;

namespace Ragfight;

/// <summary>The other platform's leaderboard glue: the same sign-in and submission, and the service's board screen.</summary>
public sealed class LeaderboardCustomIOS : Behaviour
{
    public void LoginLB() => LeaderboardLogin.Start();

    public void showLeaderBoardsUI() => LeaderboardService.Current.ShowLeaderboardUI();

    public void SummitScores(string idlb, string keyPrefs) => LeaderboardLogin.Submit(idlb, keyPrefs);
}

using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The leaderboard glue the ads facade drives. No leaderboard service is connected on the desktop yet, so the login
/// is refused and nothing is reported; the hooks are in place for one.
/// </summary>
public sealed class LeaderboardCustomAndroid : Behaviour
{
    public void LoginLB()
    {
        Log.Info("Login failed");
        AllInOne.Instance.isLeaderboardLogin = false;
    }

    /// <summary>Reports the score stored under the key to the board, when a user is signed in.</summary>
    public void SummitScores(string idlb, string keyPrefs)
    {
        int score = TaskUtil.GetInt(keyPrefs ?? "", 0);
        Log.Info("Leaderboard " + idlb + ": score " + score.ToString(CultureInfo.InvariantCulture) + " not reported, no signed-in user");
    }

    public void OnShowLeaderBoard() { }
    public void OnLogOut() { }
}

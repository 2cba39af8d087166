using Ragfight.Engine;

namespace Ragfight;

/// <summary>What both platforms' leaderboard glue does alike: the sign-in with its facade flag and submission, and one report.</summary>
static class LeaderboardLogin
{
    static ILeaderboardService Service => LeaderboardService.Current;

    /// <summary>Signs in; on success the facade's flag is set and its boards submitted, else the flag is cleared.</summary>
    public static void Start(Action<bool>? then = null)
    {
        Service.Authenticate(ok =>
        {
            var facade = AllInOne.Instance;
            if (ok)
            {
                Log.Info("Login Sucess");
                facade.isLeaderboardLogin = true;
                facade.submitScore();
            }
            else
            {
                Log.Info("Login failed");
                facade.isLeaderboardLogin = false;
            }
            then?.Invoke(ok);
        });
    }

    /// <summary>Reports the integer stored under the key (0 when never written) to the board, while signed in.</summary>
    public static void Submit(string idlb, string keyPrefs)
    {
        int score = Prefs.GetInt(keyPrefs, 0);
        if (!Service.IsAuthenticated) return;
        Service.ReportScore(score, idlb, ok => Log.Info(ok ? "Update Score Success" : "Update Score Fail"));
    }
}

namespace Ragfight;

/// <summary>One leaderboard: its id at the service and the preferences key whose integer is its score.</summary>
public sealed class LeaderboardEntry
{
    public string leaderboardID = "";
    public string keyPrefs = "";

    public LeaderboardEntry() { }
    public LeaderboardEntry(string leaderboardID, string keyPrefs)
    {
        this.leaderboardID = leaderboardID;
        this.keyPrefs = keyPrefs;
    }
}

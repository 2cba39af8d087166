namespace Ragfight;

/// <summary>One board of the leaderboard service and the preferences key whose integer is the player's score on it.</summary>
public sealed class LeaderboardEntry
{
    public string leaderboardID = "";
    public string keyPrefs = "";

    public LeaderboardEntry() { }
    public LeaderboardEntry(string leaderboardID, string keyPrefs) { this.leaderboardID = leaderboardID; this.keyPrefs = keyPrefs; }

    /// <summary>The game's boards: the campaign level reached, the player's level, the best survival turn.</summary>
    public static LeaderboardEntry[] GameBoards() => new[]
    {
        new LeaderboardEntry("ragfight_campaign_level", "LevelData_LevelPlay"),
        new LeaderboardEntry("ragfight_player_level", "PlayerLevel"),
        new LeaderboardEntry("ragfight_survival_turns", "TurnHigh"),
    };

    /// <summary>What the board screen calls each board.</summary>
    public static string Title(string leaderboardID) => leaderboardID switch
    {
        "ragfight_campaign_level" => "CAMPAIGN LEVEL",
        "ragfight_player_level" => "PLAYER LEVEL",
        "ragfight_survival_turns" => "SURVIVAL TURNS",
        _ => leaderboardID,
    };
}

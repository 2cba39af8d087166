namespace Ragfight;

/// <summary>The leaderboard service in use: the desktop's stand-in unless a test or a real adapter sets another.</summary>
public static class LeaderboardService
{
    static ILeaderboardService? current;

    static LeaderboardService() => GameState.OnReset(() => current = null);

    public static ILeaderboardService Current
    {
        get => current ??= new LocalLeaderboardService(SocialSettings.Read());
        set => current = value;
    }
}

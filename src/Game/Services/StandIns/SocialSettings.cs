namespace Ragfight;

/// <summary>
/// Section "social" of settings.json: how the desktop's stand-ins of the social network and of the platform
/// leaderboard answer.
/// </summary>
public sealed class SocialSettings
{
    public const string Section = "social";

    /// <summary>Whether the social service's start succeeds, and after how many real seconds it answers.</summary>
    public bool initSucceeds = true;
    public float initSeconds = 0.5f;
    /// <summary>The answer to a social login: "success" or "cancelled".</summary>
    public string login = "success";
    /// <summary>How long the service's login screen covers the game.</summary>
    public float loginSeconds = 1.5f;
    /// <summary>Whether the platform leaderboard signs the local player in, and how long it takes.</summary>
    public bool leaderboardSignIn = true;
    public float leaderboardSeconds = 0.5f;
    /// <summary>Other players on the boards: a name and a score per board id.</summary>
    public List<LeaderboardRival> rivals = new();

    public static SocialSettings Read() => SettingsFile.Read<SocialSettings>(Section);
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu's mark that the ads facade has started; its board lists are for the scene and read by nothing.</summary>
public sealed class AllinOneManager : Behaviour
{
    public LeaderboardEntry[] leaderboardIDs = Array.Empty<LeaderboardEntry>();
    public LeaderboardEntry[] leaderboardIDs_IOS = Array.Empty<LeaderboardEntry>();

    /// <summary>When the scene starts: the facade (made if need be) is marked started once.</summary>
    protected override void Start()
    {
        var ads = AllInOne.Instance;
        if (!ads.bStarted) ads.bStarted = true;
    }
}

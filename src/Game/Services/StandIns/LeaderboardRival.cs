/*
 * Holds one rival's name and scores per board id, filled from the social settings.
 */
namespace Ragfight;

public sealed class LeaderboardRival
{
    public string name = "";
    public Dictionary<string, long> scores = new();
}

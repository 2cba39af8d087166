using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The level milestone rewards, at "LevelReward/LevelRewardData".</summary>
public sealed class LevelRewardData
{
    public const string Path = "LevelReward/LevelRewardData";

    public List<MapReward> mapReward = new();

    /// <summary>
    /// The reward of a map, mode and milestone, all counted from 0. A position the asset does not hold is
    /// logged with its indexes and gives no reward (null).
    /// </summary>
    public LevelReward? GetCurrentReward(int indexMap, int indexMode, int indexLevel)
    {
        var map = indexMap >= 0 && indexMap < mapReward.Count ? mapReward[indexMap] : null;
        var mode = map is not null && indexMode >= 0 && indexMode < map.modeRewards.Length ? map.modeRewards[indexMode] : null;
        var level = mode is not null && indexLevel >= 0 && indexLevel < mode.levelRewards.Length ? mode.levelRewards[indexLevel] : null;
        if (level is null)
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "{0}: no level reward at map {1}, mode {2}, milestone {3}", Path, indexMap, indexMode, indexLevel));
        return level;
    }
}

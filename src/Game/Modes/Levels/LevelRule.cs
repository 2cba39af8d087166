using System.Globalization;

namespace Ragfight;

/// <summary>
/// The campaign's numbering: levels run 1, 2, 3 ... across maps of 15 levels, "map1" to "map7". Every number past the
/// last map replays the last level of map 7.
/// </summary>
public static class LevelRule
{
    public const int LevelsPerMap = LevelData.MaxLevelMap;
    public const int MapCount = 7;
    public const int CampaignLevels = LevelsPerMap * MapCount;

    static readonly string[] keys = { "map1", "map2", "map3", "map4", "map5", "map6", "map7" };

    /// <summary>
    /// The map and level within the map of a campaign level. Numbers of 15 or less stay on map 1 as they are
    /// (0 and below included); 106 and more give map 7 level 15.
    /// </summary>
    public static MapLevel FromCampaign(int level)
    {
        if (level > CampaignLevels) return new MapLevel(keys[MapCount - 1], MapCount, LevelsPerMap);
        int map = level <= LevelsPerMap ? 1 : (level - 1) / LevelsPerMap + 1;
        return new MapLevel(keys[map - 1], map, level - (map - 1) * LevelsPerMap);
    }

    /// <summary>The campaign number of a level within a map (map 2, level 7 gives 22).</summary>
    public static int ToCampaign(int mapNumber, int levelInMap) => (mapNumber - 1) * LevelsPerMap + levelInMap;

    /// <summary>"map" followed by the number.</summary>
    public static string MapKey(int mapNumber) =>
        mapNumber >= 1 && mapNumber <= MapCount ? keys[mapNumber - 1] : "map" + mapNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number in a map key ("map3" gives 3); false for a key that is not "map" and a positive number.</summary>
    public static bool TryMapNumber(string? mapKey, out int number)
    {
        number = 0;
        if (mapKey is null || !mapKey.StartsWith("map", StringComparison.Ordinal)) return false;
        return int.TryParse(mapKey.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out number) && number > 0;
    }
}

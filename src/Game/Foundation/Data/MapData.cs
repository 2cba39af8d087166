/*
 * Keeps each map's unlock flag and top level under keys that begin with the map's name, so "map1"
 * uses "map1_MapUnlocked" and "map1_MaxLevelMap".
 */
namespace Ragfight;

/// <summary>Per-map unlock flag and top level.</summary>
public static class MapData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string MapUnlockedSuffix = "_MapUnlocked";
        public const string MaxLevelMapSuffix = "_MaxLevelMap";
    }

    public static bool MapUnlocked(string map) => TaskUtil.GetInt(map + Keys.MapUnlockedSuffix, 0) != 0;
    public static void UnlockMap(string map) => TaskUtil.SetInt(map + Keys.MapUnlockedSuffix, 1);
    /// <summary>
    /// A map with nothing stored reads as level 1. The setter stores what it is given without
    /// comparing, so a lower level replaces a higher one.
    /// </summary>
    public static int MaxLevelMap(string map) => TaskUtil.GetInt(map + Keys.MaxLevelMapSuffix, 1);
    public static void SetMaxLevelMap(string map, int newLevel) => TaskUtil.SetInt(map + Keys.MaxLevelMapSuffix, newLevel);
    public static int LevelStar(string map_level) => 3;
}

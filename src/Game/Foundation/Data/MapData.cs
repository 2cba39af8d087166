namespace Ragfight;

/// <summary>Per-map unlock flag and top level.</summary>
public static class MapData
{
    public static bool MapUnlocked(string map) => TaskUtil.GetInt(map + "_MapUnlocked", 0) != 0;
    public static void UnlockMap(string map) => TaskUtil.SetInt(map + "_MapUnlocked", 1);
    public static int MaxLevelMap(string map) => TaskUtil.GetInt(map + "_MaxLevelMap", 1);
    public static void SetMaxLevelMap(string map, int newLevel) => TaskUtil.SetInt(map + "_MaxLevelMap", newLevel);
    public static int LevelStar(string map_level) => 3;
}

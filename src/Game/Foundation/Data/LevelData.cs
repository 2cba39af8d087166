using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Campaign progress per map and mode, stars, level rewards and the level in play.</summary>
public static class LevelData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string MaxLevelUnlockPrefix = "MaxLevelUnlock_";
        public const string ModeUnlockedPrefix = "GetModeUnlocked_";
        public const string StarLevelPrefix = "StarLevel_";
        public const string LevelDataLevelPlay = "LevelData_LevelPlay";
        public const string CurrentModePrefix = "CurrentMode_";
        public const string LevelStart = "LevelStart";
        public const string GetLevelRewardPrefix = "GetLevelReward_";
        public const string LevelDataFocusMap = "LevelData_FocusMap";
    }

    /// <summary>Levels per map.</summary>
    public const int MaxLevelMap = 15;

    /// <summary>The level the next fight plays; none at the start of a run.</summary>
    public static LEVEL? CurrentLevel;
    public static bool BUnlockNewMode;
    public static string sub1 = "";
    public static string sub2 = "";

    static LevelData() => GameState.OnReset(() => { CurrentLevel = null; BUnlockNewMode = false; sub1 = ""; sub2 = ""; });

    static bool Flag(string key) => TaskUtil.GetInt(key, 0) != 0;
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static int LevelPlay { get => TaskUtil.GetInt(Keys.LevelDataLevelPlay, 0); set => TaskUtil.SetInt(Keys.LevelDataLevelPlay, value); }

    static string MaxKey(string idMap, MODE mode) => Keys.MaxLevelUnlockPrefix + idMap + "_" + mode;
    static string ModeKey(string idMap, MODE mode) => Keys.ModeUnlockedPrefix + idMap + "_" + mode;

    /// <summary>The top unlocked level; an opened mode always ends up flagged as unlocked.</summary>
    public static int GetMaxLevelUnlock(string idMap, MODE mode)
    {
        int v = TaskUtil.GetInt(MaxKey(idMap, mode), 0);
        if (v != 0 && !GetModeUnlocked(idMap, mode)) SetModeUnlocked(idMap, mode);
        return v;
    }

    /// <summary>Top levels only rise.</summary>
    public static void SetMaxLevelUnlock(string idMap, MODE mode, int newLevel)
    {
        if (newLevel > GetMaxLevelUnlock(idMap, mode)) TaskUtil.SetInt(MaxKey(idMap, mode), newLevel);
    }

    public static void UnlockNewMode(string idMap, MODE mode) => TaskUtil.SetInt(MaxKey(idMap, mode), 1);

    public static bool GetModeUnlocked(string idMap, MODE mode) => Flag(ModeKey(idMap, mode));
    public static void SetModeUnlocked(string idMap, MODE mode) => TaskUtil.SetInt(ModeKey(idMap, mode), 1);

    static string StarKey(string idMap, MODE mode, int level) => Keys.StarLevelPrefix + N(level) + "_" + idMap + "_" + mode;
    public static int GetStarLevel(string idMap, MODE mode, int level) => TaskUtil.GetInt(StarKey(idMap, mode, level), 0);

    /// <summary>Stars only rise.</summary>
    public static void SetStarLevel(string idMap, MODE mode, int level, int star)
    {
        if (star > GetStarLevel(idMap, mode, level)) TaskUtil.SetInt(StarKey(idMap, mode, level), star);
    }

    public static string GetCurrentMode(string idMap) => TaskUtil.GetString(Keys.CurrentModePrefix + idMap, "Normal");

    public static void SetCurrentMode(string idMap, MODE newMode)
    {
        TaskUtil.SetString(Keys.CurrentModePrefix + idMap, newMode.ToString());
        SetModeUnlocked(idMap, newMode);
    }

    /// <summary>True on the very first call in the life of the stored data.</summary>
    public static bool LevelStart => TaskUtil.CheckKeyOne(Keys.LevelStart);

    /// <summary>True while the milestone reward under the key is not yet taken.</summary>
    public static bool GetLevelReward(string key) => TaskUtil.GetInt(Keys.GetLevelRewardPrefix + key, 0) == 0;
    public static void SetLevelReward(string key) => TaskUtil.SetInt(Keys.GetLevelRewardPrefix + key, 1);

    public static int FocusMap { get => TaskUtil.GetInt(Keys.LevelDataFocusMap, 0); set => TaskUtil.SetInt(Keys.LevelDataFocusMap, value); }

    /// <summary>The level fought in a hero try.</summary>
    public static LEVEL TryLevel => new() { IDMap = "map1", iIDMap = 1, Mode = MODE.Normal, Level = 3 };

    public static string GetLevelConfig(string path) => Resources.LoadText(path) ?? "";
    public static string GetLevelEnemyInfo(string path) => Resources.LoadText(path) ?? "";

    public static bool GetKeyBool(string key) => Flag(key);
    public static void SetKeyBool(string key) => TaskUtil.SetInt(key, 1);

    /// <summary>The map key's part after "p" followed by the mode number: "map3" and Hard give 32.</summary>
    public static int PerfectionIndex(string IdMap, MODE mode)
    {
        var at = IdMap?.IndexOf('p') ?? -1;
        var text = (at >= 0 ? IdMap![(at + 1)..] : "") + N((int)mode);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"PerfectionIndex: map key \"{IdMap}\" has no map number");
        return 0;
    }

    public static void CheckAcheivementData(string IdMap, MODE mode) { }
}

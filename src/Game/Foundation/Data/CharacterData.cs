using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The heroes the player owns, tries and upgrades, and the hero tables. Ids are the <see cref="CharacterID"/>
/// member names ("C1".."C26"); the numeric overloads take the hero number.
/// </summary>
public static class CharacterData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string CharacterLevelPrefix = "CharacterLevel_";
        public const string CharacterUnlockPrefix = "CharacterUnlock_";
        public const string CharacterAvailaibleUnlock = "CharacterAvailaibleUnlock";
        public const string CurrentCharacterID = "CurrentCharacterID";
        public const string CharacterLevelLevel = "CharacterLevel_Level";
        public const string GetCharacterCheck = "GetCharacterCheck";
        public const string CharacterUnlockTryPrefix = "CharacterUnlockTry_";
        public const string GetTimeCharacterUnlockTry = "GetTime_CharacterUnlockTry";
        public const string GetValueUnlock = "GetValueUnlock";
    }

    /// <summary>The hero lent for a try fight ("" when none).</summary>
    public static string TryCharacterID = "";
    /// <summary>The hero focused in the card collection.</summary>
    public static int IFocusCharId;
    public static bool bUnlocked;
    public static bool bSexy;

    static CharacterData() => GameState.OnReset(() => { TryCharacterID = ""; IFocusCharId = 0; bUnlocked = false; bSexy = false; });

    static string Id(int number) => ((CharacterID)number).ToString();
    static string Id(CharacterID id) => id.ToString();
    static bool Flag(string key) => TaskUtil.GetInt(key, 0) != 0;
    static void Flag(string key, bool value) => TaskUtil.SetInt(key, value ? 1 : 0);

    public static bool GetCharacterUnlock(string ID) => Flag(Keys.CharacterUnlockPrefix + ID);
    public static bool GetCharacterUnlock(CharacterID ID) => GetCharacterUnlock(Id(ID));
    public static bool GetCharacterUnlock(int ID) => GetCharacterUnlock(Id(ID));

    /// <summary>Unlocks a hero and posts its app event. A hero is counted once, however often it is granted.</summary>
    public static void SetCharacterUnlock(string ID)
    {
        // The app event tells of a new hero: a hero already owned is not posted again.
        if (!GetCharacterUnlock(ID)) SocialManagerEvent.Post("UnlockCharacter_" + ID);
        Unlock(ID);
    }

    /// <summary>The same without the app event.</summary>
    public static void SetCharacterUnlock(CharacterID ID) => Unlock(Id(ID));
    public static void SetCharacterUnlock(int ID) => Unlock(Id(ID));

    static void Unlock(string id)
    {
        bool already = GetCharacterUnlock(id);
        // The hero and the count of heroes are one save.
        using (Prefs.Batch())
        {
            TaskUtil.SetInt(Keys.CharacterUnlockPrefix + id, 1);
            // A repeated grant (a hero reward for a hero already owned) must not inflate the count and its achievement.
            if (!already) GameData.CountHeroUnlock = Saturating.Add(GameData.CountHeroUnlock, 1);
        }
    }

    public static bool GetCharacterAvailaibleUnlock(string ID) => Flag(Keys.CharacterAvailaibleUnlock + ID);
    public static void SetCharacterAvailaibleUnlock(string ID, bool b) => Flag(Keys.CharacterAvailaibleUnlock + ID, b);

    public static string CurrentCharacterID
    {
        get => TaskUtil.GetString(Keys.CurrentCharacterID, "C1");
        set => TaskUtil.SetString(Keys.CurrentCharacterID, value);
    }

    static string LevelKey(string id, UPGRADE_TYPE ut) => Keys.CharacterLevelPrefix + id + "_" + ut;
    public static int CharacterLevel(string ID, UPGRADE_TYPE UT) => TaskUtil.GetInt(LevelKey(ID, UT), 0);
    public static int CharacterLevel(CharacterID ID, UPGRADE_TYPE UT) => CharacterLevel(Id(ID), UT);
    public static int CharacterLevel(int ID, UPGRADE_TYPE UT) => CharacterLevel(Id(ID), UT);
    public static void UpgradeCharacterLevel(string ID, UPGRADE_TYPE UT, int newLevel) => TaskUtil.SetInt(LevelKey(ID, UT), newLevel);
    public static void UpgradeCharacterLevel(CharacterID ID, UPGRADE_TYPE UT, int newLevel) => UpgradeCharacterLevel(Id(ID), UT, newLevel);
    public static void UpgradeCharacterLevel(int ID, UPGRADE_TYPE UT, int newLevel) => UpgradeCharacterLevel(Id(ID), UT, newLevel);

    public static int GetCharacterLevel(string ID) => TaskUtil.GetInt(Keys.CharacterLevelLevel + ID, 0);
    public static void SetCharacterLevel(string ID, int newLevel) => TaskUtil.SetInt(Keys.CharacterLevelLevel + ID, newLevel);

    public static bool GetCharacterCheck(string id) => Flag(Keys.GetCharacterCheck + id);
    public static void SetCharacterCheck(string id, bool b) => Flag(Keys.GetCharacterCheck + id, b);

    public static bool GetCharacterUnlockTry(string ID) => Flag(Keys.CharacterUnlockTryPrefix + ID);
    public static void SetCharacterUnlockTry(string ID, bool b) => Flag(Keys.CharacterUnlockTryPrefix + ID, b);

    public static string GetTime_CharacterUnlockTry(string ID) => TaskUtil.GetString(Keys.GetTimeCharacterUnlockTry + ID, "");
    public static void SetTime_CharacterUnlockTry(string ID, string v) => TaskUtil.SetString(Keys.GetTimeCharacterUnlockTry + ID, v);

    /// <summary>Video-unlock progress; the key takes the number as the caller passes it (the carousel passes the 0-based index).</summary>
    public static int GetValueUnlock(int id) => TaskUtil.GetInt(Keys.GetValueUnlock + id.ToString(CultureInfo.InvariantCulture), 0);
    public static void SetValueUnlock(int id, int v) => TaskUtil.SetInt(Keys.GetValueUnlock + id.ToString(CultureInfo.InvariantCulture), v);

    /// <summary>The date a day try began (month-day-year; "" for a try stored before dates were kept).</summary>
    public static string GetDate_CharacterUnlockTry(string ID) => TaskUtil.GetString("GetDate_CharacterUnlockTry" + ID, "");
    public static void SetDate_CharacterUnlockTry(string ID, string v) => TaskUtil.SetString("GetDate_CharacterUnlockTry" + ID, v);

    /// <summary>
    /// Starts a hero's day try, stamped with the device's clock text and its date: the try lasts 23:59:59 from
    /// that moment, so a try begun late in the evening is not over at midnight.
    /// </summary>
    public static void TryCharacter24H(string id)
    {
        var now = Application.DeviceClock.LocalNow;
        SetCharacterUnlockTry(id, true);
        SetDate_CharacterUnlockTry(id, TimeManager.DateText(now));
        SetTime_CharacterUnlockTry(id, ClockText(now));
    }

    /// <summary>Hour, minute and second joined by ":" without leading zeros (9:5:30).</summary>
    internal static string ClockText(DateTime t) =>
        t.Hour.ToString(CultureInfo.InvariantCulture) + ":" + t.Minute.ToString(CultureInfo.InvariantCulture) + ":" + t.Second.ToString(CultureInfo.InvariantCulture);

    /// <summary>The hero's stat table text ("" when the table is missing).</summary>
    public static string LevelData(string ID) => Resources.LoadText("CharacterConfig/" + ID) ?? "";

    public static string UnlockConfig() => Resources.LoadText("CharacterConfig/UnlockConfig") ?? "";

    /// <summary>The hero id of a 0-based hero index: "C1" for 0; "" when there is no such hero.</summary>
    public static string IcharIDToString(int ID)
    {
        var v = (CharacterID)(ID + 1);
        return Enum.IsDefined(v) ? v.ToString() : "";
    }

    /// <summary>The number of the first locked hero among C2..C11, as text; "11" when all ten are unlocked.</summary>
    public static string Smarthink()
    {
        for (int n = 2; n <= 11; n++)
            if (!GetCharacterUnlock(n)) return n.ToString(CultureInfo.InvariantCulture);
        return "11";
    }
}

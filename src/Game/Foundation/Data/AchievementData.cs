/*
 * Keeps achievement state in preferences through TaskUtil, under keys made of a fixed prefix and
 * the type's text or a caller's key; a value not yet written reads as 0 or unclaimed.
 */
namespace Ragfight;

/// <summary>Achievement tiers, progress and claims.</summary>
public static class AchievementData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        /// <summary>
        /// The spelling is part of the saved key; changing it would make stored levels read as 0.
        /// </summary>
        public const string AchievementDataCurrnetLevelPrefix = "AchievementData_CurrnetLevel_";
        public const string AchievementDataGetCurrentTargetPrefix = "AchievementData_GetCurrentTarget_";
        public const string AchievementDataGetClaimAchievement = "AchievementData_GetClaimAchievement";
    }

    public static int GetCurrentLevel(AchievementType type) => TaskUtil.GetInt(Keys.AchievementDataCurrnetLevelPrefix + type, 0);
    public static void SetCurrentLevel(AchievementType type, int newLevel) => TaskUtil.SetInt(Keys.AchievementDataCurrnetLevelPrefix + type, newLevel);

    /// <summary>
    /// The text s follows the type with no separator, so each s has its own counter within a type.
    /// </summary>
    public static int GetCurrentValue(AchievementType type, string s) => TaskUtil.GetInt(Keys.AchievementDataGetCurrentTargetPrefix + type + s, 0);
    public static void SetCurrentValue(AchievementType type, string s, int newValue) => TaskUtil.SetInt(Keys.AchievementDataGetCurrentTargetPrefix + type + s, newValue);

    public static bool GetClaimAchievement(string key) => TaskUtil.GetInt(Keys.AchievementDataGetClaimAchievement + key, 0) != 0;
    public static void SetClaimAchievement(string key, bool tr) => TaskUtil.SetInt(Keys.AchievementDataGetClaimAchievement + key, tr ? 1 : 0);
}

namespace Ragfight;

/// <summary>Achievement tiers, progress and claims.</summary>
public static class AchievementData
{
    public static int GetCurrentLevel(AchievementType type) => TaskUtil.GetInt("AchievementData_CurrnetLevel_" + type, 0);
    public static void SetCurrentLevel(AchievementType type, int newLevel) => TaskUtil.SetInt("AchievementData_CurrnetLevel_" + type, newLevel);

    public static int GetCurrentValue(AchievementType type, string s) => TaskUtil.GetInt("AchievementData_GetCurrentTarget_" + type + s, 0);
    public static void SetCurrentValue(AchievementType type, string s, int newValue) => TaskUtil.SetInt("AchievementData_GetCurrentTarget_" + type + s, newValue);

    public static bool GetClaimAchievement(string key) => TaskUtil.GetInt("AchievementData_GetClaimAchievement" + key, 0) != 0;
    public static void SetClaimAchievement(string key, bool tr) => TaskUtil.SetInt("AchievementData_GetClaimAchievement" + key, tr ? 1 : 0);
}

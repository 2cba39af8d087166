namespace Ragfight;

/// <summary>The daily video ladder's counter and the reward scaling.</summary>
public static class VideoRewardData
{
    public static int CountVideo { get => TaskUtil.GetInt("VideoRewardData_CountVideo", 0); set => TaskUtil.SetInt("VideoRewardData_CountVideo", value); }

    public static void ResetVideo() => CountVideo = 0;

    /// <summary>A reward that grows by 1 % of the span per player level, truncated toward zero.</summary>
    public static int GetValueReward(int min, int max) => (int)((max - min) / 100f * GameData.PlayerLevel + min);
}

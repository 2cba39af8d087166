namespace Ragfight;

/// <summary>The daily video ladder's counter and the reward scaling.</summary>
public static class VideoRewardData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string VideoRewardDataCountVideo = "VideoRewardData_CountVideo";
    }

    public static int CountVideo { get => TaskUtil.GetInt(Keys.VideoRewardDataCountVideo, 0); set => TaskUtil.SetInt(Keys.VideoRewardDataCountVideo, value); }

    public static void ResetVideo() => CountVideo = 0;

    /// <summary>A reward that grows by 1 % of the span per player level, truncated toward zero.</summary>
    public static int GetValueReward(int min, int max) => (int)((max - min) / 100f * GameData.PlayerLevel + min);
}

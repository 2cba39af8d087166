namespace Ragfight;

/// <summary>Survival unlock, high scores and the daily play counters.</summary>
public static class SurvivalData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string ModeUnlockedSurvival = "ModeUnlocked_Survival";
        public const string TimeHigh = "TimeHigh";
        public const string TurnHigh = "TurnHigh";
        public const string SurvivalDataCountPlay = "SurvivalDataCountPlay";
        public const string SurvivalDataCountPlayVip = "SurvivalDataCountPlayVip";
        public const string SurvivalDataCountVolyCC = "SurvivalDataCountVolyCC";
        public const string SurvivalDataGemSkip = "SurvivalDataGemSkip";
        public const string CoinLateTurn = "CoinLateTurn";
    }

    /// <summary>A survival turn is being skipped (not stored).</summary>
    public static bool bSkip;

    static SurvivalData() => GameState.OnReset(() => bSkip = false);

    /// <summary>Unlocked by its own key, or once map1's Normal mode reaches level 15.</summary>
    public static bool ModeUnlocked
    {
        get => TaskUtil.GetInt(Keys.ModeUnlockedSurvival, 0) != 0 || LevelData.GetMaxLevelUnlock("map1", MODE.Normal) >= 15;
        set => TaskUtil.SetInt(Keys.ModeUnlockedSurvival, value ? 1 : 0);
    }

    public static float TimeHigh { get => TaskUtil.GetFloat(Keys.TimeHigh, 0f); set => TaskUtil.SetFloat(Keys.TimeHigh, value); }
    public static int TurnHigh { get => TaskUtil.GetInt(Keys.TurnHigh, 0); set => TaskUtil.SetInt(Keys.TurnHigh, value); }
    public static int CountPlay { get => TaskUtil.GetInt(Keys.SurvivalDataCountPlay, 0); set => TaskUtil.SetInt(Keys.SurvivalDataCountPlay, value); }
    public static int CountPlayVip { get => TaskUtil.GetInt(Keys.SurvivalDataCountPlayVip, 0); set => TaskUtil.SetInt(Keys.SurvivalDataCountPlayVip, value); }
    public static int CountStatic { get => TaskUtil.GetInt(Keys.SurvivalDataCountVolyCC, 0); set => TaskUtil.SetInt(Keys.SurvivalDataCountVolyCC, value); }
    public static int GemSkip { get => TaskUtil.GetInt(Keys.SurvivalDataGemSkip, 0); set => TaskUtil.SetInt(Keys.SurvivalDataGemSkip, value); }
    public static int CoinLateTurn { get => TaskUtil.GetInt(Keys.CoinLateTurn, 0); set => TaskUtil.SetInt(Keys.CoinLateTurn, value); }

    /// <summary>After a VIP rank rise: the rank's extra plays and the three free ones.</summary>
    public static void UpgradeVip()
    {
        CountPlayVip = VipMemberData.MaxCountPlaySurvaival[VipMemberData.RankIndex] - 3;
        CountPlay = 3;
    }
}

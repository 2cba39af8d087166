namespace Ragfight;

/// <summary>Survival unlock, high scores and the daily play counters.</summary>
public static class SurvivalData
{
    /// <summary>A survival turn is being skipped (not stored).</summary>
    public static bool bSkip;

    static SurvivalData() => GameState.OnReset(() => bSkip = false);

    /// <summary>Unlocked by its own key, or once map1's Normal mode reaches level 15.</summary>
    public static bool ModeUnlocked
    {
        get => TaskUtil.GetInt("ModeUnlocked_Survival", 0) != 0 || LevelData.GetMaxLevelUnlock("map1", MODE.Normal) >= 15;
        set => TaskUtil.SetInt("ModeUnlocked_Survival", value ? 1 : 0);
    }

    public static float TimeHigh { get => TaskUtil.GetFloat("TimeHigh", 0f); set => TaskUtil.SetFloat("TimeHigh", value); }
    public static int TurnHigh { get => TaskUtil.GetInt("TurnHigh", 0); set => TaskUtil.SetInt("TurnHigh", value); }
    public static int CountPlay { get => TaskUtil.GetInt("SurvivalDataCountPlay", 0); set => TaskUtil.SetInt("SurvivalDataCountPlay", value); }
    public static int CountPlayVip { get => TaskUtil.GetInt("SurvivalDataCountPlayVip", 0); set => TaskUtil.SetInt("SurvivalDataCountPlayVip", value); }
    public static int CountStatic { get => TaskUtil.GetInt("SurvivalDataCountVolyCC", 0); set => TaskUtil.SetInt("SurvivalDataCountVolyCC", value); }
    public static int GemSkip { get => TaskUtil.GetInt("SurvivalDataGemSkip", 0); set => TaskUtil.SetInt("SurvivalDataGemSkip", value); }
    public static int CoinLateTurn { get => TaskUtil.GetInt("CoinLateTurn", 0); set => TaskUtil.SetInt("CoinLateTurn", value); }

    /// <summary>After a VIP rank rise: the rank's extra plays and the three free ones.</summary>
    public static void UpgradeVip()
    {
        CountPlayVip = VipMemberData.MaxCountPlaySurvaival[VipMemberData.RankIndex] - 3;
        CountPlay = 3;
    }
}

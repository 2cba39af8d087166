using System.Globalization;

namespace Ragfight;

/// <summary>Per-day and per-rank VIP flags, and the tables by VIP rank 0..5.</summary>
public static class VipMemberData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string VipRewardedDay = "VipRewardedDay";
        public const string VipUnlock = "VipUnlock";
    }

    public static readonly int[] VipRange = { 0, 500, 2000, 7000, 15000, 30000 };
    public static readonly float[] rateGoldGem = { 1f, 1f, 1.5f, 1.8f, 2f, 3f };
    public static readonly int[] GemBounusDay = { 0, 0, 10, 20, 30, 50 };
    public static readonly int[] MaxStamina = { 100, 150, 170, 200, 250, 300 };
    public static readonly float[] TimeResetStamina = { 5f, 5f, 4.5f, 4f, 3.5f, 3f };
    public static readonly float[] RateGemUpgrade = { 0f, 0f, 5f, 10f, 15f, 20f };
    public static readonly float[] rateDailyLogin = { 1f, 1.5f, 2f, 2.5f, 3f, 4f };
    public static readonly int[] MaxCountPlaySurvaival = { 3, 4, 5, 7, 10, 12 };
    public static readonly int[] MaxCountPlayArena = { 5, 6, 7, 10, 15, 20 };

    const string Bullet = "<color=#ffa500ff>* </color>";

    static string Perks(params string[] lines)
    {
        for (int i = 0; i < lines.Length; i++) lines[i] = Bullet + lines[i];
        return string.Join("\n\n", lines);
    }

    public static readonly string VIP1 = Perks(
        "Maximum stamina up to 150", "Increase the value of daily login rewards by 1.5 times", "Add 1 more turn in Survival mode",
        "Add 1 more turn in Arena mode", "Remove ads");
    public static readonly string VIP2 = Perks(
        "Maximum stamina up to 170", "Increase the value of daily login rewards by 2 times", "Add 2 more turn in Survival mode",
        "Add 2 more turn in Arena mode", "Increase gold received at the end of each battle by 1.5 times", "Get 10 gems every day",
        "Reduce stamina recovery time by 30s", "Reduce gem price by 5% when upgrading", "Remove ads");
    public static readonly string VIP3 = Perks(
        "Maximum stamina up to 200", "Increase the value of daily login rewards by 2.5 times", "Add 4 more turn in Survival mode",
        "Add 4 more turn in Arena mode", "Increase gold received at the end of each battle by 1.8 times", "Get 20 gems every day",
        "Reduce stamina recovery time by 60s", "Reduce gem price by 10% when upgrading", "Remove ads");
    public static readonly string VIP4 = Perks(
        "Maximum stamina up to 250", "Increase the value of daily login rewards by 3 times", "Add 7 more turn in Survival mode",
        "Add 10 more turn in Arena mode", "Increase gold received at the end of each battle by 2 times", "Get 30 gems every day",
        "Reduce stamina recovery time by 90s", "Reduce gem price by 15% when upgrading", "Remove ads");
    public static readonly string VIP5 = Perks(
        "Maximum stamina up to 300", "Increase the value of daily login rewards by 3 times", "Add 9 more turn in Survival mode",
        "Add 15 more turn in Arena mode", "Increase gold received at the end of each battle by 3 times", "Get 50 gems every day",
        "Reduce stamina recovery time by 120s", "Reduce gem price by 20% when upgrading", "Remove ads");

    /// <summary>The stored VIP rank clamped to the tables, so a bad stored rank reads the nearest row.</summary>
    internal static int RankIndex => Math.Clamp(GameData.UserVip, 0, VipRange.Length - 1);

    static string Day => GameData.DayCount.ToString(CultureInfo.InvariantCulture);
    static string Rank => GameData.UserVip.ToString(CultureInfo.InvariantCulture);

    /// <summary>Today's VIP gem bonus was taken; the key follows the day counter.</summary>
    public static bool VipRewarded { get => TaskUtil.GetInt(Keys.VipRewardedDay + Day, 0) != 0; set => TaskUtil.SetInt(Keys.VipRewardedDay + Day, value ? 1 : 0); }
    /// <summary>The current rank's unlock was shown; the key follows the rank.</summary>
    public static bool VipUnlock { get => TaskUtil.GetInt(Keys.VipUnlock + Rank, 0) != 0; set => TaskUtil.SetInt(Keys.VipUnlock + Rank, value ? 1 : 0); }
}

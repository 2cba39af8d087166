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

    /// <summary>
    /// A rank's card text, one line per perk the game applies, written from the tables so a card never promises
    /// more or less than the rank gives. Perks of systems the game has not got (a stamina cap and its recovery, an
    /// arena mode) are not listed.
    /// </summary>
    public static string Benefits(int rank)
    {
        if (rank < 1 || rank >= VipRange.Length) return "";
        var lines = new List<string>
        {
            "Increase the value of daily login rewards by " + N(rateDailyLogin[rank]) + " times",
            "Add " + N(MaxCountPlaySurvaival[rank] - MaxCountPlaySurvaival[0]) + " more turn in Survival mode",
        };
        if (rateGoldGem[rank] > 1f) lines.Add("Increase gold received at the end of each Survival battle by " + N(rateGoldGem[rank]) + " times");
        if (GemBounusDay[rank] > 0) lines.Add("Get " + N(GemBounusDay[rank]) + " gems every day");
        if (RateGemUpgrade[rank] > 0f) lines.Add("Reduce gem price by " + N(RateGemUpgrade[rank]) + "% when upgrading");
        lines.Add("Remove ads");
        return string.Join("\n\n", lines.Select(l => Bullet + l));
    }

    static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The daily login factor of the stored rank.</summary>
    public static float DailyLoginRate => rateDailyLogin[RankIndex];

    /// <summary>The stored VIP rank clamped to the tables, so a bad stored rank reads the nearest row.</summary>
    internal static int RankIndex => Math.Clamp(GameData.UserVip, 0, VipRange.Length - 1);

    static string Day => GameData.DayCount.ToString(CultureInfo.InvariantCulture);
    static string Rank => GameData.UserVip.ToString(CultureInfo.InvariantCulture);

    /// <summary>Today's VIP gem bonus was taken; the key follows the day counter.</summary>
    public static bool VipRewarded { get => TaskUtil.GetInt(Keys.VipRewardedDay + Day, 0) != 0; set => TaskUtil.SetInt(Keys.VipRewardedDay + Day, value ? 1 : 0); }
    /// <summary>The current rank's unlock was shown; the key follows the rank.</summary>
    public static bool VipUnlock { get => TaskUtil.GetInt(Keys.VipUnlock + Rank, 0) != 0; set => TaskUtil.SetInt(Keys.VipUnlock + Rank, value ? 1 : 0); }
}

namespace Ragfight;

/// <summary>A week of daily rewards ("DailyReward/W1".."W4"), or a custom pack whose entries are all granted together.</summary>
public sealed class DailyConfig
{
    public const string PathPrefix = "DailyReward/";
    public const string CustomPrefix = "DailyReward/Custom";

    public Daily[] listDaily = Array.Empty<Daily>();

    /// <summary>Day <paramref name="n"/> of play: its week table, its day of the week (1..7) and its claim flag. A day below 1 counts as 1.</summary>
    public static (string table, int dayReal, string flag) Day(int n)
    {
        if (n < 1) n = 1;
        int w = (n - 1) / 7;
        int dayReal = n - 7 * w;
        return (PathPrefix + "W" + RewardAmount.Text(Math.Min(w, 3) + 1), dayReal, "day" + RewardAmount.Text(n));
    }

    public static DailyConfig? Load(string path)
    {
        var c = Ragfight.Engine.Resources.Load<DailyConfig>(path);
        if (c is null) Ragfight.Engine.Log.Error("Daily reward: " + path + " is missing; that day grants nothing.");
        return c;
    }

    /// <summary>A table as the player gets it: its amounts raised by the VIP rank's daily login factor.</summary>
    public static DailyConfig? LoadForRank(string path) => Load(path)?.Scaled(VipMemberData.DailyLoginRate);

    /// <summary>
    /// A copy with every amount times <paramref name="rate"/>, rounded down (the loaded table is shared and stays as
    /// it is); a pack number and a hero keep theirs.
    /// </summary>
    public DailyConfig Scaled(float rate)
    {
        if (!(rate > 1f)) return this;
        var copy = new DailyConfig { listDaily = new Daily[listDaily.Length] };
        for (int i = 0; i < listDaily.Length; i++)
        {
            var d = listDaily[i];
            bool amount = d is not null && d.typeReward is not (TypeReward.Custom or TypeReward.Hero or TypeReward.None);
            copy.listDaily[i] = !amount ? d! : new Daily
            {
                typeReward = d!.typeReward,
                ValueReward = (int)Math.Min(int.MaxValue, Math.Floor(d.ValueReward * (double)rate)),
            };
        }
        return copy;
    }

    /// <summary>Entry <paramref name="dayReal"/> (from 1) of the week, or none when the table is short.</summary>
    public Daily? Entry(int dayReal) => dayReal >= 1 && dayReal <= listDaily.Length ? listDaily[dayReal - 1] : null;
}

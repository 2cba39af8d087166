/*
 * Holds one achievement's loaded content and turns its two text lists into tiers. Load reads the
 * config by its ID, and AfterLoad calls GetValue, which pairs targets with rewards by position.
 * Achievement then reads the finished list.
 */
using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>An achievement's content, from "AchievementConfig/A1".."A10": its type, texts and tiers.</summary>
public sealed class AchievementConfig : IAfterLoad
{
    public const string PathPrefix = "AchievementConfig/";

    public AchievementID ID;
    public AchievementType achievementType;
    public string AchievementName = "", DescribeBefore = "", DescribeAfter = "";
    public string stringValue = "", strinReward = "";
    [System.Text.Json.Serialization.JsonIgnore] public List<Target_Reward> listTarget_Reward = new();

    public static AchievementConfig? Load(AchievementID id) => Resources.Load<AchievementConfig>(PathPrefix + id);

    public void AfterLoad(string path) => GetValue(path);

    /// <summary>Builds the tiers; a tier whose target or reward does not read is left out and logged.</summary>
    public void GetValue(string path = "")
    {
        // Emptied first, so a second call rebuilds the tiers instead of doubling them.
        listTarget_Reward.Clear();
        if (string.IsNullOrEmpty(stringValue) || string.IsNullOrEmpty(strinReward)) return;
        var targets = stringValue.Split('-');
        var rewards = strinReward.Split('-');
        // The shorter list sets the count: "10-50-100" with "5-10" gives two tiers.
        for (int i = 0; i < targets.Length && i < rewards.Length; i++)
        {
            var t = targets[i].Trim();
            // Only plain digits are read; a sign, a decimal point or a number too large for an int
            // drops the tier.
            if (!int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int target) ||
                !int.TryParse(rewards[i].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int reward))
            {
                Log.Error(path + ": tier " + (i + 1) + " does not read; it is left out.");
                continue;
            }
            // Numbered by the tiers kept, so a dropped one leaves no gap. The text goes along
            // because the number loses a leading zero: "03" reads as 3.
            listTarget_Reward.Add(new Target_Reward(intToXL(listTarget_Reward.Count + 1), target, TypeReward.Gem, reward, t));
        }
    }

    public static string intToXL(int index) => index switch
    {
        1 => "I", 2 => "II", 3 => "III", 4 => "IV", 5 => "V", 6 => "VI", 7 => "VII", 8 => "VIII", 9 => "IX", 10 => "X", _ => "Null",
    };
}

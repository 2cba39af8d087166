using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Reads the amount of a reward's data text; a text that is not a whole number grants nothing and says so.</summary>
public static class RewardAmount
{
    public static bool TryRead(object? ob, out int amount)
    {
        var text = ob as string ?? Convert.ToString(ob, CultureInfo.InvariantCulture) ?? "";
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out amount)) return true;
        Log.Error("Rewards: the amount \"" + text + "\" is not a whole number; nothing is granted.");
        amount = 0;
        return false;
    }

    /// <summary>Twice the amount in plain digits (capped, so a large amount never wraps negative); the text itself when it is not a number.</summary>
    public static string Doubled(object? ob)
    {
        if (!TryRead(ob, out int v)) return ob as string ?? "";
        return ((int)Math.Clamp(2L * v, int.MinValue, int.MaxValue)).ToString(CultureInfo.InvariantCulture);
    }

    public static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}

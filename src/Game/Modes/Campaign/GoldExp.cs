using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The coins and experience of a campaign level, from the table "GoldExp/GoldExp" (one line per level).</summary>
public static class GoldExp
{
    public const string Path = "GoldExp/GoldExp";

    public readonly record struct Reward(int Coin, int Exp);

    static List<Reward>? rows;
    static GoldExp() => GameState.OnReset(() => rows = null);

    /// <summary>
    /// The reward of row <paramref name="row"/> (campaign level row + 1). Levels past the table get its last line, so a
    /// replay of the last level pays as that level does; a missing table pays nothing and says so.
    /// </summary>
    public static Reward Get(int row)
    {
        var r = rows ??= Load(Resources.LoadText(Path));
        if (r.Count == 0)
        {
            Log.Error(Path + " has no rewards; the win pays nothing.");
            return default;
        }
        if (row < 0) row = 0;
        if (row >= r.Count) row = r.Count - 1;
        return r[row];
    }

    /// <summary>Lines split at line feeds, coins and experience split by a tab; an unreadable line takes the line before.</summary>
    public static List<Reward> Load(string? text)
    {
        var list = new List<Reward>();
        if (text is null) return list;
        var lines = text.Split('\n');
        int count = lines.Length;
        while (count > 0 && lines[count - 1].Trim().Length == 0) count--;
        for (int i = 0; i < count; i++)
        {
            var f = lines[i].TrimEnd('\r').Split('\t');
            if (f.Length >= 2
                && int.TryParse(f[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int coin)
                && int.TryParse(f[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int exp)
                && coin >= 0 && exp >= 0)
            {
                list.Add(new Reward(coin, exp));
                continue;
            }
            Log.Error(Path + ": line " + (i + 1).ToString(CultureInfo.InvariantCulture) + " is not coins and experience; it pays as the line before.");
            list.Add(list.Count > 0 ? list[^1] : default);
        }
        return list;
    }
}

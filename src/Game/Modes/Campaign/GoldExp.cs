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

    /// <summary>
    /// A line per level: coins, a tab, experience. A line that does not read pays as the line before
    /// (<see cref="ContentTables.GoldExp"/>); blank lines at the end are not levels.
    /// </summary>
    public static List<Reward> Load(string? text)
    {
        if (text is null) return new List<Reward>();
        return TableReader.Read<Reward>(ContentTables.GoldExp, text.TrimEnd(), ReadRow)!;
    }

    static bool ReadRow(TableRow row, out Reward value, out string error)
    {
        value = default;
        error = "not coins and experience";
        if (row.Count < 2 || !TableReader.Int(row[0], out int coin) || !TableReader.Int(row[1], out int exp) || coin < 0 || exp < 0) return false;
        value = new Reward(coin, exp);
        return true;
    }
}

using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero upgrade costs, at "UpgradeData/GoldGemUpgradeData": one container per hero star rating
/// (index = stars - 1), each with the prices of upgrade levels 0..14.
/// </summary>
public sealed class GoldGemUpgradeData
{
    public const string Path = "UpgradeData/GoldGemUpgradeData";
    public const int Ratings = 5;

    public GoldGemUpgradeContainer[] container = new GoldGemUpgradeContainer[Ratings];

    /// <summary>
    /// The authoring import: reads the tables s + "/Gold_Gem_Upgrade_" + (i + 1) for the five ratings.
    /// A missing or malformed table is logged with its path and leaves that rating as it was.
    /// Returns whether every table was imported.
    /// </summary>
    public bool LoadData(string s)
    {
        bool all = true;
        for (int i = 0; i < Ratings; i++)
        {
            var path = s + "/Gold_Gem_Upgrade_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var text = Resources.LoadText(path);
            if (text is null || !SaveData(text, i, path)) all = false;
        }
        return all;
    }

    /// <summary>Builds the container of one rating from a table's text.</summary>
    public bool SaveData(string text, int index, string what = "table")
    {
        if (index < 0 || index >= Ratings) { Log.Error($"GoldGemUpgradeData: no rating index {index}"); return false; }
        if (container.Length < Ratings) Array.Resize(ref container, Ratings);
        try { container[index] = TempData(text, what); return true; }
        catch (FormatException e) { Log.Error($"GoldGemUpgradeData: {what} is malformed: {e.Message}"); return false; }
    }

    /// <summary>
    /// A container from the first 15 lines of a table, line i giving slot i; blank lines are passed over and a
    /// bad line refuses the table (<see cref="ContentTables.GoldGemUpgrade"/>).
    /// </summary>
    public GoldGemUpgradeContainer TempData(string text, string what = "table")
    {
        var rows = TableReader.Read<GoldGemUpgrade>(ContentTables.GoldGemUpgrade(what), text, ReadRow, max: GoldGemUpgradeContainer.Levels, name: "GoldGemUpgradeData: " + what)
            ?? throw new FormatException("a line does not read");
        if (rows.Count < GoldGemUpgradeContainer.Levels)
            throw new FormatException($"{rows.Count} lines, {GoldGemUpgradeContainer.Levels} needed");
        var c = new GoldGemUpgradeContainer();
        for (int i = 0; i < GoldGemUpgradeContainer.Levels; i++) c.listGoldGem[i] = rows[i];
        return c;
    }

    bool ReadRow(TableRow row, out GoldGemUpgrade value, out string error)
    {
        value = default!;
        try { value = TEMP(row.Text); error = ""; return true; }
        catch (FormatException e) { error = e.Message; return false; }
    }

    /// <summary>One line: level, coin price and gem price, tab-separated.</summary>
    public GoldGemUpgrade TEMP(string text)
    {
        var f = text.Split('\t');
        if (f.Length < 3) throw new FormatException($"line \"{text}\" has {f.Length} fields, 3 needed");
        return new GoldGemUpgrade { level = Int(f[0]), gold = Int(f[1]), gem = Int(f[2]) };
    }

    static int Int(string s)
    {
        if (TableReader.Int(s, out var v)) return v;
        throw new FormatException($"\"{s}\" is not a whole number");
    }
}

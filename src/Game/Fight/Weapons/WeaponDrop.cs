using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// How quickly enemy-held weapons wear out ("WeaponConfig/WeaponDrop"): per mode and map, the thresholds for a
/// holding arm of strength 0 to 1, 2, and 3. The text source lists maps 1 to 5 of each mode first (lines 0 to
/// 19, a mode after the other), then maps 6 and 7 of each mode (lines 20 to 27).
/// </summary>
public sealed class WeaponDrop
{
    public const string Path = "WeaponConfig/WeaponDrop";
    public const int Modes = 4, Maps = 7, FirstMaps = 5;

    public List<ModeWeaponDrop> listRatioDrop = new();
    public string path = "";

    /// <summary>The table filled from its text source at <see cref="Path"/>.</summary>
    public static WeaponDrop FromTable()
    {
        var d = new WeaponDrop();
        d.LoadData(Path);
        return d;
    }

    /// <summary>The thresholds of a mode and map; a map past the table reads as the last one, a mode past it as the first.</summary>
    public int[] GetRatio(MODE mode, int iIdMap)
    {
        int m = (int)mode - 1;
        if ((uint)m >= (uint)listRatioDrop.Count) m = 0;
        var maps = listRatioDrop.Count > 0 ? listRatioDrop[m].mapWeaponDrop : null;
        if (maps is null || maps.Count == 0) return new[] { 1, 1, 1 };
        int i = Math.Clamp(iIdMap - 1, 0, maps.Count - 1);
        var r = maps[i].ratioDrop;
        // A threshold under one would drop the weapon at its first touch.
        var result = new int[3];
        for (int k = 0; k < 3; k++) result[k] = r is not null && k < r.Length ? Math.Max(1, r[k]) : 1;
        return result;
    }

    /// <summary>The line of the text source that holds a mode's map (both counted from 1).</summary>
    public static int LineOf(MODE mode, int map) => map <= FirstMaps
        ? ((int)mode - 1) * FirstMaps + map - 1
        : Modes * FirstMaps + ((int)mode - 1) * (Maps - FirstMaps) + map - FirstMaps - 1;

    /// <summary>
    /// Fills the table from the text table at <paramref name="s"/> (a label and three thresholds a line); a map
    /// whose line is missing or does not read keeps {1, 1, 1}, and a missing table leaves every map so.
    /// </summary>
    public void LoadData(string s)
    {
        var text = Resources.LoadText(s);
        if (text is null) Log.Error(s + " is missing; every enemy weapon drops at its first hits.");
        Fill(s, text ?? "");
    }

    /// <summary>Fills the table from the text of the table at <paramref name="s"/>.</summary>
    public void Fill(string s, string text)
    {
        listRatioDrop.Clear();
        path = s;
        for (int m = 0; m < Modes; m++)
        {
            var mode = new ModeWeaponDrop();
            for (int i = 0; i < Maps; i++) mode.mapWeaponDrop.Add(new MapWeaponDrop());
            listRatioDrop.Add(mode);
        }
        var table = ContentTables.WeaponDrop with { Path = s };
        var rows = TableReader.Read<(int line, int[] r)>(table, text, ReadRow) ?? new();
        foreach (var (line, r) in rows)
        {
            var (mode, map) = SlotOf(line);
            if (mode >= 0) listRatioDrop[mode].mapWeaponDrop[map].ratioDrop = r;
        }
    }

    static bool ReadRow(TableRow row, out (int line, int[] r) value, out string error)
    {
        value = default;
        var r = new int[3];
        if (SlotOf(row.Line - 1).mode < 0) { error = "past the last map"; return false; }
        error = "not a label and three whole numbers of one or more";
        if (row.Count < 4) return false;
        for (int k = 0; k < 3; k++)
            if (!TableReader.Int(row[k + 1], out r[k]) || r[k] < 1) return false;
        value = (row.Line - 1, r);
        return true;
    }

    static (int mode, int map) SlotOf(int line)
    {
        if (line < 0) return (-1, -1);
        if (line < Modes * FirstMaps) return (line / FirstMaps, line % FirstMaps);
        line -= Modes * FirstMaps;
        int extra = Maps - FirstMaps;
        if (line >= Modes * extra) return (-1, -1);
        return (line / extra, FirstMaps + line % extra);
    }
}

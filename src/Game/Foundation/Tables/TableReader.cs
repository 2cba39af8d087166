using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The one reader of the game's text tables, on the engine's <see cref="Resources.ParseRows"/>: rows come with
/// their line numbers, and a line that does not read is logged as "path: line N: what is wrong; what happens"
/// ("row N" from 0 for a table named by row index)
/// and then handled as the table's <see cref="BadLine"/> says. Bad content never throws.
/// </summary>
public static class TableReader
{
    /// <summary>The table's rows read from its resource; a missing table is logged and gives none.</summary>
    public static List<T> Load<T>(TableFormat table, RowReader<T> read)
    {
        var text = Resources.LoadText(table.Path);
        if (text is null)
        {
            Log.Error(table.Path + " is missing; it gives no rows.");
            return new List<T>();
        }
        return Read(table, text, read) ?? new List<T>();
    }

    /// <summary>
    /// The rows of a table's text. <paramref name="where"/> picks the lines that belong to the caller (the lines of
    /// one level), the others are passed over unread; reading ends after <paramref name="max"/> rows. Null when the
    /// table is refused. <paramref name="name"/> names the table in the log when it is not the resource path.
    /// </summary>
    public static List<T>? Read<T>(TableFormat table, string text, RowReader<T> read, Func<TableRow, bool>? where = null,
        int max = int.MaxValue, string? name = null)
    {
        var rows = new List<T>();
        foreach (var row in Resources.ParseRows(text, table.Separator))
        {
            if (rows.Count >= max) break;
            if (row.IsBlank && !table.BlankLinesAreRows) continue;
            if (where is not null && !where(row)) continue;
            if (read(row, out var value, out var error))
            {
                rows.Add(value);
                continue;
            }
            var at = (name ?? table.Path) + (table.NamedByRowIndex ? ": row " + (row.Line - 1).ToString(CultureInfo.InvariantCulture) : ": line " + row.Line.ToString(CultureInfo.InvariantCulture)) + ": " + error;
            switch (table.OnBadLine)
            {
                case BadLine.Skip:
                    Log.Error(at + "; skipped.");
                    break;
                case BadLine.RepeatPrevious:
                    Log.Error(at + "; it counts as the line before.");
                    rows.Add(rows.Count > 0 ? rows[^1] : default!);
                    break;
                case BadLine.StopReading:
                    Log.Error(at + "; reading stops, " + rows.Count.ToString(CultureInfo.InvariantCulture) + " rows kept.");
                    return rows;
                default:
                    Log.Error(at + "; the table is refused.");
                    return null;
            }
        }
        return rows;
    }

    /// <summary>The first line of a lookup table that <paramref name="match"/> picks (its key field), or null.</summary>
    public static TableRow? Find(TableFormat table, string text, Func<TableRow, bool> match)
    {
        foreach (var row in Resources.ParseRows(text, table.Separator))
            if (match(row)) return row;
        return null;
    }

    /// <summary>A whole number, read alike on every machine.</summary>
    public static bool Int(string field, out int value) =>
        int.TryParse(field.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

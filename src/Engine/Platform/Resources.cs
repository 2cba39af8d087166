namespace Ragfight.Engine;

/// <summary>
/// Content loaded by resource path from the content folder: text tables (".txt") and JSON assets (".json").
/// A missing or unreadable path is logged once with its name and remembered: later requests give nothing
/// without reading or logging again (until the cache is cleared or the path is provided).
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, object?> cache = new();
    static readonly Dictionary<string, Func<object?>> providers = new();
    static readonly HashSet<string> failed = new(StringComparer.Ordinal);
    static string? root;

    /// <summary>The content folder: beside the program, else the repository's "content" found upwards.</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set { root = value; cache.Clear(); failed.Clear(); }
    }

    static string FindRoot()
    {
        var here = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(here)) return here;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var c = System.IO.Path.Combine(d.FullName, "content");
            if (Directory.Exists(c) && File.Exists(System.IO.Path.Combine(d.FullName, "Ragfight.slnx"))) return c;
        }
        return here;
    }

    /// <summary>Registers an asset made in code at a path (procedural assets, test fixtures).</summary>
    public static void Provide(string path, Func<object?> make)
    {
        providers[path] = make;
        cache.Remove(path);
        failed.RemoveWhere(k => k.StartsWith(path + "|", StringComparison.Ordinal));
    }

    static string FailKey(string path, Type type) => path + "|" + type.FullName;

    /// <summary>Logs a failed load once and remembers it.</summary>
    static void Fail(string path, Type type, string message)
    {
        if (failed.Add(FailKey(path, type))) Log.Error(message);
    }

    static string? FileFor(string path, string ext)
    {
        if (path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path)) return null;
        var f = System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar) + ext);
        return File.Exists(f) ? f : null;
    }

    public static bool Exists(string path) => providers.ContainsKey(path) || FileFor(path, ".txt") is not null || FileFor(path, ".json") is not null;

    /// <summary>The text of the table "path.txt", or null with the missing path logged.</summary>
    public static string? LoadText(string path)
    {
        if (failed.Contains(FailKey(path, typeof(string)))) return null;
        var f = FileFor(path, ".txt");
        if (f is null) { Fail(path, typeof(string), $"Resource not found: {path}"); return null; }
        try { return File.ReadAllText(f); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(path, typeof(string), $"Reading resource {path} failed: {e.Message}");
            return null;
        }
    }

    /// <summary>A configuration asset: made in code, or read from "path.json". Loaded once and shared.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (cache.TryGetValue(path, out var hit)) return hit as T;
        if (failed.Contains(FailKey(path, typeof(T)))) return null;
        object? value = null;
        if (providers.TryGetValue(path, out var make))
        {
            try { value = make(); }
            catch (Exception e) { Fail(path, typeof(T), $"Making resource {path} failed: {e}"); return null; }
        }
        else if (typeof(T) == typeof(string)) value = LoadText(path);
        else
        {
            var f = FileFor(path, ".json");
            if (f is null) { Fail(path, typeof(T), $"Resource not found: {path}"); return null; }
            try { value = Json.Deserialize<T>(File.ReadAllText(f), $"Resource {path}"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(path, typeof(T), $"Reading resource {path} failed: {e.Message}"); return null; }
        }
        if (value is not T typed)
        {
            // A provider that makes nothing has logged why; remember it all the same.
            if (value is not null) Fail(path, typeof(T), $"Resource {path} is not a {typeof(T).Name}");
            else failed.Add(FailKey(path, typeof(T)));
            return null;
        }
        if (typed is IAfterLoad al) al.AfterLoad(path);
        cache[path] = typed;
        return typed;
    }

    /// <summary>Every asset directly in a content folder, such as "Spin".</summary>
    public static List<string> ListFolder(string folder)
    {
        var list = new List<string>();
        var dir = System.IO.Path.Combine(Root, folder.Replace('/', System.IO.Path.DirectorySeparatorChar));
        if (!Directory.Exists(dir)) return list;
        foreach (var f in Directory.GetFiles(dir))
            list.Add(folder.TrimEnd('/') + "/" + System.IO.Path.GetFileNameWithoutExtension(f));
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    public static void ClearCache() { cache.Clear(); failed.Clear(); }
    internal static void Reset() { cache.Clear(); providers.Clear(); failed.Clear(); }

    /// <summary>Splits a tab-separated table into rows of fields, skipping empty lines.</summary>
    public static List<string[]> ParseTable(string text)
    {
        var rows = new List<string[]>();
        foreach (var row in ParseRows(text))
            if (row.Text.Length > 0) rows.Add(row.Fields);
        return rows;
    }

    /// <summary>
    /// Every line of a table's text, blank ones included, with its line number; a line ends at a line feed
    /// (a carriage return before it is dropped) and its fields are split at <paramref name="separator"/>.
    /// </summary>
    public static List<TableRow> ParseRows(string text, char separator = '\t')
    {
        var rows = new List<TableRow>();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            rows.Add(new TableRow(++number, line, line.Split(separator)));
        }
        return rows;
    }
}

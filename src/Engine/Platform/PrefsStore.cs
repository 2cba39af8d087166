using System.Globalization;
using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// The preferences store: int, float and text values by key, kept in one JSON file.
/// <list type="bullet">
/// <item>Every save is atomic (<see cref="DurableFile"/>): a kill at any moment leaves the old values or the new ones.</item>
/// <item>Every setter saves at once; the writes of one outcome go inside <see cref="Batch"/> and are saved together, once.</item>
/// <item>One bad entry costs that entry: it is logged with its key and dropped, the rest is kept, and the file
/// as it was is copied aside first. A file that cannot be read at all is left untouched and saving stays off
/// for the run, so nothing a player had is ever overwritten.</item>
/// <item>A save that fails is logged once per cause; <see cref="SaveProblem"/> says why while saves fail.</item>
/// </list>
/// </summary>
public sealed class PrefsStore
{
    enum Kind : byte { Int, Float, Text }
    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    readonly HashSet<string> loggedCauses = new(StringComparer.Ordinal);
    int batchDepth;
    bool pendingSave;
    /// <summary>Set when replacing the file would lose what it holds (unreadable, a folder, a damaged copy not kept).</summary>
    string? blocked;

    public string? FilePath { get; }

    /// <summary>Why progress is not being saved right now, or null while saves succeed.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Wraps the stream a save writes to; tests use it to cut a save short or fail it.</summary>
    public Func<Stream, Stream>? SaveStreamWrapper { get; set; }

    /// <summary>How a damaged file is copied aside; tests make it fail as a full or read-only disk would.</summary>
    internal static Action<string, string> CopyFile = static (from, to) => File.Copy(from, to, overwrite: false);

    /// <summary>An in-memory store that never touches disk.</summary>
    public PrefsStore() { }

    public PrefsStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.S! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) { values[key] = new Value(Kind.Int, value, 0, null); Save(); }
    public void SetFloat(string key, float value) { values[key] = new Value(Kind.Float, 0, value, null); Save(); }
    public void SetString(string key, string value) { values[key] = new Value(Kind.Text, 0, 0, value ?? ""); Save(); }

    public void DeleteKey(string key) { if (values.Remove(key)) Save(); }
    public void DeleteAll() { values.Clear(); Save(); }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>A key's value as a plain object (int, float or string), for reports.</summary>
    public object? GetRaw(string key) =>
        values.TryGetValue(key, out var v) ? v.Kind switch { Kind.Int => v.I, Kind.Float => v.F, _ => v.S } : null;

    /// <summary>
    /// Groups writes into one save: inside the scope setters only change the values, and the outermost scope
    /// saves once when it ends. <c>using (Prefs.Batch()) { ... }</c>
    /// </summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    public readonly struct BatchScope : IDisposable
    {
        readonly PrefsStore? store;
        internal BatchScope(PrefsStore store) { this.store = store; }

        public void Dispose()
        {
            if (store is null || store.batchDepth == 0) return;
            if (--store.batchDepth == 0 && store.pendingSave) store.Save();
        }
    }

    public void Save()
    {
        if (FilePath is null) return;
        if (batchDepth > 0) { pendingSave = true; return; }
        pendingSave = false;
        if (blocked is not null) { Failed(blocked, null); return; }
        try
        {
            DurableFile.Write(FilePath, Write, SaveStreamWrapper);
            if (SaveProblem is not null) Log.Info($"Saving preferences to {FilePath} works again.");
            SaveProblem = null;
            loggedCauses.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Failed(CauseOf(e), e.Message);
        }
    }

    void Failed(string cause, string? detail)
    {
        SaveProblem = cause;
        if (loggedCauses.Add(cause))
            Log.Error($"Saving preferences to {FilePath} failed: {cause}" + (detail is null ? "" : $" ({detail})") +
                      "; progress is not being saved, and later saves that fail the same way are not logged again.");
    }

    string CauseOf(Exception e)
    {
        if (Directory.Exists(FilePath)) return $"{FilePath} is a folder";
        const int DiskFullWin = 0x70, DiskFullWin2 = 0x27, DiskFullPosix = 28;
        int code = e.HResult & 0xFFFF;
        if (e is IOException && (code == DiskFullWin || code == DiskFullWin2 || code == DiskFullPosix)) return "the disk is full";
        if (e is UnauthorizedAccessException) return $"the data folder {System.IO.Path.GetDirectoryName(FilePath)} is read-only";
        return $"saving to {FilePath} fails";
    }

    void Write(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        foreach (var (key, v) in values)
        {
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case Kind.Int: w.WriteNumber("i", v.I); break;
                case Kind.Float: w.WriteString("f", v.F.ToString("R", CultureInfo.InvariantCulture)); break;
                default: w.WriteString("s", v.S); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    void Load()
    {
        values.Clear();
        if (FilePath is null) return;
        if (Directory.Exists(FilePath))
        {
            Block($"{FilePath} is a folder, not a save file");
            return;
        }
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Block($"the save file {FilePath} cannot be read ({e.Message}); it is left as it is");
            return;
        }

        var problems = new List<string>();
        Parse(bytes, problems);
        if (problems.Count == 0) return;

        foreach (var p in problems) Log.Error($"Preferences: {p}");
        var aside = CopyAside();
        if (aside is null) return;
        Log.Error($"The preferences file {FilePath} is damaged ({problems.Count} problem(s)); a copy was kept as {aside} and play goes on with the {values.Count} good entries.");
    }

    /// <summary>Saving stays off for this run, so the file on disk is never replaced.</summary>
    void Block(string reason)
    {
        blocked = reason;
        SaveProblem = reason;
        loggedCauses.Add(reason);
        Log.Error($"Progress is not being saved: {reason}; play goes on from what could be read.");
    }

    string? CopyAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            // Two damaged files in one second keep two copies.
            for (int n = 0; ; n++)
            {
                var aside = FilePath + ".damaged-" + stamp + (n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture));
                if (File.Exists(aside)) continue;
                CopyFile(FilePath!, aside);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Block($"the damaged save file {FilePath} could not be copied aside ({e.Message}); it is left as it is");
            return null;
        }
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads entry by entry; a bad entry is dropped with its key, a break in the text ends the read with what came before.</summary>
    void Parse(byte[] bytes, List<string> problems)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith(Utf8Bom)) span = span[3..];
        if (span.Trim(" \t\r\n"u8).IsEmpty) { problems.Add("the file is empty"); return; }
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("the file does not hold an object of entries");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    problems.Add($"entry {key} dropped: {reader.TokenType} where a value was expected");
                    reader.Skip();
                    continue;
                }
                using var entry = JsonDocument.ParseValue(ref reader);
                if (ReadEntry(entry.RootElement, out var value, out var why)) values[key] = value;
                else problems.Add($"entry {key} dropped: {why}");
            }
        }
        catch (JsonException e)
        {
            problems.Add($"the text breaks off ({e.Message}); the entries before the break are kept");
        }
    }

    static bool ReadEntry(JsonElement e, out Value value, out string why)
    {
        value = default;
        if (e.TryGetProperty("i", out var i))
        {
            if (i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var n)) { value = new Value(Kind.Int, n, 0, null); why = ""; return true; }
            why = i.ValueKind == JsonValueKind.Number ? $"{i.GetRawText()} is not a whole number in range" : $"{i.ValueKind} where a whole number was expected";
            return false;
        }
        if (e.TryGetProperty("f", out var f))
        {
            float x = float.NaN;
            bool read = f.ValueKind switch
            {
                JsonValueKind.String => float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out x),
                JsonValueKind.Number => float.TryParse(f.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out x),
                _ => false,
            };
            if (read && float.IsFinite(x)) { value = new Value(Kind.Float, 0, x, null); why = ""; return true; }
            why = $"{f.GetRawText()} is not a number in range";
            return false;
        }
        if (e.TryGetProperty("s", out var s))
        {
            if (s.ValueKind == JsonValueKind.String) { value = new Value(Kind.Text, 0, 0, s.GetString() ?? ""); why = ""; return true; }
            why = $"{s.ValueKind} where a text was expected";
            return false;
        }
        why = "no value of a known type";
        return false;
    }
}

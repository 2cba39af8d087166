using System.Globalization;
using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// The preferences store: int, float and text values by key. Every save writes a temporary file and
/// renames it over the old one, so a crash leaves the old or the new values, never a broken file.
/// A damaged file is moved aside, logged, and play goes on from defaults.
/// </summary>
public sealed class PrefsStore
{
    enum Kind : byte { Int, Float, Text }
    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    public string? FilePath { get; }

    /// <summary>Wraps the stream a save writes to; tests use it to cut a save short.</summary>
    internal Func<Stream, Stream>? SaveStreamWrapper { get; set; }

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

    public void Save()
    {
        if (FilePath is null) return;
        var tmp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var stream = SaveStreamWrapper?.Invoke(fs) ?? fs;
                using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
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
                if (stream != fs) stream.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Error($"Saving preferences to {FilePath} failed: {e.Message}");
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
        }
    }

    void Load()
    {
        values.Clear();
        if (FilePath is null || !File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"bad entry {p.Name}");
                if (p.Value.TryGetProperty("i", out var i)) values[p.Name] = new Value(Kind.Int, i.GetInt32(), 0, null);
                else if (p.Value.TryGetProperty("f", out var f))
                    values[p.Name] = new Value(Kind.Float, 0, float.Parse(f.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null);
                else if (p.Value.TryGetProperty("s", out var s)) values[p.Name] = new Value(Kind.Text, 0, 0, s.GetString() ?? "");
                else throw new FormatException($"bad entry {p.Name}");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            values.Clear();
            var aside = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            Log.Error($"The preferences file {FilePath} is damaged ({e.Message}); it was moved to {aside} and play goes on from defaults.");
        }
        catch (IOException e)
        {
            Log.Error($"Reading preferences from {FilePath} failed: {e.Message}");
        }
    }
}

using System.Text.Json;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The outside services' settings: one file, "settings.json" in the data folder, an object of sections
/// ("ads", "server", "remoteSettings", "crossPromotion", ...). A missing file means defaults everywhere; a damaged
/// file is logged once and read as missing, so a bad edit never stops the game. Read once a boot, on first use.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    static Dictionary<string, JsonElement>? sections;

    static SettingsFile() => GameState.OnReset(() => sections = null);

    public static string FilePath => Path.Combine(Application.DataPath, FileName);

    /// <summary>The section of that name, or none when the file or the section is absent or not an object.</summary>
    public static JsonElement? Section(string name)
    {
        sections ??= Load();
        return sections.TryGetValue(name, out var e) && e.ValueKind == JsonValueKind.Object ? e : null;
    }

    /// <summary>A section read into its settings record (fields named as in the file); defaults where absent or unreadable.</summary>
    public static T Read<T>(string name) where T : new()
    {
        var e = Section(name);
        if (e is null) return new T();
        try { return e.Value.Deserialize<T>(Json.Options) ?? new T(); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"{FileName}: section \"{name}\" is unreadable ({ex.Message}); using defaults");
            return new T();
        }
    }

    static Dictionary<string, JsonElement> Load()
    {
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        string text;
        try
        {
            if (!File.Exists(FilePath)) return result;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName}: cannot be read ({ex.Message}); using defaults");
            return result;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{FileName}: not a JSON object; using defaults");
                return result;
            }
            foreach (var p in doc.RootElement.EnumerateObject()) result[p.Name] = p.Value.Clone();
        }
        catch (JsonException ex)
        {
            Log.Error($"{FileName}: bad JSON ({ex.Message}); using defaults");
        }
        return result;
    }
}

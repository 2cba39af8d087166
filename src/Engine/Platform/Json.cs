using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ragfight.Engine;

/// <summary>One set of JSON options for content and saves: fields included, enums by name or number, invariant numbers.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
        WriteIndented = false,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses, or gives default and logs where the text is not valid.</summary>
    public static T? Deserialize<T>(string text, string what)
    {
        try { return JsonSerializer.Deserialize<T>(text, Options); }
        catch (JsonException e) { Log.Error($"{what}: bad JSON ({e.Message})"); return default; }
    }
}

using System.Text.Json;
using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>The list format: {"Videos": [ ... ]}, read and written through <see cref="Wrapper{T}"/>.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[] Videos = Array.Empty<T>();
    }

    static readonly JsonSerializerOptions pretty = new(Json.Options) { WriteIndented = true };

    /// <summary>The array of a list text; null when the text is not in the list format.</summary>
    public static T[]? FromJson<T>(string json)
    {
        try
        {
            var w = JsonSerializer.Deserialize<Wrapper<T>>(json, Json.Options);
            return w?.Videos is { } v ? Array.FindAll(v, x => x is not null) : null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("Cross promotion list unreadable: " + e.Message);
            return null;
        }
    }

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper<T> { Videos = array }, prettyPrint ? pretty : Json.Options);
}

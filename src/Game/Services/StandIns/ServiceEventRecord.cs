using System.Text.Json;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The local record of what the game tells its analytics, attribution and social services: one JSON object a
/// line in "service-events.jsonl" in the data folder ({"service", "event", "value", "params"}), written when the
/// stand-in service delivers it, a frame after the call, as a real service would. A write that fails is logged
/// and the game goes on.
/// </summary>
public static class ServiceEventRecord
{
    public const string FileName = "service-events.jsonl";

    public static string FilePath => Path.Combine(Application.DataPath, FileName);

    /// <summary>Records one event on the next frame.</summary>
    public static void Post(string service, string name, double? value, IReadOnlyDictionary<string, string>? parameters = null)
    {
        // Copied now: the caller may change its dictionary after the call.
        var copy = parameters is null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters);
        ServiceLoop.Later(() => Write(service, name, value, copy));
    }

    static void Write(string service, string name, double? value, Dictionary<string, string> parameters)
    {
        var line = JsonSerializer.Serialize(new Line(service, name ?? "", value, parameters));
        try { File.AppendAllText(FilePath, line + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName}: event {name} not recorded ({e.Message})");
        }
    }

    sealed record Line(string service, string @event, double? value, Dictionary<string, string> @params);

    /// <summary>The recorded events, oldest first; unreadable lines are skipped.</summary>
    public static List<RecordedEvent> ReadAll()
    {
        var result = new List<RecordedEvent>();
        if (!File.Exists(FilePath)) return result;
        foreach (var text in File.ReadAllLines(FilePath))
        {
            try
            {
                using var doc = JsonDocument.Parse(text);
                var r = doc.RootElement;
                var ps = new Dictionary<string, string>();
                if (r.TryGetProperty("params", out var p) && p.ValueKind == JsonValueKind.Object)
                    foreach (var kv in p.EnumerateObject()) ps[kv.Name] = kv.Value.GetString() ?? "";
                double? value = r.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;
                result.Add(new RecordedEvent(r.GetProperty("service").GetString() ?? "", r.GetProperty("event").GetString() ?? "", value, ps));
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException) { }
        }
        return result;
    }
}

/*
 * Holds a dictionary of remote values that starts empty, so the getters first return their
 * callers' defaults. The constructor starts a background fetch, which parses the body and hands
 * the new dictionary to ServiceLoop. There it replaces the old one before Completed is raised, so
 * handlers such as MvkRemote's read the fresh values.
 */
using System.Globalization;
using System.Text.Json;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Remote settings fetched over HTTP: one GET of a flat JSON object ("UpdateVersion": "1.0.6", "ShowRate": 0, ...)
/// when the service starts. A fetch that fails, times out, is too large or is not an object keeps the defaults and
/// notifies nobody; with no address configured nothing is fetched.
/// </summary>
public sealed class HttpRemoteSettingsService : IRemoteSettingsService
{
    /// <summary>More than any settings object needs; a larger answer is refused.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>
    /// Replaced whole and not edited after the swap, so a lookup sees either the old set or the new
    /// one.
    /// </summary>
    Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    public event Action? Completed;

    /// <summary>The fetch under way or done; tests wait on it.</summary>
    internal Task? Fetch { get; }

    public HttpRemoteSettingsService(RemoteSettingsConfig config)
    {
        // A blank address is a normal setup and returns without a warning; Fetch then stays null.
        if (string.IsNullOrWhiteSpace(config.url)) return;
        if (!Uri.TryCreate(config.url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Remote settings: the address is not http or https; the defaults stand");
            return;
        }
        ServiceLoop.Ensure();
        // The clamp keeps the time-out usable: a configured 0 becomes half a second and 300
        // becomes 60 seconds.
        Fetch = Task.Run(() => FetchAsync(uri, TimeSpan.FromSeconds(Math.Clamp(config.timeoutSeconds, 0.5f, 60f))));
    }

    async Task FetchAsync(Uri uri, TimeSpan timeout)
    {
        var body = await HttpFetch.GetBytesAsync(uri, timeout, MaxBytes).ConfigureAwait(false);
        if (!body.Ok)
        {
            Log.Warning("Remote settings not fetched: " + body.Error);
            return;
        }
        var parsed = Parse(body.Bytes!);
        if (parsed is null) return;
        ServiceLoop.FromAnyThread(() =>
        {
            values = parsed;
            Completed?.Invoke();
        });
    }

    /// <summary>
    /// Null means the answer was unusable, and FetchAsync then leaves the values alone; an empty
    /// object is valid and still raises Completed.
    /// </summary>
    internal static Dictionary<string, JsonElement>? Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Remote settings: the answer is not a JSON object; the defaults stand");
                return null;
            }
            var d = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            // Clone is needed because the elements would otherwise die with the disposed document.
            // For a repeated name the last value wins.
            foreach (var p in doc.RootElement.EnumerateObject()) d[p.Name] = p.Value.Clone();
            return d;
        }
        catch (JsonException e)
        {
            Log.Warning("Remote settings: bad JSON (" + e.Message + "); the defaults stand");
            return null;
        }
    }

    /// <summary>
    /// Text such as "True" counts as a boolean, but the number 1 does not and gives the default.
    /// </summary>
    public bool GetBool(string key, bool defaultValue)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.String when bool.TryParse(v.GetString(), out var b) => b,
            _ => defaultValue,
        };
    }

    /// <summary>
    /// Takes 99 or "99"; a fraction such as 1.5 or a value outside the int range gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        return defaultValue;
    }

    /// <summary>
    /// Numbers keep their raw text, so an unquoted 1.10 comes back as "1.10", not "1.1". A null,
    /// array or object gives the default.
    /// </summary>
    public string GetString(string key, string defaultValue)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? defaultValue,
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => defaultValue,
        };
    }
}

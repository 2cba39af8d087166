/*
 * Replays scripted input against the loop clock. Load reads a file and hands its lines to Parse,
 * which turns each usable one into a Step; the constructor orders the steps by time. The caller
 * then passes the current time to Apply, which feeds due steps to Input and moves a cursor
 * forward, so a step runs at most once.
 */
using System.Globalization;
using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// Timed input from a JSON-lines file: {"t": s, "click": "path or name"}, {"t": s, "key": "A"},
/// {"t": s, "axes": [h, v]} (held until the next axes entry). Times are seconds of loop time.
/// </summary>
public sealed class InputReplay
{
    public readonly record struct Step(double T, string? Click, Key? Key, float[]? Axes);

    readonly List<Step> steps;
    /// <summary>
    /// Index of the first step not yet applied; it only grows.
    /// </summary>
    int next;

    /// <summary>
    /// Sorts the caller's own list in place. Apply needs this order, as it stops at the first step
    /// that is not due.
    /// </summary>
    public InputReplay(List<Step> steps) { this.steps = steps; this.steps.Sort((a, b) => a.T.CompareTo(b.T)); }
    public int Remaining => steps.Count - next;

    public static InputReplay? Load(string path)
    {
        try { return Parse(File.ReadAllLines(path)); }
        catch (IOException e) { Log.Error($"Cannot read input file {path}: {e.Message}"); return null; }
    }

    /// <summary>Reads the lines; a bad line is logged with its number and skipped.</summary>
    public static InputReplay Parse(IEnumerable<string> lines)
    {
        var list = new List<Step>();
        int n = 0;
        foreach (var raw in lines)
        {
            // Blank and comment lines count too, so logged numbers match the file, starting at 1.
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            try
            {
                using var doc = JsonDocument.Parse(line);
                var r = doc.RootElement;
                double t = r.GetProperty("t").GetDouble();
                // One action per line: click wins over key, and key over axes.
                if (r.TryGetProperty("click", out var c)) list.Add(new Step(t, c.GetString(), null, null));
                else if (r.TryGetProperty("key", out var k))
                {
                    var name = k.GetString() ?? "";
                    if (Enum.TryParse<Key>(name, true, out var key) && key != Engine.Key.None) list.Add(new Step(t, null, key, null));
                    else Log.Warning($"Input line {n}: unknown key {name}");
                }
                else if (r.TryGetProperty("axes", out var ax) && ax.GetArrayLength() == 2)
                    list.Add(new Step(t, null, null, new[] { ax[0].GetSingle(), ax[1].GetSingle() }));
                else Log.Warning($"Input line {n}: nothing to do");
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
                // Reached for malformed JSON, a missing "t" or a value of the wrong kind; later
                // lines are still read.
                Log.Warning($"Input line {n} skipped: {e.Message}");
            }
        }
        return new InputReplay(list);
    }

    /// <summary>Applies every step due by <paramref name="now"/>.</summary>
    public void Apply(double now)
    {
        // The tolerance absorbs rounding in summed frame times: a step at 0.1 runs when now is
        // 0.09999999999. A long frame applies several steps at once.
        while (next < steps.Count && steps[next].T <= now + 1e-9)
        {
            var s = steps[next++];
            if (s.Click is { } target)
            {
                var go = GameObject.Find(target);
                if (go is null) Log.Warning($"Input at {s.T.ToString(CultureInfo.InvariantCulture)} s: no object {target} to click");
                else { Log.Info($"Input: click {target}"); Input.Click(go); }
            }
            else if (s.Key is { } key) { Log.Info($"Input: key {key}"); Input.Tap(key); }
            else if (s.Axes is { } a)
            {
                Input.OverrideAxis("Horizontal", a[0]);
                Input.OverrideAxis("Vertical", a[1]);
            }
        }
    }
}

using System.Text;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One event as it would go to the install-attribution service: a name and its text parameters.</summary>
public sealed record AttributionEvent(string name, IReadOnlyDictionary<string, string> values);

/// <summary>
/// The one way events reach the install-attribution service. No such service is connected on the desktop, so each
/// rich event is written to the log and kept in <see cref="Sent"/> for the run.
/// </summary>
public static class Attribution
{
    /// <summary>The events of this run, oldest first.</summary>
    public static readonly List<AttributionEvent> Sent = new();

    static Attribution() => GameState.OnReset(() => { lock (Sent) Sent.Clear(); });

    public static void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var e = new AttributionEvent(name ?? "", values);
        lock (Sent) Sent.Add(e);
        var line = new StringBuilder("attribution: ").Append(e.name);
        foreach (var (k, v) in values) line.Append(' ').Append(k).Append('=').Append(v);
        Log.Info(line.ToString());
    }
}

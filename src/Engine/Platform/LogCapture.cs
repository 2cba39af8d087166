/*
 * Gives access to the list that Log.Write appends to until Dispose runs the release action;
 * entries gathered by then stay readable.
 */
namespace Ragfight.Engine;

public sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries;
    readonly Action release;
    internal LogCapture(List<LogEntry> entries, Action release) { this.entries = entries; this.release = release; }

    /// <summary>
    /// Copied on each read, so entries logged during a loop over the result do not disturb it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries { get { lock (entries) return entries.ToArray(); } }
    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var e in Entries)
            if (e.Message.Contains(text, StringComparison.Ordinal) && (level is null || e.Level == level)) return true;
        return false;
    }
    public int Count(LogLevel level) { int n = 0; foreach (var e in Entries) if (e.Level == level) n++; return n; }
    public void Dispose() => release();
}

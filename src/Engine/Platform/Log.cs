/*
 * Sends each entry to the console, the open log file and the lists of running captures. The level
 * helpers all end in Write, which does this under one lock, so file and captures get entries in
 * the same order. OpenFile starts a file and CloseFile ends it; with none open, entries still
 * reach the other two.
 */
using System.Text;

namespace Ragfight.Engine;

/// <summary>The game's log: console, a file in the data folder, and captures for tests.</summary>
public static class Log
{
    /// <summary>
    /// Guards file and captures; C# locks are re-entrant, so OpenFile can call CloseFile while
    /// holding it.
    /// </summary>
    static readonly object gate = new();
    static StreamWriter? file;
    static readonly List<List<LogEntry>> captures = new();

    public static bool ToConsole { get; set; } = true;
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;
    public static string? FilePath { get; private set; }

    /// <summary>Whether debug entries are written at all; off, a per-frame trace costs nothing.</summary>
    public static bool DebugEnabled { get; set; }

    public static void Debug(string message) { if (DebugEnabled) Write(LogLevel.Debug, message); }
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            var tag = level switch { LogLevel.Debug => "DEBUG", LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
            // ConsoleLevel limits only the console: at the default Info (0), a Debug entry (-1) is
            // kept off it but still goes to the file and captures.
            if (ToConsole && level >= ConsoleLevel)
            {
                var w = level == LogLevel.Error ? Console.Error : Console.Out;
                w.WriteLine($"[{tag}] {message}");
            }
            if (file is not null)
            {
                // An IOException ends file logging instead of reaching the caller; a later
                // OpenFile can start it again.
                try { file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{tag}] {message}"); }
                catch (IOException) { file = null; }
            }
            for (int i = 0; i < captures.Count; i++) captures[i].Add(new LogEntry(level, message));
        }
    }

    /// <summary>Writes the log to "ragfight.log" in the folder; the last run's log is kept as "ragfight.prev.log".</summary>
    public static void OpenFile(string folder)
    {
        lock (gate)
        {
            // Closed first so that reopening the same folder does not move a file still held open;
            // FilePath also stays null if opening fails below.
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                var path = System.IO.Path.Combine(folder, "ragfight.log");
                var prev = System.IO.Path.Combine(folder, "ragfight.prev.log");
                if (File.Exists(path)) File.Move(path, prev, overwrite: true);
                // AutoFlush hands on each line at once, so a crash does not lose entries waiting
                // in the writer's buffer.
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"[ERROR] Cannot open the log file in {folder}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; FilePath = null; }
    }

    /// <summary>Collects every entry written until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var list = new List<LogEntry>();
        lock (gate) captures.Add(list);
        return new LogCapture(list, () => { lock (gate) captures.Remove(list); });
    }
}

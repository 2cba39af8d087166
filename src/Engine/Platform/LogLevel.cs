namespace Ragfight.Engine;

/// <summary>Debug entries are written only while <see cref="Log.DebugEnabled"/> is set (per-frame traces).</summary>
public enum LogLevel { Debug = -1, Info, Warning, Error }

/*
 * Passes messages to the engine log and turns failed assertions into AssertException. The
 * overloads with a format build their text through Format, and the warnings that take a context
 * add its name through WithContext. The conditional forms act only when the condition is false, so
 * the text is formatted only then, though the caller's arguments are evaluated either way.
 */
using System.Globalization;
using Ragfight.Engine;

namespace Morvik;

/// <summary>Logging helpers of the event library.</summary>
public static class Common
{
    public static void Log(string message) => Ragfight.Engine.Log.Info(message);
    public static void Log(string format, params object?[] args) => Ragfight.Engine.Log.Info(Format(format, args));

    public static void LogWarning(string message, object? context) => Ragfight.Engine.Log.Warning(WithContext(message, context));
    public static void LogWarning(object? context, string format, params object?[] args) => Ragfight.Engine.Log.Warning(WithContext(Format(format, args), context));

    /// <summary>Logs a warning only when the condition is false.</summary>
    public static void Warning(bool condition, string message) { if (!condition) Ragfight.Engine.Log.Warning(message); }
    public static void Warning(bool condition, string message, object? context) { if (!condition) LogWarning(message, context); }
    public static void Warning(bool condition, object? context, string format, params object?[] args) { if (!condition) LogWarning(context, format, args); }

    public static void Assert(bool condition) { if (!condition) throw new AssertException("Assertion failed"); }
    public static void Assert(bool condition, string message) { if (!condition) throw new AssertException(message); }
    public static void Assert(bool condition, string format, params object?[] args) { if (!condition) throw new AssertException(Format(format, args)); }

    /// <summary>
    /// A template that does not fit its arguments is returned unformatted instead of throwing: "{0}
    /// of {1}" with the single argument 3 comes back as "{0} of {1}".
    /// </summary>
    static string Format(string format, object?[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return format; }
    }

    /// <summary>
    /// Only an EngineObject adds its name; null or any other context leaves the message unchanged.
    /// </summary>
    static string WithContext(string message, object? context) =>
        context is EngineObject o ? message + " (" + o.Name + ")" : message;
}

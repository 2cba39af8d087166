namespace Ragfight.Engine;

/// <summary>
/// What the command line points at, checked before the game boots, so a bad folder or file ends with one
/// line and exit code 2 instead of a stack trace. Problems the game can play through (a read-only data
/// folder) are not errors: the preferences store reports them and plays on without saving.
/// </summary>
public static class StartupCheck
{
    /// <summary>The problem that stops the start, or null. <paramref name="environment"/> reads the process's variables unless given.</summary>
    public static string? Check(HostOptions o, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string dir;
        try { dir = Path.GetFullPath(o.DataDir ?? Application.DefaultDataPath()); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        { return $"The data folder \"{o.DataDir}\" is not a usable path: {e.Message}"; }
        if (File.Exists(dir)) return $"The data folder {dir} is a file, not a folder";
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        { return $"Cannot create the data folder {dir}: {e.Message}"; }

        if (o.InputFile is { } input)
        {
            if (Directory.Exists(input)) return $"--input {input} is a folder, not a file";
            if (!File.Exists(input)) return $"--input {input} does not exist";
            try { using var _ = File.OpenRead(input); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            { return $"Cannot read --input {input}: {e.Message}"; }
        }
        if (o.ExitReport is { } report && Directory.Exists(report)) return $"--exit-report {report} is a folder, not a file";
        if (o.Screenshot is { } shot && Directory.Exists(shot)) return $"--screenshot {shot} is a folder, not a file";

        if (!o.Headless && OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(environment("DISPLAY"))
            && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return "No display to open a window on; run with --headless, or under xvfb-run";
        return null;
    }
}

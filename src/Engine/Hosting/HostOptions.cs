using System.Globalization;

namespace Ragfight.Engine;

/// <summary>The command line of the game, for players and automation.</summary>
public sealed class HostOptions
{
    public string? DataDir;
    public bool Headless;
    public double? Seconds;
    public int? Frames;
    public string? Screenshot;
    public string? InputFile;
    public string? ExitReport;
    public bool DebugPhysics;
    /// <summary>Window only: every frame advances the clocks by exactly 1/60 s, so screenshots repeat run after run.</summary>
    public bool Lockstep;
    /// <summary>Seeds every random choice of the run (backdrop, tips, content picks, AI), so runs repeat exactly.</summary>
    public int? Seed;
    /// <summary>Developer keys and scenes (<see cref="DevMode"/>).</summary>
    public bool Dev;
    /// <summary>Developer only: a scene opened at once instead of the loading scene.</summary>
    public string? Scene;
    /// <summary>Developer only: a demo run instead of the game.</summary>
    public string? Demo;
    /// <summary>Developer only: the device's local date and time at start; it runs on from there.</summary>
    public DateTime? Clock;
    static readonly string[] ClockFormats = { "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd" };
    /// <summary>The window's size in pixels at start; the player can resize it after.</summary>
    public int Width = 1280, Height = 720;
    const int MinSide = 320, MaxSide = 7680;

    public const string Usage =
        """
        Usage: Ragfight [options]
          --data-dir DIR       keep saves, logs and cache in DIR
          --headless           run without a window (frames run as fast as the machine allows)
          --seconds S          stop after S seconds of game-loop time
          --frames N           stop after N frames
          --screenshot FILE    window only: save the last frame as a PNG
          --input FILE         replay timed input (JSON lines: click, key, axes)
          --exit-report FILE   at exit, write the frame count, the loaded scenes and the preferences as JSON
          --lockstep           window only: each frame advances time by exactly 1/60 s
          --size WxH           window only: the window's size at start (default 1280x720)
          --seed N             fix every random choice of the run (backdrop, tips, content picks, AI)
          --debug-physics      draw colliders and joints over the frame (F3 toggles it)
          --dev                developer: developer keys and scenes
          --demo NAME          developer: open a demo screen (ui, popup) instead of the game
          --scene NAME         developer: open a scene (FightTest, BackdropTest) at once
          --clock TIME         developer: the device's local date and time at start (2027-01-02T10:00)
          -h, --help           show this text
        """;

    /// <summary>Parses the arguments; a bad one gives an error text ("" for a request of the usage).</summary>
    public static HostOptions Parse(string[] args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // A value never starts with "--", so "--scene --headless" is a missing name, not a scene called "--headless".
            string? Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            string? NonEmpty() => Next() is { Length: > 0 } v ? v : null;
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--debug-physics": o.DebugPhysics = true; break;
                case "--lockstep": o.Lockstep = true; break;
                case "--dev": o.Dev = true; break;
                case "--data-dir": o.DataDir = NonEmpty(); if (o.DataDir is null) error = "--data-dir needs a folder"; break;
                case "--screenshot": o.Screenshot = NonEmpty(); if (o.Screenshot is null) error = "--screenshot needs a file"; break;
                case "--input": o.InputFile = NonEmpty(); if (o.InputFile is null) error = "--input needs a file"; break;
                case "--exit-report": o.ExitReport = NonEmpty(); if (o.ExitReport is null) error = "--exit-report needs a file"; break;
                case "--scene": o.Scene = NonEmpty(); if (o.Scene is null) error = "--scene needs a scene name"; break;
                case "--demo": o.Demo = NonEmpty(); if (o.Demo is null) error = "--demo needs a demo name"; break;
                case "--clock":
                    if (DateTime.TryParseExact(Next(), ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)) o.Clock = at;
                    else error = "--clock needs a date and time such as 2027-01-02T10:00";
                    break;
                case "--seconds":
                    if (double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0) o.Seconds = s;
                    else error = "--seconds needs a finite number of seconds";
                    break;
                case "--seed":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) o.Seed = seed;
                    else error = "--seed needs a whole number";
                    break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0) o.Frames = n;
                    else error = "--frames needs a whole number";
                    break;
                case "--size":
                    if (ParseSize(Next()) is var (w, h)) { o.Width = w; o.Height = h; }
                    else error = $"--size needs a width and height such as 1920x1080, each {MinSide} to {MaxSide}";
                    break;
                case "-h": case "--help": error = ""; break;
                default: error = $"Unknown option {a}"; break;
            }
            if (error is not null) return o;
        }
        if (!o.Dev && o.Scene is not null) error = "--scene is a developer option; add --dev";
        else if (!o.Dev && o.Demo is not null) error = "--demo is a developer option; add --dev";
        else if (!o.Dev && o.Clock is not null) error = "--clock is a developer option; add --dev";
        return o;
    }

    static (int w, int h)? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        return w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide ? (w, h) : null;
    }
}

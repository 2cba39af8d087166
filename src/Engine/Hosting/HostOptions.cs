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
    /// <summary>Developer keys and scenes (<see cref="DevMode"/>).</summary>
    public bool Dev;
    /// <summary>Developer only: a scene opened at once instead of the loading scene.</summary>
    public string? Scene;
    /// <summary>Developer only: a demo run instead of the game.</summary>
    public string? Demo;
    public int Width = 1280, Height = 720;

    public const string Usage =
        "Usage: Ragfight [--data-dir DIR] [--headless] [--seconds S] [--frames N] [--screenshot FILE] [--input FILE] [--exit-report FILE] [--dev]";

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
                case "--seconds":
                    if (double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0) o.Seconds = s;
                    else error = "--seconds needs a finite number of seconds";
                    break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0) o.Frames = n;
                    else error = "--frames needs a whole number";
                    break;
                case "-h": case "--help": error = ""; break;
                default: error = $"Unknown option {a}"; break;
            }
            if (error is not null) return o;
        }
        if (!o.Dev && o.Scene is not null) error = "--scene is a developer option; add --dev";
        else if (!o.Dev && o.Demo is not null) error = "--demo is a developer option; add --dev";
        return o;
    }
}

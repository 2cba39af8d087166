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
    public int Width = 1280, Height = 720;

    public const string Usage =
        "Usage: Ragfight [--data-dir DIR] [--headless] [--seconds S] [--frames N] [--screenshot FILE] [--input FILE] [--exit-report FILE]";

    /// <summary>Parses the arguments; a bad one gives an error text.</summary>
    public static HostOptions Parse(string[] args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--debug-physics": o.DebugPhysics = true; break;
                case "--lockstep": o.Lockstep = true; break;
                case "--data-dir": o.DataDir = Next(); if (o.DataDir is null) error = "--data-dir needs a folder"; break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot is null) error = "--screenshot needs a file"; break;
                case "--input": o.InputFile = Next(); if (o.InputFile is null) error = "--input needs a file"; break;
                case "--exit-report": o.ExitReport = Next(); if (o.ExitReport is null) error = "--exit-report needs a file"; break;
                case "--seconds":
                    if (double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0) o.Seconds = s;
                    else error = "--seconds needs a number of seconds";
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
        return o;
    }
}

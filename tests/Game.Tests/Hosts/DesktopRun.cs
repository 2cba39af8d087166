/*
 * Starts the built game as a child process and returns its exit code with its output, so that
 * tests see what a real launch does. Which searches the folders on PATH, and HasXvfb uses it to
 * let window tests be skipped where no virtual display can be started.
 */
using System.Diagnostics;

namespace Ragfight.Game.Tests.Hosts;

/// <summary>Runs the built game executable the way a player or CI would.</summary>
public static class DesktopRun
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Ragfight.dll");

    public static bool HasXvfb => Which("xvfb-run") is not null;

    public static string? Which(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var f = Path.Combine(dir, tool);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>Runs the game with arguments (under xvfb-run when asked); returns exit code and output.</summary>
    public static (int code, string output) Run(bool window, params string[] args)
    {
        var psi = new ProcessStartInfo(window ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // With -a, xvfb-run picks a free display number, so runs side by side do not clash.
        if (window) { psi.ArgumentList.Add("-a"); psi.ArgumentList.Add("dotnet"); }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs; a child that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After two minutes the whole process tree is killed, because under xvfb-run the game is
        // not the direct child.
        if (!p.WaitForExit(120_000)) { p.Kill(true); return (-1, "timed out"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}

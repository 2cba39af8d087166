/*
 * Launches the built game through DesktopRun and judges it by its exit code and by the files it
 * leaves: a screenshot, an exit report and a log. Each test passes its own data folder or stops at
 * option parsing.
 */
using System.Text.Json;
using Xunit;

namespace Ragfight.Game.Tests.Hosts;

public class HostRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets a folder of its own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-run-" + Guid.NewGuid().ToString("N"));
    public HostRunTests() => Directory.CreateDirectory(dir);
    /// <summary>
    /// A file still held open must not turn a passed test into a failure, so an IOException during
    /// cleanup is dropped.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [SkippableFact]
    public void The_window_host_draws_a_frame_that_is_not_blank()
    {
        Skip.IfNot(DesktopRun.HasXvfb, "xvfb-run is not installed, so no X server can be had for the window test");
        var shot = Path.Combine(dir, "shot.png");
        var (code, output) = DesktopRun.Run(true, "--lockstep", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);
        var png = Png.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A plain fill gives one colour on the sampled grid; three or more show that something was
        // drawn over it.
        Assert.True(png.DistinctColours() >= 3, "the screenshot is blank");
    }

    [Fact]
    public void The_headless_host_runs_its_seconds_and_writes_the_exit_report()
    {
        var report = Path.Combine(dir, "r.json");
        var (code, output) = DesktopRun.Run(false, "--headless", "--seconds", "2", "--exit-report", report, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // Two seconds at 60 frames a second make 120 frames, an exact count that does not depend
        // on the machine's speed.
        Assert.Equal(120, doc.RootElement.GetProperty("frames").GetInt32());
        Assert.True(doc.RootElement.GetProperty("scenes").GetArrayLength() >= 1);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("prefs").ValueKind);
        Assert.True(File.Exists(Path.Combine(dir, "data", "logs", "ragfight.log")));
    }

    [Fact]
    public void A_bad_option_is_refused_with_the_usage()
    {
        var (code, output) = DesktopRun.Run(false, "--frames", "lots");
        Assert.Equal(2, code);
        Assert.Contains("Usage", output);
    }
}

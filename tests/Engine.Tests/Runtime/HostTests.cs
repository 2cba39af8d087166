/*
 * Tests the host from its command line to its exit report. The option tests call HostOptions.Parse
 * alone; the seed, clock and replay tests pass options, a ManualClock and a start callback to a
 * real GameHost, so time moves only when the test or RunHeadless moves it. Those hosts work in a
 * temporary directory with a random name, which is deleted after Exit. The last test needs no
 * options and feeds Input directly through a TestHost.
 */
using System.Text.Json;
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

/// <summary>
/// xUnit doesn't run the tests of one collection in parallel. These rely on that, because Input,
/// Prefs, Log and Application.DeviceClock are static and shared.
/// </summary>
[Collection("Engine")]
public class HostTests
{
    public sealed class Clickable : Behaviour, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    /// <summary>
    /// The rows fix a few rules between options. --scene, --demo and --clock pass only together
    /// with --dev, which may come after them, so that can be judged only once all the words are
    /// read. Another option is no value, as in "--input --headless", yet "--seed -7" is fine.
    /// Seconds must be finite and not negative, and 1e999 fails because it is too large for a
    /// double.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "5" }, true)]
    [InlineData(new[] { "--seconds", "x" }, false)]
    [InlineData(new[] { "--data-dir" }, false)]
    [InlineData(new[] { "--bogus" }, false)]
    [InlineData(new[] { "--seed", "-7" }, true)]
    [InlineData(new[] { "--seed", "x" }, false)]
    [InlineData(new[] { "--seed" }, false)]
    [InlineData(new[] { "--data-dir", "" }, false)]
    [InlineData(new[] { "--seconds", "NaN" }, false)]
    [InlineData(new[] { "--seconds", "Infinity" }, false)]
    [InlineData(new[] { "--seconds", "1e999" }, false)]
    [InlineData(new[] { "--seconds", "-1" }, false)]
    [InlineData(new[] { "--dev", "--scene", "--headless" }, false)]
    [InlineData(new[] { "--dev", "--scene", "FightTest", "--headless" }, true)]
    [InlineData(new[] { "--scene", "FightTest" }, false)]
    [InlineData(new[] { "--demo", "ui" }, false)]
    [InlineData(new[] { "--demo", "ui", "--dev" }, true)]
    [InlineData(new[] { "--input", "--headless" }, false)]
    [InlineData(new[] { "--dev", "--clock", "2027-01-02T10:00" }, true)]
    [InlineData(new[] { "--dev", "--clock", "2027-01-02" }, true)]
    [InlineData(new[] { "--clock", "2027-01-02T10:00" }, false)]
    [InlineData(new[] { "--dev", "--clock", "2027-13-02T10:00" }, false)]
    [InlineData(new[] { "--dev", "--clock", "tomorrow" }, false)]
    [InlineData(new[] { "--dev", "--clock" }, false)]
    [InlineData(new[] { "--size", "1024x576" }, true)]
    [InlineData(new[] { "--size", "1920" }, false)]
    [InlineData(new[] { "--size", "0x0" }, false)]
    [InlineData(new[] { "--size", "-1024x576" }, false)]
    [InlineData(new[] { "--size", "99999x576" }, false)]
    [InlineData(new[] { "--size" }, false)]
    public void Options_parse_or_say_what_is_wrong(string[] args, bool ok)
    {
        // A null error means success; the options returned aren't looked at here.
        HostOptions.Parse(args, out var error);
        Assert.Equal(ok, error is null);
    }

    [Fact]
    public void The_size_option_sets_the_windows_width_and_height()
    {
        var o = HostOptions.Parse(new[] { "--size", "1024x576" }, out _);
        Assert.Equal((1024, 576), (o.Width, o.Height));
    }

    [Fact]
    public void A_seeded_run_makes_the_same_random_choices_and_another_seed_others()
    {
        // Each call uses its own data directory, so two runs with the same seed share nothing on
        // disk.
        int[] Draws(int seed)
        {
            var dir = Path.Combine(Path.GetTempPath(), "ragfight-seed-" + Guid.NewGuid().ToString("N"));
            var options = HostOptions.Parse(new[] { "--headless", "--data-dir", dir, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }, out _);
            Log.ToConsole = false;
            int[] drawn = Array.Empty<int>();
            // The numbers are drawn in the start callback, so the seed must already be set when it
            // runs. No frame is run: the callback has to finish within the constructor, or drawn
            // would stay empty and seeds 7 and 8 would compare equal.
            var host = new GameHost(options, new ManualClock(), () => drawn = Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray());
            host.Exit();
            Directory.Delete(dir, true);
            return drawn;
        }
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void A_set_clock_starts_the_device_at_that_time_and_runs_on_with_the_host()
    {
        // The host replaces this static clock, so the old one is kept and put back in the finally
        // block, even when an assertion fails.
        var before = Application.DeviceClock;
        var dir = Path.Combine(Path.GetTempPath(), "ragfight-clock-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = HostOptions.Parse(new[] { "--headless", "--dev", "--data-dir", dir, "--clock", "2027-01-02T10:00" }, out _);
            Log.ToConsole = false;
            var clock = new ManualClock();
            var host = new GameHost(options, clock, () => { });
            Assert.Equal(new DateTime(2027, 1, 2, 10, 0, 0), Application.DeviceClock.LocalNow);
            // 90 seconds take 10:00:00 to 10:01:30 with no frame run, so the device clock must
            // follow the host's clock directly.
            clock.Advance(90);
            Assert.Equal(new DateTime(2027, 1, 2, 10, 1, 30), Application.DeviceClock.LocalNow);
            host.Exit();
        }
        finally
        {
            Application.DeviceClock = before;
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Replay_clicks_keys_and_axes_at_their_times_and_the_report_lists_scenes_and_prefs()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragfight-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "in.jsonl");
        // One JSON object per line, with t in seconds. The last line is deliberately unreadable:
        // the run has to get past it and still play the others.
        File.WriteAllLines(input, new[]
        {
            "{\"t\": 0.5, \"click\": \"Canvas/btnPlay\"}",
            "{\"t\": 0.6, \"key\": \"A\"}",
            "{\"t\": 0.7, \"axes\": [1, -0.5]}",
            "not json",
        });
        var report = Path.Combine(dir, "r.json");
        Clickable? button = null;
        bool sawKey = false;
        var clock = new ManualClock();
        Log.ToConsole = false;
        var host = new GameHost(new HostOptions { DataDir = dir, Headless = true, Seconds = 1, InputFile = input, ExitReport = report }, clock, () =>
        {
            SceneManager.Register("Menu", 1, _ =>
            {
                var canvas = new GameObject("Canvas");
                var b = new GameObject("btnPlay");
                // The parent makes the path "Canvas/btnPlay" in the input file lead to this
                // object.
                b.Transform.SetParent(canvas.Transform);
                button = b.AddComponent<Clickable>();
            });
            SceneManager.LoadNow("Menu");
        });
        // Asked in every frame, because the key goes down in the middle of the run; |= keeps a hit
        // when later frames answer false.
        host.Runtime.FrameStarted += () => sawKey |= Input.GetKeyDown(Key.A);
        Prefs.SetInt("COIN", 1000);
        host.RunHeadless(clock);
        Assert.Equal(1, button!.Clicks);
        Assert.True(sawKey);
        // The two numbers of the axes line are horizontal and vertical. Set at 0.7 seconds, they
        // still hold when the run ends at 1.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(-0.5f, Input.GetAxis("Vertical"));
        // The report is read only after Exit, and the preference set before the run must appear in
        // it.
        host.Exit();
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // One second of headless run is 60 frames.
        Assert.Equal(60, doc.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal("Menu", doc.RootElement.GetProperty("scenes")[0].GetString());
        Assert.Equal(1000, doc.RootElement.GetProperty("prefs").GetProperty("COIN").GetInt32());
        Assert.True(File.Exists(Path.Combine(dir, "logs", "ragfight.log")));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Arrow_keys_feed_the_axes_and_release_gives_zero()
    {
        using var host = new TestHost();
        Input.SetKey(Key.Left, true);
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));
        Input.SetKey(Key.Left, false);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        // Sets the axis without any key, so a value between 0 and 1 comes through unchanged.
        Input.SetAxisSource("Vertical", 0.4f);
        Assert.Equal(0.4f, Input.GetAxis("Vertical"));
    }
}

namespace Ragfight.Engine;

/// <summary>
/// Drives the runtime the way a player would, for tests: a fresh temporary data folder, a manual clock,
/// frames of 1/60 s, clicks by path or name, keys, joystick axes, and a log capture.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameTime = 1f / Time.TargetFrameRate;

    public ManualClock Clock { get; } = new();
    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public LogCapture Log { get; }
    public string DataDir { get; }
    readonly bool ownsDataDir;

    /// <param name="configure">Registers scenes and templates; null boots an empty runtime.</param>
    /// <param name="dataDir">Reuse a data folder (a second boot on the same saves); null makes a fresh one.</param>
    /// <param name="dev">Boot with the developer option, as <c>--dev</c> does.</param>
    public TestHost(Action? configure = null, string? dataDir = null, int seed = 12345, bool dev = false)
    {
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ragfight-test-" + Guid.NewGuid().ToString("N"));
        Engine.Log.ToConsole = false;
        Log = Engine.Log.Capture();
        Rng.Seed(seed);
        Resources.Reset();
        Host = new GameHost(new HostOptions { DataDir = DataDir, Headless = true, Dev = dev }, Clock, configure ?? (() => { }));
    }

    /// <summary>Runs n frames of 1/60 s of real time.</summary>
    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            Clock.Advance(FrameTime);
            Host.Frame();
        }
    }

    /// <summary>Runs frames until this many real seconds have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * Time.TargetFrameRate - 1e-6));

    /// <summary>Runs frames until the condition holds or the real-time limit passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        int max = (int)Math.Ceiling(maxSeconds * Time.TargetFrameRate);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    public GameObject? Find(string pathOrName) => GameObject.Find(pathOrName);

    /// <summary>Clicks an object by path or name; fails loudly when it is not there.</summary>
    public void Click(string pathOrName)
    {
        var go = GameObject.Find(pathOrName) ?? throw new InvalidOperationException($"No active object {pathOrName} to click");
        Input.Click(go);
    }

    public void Key(Key key) => Input.Tap(key);
    public void HoldKey(Key key, bool held) => Input.SetKey(key, held);
    public void Axes(float h, float v) { Input.OverrideAxis("Horizontal", h); Input.OverrideAxis("Vertical", v); }
    public void ReleaseAxes() { Input.OverrideAxis("Horizontal", null); Input.OverrideAxis("Vertical", null); }

    public IReadOnlyList<string> LoadedScenes
    {
        get { var l = new List<string>(); foreach (var s in SceneManager.LoadedScenes) l.Add(s.Name); return l; }
    }

    public DrawList DrawList => Runtime.DrawList;

    public void Dispose()
    {
        try { Runtime.Shutdown(); } catch { }
        DevMode.Enabled = false;
        Engine.Log.CloseFile();
        Log.Dispose();
        if (ownsDataDir) try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

using System.Text.Json;

namespace Ragfight.Engine;

/// <summary>
/// Boots the runtime for a game on a data folder (log, preferences) and runs its frames.
/// The window host and the headless host share it; tests use it with a manual clock.
/// </summary>
public sealed class GameHost
{
    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public IClock Clock { get; }
    public InputReplay? Replay { get; }
    public double LoopTime => Clock.Now - startTime;
    readonly double startTime;

    /// <param name="configure">Registers the game's scenes and templates and loads the first scene.</param>
    public GameHost(HostOptions options, IClock clock, Action configure)
    {
        Options = options;
        Clock = clock;
        Application.SetDataPath(options.DataDir ?? Application.DefaultDataPath());
        Application.IsHeadless = options.Headless;
        DevMode.Enabled = options.Dev;
        Log.OpenFile(Application.LogPath);
        Prefs.Open(Application.DataPath);
        if (options.Clock is { } at) Application.DeviceClock = new RunningDeviceClock(at, clock);
        Runtime = Runtime.Boot(clock);
        Fonts.LoadAll();
        if (options.Seed is { } seed) Rng.Seed(seed);
        PhysicsDebug.Enabled = false;
        PhysicsDebug.Apply(options);
        startTime = clock.Now;
        if (options.InputFile is not null) Replay = InputReplay.Load(options.InputFile);
        if (Replay is not null) Runtime.FrameStarted += () => Replay.Apply(LoopTime);
        Log.Info($"{Application.ProductName} {Application.Version} starting; data folder {Application.DataPath}"
            + (options.Seed is { } s ? $"; seed {s}" : ""));
        try { configure(); }
        catch (Exception e) { Log.Error($"Game start-up failed: {e}"); }
    }

    /// <summary>True once the options' frame or second budget is spent, or the game asked to quit.</summary>
    public bool ShouldStop =>
        Runtime.QuitRequested
        || (Options.Frames is { } f && Time.FrameCount >= f)
        || (Options.Seconds is { } s && LoopTime >= s - 1e-9);

    public void Frame() { Runtime.Frame(); Runtime.Draw(); }

    /// <summary>Runs frames of 1/60 s on a manual clock as fast as the machine allows.</summary>
    public void RunHeadless(ManualClock clock)
    {
        while (!ShouldStop)
        {
            clock.Advance(1.0 / Time.TargetFrameRate);
            Frame();
        }
    }

    /// <summary>Quit callbacks, the exit report, and the log closed.</summary>
    public void Exit()
    {
        var scenes = new List<string>();
        foreach (var s in SceneManager.LoadedScenes) scenes.Add(s.Name);
        int frames = Time.FrameCount;
        Runtime.Shutdown();
        if (Options.ExitReport is { } path) WriteReport(path, frames, scenes);
        Log.Info("Exit.");
        Log.CloseFile();
    }

    static void WriteReport(string path, int frames, List<string> scenes)
    {
        try
        {
            // Written whole or not at all, so a reader never meets half a report.
            DurableFile.Write(path, fs =>
            {
                using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
                w.WriteStartObject();
                w.WriteNumber("frames", frames);
                w.WriteStartArray("scenes");
                foreach (var s in scenes) w.WriteStringValue(s);
                w.WriteEndArray();
                w.WriteStartObject("prefs");
                var keys = new List<string>(Prefs.Store.Keys);
                keys.Sort(StringComparer.Ordinal);
                foreach (var k in keys)
                {
                    switch (Prefs.Store.GetRaw(k))
                    {
                        case int i: w.WriteNumber(k, i); break;
                        case float f: w.WriteNumber(k, f); break;
                        case string s: w.WriteString(k, s); break;
                    }
                }
                w.WriteEndObject();
                w.WriteEndObject();
            });
        }
        catch (Exception e) { Log.Error($"Writing the exit report {path} failed: {e.Message}"); }
    }
}

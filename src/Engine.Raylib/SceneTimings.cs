using System.Diagnostics;
using System.Globalization;

namespace Ragfight.Engine.RaylibBackend;

/// <summary>
/// Logs, at each switch of the active scene, when the new scene first reached the screen (seconds since the
/// process started: the boot time a player waits for) and how the scene that ends kept its frame rate.
/// Nothing is made between switches, so it costs nothing per frame.
/// </summary>
sealed class SceneTimings
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    readonly Stopwatch sceneClock = new();
    Scene? shown;
    int frames;
    double slowest, last;

    /// <summary>After each presented frame.</summary>
    public void FramePresented()
    {
        double now = sceneClock.Elapsed.TotalSeconds;
        double frame = now - last;
        last = now;
        var scene = SceneManager.ActiveScene;
        if (ReferenceEquals(scene, shown))
        {
            frames++;
            if (frame > slowest) slowest = frame;
            return;
        }
        Report();
        shown = scene;
        if (scene is not null)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Scene {scene.Name} on screen {(DateTime.Now - processStart).TotalSeconds:F2} s after launch"));
        frames = 0;
        slowest = 0;
        last = 0;
        sceneClock.Restart();
    }

    /// <summary>The frame rate of the scene on screen, from its first frame to now.</summary>
    public void Report()
    {
        if (shown is null || frames < 2) return;
        double seconds = sceneClock.Elapsed.TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Scene {shown.Name}: {frames} frames in {seconds:F1} s, {frames / seconds:F1} fps, slowest frame {slowest * 1000:F0} ms"));
    }
}

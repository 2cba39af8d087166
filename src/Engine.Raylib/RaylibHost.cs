/*
 * Opens the window and the sound device, then runs the game's frame loop until the window is
 * closed or the host says to stop. Each pass reports focus and minimise changes to the runtime,
 * copies Raylib's input state into the engine's static Input, steps the game, and then draws the
 * list that step produced. The order of setup and teardown matters: GPU resources need the
 * window's graphics context, so the renderer is created after the window opens and disposed before
 * it closes.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Ragfight.Engine.RaylibBackend;

/// <summary>The window host: a resizable window at 60 frames a second, input from keyboard and mouse, the draw list drawn with Raylib.</summary>
public static class RaylibHost
{
    /// <summary>
    /// PollInput walks this table every frame; a Raylib key without a pair here is not passed to
    /// Input.SetKey.
    /// </summary>
    static readonly (KeyboardKey rl, Key key)[] keyMap = BuildKeyMap();

    /// <summary>
    /// False until Run has tried to open a sound device, and still false afterwards if none was
    /// ready or the attempt threw.
    /// </summary>
    public static bool AudioReady { get; private set; }

    /// <summary>Runs the game in a window until it is closed or the options' budget is spent.</summary>
    public static void Run(GameHost host)
    {
        var o = host.Options;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags only shape the window if they are set before InitWindow, because multisampling is
        // chosen when the context is created.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(o.Width, o.Height, "Ragfight");
        // Thrown before the try block below, so the finally does not try to close a window that
        // never opened.
        if (!RL.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window (no display or graphics driver); run with --headless, or under xvfb-run");
        RL.SetTargetFPS(Time.TargetFrameRate);
        // Raylib closes the window on Escape by default; with no exit key, Escape reaches the game
        // through the key map.
        RL.SetExitKey(KeyboardKey.Null);
        try
        {
            RL.InitAudioDevice();
            AudioReady = RL.IsAudioDeviceReady();
        }
        catch (Exception e) { Log.Warning($"No sound device: {e.Message}"); AudioReady = false; }
        if (!AudioReady) Log.Warning("No sound device: playing silence.");
        var audio = RaylibAudio.Install(host.Runtime, AudioReady);

        var renderer = new RaylibRenderer();
        var timings = new SceneTimings();
        // The runtime hears only about changes from these starting values, so a window that opens
        // without focus is reported on the first pass.
        bool focused = true, minimised = false;
        try
        {
            // The stop is decided once a frame, so the frame that ends the run is also the one saved.
            bool last = false;
            while (!last && !RL.WindowShouldClose())
            {
                bool nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; host.Runtime.ApplicationFocus(focused); }
                // A minimised window is the desktop's form of an application sent to the background.
                bool nowMinimised = RL.IsWindowMinimized();
                if (nowMinimised != minimised) { minimised = nowMinimised; host.Runtime.ApplicationPause(minimised); }
                // Input and the manual clock are both brought up to date before host.Frame, so the
                // step sees this frame's values.
                PollInput();
                // Lockstep runs (tests' screenshots) move time by one frame whatever the machine's speed.
                if (host.Clock is ManualClock manual) manual.Advance(1.0 / Time.TargetFrameRate);
                host.Frame();
                last = host.ShouldStop;
                RL.BeginDrawing();
                renderer.Draw(host.Runtime.DrawList);
                // Saved before EndDrawing swaps the buffers, while the finished picture is still
                // in the one being read. Closing the window by hand ends the loop without setting
                // last, so no screenshot is written then.
                if (last && o.Screenshot is { } shot) SaveScreenshot(shot);
                RL.EndDrawing();
                timings.FramePresented();
            }
            timings.Report();
        }
        finally
        {
            renderer.Dispose();
            audio?.Dispose();
            if (AudioReady) RL.CloseAudioDevice();
            RL.CloseWindow();
        }
    }

    static void SaveScreenshot(string path)
    {
        // Raylib queues shapes in a batch; without this flush the last ones would be missing from
        // the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        // The directory is null only when the path is a root; creating one that already exists
        // does nothing.
        if (dir is not null) Directory.CreateDirectory(dir);
        if (RL.ExportImage(img, full)) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot to {full} failed");
        // The image lives in unmanaged memory, so it is freed whether or not the export worked.
        RL.UnloadImage(img);
    }

    static void PollInput()
    {
        var size = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        Input.ScreenSize = size;
        foreach (var (rl, key) in keyMap) Input.SetKey(key, RL.IsKeyDown(rl));
        Input.SetPointer(RL.GetMousePosition(), RL.IsMouseButtonDown(MouseButton.Left));
        Input.SetScroll(RL.GetMouseWheelMove());
        // Raylib queues typed characters and returns 0 once the queue is empty. A code point that
        // does not fit in one UTF-16 char, such as U+1F600, is dropped and the loop goes on.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c < 0x10000) Input.Type((char)c);
    }

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var list = new List<(KeyboardKey, Key)>();
        // These three runs rely on both enums numbering their keys consecutively: i = 3 pairs
        // Raylib's D with Key.A + 3.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.AddRange(new[]
        {
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Period, Key.Period), (KeyboardKey.Comma, Key.Comma),
        });
        return list.ToArray();
    }
}

using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Ragfight.Engine.RaylibBackend;

/// <summary>The window host: a resizable window at 60 frames a second, input from keyboard and mouse, the draw list drawn with Raylib.</summary>
public static class RaylibHost
{
    static readonly (KeyboardKey rl, Key key)[] keyMap = BuildKeyMap();

    public static bool AudioReady { get; private set; }

    /// <summary>Runs the game in a window until it is closed or the options' budget is spent.</summary>
    public static void Run(GameHost host)
    {
        var o = host.Options;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(o.Width, o.Height, "Ragfight");
        RL.SetTargetFPS(Time.TargetFrameRate);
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
        bool focused = true;
        try
        {
            while (!RL.WindowShouldClose() && !host.ShouldStop)
            {
                bool nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; host.Runtime.ApplicationFocus(focused); }
                PollInput();
                host.Frame();
                bool last = host.ShouldStop;
                RL.BeginDrawing();
                renderer.Draw(host.Runtime.DrawList);
                if (last && o.Screenshot is { } shot) SaveScreenshot(shot);
                RL.EndDrawing();
            }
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
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (dir is not null) Directory.CreateDirectory(dir);
        if (RL.ExportImage(img, full)) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot to {full} failed");
        RL.UnloadImage(img);
    }

    static void PollInput()
    {
        var size = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        Input.ScreenSize = size;
        foreach (var (rl, key) in keyMap) Input.SetKey(key, RL.IsKeyDown(rl));
        Input.SetPointer(RL.GetMousePosition(), RL.IsMouseButtonDown(MouseButton.Left));
        Input.SetScroll(RL.GetMouseWheelMove());
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c < 0x10000) Input.Type((char)c);
    }

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var list = new List<(KeyboardKey, Key)>();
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

/// <summary>Draws a draw list with Raylib's shapes and text.</summary>
public sealed class RaylibRenderer : IDisposable
{
    Vector2[] scratch = new Vector2[64];

    static RColor C(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Draw(DrawList list)
    {
        RL.ClearBackground(C(list.Background));
        var font = RL.GetFontDefault();
        for (int i = 0; i < list.Count; i++)
        {
            ref var d = ref list[i];
            var col = C(d.Color);
            switch (d.Kind)
            {
                case DrawKind.Rect:
                    if (d.Rotation == 0) RL.DrawRectangleV(d.A, d.B, col);
                    else RL.DrawRectanglePro(new Rectangle(d.A.X + d.B.X / 2, d.A.Y + d.B.Y / 2, d.B.X, d.B.Y), d.B / 2, d.Rotation, col);
                    break;
                case DrawKind.RectOutline:
                    RL.DrawRectangleLinesEx(new Rectangle(d.A.X, d.A.Y, d.B.X, d.B.Y), d.Thickness, col);
                    break;
                case DrawKind.RoundedRect:
                {
                    float minSide = Math.Max(1f, Math.Min(d.B.X, d.B.Y));
                    float roundness = Math.Clamp(2f * d.Radius / minSide, 0f, 1f);
                    var rect = new Rectangle(d.A.X, d.A.Y, d.B.X, d.B.Y);
                    if (d.Thickness > 0) RL.DrawRectangleRoundedLinesEx(rect, roundness, 8, d.Thickness, col);
                    else RL.DrawRectangleRounded(rect, roundness, 8, col);
                    break;
                }
                case DrawKind.Circle: RL.DrawCircleV(d.A, d.Radius, col); break;
                case DrawKind.CircleOutline: RL.DrawRing(d.A, Math.Max(0, d.Radius - d.Thickness), d.Radius, 0, 360, 36, col); break;
                case DrawKind.Line:
                    RL.DrawLineEx(d.A, d.B, d.Thickness, col);
                    RL.DrawCircleV(d.A, d.Thickness / 2, col);
                    RL.DrawCircleV(d.B, d.Thickness / 2, col);
                    break;
                case DrawKind.Polygon:
                {
                    if (d.PointCount < 3) break;
                    if (scratch.Length < d.PointCount + 1) scratch = new Vector2[d.PointCount * 2];
                    // Raylib fans wind counter-clockwise on screen; the list keeps points in either order.
                    for (int k = 0; k < d.PointCount; k++) scratch[k] = list.Points[d.PointStart + d.PointCount - 1 - k];
                    RL.DrawTriangleFan(scratch, d.PointCount, col);
                    break;
                }
                case DrawKind.Text:
                    if (d.Text is { Length: > 0 } t) RL.DrawTextEx(font, t, d.A, d.FontSize, d.FontSize / 10f, col);
                    break;
            }
        }
    }

    public void Dispose() { }
}

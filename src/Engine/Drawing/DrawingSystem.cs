using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine;

/// <summary>
/// Joins the drawing and the UI to the running loop, once per runtime: at frame start the UI takes the
/// pointer; when the frame draws, the screen size and the main camera's background are set, then the
/// canvases paint (above the world's renderers, by layer).
/// </summary>
internal static class DrawingSystem
{
    static Runtime? hooked;
    static readonly Func<Vector2, Vector2> worldToScreen = w => Camera.MainView.WorldToScreen(w);
    static readonly Func<float> pixelsPerUnit = () => Camera.MainView.PixelsPerUnit;

    /// <summary>The one painter the draw pass reuses.</summary>
    internal static readonly Painter Painter = new();

    internal static void Ensure()
    {
        var rt = Runtime.Current;
        if (rt is null || ReferenceEquals(rt, hooked)) return;
        hooked = rt;
        Camera.ResetAll();
        Canvas.ResetAll();
        EventSystem.Install();
        rt.FrameStarted += OnFrameStarted;
        rt.Drawing += OnDrawing;
        ParticleSystem.WorldToScreen ??= worldToScreen;
        ParticleSystem.PixelsPerUnit ??= pixelsPerUnit;
        PhysicsDebug.Camera ??= MainCameraView.Instance;
    }

    static void OnFrameStarted()
    {
        Canvas.LayoutAll();
        EventSystem.Process();
    }

    static void OnDrawing(DrawList list)
    {
        list.ScreenSize = Input.ScreenSize;
        if (Camera.Main is { } cam) list.Background = cam.BackgroundColor;
        Canvas.LayoutAll();
        Canvas.PaintAll(list);
    }

    sealed class MainCameraView : ICameraView
    {
        public static readonly MainCameraView Instance = new();
        public Vector2 WorldToScreen(Vector2 world) => Camera.MainView.WorldToScreen(world);
        public float PixelsPerUnit => Camera.MainView.PixelsPerUnit;
    }
}

using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// An orthographic camera looking at the world from its object's position. <see cref="OrthographicSize"/>
/// is half the view height in units; the width follows the screen's aspect. World is y-up in units,
/// screen is y-down in pixels, viewport is 0..1 from the bottom-left.
/// </summary>
public sealed class Camera : Behaviour, ICameraView
{
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabled = new();
    static readonly ViewOnly fallback = new();
    /// <summary>Half the height in units of the view used when there is no camera.</summary>
    const float FallbackSize = 5f;

    public float OrthographicSize = 5f;
    public Color BackgroundColor = new(0.1f, 0.11f, 0.14f);

    /// <summary>The camera tagged "MainCamera", else the first enabled one; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < enabled.Count; i++)
            {
                var c = enabled[i];
                if (!c.IsAlive() || !c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The main camera's view, or a view of size 5 on the origin when there is no camera.</summary>
    public static ICameraView MainView => (ICameraView?)Main ?? fallback;

    public static IReadOnlyList<Camera> AllCameras => enabled;

    /// <summary>A screen point (pixels, y down) in the world of the main view, the fallback view when there is no camera.</summary>
    public static Vector2 MainScreenToWorld(Vector2 screen) =>
        Main is { } c ? c.ScreenToWorldPoint(screen) : View.ScreenToWorld(screen, Vector2.Zero, FallbackSize, Screen);

    static Vector2 Screen => Input.ScreenSize;

    public Vector2 Centre => Transform.Position;
    public float Aspect => Screen.Y > 0 ? Screen.X / Screen.Y : 1f;
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => View.PixelsPerUnit(OrthographicSize, Screen);
    /// <summary>World size of the view in units.</summary>
    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world, Centre, OrthographicSize, Screen);
    public Vector2 WorldToScreenPoint(Vector2 world) => WorldToScreen(world);
    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorld(screen, Centre, OrthographicSize, Screen);

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var s = WorldToScreen(world);
        var size = Screen;
        return new Vector2(s.X / size.X, 1f - s.Y / size.Y);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorldPoint(new Vector2(viewport.X * Screen.X, (1f - viewport.Y) * Screen.Y));

    /// <summary>True when the point lies strictly inside the view (a point on the edge is outside).</summary>
    public bool IsVisible(Vector2 world)
    {
        var v = WorldToViewportPoint(world);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f;
    }

    /// <summary>True when any part of the box (world units) overlaps the view.</summary>
    public bool IsVisible(Vector2 min, Vector2 max)
    {
        var half = ViewSize / 2f;
        var c = Centre;
        return max.X > c.X - half.X && min.X < c.X + half.X && max.Y > c.Y - half.Y && min.Y < c.Y + half.Y;
    }

    /// <summary>World to screen as a matrix (y flipped), for painters.</summary>
    public Matrix3x2 WorldToScreenMatrix => View.Matrix(Centre, OrthographicSize, Screen);

    protected override void OnEnable()
    {
        DrawingSystem.Ensure();
        if (!enabled.Contains(this)) enabled.Add(this);
    }

    protected override void OnDisable() => enabled.Remove(this);

    internal static void ResetAll() => enabled.Clear();

    /// <summary>The camera maths, shared by cameras and the fallback view.</summary>
    internal static class View
    {
        public static float PixelsPerUnit(float size, Vector2 screen) => size > 0 ? screen.Y / (2f * size) : 1f;

        public static Vector2 WorldToScreen(Vector2 world, Vector2 centre, float size, Vector2 screen)
        {
            float ppu = PixelsPerUnit(size, screen);
            return new Vector2(screen.X / 2f + (world.X - centre.X) * ppu, screen.Y / 2f - (world.Y - centre.Y) * ppu);
        }

        public static Vector2 ScreenToWorld(Vector2 s, Vector2 centre, float size, Vector2 screen)
        {
            float ppu = PixelsPerUnit(size, screen);
            return new Vector2(centre.X + (s.X - screen.X / 2f) / ppu, centre.Y - (s.Y - screen.Y / 2f) / ppu);
        }

        public static Matrix3x2 Matrix(Vector2 centre, float size, Vector2 screen)
        {
            float ppu = PixelsPerUnit(size, screen);
            return Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(screen / 2f);
        }
    }

    sealed class ViewOnly : ICameraView
    {
        public float PixelsPerUnit => View.PixelsPerUnit(FallbackSize, Screen);
        public Vector2 WorldToScreen(Vector2 world) => View.WorldToScreen(world, Vector2.Zero, FallbackSize, Screen);
    }

    internal static Matrix3x2 MainMatrix => Main is { } c ? c.WorldToScreenMatrix : View.Matrix(Vector2.Zero, FallbackSize, Screen);
}

using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// An arena backdrop in the world, behind the fighters on the "Background" sorting layer. Each map theme is a
/// subclass that composes its <see cref="BackdropArt"/>; the backdrop object stands at the origin.
/// </summary>
public abstract class ArenaBackdrop : WorldRenderer
{
    BackdropArt? art;
    // The sky fills the view wherever the camera is, so it is the same picture while the view keeps its size; the
    // rest is while the camera stands still. Either reuses last frame's then.
    readonly DrawRecording<Vector2> sky = new();
    readonly DrawRecording<Vector4> scene = new();

    public BackdropArt Art => art ??= Compose();

    /// <summary>The map number this theme was made for.</summary>
    public abstract int MapNumber { get; }

    protected abstract BackdropArt Compose();

    protected override void Awake()
    {
        SortingLayer = SortingLayers.Background;
        _ = Art;
    }

    protected override void Paint(Painter p)
    {
        var origin = Transform.Position;
        var screen = Input.ScreenSize;
        Vector2 centre, half;
        if (Camera.Main is { } cam)
        {
            centre = cam.Centre;
            half = cam.ViewSize / 2f;
        }
        else
        {
            // Without a camera the world is seen by the default view: 5 units up and down from the origin.
            centre = Vector2.Zero;
            half = new Vector2(5f * (screen.Y > 0 ? screen.X / screen.Y : 1f), 5f);
        }
        // A little past the view, so rounding never shows a seam at the edge.
        half *= 1.02f;

        // The sky about the view's centre, which the camera puts at the middle of the screen.
        var world = p.Matrix;
        p.Matrix = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, screen.X / 2f, screen.Y / 2f);
        if (!sky.TryReplay(p, half))
        {
            sky.Begin(p);
            Art.PaintSky(p, -half, half);
            sky.End(p, half);
        }
        p.Matrix = world;

        var view = new Vector4(centre.X - origin.X, centre.Y - origin.Y, half.X, half.Y);
        if (scene.TryReplay(p, view)) return;
        scene.Begin(p);
        Art.PaintScene(p, centre - half - origin, centre + half - origin, centre - origin);
        scene.End(p, view);
    }
}

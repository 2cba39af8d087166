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
    // While the camera stands still the backdrop is the same picture: last frame's is reused.
    readonly DrawRecording<Vector4> recording = new();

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
        Vector2 centre, half;
        if (Camera.Main is { } cam)
        {
            centre = cam.Centre;
            half = cam.ViewSize / 2f;
        }
        else
        {
            // Without a camera the world is seen by the default view: 5 units up and down from the origin.
            var screen = Input.ScreenSize;
            centre = Vector2.Zero;
            half = new Vector2(5f * (screen.Y > 0 ? screen.X / screen.Y : 1f), 5f);
        }
        // A little past the view, so rounding never shows a seam at the edge.
        half *= 1.02f;
        var view = new Vector4(centre.X - origin.X, centre.Y - origin.Y, half.X, half.Y);
        if (recording.TryReplay(p, view)) return;
        recording.Begin(p);
        Art.Paint(p, centre - half - origin, centre + half - origin, centre - origin);
        recording.End(p, view);
    }
}

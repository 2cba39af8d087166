using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A full-screen arena backdrop on a canvas: a sky gradient, far silhouettes and a floor with a clear edge.
/// Stretch it over the canvas; it paints in its own box, so it scales with the window.
/// </summary>
public sealed class Backdrop : Graphic
{
    public Color skyTop = Color.FromBytes(40, 46, 84);
    public Color skyBottom = Color.FromBytes(196, 110, 92);
    public Color far = Color.FromBytes(58, 50, 82);
    public Color floor = Color.FromBytes(44, 38, 52);
    public Color floorEdge = Color.FromBytes(236, 180, 120);
    /// <summary>Heights of the far hills above the horizon, as fractions of the box height.</summary>
    public float[] hills = { 0.22f, 0.3f, 0.18f, 0.34f, 0.24f, 0.28f, 0.2f };

    /// <summary>Where the floor meets the sky, as a fraction of the box height from the bottom.</summary>
    const float Horizon = 0.26f;

    public Backdrop() { RaycastTarget = false; }

    protected override void Paint(Painter p, Rect rect)
    {
        p.Tint = PaintColor;
        p.Grayscale = EffectiveGrayscale;
        var min = rect.Min;
        float w = rect.Width, h = rect.Height;
        // The sky shades smoothly from the bottom colour up to the top one.
        p.GradientRect(min, new Vector2(w, h), skyBottom, skyTop);
        float horizon = min.Y + h * Horizon;
        if (hills.Length > 1)
        {
            Span<Vector2> quad = stackalloc Vector2[4];
            float step = w / (hills.Length - 1);
            for (int i = 0; i < hills.Length - 1; i++)
            {
                float x0 = min.X + i * step, x1 = x0 + step;
                quad[0] = new Vector2(x0, horizon);
                quad[1] = new Vector2(x1, horizon);
                quad[2] = new Vector2(x1, horizon + hills[i + 1] * h);
                quad[3] = new Vector2(x0, horizon + hills[i] * h);
                p.Polygon(quad, far);
            }
        }
        p.Rect(min, new Vector2(w, horizon - min.Y), floor);
        p.Rect(new Vector2(min.X, horizon - 3f), new Vector2(w, 6f), floorEdge);
    }
}

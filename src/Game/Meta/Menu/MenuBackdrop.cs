using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's backdrop, drawn in its box: a dusk sky, two rows of far hills, a dojo floor with a bright edge, a
/// spotlight where the hero stands and a few slow drifting sparks.
/// </summary>
public sealed class MenuBackdrop : Graphic
{
    /// <summary>Where the hero stands, as a fraction of the box (0..1, y up).</summary>
    public Vector2 spot = new(0.5f, 0.25f);
    /// <summary>Height of the floor edge, as a fraction of the box.</summary>
    public float floor = 0.25f;

    static readonly Color SkyTop = UIStyle.Night;
    static readonly Color SkyBottom = new(0.42f, 0.36f, 0.55f);
    static readonly Color Far = new(0.25f, 0.24f, 0.40f);
    static readonly Color Near = new(0.18f, 0.18f, 0.31f);
    static readonly Color Floor = new(0.12f, 0.13f, 0.22f);
    static readonly Color Edge = new(1f, 0.72f, 0.42f);

    protected override void Paint(Painter p, Rect rect)
    {
        var min = rect.Min;
        float w = rect.Width, h = rect.Height;
        // The sky shades smoothly from the horizon up.
        p.GradientRect(min + new Vector2(0, floor * h), new Vector2(w, (1f - floor) * h + 1f), SkyBottom, SkyTop);
        // A low warm sun behind the hills.
        p.Circle(min + new Vector2(w * 0.72f, h * (floor + 0.2f)), h * 0.12f, new Color(1f, 0.62f, 0.45f, 0.35f));
        p.Circle(min + new Vector2(w * 0.72f, h * (floor + 0.2f)), h * 0.08f, new Color(1f, 0.72f, 0.5f, 0.55f));

        Span<Vector2> hills = stackalloc Vector2[14];
        Ridge(hills, min, w, h, floor, 0.22f, 0.0f);
        p.Polygon(hills, Far);
        Ridge(hills, min, w, h, floor, 0.12f, 1.7f);
        p.Polygon(hills, Near);

        p.Rect(min, new Vector2(w, floor * h), Floor);
        // Floor boards: a few lines that run toward the spot.
        var vanish = min + new Vector2(w * spot.X, floor * h);
        for (int i = -6; i <= 6; i++)
            p.Line(vanish + new Vector2(i * w * 0.03f, 0), min + new Vector2(w * spot.X + i * w * 0.16f, 0), 3f, new Color(1, 1, 1, 0.05f));
        p.Rect(min + new Vector2(0, floor * h - 4f), new Vector2(w, 8f), Edge.WithAlpha(0.85f));

        // The spotlight: a soft cone and a lit disc on the floor.
        var at = min + new Vector2(w * spot.X, h * spot.Y);
        Span<Vector2> cone = stackalloc Vector2[4];
        cone[0] = at + new Vector2(-h * 0.05f, h * 0.75f); cone[1] = at + new Vector2(h * 0.05f, h * 0.75f);
        cone[2] = at + new Vector2(h * 0.26f, 0); cone[3] = at + new Vector2(-h * 0.26f, 0);
        p.Polygon(cone, new Color(1f, 0.95f, 0.8f, 0.06f));
        p.Ellipse(at, new Vector2(h * 0.27f, h * 0.05f), new Color(1f, 0.9f, 0.7f, 0.16f));
        p.Ellipse(at, new Vector2(h * 0.18f, h * 0.032f), new Color(1f, 0.9f, 0.7f, 0.16f));

        // Sparks drift up slowly and wrap.
        float t = Time.UnscaledTime;
        for (int i = 0; i < 18; i++)
        {
            float x = Frac(i * 0.618f + 0.1f) * w;
            float y = Frac(i * 0.37f + t * (0.012f + 0.004f * (i % 3))) * (1f - floor) + floor;
            float a = 0.25f + 0.2f * MathF.Sin(t * 1.3f + i);
            p.Circle(min + new Vector2(x + MathF.Sin(t * 0.5f + i) * 12f, y * h), 3f + (i % 3), new Color(1f, 0.85f, 0.6f, a));
        }
    }

    static float Frac(float v) => v - MathF.Floor(v);

    static void Ridge(Span<Vector2> pts, Vector2 min, float w, float h, float floor, float height, float seed)
    {
        int n = pts.Length - 2;
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)(n - 1);
            float y = floor + height * (0.55f + 0.3f * MathF.Sin(x * 9f + seed) + 0.15f * MathF.Sin(x * 23f + seed * 3f));
            pts[i] = min + new Vector2(x * w, y * h);
        }
        pts[n] = min + new Vector2(w, floor * h);
        pts[n + 1] = min + new Vector2(0, floor * h);
    }
}

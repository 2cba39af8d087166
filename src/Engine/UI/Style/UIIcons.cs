/*
 * Registers the shared interface icons as sprites, each paired with a callback that draws it
 * through a Painter. Ensure is the way in and holds the shapes, except that the two stars share
 * StarShape and differ in colours alone. Coordinates are centred on the box, about -50 to 50 with
 * y upward. Later calls paint over earlier ones, so their order inside a callback is part of the
 * picture.
 */
using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// Icons drawn in code in a 100 × 100 box with one stroke width (<see cref="UIStyle.IconStroke"/>).
/// Glyph icons (play, close, lock …) are white so an image's colour tints them; star and heart carry their
/// own colours. Registered as sprites named "Icon/…"; the game adds its own icons beside them.
/// </summary>
public static class UIIcons
{
    public const string Star = "Icon/Star", StarEmpty = "Icon/StarEmpty", Heart = "Icon/Heart",
        Lock = "Icon/Lock", Play = "Icon/Play", Pause = "Icon/Pause", Close = "Icon/Close", Back = "Icon/Back",
        Settings = "Icon/Settings", Check = "Icon/Check", Plus = "Icon/Plus", Video = "Icon/Video", Shield = "Icon/Shield";

    static bool done;
    static readonly Vector2 Box = new(100, 100);
    const float S = UIStyle.IconStroke;

    /// <summary>Registers the icons once.</summary>
    public static void Ensure()
    {
        // The flag alone is not enough: if the sprite registry no longer holds Star, the whole set
        // is registered again.
        if (done && Sprites.Exists(Star)) return;
        done = true;
        Sprites.Register(Star, Box, static p => StarShape(p, UIStyle.Star, UIStyle.Darker(UIStyle.Star, 0.35f)));
        Sprites.Register(StarEmpty, Box, static p => StarShape(p, new Color(1, 1, 1, 0.16f), new Color(0, 0, 0, 0.35f)));
        Sprites.Register(Heart, Box, static p =>
        {
            var c = UIStyle.Health;
            p.Circle(new Vector2(-20, 14), 25, c);
            p.Circle(new Vector2(20, 14), 25, c);
            // The corners at y 4 lie almost on the circles' rims (20 + √(25² - 10²) ≈ 42.9), so
            // the lobes run into the tip without a step.
            Span<Vector2> tip = stackalloc Vector2[] { new(-43, 4), new(43, 4), new(0, -42) };
            p.Polygon(tip, c);
            p.Circle(new Vector2(-24, 22), 7, new Color(1, 1, 1, 0.5f));
        });
        Sprites.Register(Lock, Box, static p =>
        {
            var w = Color.White;
            Span<Vector2> arc = stackalloc Vector2[9];
            for (int i = 0; i < arc.Length; i++)
            {
                // Dividing by Length - 1 makes the last point reach exactly half a turn: i = 0
                // gives (22, 8), i = 4 gives (0, 34) and i = 8 gives (-22, 8).
                float a = MathF.PI * i / (arc.Length - 1);
                arc[i] = new Vector2(MathF.Cos(a) * 22, 8 + MathF.Sin(a) * 26);
            }
            p.Polyline(arc, S, w, closed: false);
            // The body spans y -42 to 14, so it covers the arc's open ends at y 8.
            p.RoundedRect(new Vector2(-36, -42), new Vector2(72, 56), 12, w);
            p.Circle(new Vector2(0, -14), 7, UIStyle.Ink.WithAlpha(0.6f));
        });
        Sprites.Register(Play, Box, static p =>
        {
            Span<Vector2> t = stackalloc Vector2[] { new(-26, -38), new(-26, 38), new(40, 0) };
            p.Polygon(t, Color.White);
        });
        Sprites.Register(Pause, Box, static p =>
        {
            p.RoundedRect(new Vector2(-32, -38), new Vector2(22, 76), 6, Color.White);
            p.RoundedRect(new Vector2(10, -38), new Vector2(22, 76), 6, Color.White);
        });
        Sprites.Register(Close, Box, static p =>
        {
            p.Line(new Vector2(-28, -28), new Vector2(28, 28), S * 1.3f, Color.White);
            p.Line(new Vector2(-28, 28), new Vector2(28, -28), S * 1.3f, Color.White);
        });
        Sprites.Register(Back, Box, static p =>
        {
            p.Line(new Vector2(-30, 0), new Vector2(32, 0), S, Color.White);
            p.Line(new Vector2(-30, 0), new Vector2(-4, 26), S, Color.White);
            p.Line(new Vector2(-30, 0), new Vector2(-4, -26), S, Color.White);
        });
        Sprites.Register(Check, Box, static p =>
        {
            p.Line(new Vector2(-32, 2), new Vector2(-10, -22), S * 1.2f, Color.White);
            p.Line(new Vector2(-10, -22), new Vector2(34, 26), S * 1.2f, Color.White);
        });
        Sprites.Register(Plus, Box, static p =>
        {
            p.Line(new Vector2(-30, 0), new Vector2(30, 0), S * 1.2f, Color.White);
            p.Line(new Vector2(0, -30), new Vector2(0, 30), S * 1.2f, Color.White);
        });
        Sprites.Register(Settings, Box, static p =>
        {
            var w = Color.White;
            for (int i = 0; i < 8; i++)
            {
                float a = MathF.PI * 2 * i / 8;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Teeth 45° apart run from radius 26 to 40, crossing the ring's radius of 32, so
                // ring and teeth join.
                p.Line(d * 26, d * 40, 16, w);
            }
            p.CircleOutline(Vector2.Zero, 32, S * 1.3f, w);
        });
        Sprites.Register(Video, Box, static p =>
        {
            p.RoundedRect(new Vector2(-44, -28), new Vector2(62, 56), 10, Color.White);
            // The body ends at x 18 and this triangle starts at 22, leaving a 4-unit gap.
            Span<Vector2> t = stackalloc Vector2[] { new(22, 0), new(44, -22), new(44, 22) };
            p.Polygon(t, Color.White);
        });
        Sprites.Register(Shield, Box, static p =>
        {
            Span<Vector2> s = stackalloc Vector2[] { new(-36, 34), new(0, 44), new(36, 34), new(32, -8), new(0, -44), new(-32, -8) };
            p.Polygon(s, Color.White);
            // These are the outline's points with x >= 0, shaded over the white; a point moved
            // above must move here too.
            Span<Vector2> half = stackalloc Vector2[] { new(0, 44), new(36, 34), new(32, -8), new(0, -44) };
            p.Polygon(half, new Color(0, 0, 0, 0.18f));
        });
    }

    static void StarShape(Painter p, Color fill, Color edge)
    {
        Span<Vector2> outer = stackalloc Vector2[10];
        Span<Vector2> inner = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36° start straight up; even points lie at radius 48 and odd ones at 21, so
            // i = 0 is the tip (0, 48).
            float a = MathF.PI / 2 + MathF.PI * i / 5;
            float r = i % 2 == 0 ? 48 : 21;
            outer[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            // Radii shrink to 40 and 13, so the edge colour drawn first shows as a rim.
            inner[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - 8);
        }
        p.Polygon(outer, edge);
        p.Polygon(inner, fill);
    }
}

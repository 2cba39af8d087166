/*
 * Draws the map page's pictures in code and registers them with Sprites under fixed names, from
 * which other code fetches them. Ensure registers the single shapes, then a preview for each
 * palette; Star and Preview hold the shared drawing. Coordinates are centred on zero with y
 * pointing up, so a 100 by 100 box runs from -50 to 50. Ensure has to run before these names are
 * looked up, as MapScene.Build does.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The map page's drawings: level discs (locked, open), stars (empty, earned), mode plates and the map previews.</summary>
public static class MapArt
{
    /// <summary>
    /// The two preview names are prefixes: a map number counted from 1 is added, as in
    /// Map/Preview1.
    /// </summary>
    public const string LevelLocked = "Map/LevelLocked", LevelOpen = "Map/LevelOpen", StarEmpty = "Map/StarEmpty", StarFull = "Map/StarFull",
        ModePlate = "Map/Mode", MapIcon = "Map/Icon", ModeSelected = "Map/ModeSelected", PreviewPrefix = "Map/Preview", PreviewSmallPrefix = "Map/PreviewSmall";

    static readonly Vector2 Box = new(100, 100);

    /// <summary>Sky, far hills and ground of each map's arena, in map order.</summary>
    static readonly (Color sky, Color hills, Color ground)[] Palettes =
    [
        (new Color(0.98f, 0.62f, 0.36f), new Color(0.55f, 0.27f, 0.30f), new Color(0.25f, 0.14f, 0.18f)),
        (new Color(0.52f, 0.78f, 0.95f), new Color(0.28f, 0.55f, 0.38f), new Color(0.18f, 0.33f, 0.22f)),
        (new Color(0.95f, 0.84f, 0.55f), new Color(0.80f, 0.58f, 0.30f), new Color(0.55f, 0.36f, 0.18f)),
        (new Color(0.70f, 0.86f, 0.96f), new Color(0.88f, 0.93f, 0.98f), new Color(0.45f, 0.55f, 0.68f)),
        (new Color(0.30f, 0.22f, 0.45f), new Color(0.45f, 0.30f, 0.58f), new Color(0.16f, 0.12f, 0.25f)),
        (new Color(0.55f, 0.15f, 0.12f), new Color(0.32f, 0.10f, 0.10f), new Color(0.12f, 0.06f, 0.06f)),
        (new Color(0.10f, 0.14f, 0.30f), new Color(0.22f, 0.30f, 0.52f), new Color(0.06f, 0.08f, 0.16f)),
    ];

    public static void Ensure()
    {
        // LevelOpen stands for the whole set: once it is registered, later calls return here. New
        // sprites belong below this check.
        if (Sprites.Exists(LevelOpen)) return;
        Sprites.Register(LevelOpen, Box, static p =>
        {
            // The lip goes down first and 5 lower, so the face covers it except for a rim at the
            // bottom.
            p.Circle(new Vector2(0, -5), 46, UIStyle.PrimaryLip);
            p.Circle(Vector2.Zero, 46, UIStyle.Primary);
            p.Circle(new Vector2(-12, 14), 16, new Color(1f, 1f, 1f, 0.25f));
            p.CircleOutline(Vector2.Zero, 46, 5, UIStyle.Ink);
        });
        Sprites.Register(LevelLocked, Box, static p =>
        {
            p.Circle(new Vector2(0, -5), 46, new Color(0.2f, 0.22f, 0.28f));
            p.Circle(Vector2.Zero, 46, UIStyle.Neutral);
            p.CircleOutline(Vector2.Zero, 46, 5, UIStyle.Ink);
        });
        Sprites.Register(MapIcon, Box, static p =>
        {
            // A folded map: three panels, a route and a pin.
            var w = Color.White;
            Span<Vector2> a = stackalloc Vector2[] { new(-42, -30), new(-14, -40), new(-14, 34), new(-42, 42) };
            Span<Vector2> b = stackalloc Vector2[] { new(-10, -40), new(14, -30), new(14, 42), new(-10, 34) };
            Span<Vector2> c = stackalloc Vector2[] { new(18, -30), new(42, -40), new(42, 34), new(18, 42) };
            p.Polygon(a, w);
            // The middle panel is fainter and slants the other way, which makes the three read as
            // folds.
            p.Polygon(b, new Color(1f, 1f, 1f, 0.7f));
            p.Polygon(c, w);
            p.Circle(new Vector2(28, 14), 9, UIStyle.Danger);
        });
        Sprites.Register(StarFull, Box, static p => Star(p, UIStyle.Coin));
        Sprites.Register(StarEmpty, Box, static p => Star(p, new Color(0.18f, 0.2f, 0.26f)));
        Sprites.Register(ModePlate, new Vector2(100, 40), static p =>
        {
            p.RoundedRect(new Vector2(-50, -20), new Vector2(100, 40), 12, UIStyle.Neutral);
        });
        Sprites.Register(ModeSelected, new Vector2(100, 40), static p =>
        {
            p.RoundedRect(new Vector2(-50, -20), new Vector2(100, 40), 12, UIStyle.Coin);
        });
        for (int i = 0; i < Palettes.Length; i++)
        {
            var (sky, hills, ground) = Palettes[i];
            // A copy for the lambda, which would otherwise share the loop variable and see 7 if it
            // drew after the loop.
            int seed = i;
            Action<Painter> draw = p => Preview(p, sky, hills, ground, seed);
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            Sprites.Register(PreviewPrefix + n, new Vector2(160, 100), draw);
            Sprites.Register(PreviewSmallPrefix + n, new Vector2(160, 100), draw);
        }
    }

    static void Star(Painter p, Color fill)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            // Starts straight up and turns 36 degrees a step, with tips at radius 48 and notches
            // at 21, shifted down 4: point 0 is (0, 44), point 1 about (-12, 13).
            float a = MathF.PI / 2 + k * MathF.PI / 5;
            float r = k % 2 == 0 ? 48 : 21;
            pts[k] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 4);
        }
        p.Polygon(pts, fill);
        p.Polyline(pts, 5, UIStyle.Ink, true);
    }

    static void Preview(Painter p, Color sky, Color hills, Color ground, int seed)
    {
        p.RoundedRect(new Vector2(-80, -50), new Vector2(160, 100), 10, sky);
        // The disc moves 9 to the left per map, from x 38 on the first to -16 on the seventh.
        p.Circle(new Vector2(38 - seed * 9, 22), 13, new Color(1f, 0.95f, 0.8f, 0.85f));
        // Peaks stand inside the frame: a row of triangles on the ground line.
        Span<Vector2> peak = stackalloc Vector2[3];
        for (int k = 0; k < 4; k++)
        {
            float x = -62 + k * 40 + (seed * 7) % 12;
            // Cycles through 26, 38 and 50, so the highest tip stands at 24, below the frame's top
            // at 50.
            float h = 26 + (k + seed) % 3 * 12;
            // The outer peaks would reach past the frame (-62 - 34 = -96), so their feet are held
            // at its edges, -80 and 80.
            peak[0] = new Vector2(Math.Max(-80, x - 34), -26);
            peak[1] = new Vector2(Math.Min(80, x + 34), -26);
            peak[2] = new Vector2(x, -26 + h);
            p.Polygon(peak, hills);
        }
        // Painted after the peaks, so that its top at -24 hides their feet at -26.
        p.RoundedRect(new Vector2(-80, -50), new Vector2(160, 26), 8, ground);
        // Two fighters' silhouettes on the ground line.
        p.Line(new Vector2(-30, -24), new Vector2(-30, -4), 5, UIStyle.Ink);
        p.Circle(new Vector2(-30, 2), 6, UIStyle.Ink);
        p.Line(new Vector2(30, -24), new Vector2(30, -4), 5, UIStyle.Ink);
        p.Circle(new Vector2(30, 2), 6, UIStyle.Ink);
    }
}

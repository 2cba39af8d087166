/*
 * Registers the menu's twelve vector icons with Sprites under fixed names. Ensure does all the
 * work and has to run before an icon is looked up by its name; further calls return at once. Each
 * drawing is a small function centred on the origin with y pointing up, staying roughly within -50
 * to 50 on both axes.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The menu's own icons, drawn like the shared ones: white glyphs in a 100 × 100 box, one stroke width.</summary>
public static class MenuIcons
{
    /// <summary>
    /// These strings are the keys under which Ensure registers the drawings. A new name also needs
    /// its own Register call there, as nothing else ties the two together.
    /// </summary>
    public const string Trophy = "MenuIcon/Trophy", Wheel = "MenuIcon/Wheel", Rank = "MenuIcon/Rank", NoAds = "MenuIcon/NoAds",
        Mission = "MenuIcon/Mission", Panel = "MenuIcon/Panel", Arena = "MenuIcon/Arena", Skull = "MenuIcon/Skull", Cart = "MenuIcon/Cart",
        Music = "MenuIcon/Music", Sound = "MenuIcon/Sound", Bolt = "MenuIcon/Bolt";

    /// <summary>
    /// Finer or heavier parts multiply this width, so changing the shared stroke rescales them
    /// together.
    /// </summary>
    const float S = UIStyle.IconStroke;
    static readonly Vector2 Box = new(100, 100);

    public static void Ensure()
    {
        // Trophy stands for the whole set, since all are registered in the same pass. Its
        // registration must stay in this method, or the check no longer says anything about the
        // others.
        if (Sprites.Exists(Trophy)) return;
        // A static lambda cannot capture locals, so each drawing declares its own colours and uses
        // only constants, static members and p.
        Sprites.Register(Trophy, Box, static p =>
        {
            var w = Color.White;
            // The lower half disc has its flat edge at y = 22 and is 60 wide, exactly like the
            // rectangle above it, so the two read as one cup.
            p.Pie(new Vector2(0, 22), 30, 180f, 180f, w);
            p.Rect(new Vector2(-30, 22), new Vector2(60, 20), w);
            p.CircleOutline(new Vector2(-32, 24), 13, S * 0.7f, w);
            p.CircleOutline(new Vector2(32, 24), 13, S * 0.7f, w);
            p.Line(new Vector2(0, -6), new Vector2(0, -26), S, w);
            p.RoundedRect(new Vector2(-24, -44), new Vector2(48, 16), 5, w);
        });
        Sprites.Register(Bolt, Box, static p =>
        {
            // Stamina: a lightning bolt in one stroke.
            var w = Color.White;
            // Each stroke starts where the last one ended, which keeps the zigzag unbroken.
            p.Line(new Vector2(16, 46), new Vector2(-16, 0), S * 1.4f, w);
            p.Line(new Vector2(-16, 0), new Vector2(14, 0), S * 1.4f, w);
            p.Line(new Vector2(14, 0), new Vector2(-14, -46), S * 1.4f, w);
        });
        Sprites.Register(Music, Box, static p =>
        {
            var w = Color.White;
            p.Ellipse(new Vector2(-20, -30), new Vector2(16, 12), w);
            p.Ellipse(new Vector2(26, -20), new Vector2(16, 12), w);
            p.Line(new Vector2(-6, -30), new Vector2(-6, 40), S * 0.7f, w);
            p.Line(new Vector2(40, -20), new Vector2(40, 48), S * 0.7f, w);
            p.Line(new Vector2(-6, 36), new Vector2(40, 46), S, w);
        });
        Sprites.Register(Sound, Box, static p =>
        {
            var w = Color.White;
            // The corners follow the outline in order: a narrow box on the left that flares to the
            // right. Out of order the polygon would cross itself.
            Span<Vector2> cone = stackalloc Vector2[] { new(-40, -14), new(-20, -14), new(4, -36), new(4, 36), new(-20, 14), new(-40, 14) };
            p.Polygon(cone, w);
            p.Line(new Vector2(18, -14), new Vector2(18, 14), S * 0.7f, w);
            p.Line(new Vector2(34, -28), new Vector2(34, 28), S * 0.7f, w);
        });
        Sprites.Register(Wheel, Box, static p =>
        {
            var w = Color.White;
            p.CircleOutline(Vector2.Zero, 36, S, w);
            for (int i = 0; i < 4; i++)
            {
                // Each line runs through the centre from -d to d, so four of them, 45 degrees
                // apart, make eight spokes.
                float a = MathF.PI * i / 4;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34;
                p.Line(-d, d, S * 0.55f, w);
            }
            p.Circle(Vector2.Zero, 10, w);
            // The pointer is painted last to lie over the rim: its tip at y = 32 reaches inside
            // the ring of radius 36.
            Span<Vector2> tip = stackalloc Vector2[] { new(-10, 50), new(10, 50), new(0, 32) };
            p.Polygon(tip, w);
        });
        Sprites.Register(Rank, Box, static p =>
        {
            var w = Color.White;
            // The three blocks share the base line y = -40 and end at 22, 4 and -8, so the middle
            // is highest, then the left, then the right.
            p.RoundedRect(new Vector2(-14, -40), new Vector2(28, 62), 4, w);
            p.RoundedRect(new Vector2(-44, -40), new Vector2(26, 44), 4, w);
            p.RoundedRect(new Vector2(18, -40), new Vector2(26, 32), 4, w);
            p.Circle(new Vector2(0, 36), 9, w);
        });
        Sprites.Register(NoAds, Box, static p =>
        {
            var w = Color.White;
            p.CircleOutline(Vector2.Zero, 38, S * 0.9f, w);
            p.RoundedRect(new Vector2(-22, -14), new Vector2(44, 28), 6, w);
            // The ends are about 38.2 from the centre (27 times the root of 2), so the slash meets
            // the ring of radius 38.
            p.Line(new Vector2(-27, 27), new Vector2(27, -27), S * 0.9f, w);
        });
        Sprites.Register(Mission, Box, static p =>
        {
            var w = Color.White;
            p.RoundedRect(new Vector2(-34, -44), new Vector2(68, 88), 10, w);
            // The marks are darker than the card and would vanish in white; they must be painted
            // after it.
            var ink = UIStyle.Ink.WithAlpha(0.7f);
            for (int i = 0; i < 3; i++)
            {
                // Rows lie at 22, 0 and -22, each with a two-stroke tick and a line beside it.
                float y = 22 - i * 22;
                p.Line(new Vector2(-20, y), new Vector2(-12, y - 8), 6, ink);
                p.Line(new Vector2(-12, y - 8), new Vector2(-2, y + 6), 6, ink);
                p.Line(new Vector2(6, y), new Vector2(22, y), 6, ink);
            }
        });
        Sprites.Register(Panel, Box, static p =>
        {
            var w = Color.White;
            for (int i = -1; i <= 1; i++) p.Line(new Vector2(-30, i * 24), new Vector2(30, i * 24), S, w);
        });
        Sprites.Register(Arena, Box, static p =>
        {
            var w = Color.White;
            p.Line(new Vector2(-34, -34), new Vector2(30, 30), S, w);
            p.Line(new Vector2(34, -34), new Vector2(-30, 30), S, w);
            // Each short bar crosses its blade at a right angle, with its middle on the blade:
            // (-30, -30) here, near the lower end.
            p.Line(new Vector2(-40, -20), new Vector2(-20, -40), S * 0.8f, w);
            p.Line(new Vector2(40, -20), new Vector2(20, -40), S * 0.8f, w);
        });
        Sprites.Register(Skull, Box, static p =>
        {
            var w = Color.White;
            p.Circle(new Vector2(0, 8), 34, w);
            // The jaw's top at y = -10 lies well above the circle's lowest point at -26, so they
            // overlap into one shape.
            p.RoundedRect(new Vector2(-20, -40), new Vector2(40, 30), 6, w);
            var ink = UIStyle.Ink.WithAlpha(0.75f);
            p.Circle(new Vector2(-13, 8), 9, ink);
            p.Circle(new Vector2(13, 8), 9, ink);
            p.Line(new Vector2(-6, -30), new Vector2(-6, -40), 4, ink);
            p.Line(new Vector2(6, -30), new Vector2(6, -40), 4, ink);
        });
        Sprites.Register(Cart, Box, static p =>
        {
            var w = Color.White;
            Span<Vector2> basket = stackalloc Vector2[] { new(-34, 22), new(40, 22), new(30, -14), new(-24, -14) };
            p.Polygon(basket, w);
            // The handle ends on the basket's upper left corner, so moving that corner means
            // moving this point too.
            p.Line(new Vector2(-46, 34), new Vector2(-34, 22), S * 0.7f, w);
            p.Circle(new Vector2(-16, -32), 9, w);
            p.Circle(new Vector2(22, -32), 9, w);
        });
    }
}

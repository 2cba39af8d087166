/*
 * Registers code-drawn icons under the paths by which the hero screens look pictures up, so such a
 * path works without an image file behind it. Ensure has to run before a path is used, which is
 * why BuildCollection calls it first; it ties each path to a lambda that calls one of the private
 * draw methods. Pow, Weapon and Type build the paths for the registering and for the callers
 * alike, so both sides agree. The shapes are laid out around the middle of a 100 by 100 box.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The pictures the hero screens load by path, drawn in code: the Pow icon of each hero, the class badges, the
/// full and half star, and the starting weapons' icons. Drawn in their own colours, so their images stay white.
/// </summary>
public static class HeroImages
{
    public const string PowPrefix = "Image/Pow/pow", WeaponPrefix = "WeaponIMG/", TypePrefix = "Image/TypeChar/";
    public const string StarFull = "Image/STAR/STAR3", StarHalf = "Image/STAR/STAR2", StarEmpty = "Image/STAR/STAR1";
    /// <summary>
    /// Hero numbers run from 1 to this count; Pow of a number outside that range names a path that
    /// Ensure does not register.
    /// </summary>
    public const int Heroes = 26;
    static readonly Vector2 Box = new(100, 100);
    static readonly Color Ink = UIStyle.Ink;

    public static string Pow(int heroNumber) => PowPrefix + heroNumber.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The path ends in the enum member's name, so renaming a WeaponID changes it; Type uses the
    /// number, so there it is renumbering that does.
    /// </summary>
    public static string Weapon(WeaponID id) => WeaponPrefix + id;
    public static string Type(TYPE_CHAR t) => TypePrefix + ((int)t).ToString(CultureInfo.InvariantCulture);

    public static void Ensure()
    {
        // The first path registered stands for the whole set, so repeated calls return here. A new
        // picture has to be registered below this check, together with the others.
        if (Sprites.Exists(StarFull)) return;
        Sprites.Register(StarFull, Box, p => Star(p, 1f));
        Sprites.Register(StarHalf, Box, p => Star(p, 0.5f));
        Sprites.Register(StarEmpty, Box, p => Star(p, 0f));
        for (int n = 1; n <= Heroes; n++)
        {
            // A for loop has one n for all its passes, so the lambda captures a copy made in this
            // pass; with n itself, a painter run after the loop would see 27 for every hero.
            int hero = n;
            Sprites.Register(Pow(n), Box, p => PowIcon(p, hero));
        }
        foreach (var t in Enum.GetValues<TYPE_CHAR>())
        {
            var type = t;
            Sprites.Register(Type(t), Box, p => TypeIcon(p, type));
        }
        foreach (var w in Enum.GetValues<WeaponID>())
        {
            // No weapon means no icon, so Weapon(None) gives a path that stays unregistered.
            if (w == WeaponID.None) continue;
            int k = (int)w;
            Sprites.Register(Weapon(w), Box, p => WeaponIcon(p, k));
        }
    }

    /// <summary>
    /// Writes ten corners, outer and inner in turn; a span shorter than ten throws.
    /// </summary>
    static void StarPoints(Span<Vector2> pts, float outer, float inner)
    {
        for (int i = 0; i < 10; i++)
        {
            // Starts at 90 degrees and turns 36 degrees a corner towards negative x, so corners 1
            // to 4 lie left of the middle. The half star relies on this order.
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            // The shift of 4 centres the star: with radius 48 it would reach from 48 to about -39,
            // and now reaches from 44 to about -43.
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 4);
        }
    }

    /// <summary>A star filled from the left by <paramref name="fill"/> (1 full, 0.5 half, 0 empty).</summary>
    static void Star(Painter p, float fill)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        StarPoints(pts, 48, 21);
        p.Polygon(pts, Ink);
        // The smaller star leaves the Ink one showing as a rim, and the yellow fill below reuses
        // these inner corners to stay within it.
        StarPoints(pts, 40, 16);
        p.Polygon(pts, UIStyle.PanelInset);
        // Only the ends are told apart from the middle: a fill of 0.3 draws the same half star as
        // 0.5.
        if (fill <= 0f) return;
        if (fill >= 1f) { p.Polygon(pts, UIStyle.Star); return; }
        // The left half: the points left of the middle and the two on it.
        Span<Vector2> half = stackalloc Vector2[7];
        half[0] = pts[0];
        for (int i = 1; i <= 5; i++) half[i] = pts[i];
        // Corner 5 is the inner one at 270 degrees, so this point lies at y = -16 - 4 = -20 with x
        // exactly 0, and the closing edge back to the top corner cuts straight down the middle.
        half[6] = new Vector2(0, pts[5].Y);
        p.Polygon(half, UIStyle.Star);
    }

    /// <summary>A burst in the hero's colour with a glyph of its own, so every Pow reads apart.</summary>
    static void PowIcon(Painter p, int hero)
    {
        // Hero numbers start at 1 and colours at 0, so hero 1 takes colour 0.
        var c = FighterPalette.HeroColor(hero - 1);
        Span<Vector2> burst = stackalloc Vector2[16];
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            float r = i % 2 == 0 ? 48 : 34;
            burst[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        p.Polygon(burst, Ink);
        // Shrinks the same burst in place, 48 to about 40 and 34 to about 29, so the Ink burst
        // stays visible around it.
        for (int i = 0; i < 16; i++) burst[i] *= 0.84f;
        p.Polygon(burst, c);
        p.Circle(Vector2.Zero, 22, Ink);
        var w = Color.White;
        // The glyph repeats every four heroes: 1, 5 and 9 share the bolt, and their bursts differ
        // only by what HeroColor returns.
        switch (hero % 4)
        {
            case 0: // a fist
                p.RoundedRect(new Vector2(-12, -10), new Vector2(24, 22), 7, w);
                p.Line(new Vector2(-6, 12), new Vector2(-6, 4), 4, Ink);
                p.Line(new Vector2(2, 12), new Vector2(2, 4), 4, Ink);
                break;
            case 1: // a bolt
                Span<Vector2> bolt = stackalloc Vector2[] { new(4, 17), new(-10, -2), new(0, -2), new(-5, -17), new(10, 3), new(0, 3) };
                p.Polygon(bolt, w);
                break;
            case 2: // a flame
                p.Circle(new Vector2(0, -5), 10, w);
                Span<Vector2> tip = stackalloc Vector2[] { new(-10, -3), new(10, -3), new(2, 18) };
                p.Polygon(tip, w);
                break;
            default: // a spiral strike
                p.CircleOutline(Vector2.Zero, 12, 5, w);
                p.Line(new Vector2(-14, -14), new Vector2(14, 14), 5, w);
                break;
        }
    }

    static void TypeIcon(Painter p, TYPE_CHAR t)
    {
        // TYPE_CHAR.None and values without an arm of their own get the neutral face with a plain
        // dot.
        var (face, glyph) = t switch
        {
            TYPE_CHAR.Warrior => (UIStyle.Danger, 1),
            TYPE_CHAR.Assassin => (new Color(0.64f, 0.36f, 1f), 2),
            TYPE_CHAR.Tanker => (UIStyle.Secondary, 3),
            TYPE_CHAR.Rogue => (UIStyle.Success, 4),
            _ => (UIStyle.Neutral, 0),
        };
        p.Circle(Vector2.Zero, 48, Ink);
        p.Circle(Vector2.Zero, 42, face);
        var w = Color.White;
        switch (glyph)
        {
            case 1: // crossed swords
                p.Line(new Vector2(-22, -22), new Vector2(22, 22), 8, w);
                p.Line(new Vector2(22, -22), new Vector2(-22, 22), 8, w);
                p.Line(new Vector2(-26, -10), new Vector2(-10, -26), 6, w);
                p.Line(new Vector2(26, -10), new Vector2(10, -26), 6, w);
                break;
            case 2: // a dagger
                Span<Vector2> blade = stackalloc Vector2[] { new(-7, -6), new(7, -6), new(0, 30) };
                p.Polygon(blade, w);
                p.Line(new Vector2(-16, -8), new Vector2(16, -8), 6, w);
                p.Line(new Vector2(0, -10), new Vector2(0, -26), 7, w);
                break;
            case 3: // a shield
                Span<Vector2> shield = stackalloc Vector2[] { new(-22, 22), new(22, 22), new(20, -4), new(0, -28), new(-20, -4) };
                p.Polygon(shield, w);
                // Painted in the face colour, the ridge looks cut out of the shield; the eyes of
                // the mask work the same way.
                p.Line(new Vector2(0, 18), new Vector2(0, -20), 5, face);
                break;
            case 4: // a mask
                p.Ellipse(new Vector2(0, 2), new Vector2(26, 16), w);
                p.Circle(new Vector2(-10, 3), 5, face);
                p.Circle(new Vector2(10, 3), 5, face);
                break;
            default:
                p.Circle(Vector2.Zero, 10, w);
                break;
        }
    }

    /// <summary>A weapon drawn at a slant: metal in greys, the grip in one of the grip colours.</summary>
    static void WeaponIcon(Painter p, int kind)
    {
        // The remainder keeps the index inside the palette however large the weapon's number is.
        var grip = FighterPalette.GripColors[kind % FighterPalette.GripColors.Length];
        // Weapons are drawn in slanted axes: dir is the unit diagonal, about (0.71, 0.71), and
        // side is at right angles to it. A point dir * a + side * b lies a along the weapon and b
        // across it.
        var dir = Vector2.Normalize(new Vector2(1, 1));
        var side = new Vector2(-dir.Y, dir.X);
        var hilt = -dir * 18;
        switch (kind % 3)
        {
            case 0: // an axe
                p.Line(-dir * 42, dir * 38, 11, Ink);
                p.Line(-dir * 40, dir * 36, 6, grip);
                Span<Vector2> head = stackalloc Vector2[] { dir * 34 + side * 2, dir * 14 + side * 2, dir * 8 + side * 30, dir * 40 + side * 30 };
                p.Polygon(head, FighterPalette.MetalDark);
                // Moves each corner a fifth of the way to a point inside the head, so (34, 2)
                // along and across becomes (32, 4.8), and the dark head remains as an edge.
                for (int i = 0; i < 4; i++) head[i] = Vector2.Lerp(head[i], dir * 24 + side * 16, 0.2f);
                p.Polygon(head, FighterPalette.Metal);
                break;
            case 1: // a club
                p.Line(-dir * 42, dir * 30, 14, Ink);
                p.Line(-dir * 40, -dir * 8, 8, grip);
                p.Line(-dir * 8, dir * 28, 12, FighterPalette.Metal);
                p.Circle(dir * 30, 14, Ink);
                p.Circle(dir * 30, 10, FighterPalette.MetalLight);
                break;
            default: // a sword
                Span<Vector2> blade = stackalloc Vector2[] { hilt + side * 7, hilt - side * 7, dir * 34 - side * 7, dir * 46, dir * 34 + side * 7 };
                p.Polygon(blade, Ink);
                // Pulls the corners towards a point on the blade's middle line; the tip goes from
                // 46 to about 40.6, which leaves an Ink outline.
                for (int i = 0; i < 5; i++) blade[i] = Vector2.Lerp(blade[i], dir * 12, 0.16f);
                p.Polygon(blade, FighterPalette.MetalLight);
                p.Line(hilt + side * 18, hilt - side * 18, 8, Ink);
                p.Line(hilt + side * 16, hilt - side * 16, 4, FighterPalette.Metal);
                p.Line(hilt, -dir * 44, 10, Ink);
                p.Line(hilt, -dir * 42, 6, grip);
                break;
        }
    }
}

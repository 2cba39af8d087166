using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The game's own icons, drawn in code like the engine's (<see cref="UIIcons"/>: a 100 × 100 box, one stroke
/// width): the coin and the gem in their colours, the sword, and the fighter (white, tinted by its image).
/// Reading a name makes sure the icons are registered, so any builder can use them.
/// </summary>
public static class GameIcons
{
    const string CoinName = "Icon/Coin", GemName = "Icon/Gem", SwordName = "Icon/Sword", FighterName = "Icon/Fighter", HandName = "Icon/Hand";

    public static string Coin => Ensured(CoinName);
    public static string Gem => Ensured(GemName);
    public static string Sword => Ensured(SwordName);
    public static string Fighter => Ensured(FighterName);
    /// <summary>A hand pointing up with its index finger (the tutorials' pointer).</summary>
    public static string Hand => Ensured(HandName);

    /// <summary>
    /// Shows a button's icon in its own colours. A button tints its icon with its caption colour, which suits the
    /// one-colour icons but turns a coin black on a button with a dark caption (the coin-yellow ones).
    /// </summary>
    public static void KeepIconColours(Button button)
    {
        if (button.RectTransform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon) icon.Color = Color.White;
    }

    static readonly Vector2 Box = new(100, 100);
    const float S = UIStyle.IconStroke;

    static string Ensured(string name)
    {
        if (!Sprites.Exists(name)) Register();
        return name;
    }

    static void Register()
    {
        Sprites.Register(CoinName, Box, static p =>
        {
            p.Circle(Vector2.Zero, 48, UIStyle.CoinDark);
            p.Circle(new Vector2(0, 3), 42, UIStyle.Coin);
            p.CircleOutline(new Vector2(0, 3), 29, 7, UIStyle.CoinDark.WithAlpha(0.55f));
            p.Line(new Vector2(0, -10), new Vector2(0, 16), 9, UIStyle.CoinDark.WithAlpha(0.8f));
            p.Circle(new Vector2(-18, 24), 7, new Color(1, 1, 1, 0.6f));
        });
        Sprites.Register(GemName, Box, static p =>
        {
            Span<Vector2> outer = stackalloc Vector2[] { new(-44, 16), new(-22, 40), new(22, 40), new(44, 16), new(0, -44) };
            Span<Vector2> top = stackalloc Vector2[] { new(-34, 16), new(-17, 31), new(17, 31), new(34, 16) };
            p.Polygon(outer, UIStyle.GemDark);
            Span<Vector2> inner = stackalloc Vector2[] { new(-36, 14), new(-19, 33), new(19, 33), new(36, 14), new(0, -33) };
            p.Polygon(inner, UIStyle.Gem);
            p.Polygon(top, UIStyle.Lighter(UIStyle.Gem, 0.45f));
            p.Line(new Vector2(-12, 10), new Vector2(0, -24), 5, new Color(1, 1, 1, 0.55f));
        });
        Sprites.Register(SwordName, Box, static p =>
        {
            p.Line(new Vector2(-22, -22), new Vector2(34, 34), S * 1.2f, FighterPalette.MetalLight);
            p.Line(new Vector2(-34, -10), new Vector2(-10, -34), S, FighterPalette.GripColors[0]);
            p.Line(new Vector2(-40, -40), new Vector2(-24, -24), S, FighterPalette.GripColors[0]);
        });
        Sprites.Register(HandName, Box, static p => HandShape(p));
        Sprites.Register(FighterName, Box, static p =>
        {
            // A little ragdoll: round joints, thick limbs, a circle head.
            var ink = FighterPalette.FighterOutline; var body = Color.White;
            const float o = 5f;
            Limb(p, new(0, 4), new(0, -18), 20, ink, body, o);
            Limb(p, new(0, 2), new(-22, -10), 11, ink, body, o);
            Limb(p, new(0, 2), new(24, 12), 11, ink, body, o);
            Limb(p, new(-3, -18), new(-14, -44), 12, ink, body, o);
            Limb(p, new(3, -18), new(16, -44), 12, ink, body, o);
            p.Circle(new Vector2(0, 26), 17 + o, ink);
            p.Circle(new Vector2(0, 26), 17, body);
        });
    }

    static void HandShape(Painter p)
    {
        var ink = UIStyle.Ink; var skin = Color.White;
        const float o = 5f;
        // Outlines first, then the fill over them, so the finger, the fist and the folded fingers read as one hand.
        p.RoundedRect(new Vector2(-28 - o, -46 - o), new Vector2(60 + 2 * o, 52 + 2 * o), 20 + o, ink);
        p.Line(new Vector2(-14, -6), new Vector2(-14, 40), 18 + 2 * o, ink);
        p.Line(new Vector2(-30, -14), new Vector2(-20, -30), 14 + 2 * o, ink);
        p.RoundedRect(new Vector2(-28, -46), new Vector2(60, 52), 20, skin);
        p.Line(new Vector2(-14, -6), new Vector2(-14, 40), 18, skin);
        p.Line(new Vector2(-30, -14), new Vector2(-20, -30), 14, skin);
        for (int i = 0; i < 3; i++)
        {
            float x = -2 + i * 12;
            p.Line(new Vector2(x, 4), new Vector2(x, -14), 3, ink.WithAlpha(0.6f));
        }
    }

    static void Limb(Painter p, Vector2 a, Vector2 b, float w, Color ink, Color body, float o)
    {
        p.Line(a, b, w + 2 * o, ink);
        p.Line(a, b, w, body);
    }
}

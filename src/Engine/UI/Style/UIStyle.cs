using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// The one look of the game, set here and shared by every screen: flat shapes with clean dark outlines,
/// rounded panels with a soft shadow, a warm primary and a cool secondary button, coins yellow and gems
/// cyan, titles and numbers in the black face. Sizes are canvas units of the 1920 × 1080 reference.
/// The world colours (fighters, weapons, arenas) live here too, so the fight and the menus agree.
/// </summary>
public static class UIStyle
{
    public static Color Hex(uint rgb, float a = 1f) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    // ---- palette ----
    public static readonly Color Ink = Hex(0x1A1D2E);
    public static readonly Color Night = Hex(0x232845);
    public static readonly Color Panel = Hex(0x2F3659);
    public static readonly Color PanelLight = Hex(0x3D4673);
    public static readonly Color PanelInset = Hex(0x252B4A);
    public static readonly Color PanelBorder = Hex(0x151828);
    public static readonly Color Primary = Hex(0xFF8A2B);
    public static readonly Color PrimaryLip = Hex(0xC2531A);
    public static readonly Color Secondary = Hex(0x3A9EFF);
    public static readonly Color SecondaryLip = Hex(0x1E5FB4);
    public static readonly Color Success = Hex(0x45C965);
    public static readonly Color SuccessLip = Hex(0x2A8743);
    public static readonly Color Danger = Hex(0xF0475A);
    public static readonly Color DangerLip = Hex(0xA52537);
    public static readonly Color Neutral = Hex(0x646D96);
    public static readonly Color NeutralLip = Hex(0x434A6C);
    public static readonly Color Disabled = Hex(0x80849A);
    public static readonly Color DisabledLip = Hex(0x55586A);
    public static readonly Color Coin = Hex(0xFFC928);
    public static readonly Color CoinDark = Hex(0xC7850B);
    public static readonly Color Gem = Hex(0x38E1F0);
    public static readonly Color GemDark = Hex(0x1393B5);
    public static readonly Color Star = Hex(0xFFD84A);
    public static readonly Color Health = Hex(0xF0475A);
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Hex(0xAEB6DA);
    public static readonly Color TextDark = Hex(0x1A1D2E);
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    public static readonly Color Dim = new(0.03f, 0.04f, 0.08f, 0.68f);
    public static readonly Color Highlight = new(1, 1, 1, 0.16f);

    // ---- type scale (font size: ascender to descender) ----
    public const float Display = 124f;
    public const float Title = 78f;
    public const float Heading = 56f;
    public const float Body = 40f;
    public const float Caption = 32f;
    public const float Small = 24f;
    /// <summary>Titles and numbers.</summary>
    public const FontFace TitleFace = FontFace.Black;
    public const FontFace ButtonFace = FontFace.Black;
    public const FontFace BodyFace = FontFace.Bold;
    public const FontFace PlainFace = FontFace.Regular;

    // ---- shapes ----
    public const float PanelRadius = 36f;
    public const float ButtonRadius = 28f;
    public const float ChipRadius = 22f;
    /// <summary>How far a button's face stands above its lip.</summary>
    public const float ButtonLip = 10f;
    /// <summary>The one stroke width of the code-drawn icons, in their 100-unit box.</summary>
    public const float IconStroke = 11f;
    public const float OutlineWidth = 4f;
    public static readonly Vector2 ButtonLarge = new(420, 140);
    public static readonly Vector2 ButtonMedium = new(320, 112);
    public static readonly Vector2 ButtonSmall = new(220, 88);

    // ---- styles ----
    public static readonly ButtonStyle PrimaryButton = new(Primary, PrimaryLip, Text);
    public static readonly ButtonStyle SecondaryButton = new(Secondary, SecondaryLip, Text);
    public static readonly ButtonStyle SuccessButton = new(Success, SuccessLip, Text);
    public static readonly ButtonStyle DangerButton = new(Danger, DangerLip, Text);
    public static readonly ButtonStyle NeutralButton = new(Neutral, NeutralLip, Text);
    public static readonly ButtonStyle CoinButton = new(Coin, CoinDark, TextDark);

    public static readonly PanelStyle PanelStyle = new(Panel, PanelBorder, 5f, PanelRadius, new Color(0, 0, 0, 0.38f), new Vector2(0, -14), 18f);
    public static readonly PanelStyle CardStyle = new(PanelLight, PanelBorder, 4f, 26f, new Color(0, 0, 0, 0.3f), new Vector2(0, -8), 10f);
    public static readonly PanelStyle InsetStyle = new(PanelInset, Color.Clear, 0f, 20f, Color.Clear, Vector2.Zero, 0f);
    public static readonly PanelStyle ChipStyle = new(new Color(0.06f, 0.07f, 0.13f, 0.72f), Color.Clear, 0f, ChipRadius, Color.Clear, Vector2.Zero, 0f);

    // ---- the world ----
    public static readonly Color SkyTop = Hex(0x4C6690);
    public static readonly Color SkyBottom = Hex(0xA7BBD2);
    public static readonly Color FarLayer = Hex(0x6A7C98);
    public static readonly Color NearLayer = Hex(0x435069);
    public static readonly Color Floor = Hex(0x2D3444);
    public static readonly Color FloorEdge = Hex(0xE9EEF5);


    /// <summary>A colour made darker (0..1), for lips, outlines and shade.</summary>
    public static Color Darker(Color c, float amount = 0.3f) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);
    /// <summary>A colour made lighter toward white (0..1).</summary>
    public static Color Lighter(Color c, float amount = 0.3f) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);
}

using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The fighters' and weapons' look: each hero in its own bright colour with a dark outline, enemies in colours
/// that never blend with a hero, weapons in metal greys with a coloured grip.
/// </summary>
public static class FighterPalette
{
    /// <summary>Bright hero colours, one per hero slot (wraps).</summary>
    public static readonly Color[] HeroColors =
    {
        UIStyle.Hex(0xFF5A3C), UIStyle.Hex(0x2F8CFF), UIStyle.Hex(0x3CCB5A), UIStyle.Hex(0xFFC928), UIStyle.Hex(0xA35CFF),
        UIStyle.Hex(0x22D3E6), UIStyle.Hex(0xFF5AB4), UIStyle.Hex(0xA6E22E), UIStyle.Hex(0xFF9F1C), UIStyle.Hex(0x18C29C),
    };
    /// <summary>Enemy colours: darker and duller, so they never blend with a hero.</summary>
    public static readonly Color[] EnemyColors =
    {
        UIStyle.Hex(0x8C2436), UIStyle.Hex(0x4A4E5E), UIStyle.Hex(0x5E6B2A), UIStyle.Hex(0x7A4E34), UIStyle.Hex(0x33406E), UIStyle.Hex(0x643368),
    };
    public static readonly Color FighterOutline = UIStyle.Hex(0x15171F);
    public static readonly Color Skin = UIStyle.Hex(0xF2C9A0);
    public static readonly Color MetalLight = UIStyle.Hex(0xDDE3EA);
    public static readonly Color Metal = UIStyle.Hex(0xA9B2BE);
    public static readonly Color MetalDark = UIStyle.Hex(0x68717E);
    public static readonly Color[] GripColors = { UIStyle.Hex(0x8B4A2B), UIStyle.Hex(0xD23C3C), UIStyle.Hex(0x2F6FD0), UIStyle.Hex(0x2E9E57) };

    public static Color HeroColor(int index) => HeroColors[((index % HeroColors.Length) + HeroColors.Length) % HeroColors.Length];
    public static Color EnemyColor(int index) => EnemyColors[((index % EnemyColors.Length) + EnemyColors.Length) % EnemyColors.Length];
}

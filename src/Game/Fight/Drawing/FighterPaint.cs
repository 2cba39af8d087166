using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// How one fighter is painted: its colours, head shape and accessory. Shared by all of the fighter's sprites,
/// so a change of colours (an enemy choosing colours against the hero) reaches every part at once.
/// </summary>
public sealed class FighterPaint
{
    public const float OutlineWidth = 0.09f;
    /// <summary>A light rim outside the dark outline, so a fighter stands out from dark backdrops as from light ones.</summary>
    public const float RimWidth = 0.08f, BossRimWidth = 0.15f;
    public static readonly Color Rim = new(0.96f, 0.96f, 1f, 0.75f);
    public static readonly Color BossRim = Color.FromBytes(0xFF, 0xC8, 0x2E);

    public Color Body = new(0.69f, 0.69f, 0.69f);
    public Color Outline = new(0.125f, 0.125f, 0.125f);
    public Color Accent = Color.White;
    public HeadShape HeadShape;
    public HeroAccessory Accessory;
    public bool Enemy;
    /// <summary>The last enemy of a map: a gold rim and a crown over its own head.</summary>
    public bool Boss;

    public Color RimColor => Boss ? BossRim : Rim;
    public float RimSize => Boss ? BossRimWidth : RimWidth;
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// How one fighter is painted: its colours, head shape and accessory. Shared by all of the fighter's sprites,
/// so a change of colours (an enemy choosing colours against the hero) reaches every part at once.
/// </summary>
public sealed class FighterPaint
{
    public const float OutlineWidth = 0.09f;

    public Color Body = new(0.69f, 0.69f, 0.69f);
    public Color Outline = new(0.125f, 0.125f, 0.125f);
    public Color Accent = Color.White;
    public HeadShape HeadShape;
    public HeroAccessory Accessory;
    public bool Enemy;
}

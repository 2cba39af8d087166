/*
 * Paints two crossing diagonals, centred and sized by the rect's shorter side so the cross stays
 * square.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A red cross over a defeated enemy's avatar.</summary>
public sealed class CrossMark : Graphic
{
    public CrossMark() { RaycastTarget = false; Color = UIStyle.Danger; }

    protected override void Paint(Painter p, Rect rect)
    {
        float s = MathF.Min(rect.Width, rect.Height) * 0.32f;
        var c = rect.Center;
        var col = PaintColor;
        var ink = UIStyle.Ink.WithAlpha(col.A);
        // Both wider ink strokes come first, leaving an outline; drawn later, the second would cut
        // across the first coloured stroke.
        p.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.42f, ink);
        p.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.42f, ink);
        p.Line(c + new Vector2(-s, -s), c + new Vector2(s, s), s * 0.28f, col);
        p.Line(c + new Vector2(-s, s), c + new Vector2(s, -s), s * 0.28f, col);
    }
}

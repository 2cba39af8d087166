/*
 * Paints two triangles, a full-size one in ink and a smaller one in PaintColor over it, so the ink
 * remains as an outline.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A direction arrow: a rounded triangle pointing up its box.</summary>
public sealed class ArrowMark : Graphic
{
    public ArrowMark() { RaycastTarget = false; }

    protected override void Paint(Painter p, Rect rect)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        var c = PaintColor;
        tri[0] = new Vector2(rect.Center.X, rect.Max.Y);
        tri[1] = new Vector2(rect.Min.X, rect.Min.Y);
        tri[2] = new Vector2(rect.Max.X, rect.Min.Y);
        // The ink takes the paint colour's alpha so that outline and fill fade together.
        p.Polygon(tri, UIStyle.Ink.WithAlpha(c.A));
        var inset = rect.Size * 0.2f;
        tri[0] = new Vector2(rect.Center.X, rect.Max.Y - inset.Y);
        // The base is inset by less than the tip: 5.28 against 8.8 in a box 44 high.
        tri[1] = new Vector2(rect.Min.X + inset.X, rect.Min.Y + inset.Y * 0.6f);
        tri[2] = new Vector2(rect.Max.X - inset.X, rect.Min.Y + inset.Y * 0.6f);
        p.Polygon(tri, c);
    }
}

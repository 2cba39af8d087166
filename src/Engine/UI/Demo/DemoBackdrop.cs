/*
 * Paints a fixed backdrop from back to front: sky bands, far and near silhouettes, then the floor
 * and its edge. Later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine;

/// <summary>A layered arena: sky gradient, far silhouettes, a near layer, a floor with a plain edge.</summary>
internal sealed class DemoBackdrop : WorldRenderer
{
    protected override void Paint(Painter p)
    {
        const int bands = 12;
        // Each band is 1.25 high but steps up by 1.2, so neighbours overlap by 0.05 and leave no
        // seam. Dividing by bands - 1 makes the last band exactly SkyTop.
        for (int i = 0; i < bands; i++)
        {
            var c = Color.Lerp(UIStyle.SkyBottom, UIStyle.SkyTop, i / (float)(bands - 1));
            p.Rect(new Vector2(-20, -2 + i * 1.2f), new Vector2(40, 1.25f), c);
        }
        Span<Vector2> far = stackalloc Vector2[] { new(-20, 0), new(-20, 4), new(-15, 6.5f), new(-11, 4.5f), new(-7, 7.5f), new(-2, 5), new(3, 8), new(8, 5.5f), new(12, 7), new(17, 4.5f), new(20, 5.5f), new(20, 0) };
        p.Polygon(far, UIStyle.FarLayer);
        Span<Vector2> near = stackalloc Vector2[] { new(-20, 0), new(-20, 2.2f), new(-16, 3.2f), new(-12, 2), new(-8, 2.8f), new(-4, 1.8f), new(1, 3), new(6, 2.1f), new(10, 3.3f), new(14, 2.2f), new(20, 2.8f), new(20, 0) };
        p.Polygon(near, UIStyle.NearLayer);
        p.Rect(new Vector2(-20, -4), new Vector2(40, 4), UIStyle.Floor);
        // Spans y -0.12 to 0.04, straddling the floor's top at 0.
        p.Rect(new Vector2(-20, -0.12f), new Vector2(40, 0.16f), UIStyle.FloorEdge);
    }
}

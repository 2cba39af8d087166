using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The splash emblem: a stick fighter mid-kick in a ring that fills its box. Its clip scales and fades it
/// through the object's transform and alpha.
/// </summary>
public sealed class SplashEmblem : Graphic
{
    public Color ring = UIStyle.Secondary;
    public Color inner = UIStyle.Panel;
    public Color body = UIStyle.Primary;
    public Color ink = UIStyle.Ink;

    public SplashEmblem() { RaycastTarget = false; }

    protected override void Paint(Painter p, Rect rect)
    {
        // Scaled to nothing at the start of its clip: nothing to draw.
        if (Transform.LocalScale.X <= 0.001f || Transform.LocalScale.Y <= 0.001f) return;
        p.Tint = PaintColor;
        p.Grayscale = EffectiveGrayscale;
        var c = rect.Center;
        float u = Math.Min(rect.Width, rect.Height) / 34f;
        p.Circle(c, 15f * u, ink);
        p.Circle(c, 13.5f * u, ring);
        p.Circle(c, 11.5f * u, inner);
        // Thick rounded limbs with round joints, y up; every outline first so the joints read as one body.
        var hip = c + new Vector2(0f, -2f * u);
        var neck = c + new Vector2(-1.5f * u, 5f * u);
        var head = neck + new Vector2(-0.8f * u, 3.4f * u);
        for (int pass = 0; pass < 2; pass++)
        {
            bool outline = pass == 0;
            Limb(p, neck, hip, 2.4f * u, outline);
            Limb(p, hip, hip + new Vector2(-4f * u, -7.5f * u), 2.2f * u, outline);
            Limb(p, hip, hip + new Vector2(8f * u, 2.5f * u), 2.2f * u, outline);
            Limb(p, neck, neck + new Vector2(-6f * u, -2f * u), 2f * u, outline);
            Limb(p, neck, neck + new Vector2(5f * u, 3.5f * u), 2f * u, outline);
            p.Circle(head, outline ? 2.4f * u + UIStyle.OutlineWidth : 2.4f * u, outline ? ink : body);
        }
    }

    void Limb(Painter p, Vector2 a, Vector2 b, float w, bool outline)
    {
        if (outline) p.Line(a, b, w + 2f * UIStyle.OutlineWidth, ink);
        else p.Line(a, b, w, body);
    }
}

using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>A texture stretched over the box, tinted by the colour; without a texture, a plain box of the colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    protected internal override void Paint(Painter p, Rect rect)
    {
        var color = PaintColor;
        if (color.A <= 0.001f) return;
        p.Grayscale = EffectiveGrayscale;
        if (Texture is { } t) p.Texture(t, rect.Min, rect.Size, color);
        else p.Rect(rect.Min, rect.Size, color);
    }
}

using System.Numerics;

namespace Ragfight.Engine;

/// <summary>Text in the world: a line height of <see cref="FontSize"/> units, aligned on its object.</summary>
public sealed class TextRenderer : WorldRenderer
{
    public string Text = "";
    public float FontSize = 1f;
    public FontFace Face = FontFace.Bold;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool RichText = true;
    /// <summary>Wraps at this width in units when above 0.</summary>
    public float WrapWidth;
    public Color OutlineColor = Color.Clear;
    readonly TextLayout layout = new();

    public TextLayout Layout { get { layout.Update(Text, FontSize, Face, RichText, WrapWidth > 0, WrapWidth); return layout; } }

    protected override void Paint(Painter p)
    {
        var l = Layout;
        // The anchor names the point of the text block that sits on the object.
        var box = new Vector2(l.Width, l.Height);
        int h = (int)Alignment % 3, v = (int)Alignment / 3;
        var min = new Vector2(-box.X * (h / 2f), -box.Y * (1f - v / 2f));
        var tint = p.Tint;
        p.Tint = Color.White;
        var color = Color * tint;
        if (OutlineColor.A > 0)
        {
            float d = FontSize * 0.06f;
            for (int i = 0; i < 4; i++)
            {
                var off = new Vector2(i < 2 ? (i == 0 ? -d : d) : 0, i >= 2 ? (i == 2 ? -d : d) : 0);
                int before = p.List.Count;
                p.TextBlock(l, min + off, box, Alignment, FontSize, Face, OutlineColor.WithAlpha(OutlineColor.A * color.A));
                for (int k = before; k < p.List.Count; k++) p.List[k].Decoration = true;
            }
        }
        p.TextBlock(l, min, box, Alignment, FontSize, Face, color);
        p.Tint = tint;
    }
}

using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// UI text in its box: a font size (canvas units, ascender to descender), a face, an alignment, a colour,
/// <c>&lt;color=#rrggbbaa&gt;</c> tags (when <see cref="RichText"/>), word wrap at the box width, and an
/// optional shadow and outline. <see cref="ShrinkToFit"/> lowers the size until the text fits the box.
/// </summary>
public sealed class Label : Graphic
{
    public string Text = "";
    public float FontSize = 36f;
    public FontFace Face = FontFace.Regular;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool RichText = true;
    public bool Wrap = true;
    public bool ShrinkToFit;
    public float MinFontSize = 12f;
    public Color ShadowColor = Color.Clear;
    public Vector2 ShadowOffset = new(0, -3);
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth = 3f;
    /// <summary>Set by an input field while it has focus: a caret after the text.</summary>
    internal bool ShowCaret;

    readonly TextLayout layout = new();
    // A text whose look and box stay the same is last frame's picture again.
    readonly DrawRecording<Look> recording = new();

    /// <summary>Everything the painted text depends on besides the painter's state.</summary>
    readonly record struct Look(string Text, float FontSize, FontFace Face, TextAnchor Alignment, bool RichText, bool Wrap,
        bool ShrinkToFit, float MinFontSize, Color Color, Color ShadowColor, Vector2 ShadowOffset, Color OutlineColor,
        float OutlineWidth, Rect Rect);
    float shrunkFor = -1, shrunkSize;
    string? shrunkText;

    public Label() { RaycastTarget = false; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => RichText ? Engine.RichText.Strip(Text ?? "") : Text ?? "";

    /// <summary>The font size used this frame (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float ShownFontSize { get; private set; }

    /// <summary>The layout for the current box (lines of runs).</summary>
    public TextLayout Layout(Rect rect)
    {
        float size = FontSize;
        if (ShrinkToFit) size = FitSize(rect);
        ShownFontSize = size;
        layout.Update(Text, size, Face, RichText, Wrap, rect.Width);
        return layout;
    }

    public TextLayout Layout() => Layout(RectTransform.Rect);

    /// <summary>Width and height the text wants at its font size without wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var l = new TextLayout();
            l.Update(Text, FontSize, Face, RichText, false, 0);
            return new Vector2(l.Width, l.Height);
        }
    }

    float FitSize(Rect rect)
    {
        if (shrunkFor == rect.Width + rect.Height * 1e-3f && string.Equals(shrunkText, Text, StringComparison.Ordinal)) return shrunkSize;
        float size = FontSize;
        for (int i = 0; i < 24 && size > MinFontSize; i++)
        {
            layout.Update(Text, size, Face, RichText, Wrap, rect.Width);
            bool fits = layout.Width <= rect.Width + 0.5f && layout.Height <= rect.Height + 0.5f;
            if (fits) break;
            size = Math.Max(MinFontSize, size * 0.92f);
        }
        shrunkFor = rect.Width + rect.Height * 1e-3f; shrunkText = Text; shrunkSize = size;
        return size;
    }

    protected internal override void Paint(Painter p, Rect rect)
    {
        var color = PaintColor;
        if (color.A <= 0.001f) return;
        p.Grayscale = EffectiveGrayscale;
        if (ShowCaret) { PaintText(p, rect, color); return; }
        var look = new Look(Text ?? "", FontSize, Face, Alignment, RichText, Wrap, ShrinkToFit, MinFontSize, color, ShadowColor,
            ShadowOffset, OutlineColor, OutlineWidth, rect);
        if (recording.TryReplay(p, look)) return;
        recording.Begin(p);
        PaintText(p, rect, color);
        recording.End(p, look);
    }

    void PaintText(Painter p, Rect rect, Color color)
    {
        var l = Layout(rect);
        float size = ShownFontSize;
        if (OutlineColor.A > 0.001f && OutlineWidth > 0)
        {
            var oc = OutlineColor.WithAlpha(OutlineColor.A * color.A);
            float d = OutlineWidth;
            // Eight copies ring a thin outline; a wide one on screen (a banner scaled up) needs more, or its
            // corners show the steps between the copies.
            int copies = d * MathF.Abs(p.ScaleY) > 4f ? 24 : 8;
            for (int i = 0; i < copies; i++)
            {
                float a = i * 2f * MathF.PI / copies;
                int before = p.List.Count;
                p.TextBlock(l, rect.Min + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, rect.Size, Alignment, size, Face, oc);
                for (int k = before; k < p.List.Count; k++) p.List[k].Decoration = true;
            }
        }
        p.TextBlock(l, rect.Min, rect.Size, Alignment, size, Face, color, ShadowColor, ShadowOffset);
        if (ShowCaret) PaintCaret(p, rect, l, size, color);
    }

    void PaintCaret(Painter p, Rect rect, TextLayout l, float size, Color color)
    {
        // Blinks twice a second on real time.
        if ((int)(Time.UnscaledTime * 2.0) % 2 == 1) return;
        int n = Math.Max(1, l.LineCount);
        var last = l.LineCount > 0 ? l.Line(l.LineCount - 1) : null;
        float lineW = 0;
        if (last is not null) foreach (var r in last.Runs) lineW = r.X + r.Width;
        int h = (int)Alignment % 3, v = (int)Alignment / 3;
        float width = last?.Width ?? 0;
        float x = h switch { 0 => rect.Min.X, 1 => rect.Min.X + (rect.Width - width) / 2f, _ => rect.Max.X - width } + lineW;
        float top = v switch { 0 => rect.Max.Y, 1 => rect.Center.Y + l.Height / 2f, _ => rect.Min.Y + l.Height };
        float y = top - (n - 1) * l.LineHeight;
        p.Rect(new Vector2(x + 2, y - size), new Vector2(Math.Max(2f, size * 0.06f), size), color);
    }
}

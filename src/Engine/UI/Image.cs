using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// A coloured box: a rect, rounded rect or circle, or a procedural <see cref="Sprite"/> stretched over the box,
/// with an optional outline and a shadow beneath. Filled images show <see cref="FillAmount"/> of themselves:
/// horizontally (origin 0 left, 1 right), vertically (0 bottom, 1 top) or radially (origin 0 bottom,
/// 1 right, 2 top, 3 left; clockwise unless <see cref="FillClockwise"/> is false).
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public bool PreserveAspect = true;
    public ImageShape Shape = ImageShape.Rect;
    public float CornerRadius = 16f;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;
    /// <summary>A copy beneath, offset by <see cref="ShadowOffset"/>; <see cref="ShadowSoftness"/> above 0 feathers it.</summary>
    public Color ShadowColor = Color.Clear;
    public Vector2 ShadowOffset = new(0, -8);
    public float ShadowSoftness;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public int FillOrigin;
    public bool FillClockwise = true;
    float fillAmount = 1f;
    // A sprite is a fixed drawing: while its box and tint stay, last frame's shapes are reused.
    readonly DrawRecording<Sprite> spriteRecording = new();

    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Sets the sprite by its registered name; a missing name is logged and the box is drawn plain.</summary>
    public string? SpriteName { get => Sprite?.Name; set => Sprite = Sprites.Get(value); }

    protected internal override void Paint(Painter p, Rect rect)
    {
        var color = PaintColor;
        if (color.A <= 0.001f && ShadowColor.A <= 0.001f && OutlineColor.A <= 0.001f) return;
        p.Grayscale = EffectiveGrayscale;

        if (ShadowColor.A > 0.001f && Sprite is null)
        {
            var sc = ShadowColor.WithAlpha(ShadowColor.A * color.A);
            if (ShadowSoftness > 0)
            {
                // A feathered shadow: growing copies, each fainter.
                const int steps = 4;
                for (int i = steps; i >= 1; i--)
                {
                    float grow = ShadowSoftness * i / steps;
                    PaintShape(p, new Rect(rect.Min + ShadowOffset - new Vector2(grow), rect.Size + new Vector2(2 * grow)), sc.WithAlpha(sc.A / (steps + 1)), CornerRadius + grow);
                }
            }
            PaintShape(p, new Rect(rect.Min + ShadowOffset, rect.Size), sc, CornerRadius);
        }

        var saveClip = p.Clip;
        var shown = rect;
        bool partial = Type == ImageType.Filled && fillAmount < 1f;
        if (partial && FillMethod != FillMethod.Radial360)
        {
            shown = FilledPart(rect);
            if (shown.Size.X <= 0 || shown.Size.Y <= 0) return;
            if (Sprite is not null || Shape != ImageShape.Rect) p.Clip = Intersect(p.Clip, ScreenBox(p, shown));
        }

        if (partial && FillMethod == FillMethod.Radial360) PaintRadial(p, rect, color);
        else if (Sprite is { } s) PaintSprite(p, rect, s, color);
        else
        {
            if (OutlineWidth > 0 && OutlineColor.A > 0.001f)
            {
                float o = OutlineWidth;
                var oc = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
                var outer = Shape == ImageShape.Rect && partial ? shown : rect;
                PaintShape(p, new Rect(outer.Min - new Vector2(o), outer.Size + new Vector2(2 * o)), oc, CornerRadius + o);
            }
            PaintShape(p, Shape == ImageShape.Rect ? shown : rect, color, CornerRadius);
        }
        p.Clip = saveClip;
    }

    Rect FilledPart(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * fillAmount;
            return FillOrigin == 1 ? new Rect(new Vector2(r.Max.X - w, r.Min.Y), new Vector2(w, r.Height)) : new Rect(r.Min, new Vector2(w, r.Height));
        }
        float h = r.Height * fillAmount;
        return FillOrigin == 1 ? new Rect(new Vector2(r.Min.X, r.Max.Y - h), new Vector2(r.Width, h)) : new Rect(r.Min, new Vector2(r.Width, h));
    }

    void PaintShape(Painter p, Rect r, Color c, float radius)
    {
        switch (Shape)
        {
            case ImageShape.Rect: p.Rect(r.Min, r.Size, c); break;
            case ImageShape.RoundedRect: p.RoundedRect(r.Min, r.Size, radius, c); break;
            case ImageShape.Circle:
                if (MathF.Abs(r.Width - r.Height) < 0.5f) p.Circle(r.Center, r.Width / 2f, c);
                else p.Ellipse(r.Center, r.Size / 2f, c);
                break;
        }
    }

    void PaintSprite(Painter p, Rect r, Sprite s, Color c)
    {
        var ss = s.Size;
        if (ss.X <= 0 || ss.Y <= 0) return;
        var scale = r.Size / ss;
        if (PreserveAspect) { float k = Math.Min(scale.X, scale.Y); scale = new Vector2(k, k); }
        var old = p.Push(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(r.Center));
        var tint = p.Tint;
        p.Tint = tint * c;
        if (!spriteRecording.TryReplay(p, s))
        {
            spriteRecording.Begin(p);
            s.Draw(p);
            spriteRecording.End(p, s);
        }
        p.Tint = tint;
        p.Matrix = old;
    }

    void PaintRadial(Painter p, Rect r, Color c)
    {
        if (fillAmount <= 0) return;
        // Angles counter-clockwise from +x; the origin names where the sweep starts.
        float start = (FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * fillAmount * (FillClockwise ? -1f : 1f);
        var centre = r.Center;
        var half = r.Size / 2f;
        bool round = Shape == ImageShape.Circle;
        Span<Vector2> pts = stackalloc Vector2[64];
        int n = 0;
        pts[n++] = centre;
        int segs = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / 7.5f), 2, 60);
        for (int i = 0; i <= segs && n < pts.Length; i++)
        {
            float a = (start + sweep * i / segs) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (round) pts[n++] = centre + d * half;
            else
            {
                // Onto the box edge along the ray.
                float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
                float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
                pts[n++] = centre + d * MathF.Min(tx, ty);
            }
        }
        // A radial fill paints the wedge in the image's colour (a sprite is not cut along the wedge).
        p.Polygon(pts[..n], c);
    }

    /// <summary>The screen box (x, y, width, height in pixels) that holds a canvas rectangle, however the painter maps it.</summary>
    internal static Vector4 ScreenBox(Painter p, Rect r)
    {
        var a = p.Map(r.Min); var b = p.Map(r.Max);
        var c = p.Map(new Vector2(r.Min.X, r.Max.Y)); var d = p.Map(new Vector2(r.Max.X, r.Min.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal static Vector4 Intersect(Vector4 clip, Vector4 box)
    {
        if (clip.Z <= 0 && clip.W <= 0) return box;
        float x0 = MathF.Max(clip.X, box.X), y0 = MathF.Max(clip.Y, box.Y);
        float x1 = MathF.Min(clip.X + clip.Z, box.X + box.Z), y1 = MathF.Min(clip.Y + clip.W, box.Y + box.W);
        // An empty clip keeps a tiny positive size so that it still clips everything.
        return new Vector4(x0, y0, MathF.Max(x1 - x0, 0.0001f), MathF.Max(y1 - y0, 0.0001f));
    }
}

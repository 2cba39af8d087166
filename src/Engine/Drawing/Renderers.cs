using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// The grayscale effect of a renderer or UI graphic on the same object: 0 full colour, 1 grey.
/// The window backend applies it with a shader; the headless host keeps the amount on the draw commands.
/// </summary>
public sealed class GrayscaleEffect : Component
{
    float amount;
    public float Amount { get => amount; set => amount = Math.Clamp(value, 0f, 1f); }

    internal override void OnAttached()
    {
        foreach (var c in GameObject.Components)
        {
            if (c is Renderer r) r.grayEffect = this;
            else if (c is IGrayscaleTarget g) g.SetGrayscaleEffect(this);
        }
    }

    internal override void OnDetached()
    {
        foreach (var c in GameObject.Components)
        {
            if (c is Renderer r && r.grayEffect == this) r.grayEffect = null;
            else if (c is IGrayscaleTarget g) g.SetGrayscaleEffect(null);
        }
    }
}

/// <summary>Drawn things other than renderers (UI graphics) that take a grayscale effect.</summary>
internal interface IGrayscaleTarget { void SetGrayscaleEffect(GrayscaleEffect? effect); }

/// <summary>A world-space renderer that paints through the main camera with its object's transform.</summary>
public abstract class WorldRenderer : Renderer
{
    /// <summary>Multiplies every colour the renderer draws.</summary>
    public Color Color = Color.White;

    public override void Submit(DrawList list)
    {
        var p = DrawingSystem.Painter;
        p.Begin(list, Transform.LocalToWorld * Camera.MainMatrix, SortingLayer, SortingOrder, this);
        p.Tint = Color;
        p.Grayscale = EffectiveGrayscale;
        Paint(p);
    }

    /// <summary>Paints in the object's local space (units, y up).</summary>
    protected abstract void Paint(Painter p);
}

/// <summary>Draws a procedural sprite, tinted and flipped, centred on its object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    Sprite? sprite;
    public bool FlipX, FlipY;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>Sets the sprite by its registered name; a missing name is logged and draws nothing.</summary>
    public string? SpriteName
    {
        get => sprite?.Name;
        set => sprite = Sprites.Get(value);
    }

    protected override void Paint(Painter p)
    {
        if (sprite is null) return;
        if (FlipX || FlipY) p.Push(Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f));
        sprite.Draw(p);
    }
}

public enum ShapeKind : byte { Rect, RoundedRect, Circle, Line, Polygon }

/// <summary>
/// One vector shape with an optional outline drawn beneath it (the flat, outlined look):
/// a rect or rounded rect of <see cref="Size"/> centred on the object, a circle of <see cref="Radius"/>,
/// a round-capped line from the object to <see cref="LineEnd"/> (local), or a polygon of <see cref="Points"/>.
/// </summary>
public sealed class ShapeRenderer : WorldRenderer
{
    public ShapeKind Shape = ShapeKind.Rect;
    public Vector2 Size = Vector2.One;
    public float Radius = 0.5f;
    public float CornerRadius = 0.1f;
    public Vector2 LineEnd = new(1, 0);
    public float Thickness = 0.2f;
    public Vector2[] Points = Array.Empty<Vector2>();
    public Color Fill = Color.White;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;

    protected override void Paint(Painter p)
    {
        bool outline = OutlineWidth > 0 && OutlineColor.A > 0;
        float o = OutlineWidth;
        switch (Shape)
        {
            case ShapeKind.Rect:
                if (outline) p.Rect(-Size / 2f - new Vector2(o), Size + new Vector2(2 * o), OutlineColor);
                p.Rect(-Size / 2f, Size, Fill);
                break;
            case ShapeKind.RoundedRect:
                if (outline) p.RoundedRect(-Size / 2f - new Vector2(o), Size + new Vector2(2 * o), CornerRadius + o, OutlineColor);
                p.RoundedRect(-Size / 2f, Size, CornerRadius, Fill);
                break;
            case ShapeKind.Circle:
                if (outline) p.Circle(Vector2.Zero, Radius + o, OutlineColor);
                p.Circle(Vector2.Zero, Radius, Fill);
                break;
            case ShapeKind.Line:
                if (outline) p.Line(Vector2.Zero, LineEnd, Thickness + 2 * o, OutlineColor);
                p.Line(Vector2.Zero, LineEnd, Thickness, Fill);
                break;
            case ShapeKind.Polygon:
                if (Points.Length < 3) break;
                p.Polygon(Points, Fill);
                if (outline) p.Polyline(Points, o, OutlineColor, closed: true);
                break;
        }
    }
}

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

using System.Numerics;

namespace Ragfight.Engine;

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

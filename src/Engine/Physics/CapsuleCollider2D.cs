using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// A rounded rectangle of <see cref="Size"/>: the short side is the diameter of the round ends.
/// Built as a box and two circles.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }
    public CapsuleDirection2D Direction { get => direction; set { if (direction != value) { direction = value; ShapeChanged(); } } }

    internal override void AddShapes(in Matrix3x2 m)
    {
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        if (!(sx > 1e-6f) || !(sy > 1e-6f)) return;
        // Work in scaled units so the ends stay round under a non-uniform scale.
        float w = MathF.Abs(size.X) * sx, h = MathF.Abs(size.Y) * sy;
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float across = vertical ? w : h, along = vertical ? h : w;
        float r = across * 0.5f;
        float half = MathF.Max(0f, along * 0.5f - r);
        if (half <= 1e-5f)
        {
            AddCircle(Offset, r / MathF.Max(sx, sy), m);
            return;
        }
        Vector2 axis = vertical ? new Vector2(0, half / sy) : new Vector2(half / sx, 0);
        Vector2 halfBox = vertical ? new Vector2(r / sx, half / sy) : new Vector2(half / sx, r / sy);
        AddBox(Offset, halfBox, m);
        // The circles are given in local units; AddCircle scales by the larger axis, so undo that here.
        float localR = r / MathF.Max(sx, sy);
        AddCircle(Offset + axis, localR, m);
        AddCircle(Offset - axis, localR, m);
    }
}

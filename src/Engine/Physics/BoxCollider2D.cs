using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;
    public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }
    internal override void AddShapes(in Matrix3x2 m) => AddBox(Offset, size * 0.5f, m);
}

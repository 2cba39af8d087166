using System.Numerics;

namespace Ragfight.Engine;

/// <summary>A circle of <see cref="Radius"/> around the offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;
    public float Radius { get => radius; set { if (radius != value) { radius = value; ShapeChanged(); } } }
    internal override void AddShapes(in Matrix3x2 m) => AddCircle(Offset, radius, m);
}

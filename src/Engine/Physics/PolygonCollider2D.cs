/*
 * Turns a stored outline into collider shapes: AddShapes shifts the points by Offset and passes
 * them with the matrix to AddPolygon.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>A polygon through <see cref="Points"/> (object space, around the offset); concave ones are split.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = Array.Empty<Vector2>();

    public Vector2[] Points
    {
        get => points;
        // Keeps the caller's array itself, so editing its elements later does not call
        // ShapeChanged; assign Points again.
        set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    internal override void AddShapes(in Matrix3x2 m)
    {
        if (points.Length < 3) return;
        // Beyond 64 points the copy goes on the heap, which bounds stack use.
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] + Offset;
        AddPolygon(local, m);
    }
}

using System.Numerics;

namespace Ragfight.Engine;

/// <summary>The result of a ray or line cast. A miss has no collider and reads as false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider is null ? null : (Rigidbody?.Transform ?? Collider.Transform);
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

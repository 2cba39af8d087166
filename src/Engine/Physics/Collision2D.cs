using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// What a contact callback receives. The engine reuses one instance for every call: read it inside the
/// callback and keep copies of what you need, not the object itself.
/// </summary>
public sealed class Collision2D
{
    internal ContactPoint2D p0, p1;
    internal int count;

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;
    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;
    /// <summary>The body the other collider is attached to, if any.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }
    /// <summary>The body this side's collider is attached to, if any.</summary>
    public Rigidbody2D? OtherRigidbody { get; internal set; }

    /// <summary>The other side's object: its body's object when it has a body, else its collider's.</summary>
    public GameObject GameObject => Rigidbody is { } rb && rb.IsAlive() ? rb.GameObject : Collider.GameObject;
    public Transform Transform => GameObject.Transform;

    /// <summary>The other side's velocity minus this side's, when the contact was seen.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>Contact points (0 on exit and for triggers).</summary>
    public int ContactCount => count;

    public ContactPoint2D GetContact(int index) => (uint)index < (uint)count
        ? (index == 0 ? p0 : p1)
        : throw new ArgumentOutOfRangeException(nameof(index));
}

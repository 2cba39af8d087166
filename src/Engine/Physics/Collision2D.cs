using System.Numerics;

namespace Ragfight.Engine;

/// <summary>One point of a contact, in world units.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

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

/// <summary>The result of a ray or line cast. A miss has no collider and reads as false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider is null ? null : (Rigidbody?.Transform ?? Collider.Transform);
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

/// <summary>Surface values of a collider. Changing one re-applies it to the colliders that use it at their next step.</summary>
public sealed class PhysicsMaterial2D
{
    float friction = 0.4f, bounciness;
    internal int Revision;

    public PhysicsMaterial2D() { }
    public PhysicsMaterial2D(float friction, float bounciness) { this.friction = friction; this.bounciness = bounciness; }

    public string Name { get; set; } = "";
    public float Friction { get => friction; set { friction = value; Revision++; } }
    public float Bounciness { get => bounciness; set { bounciness = value; Revision++; } }
}

namespace Ragfight.Engine;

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

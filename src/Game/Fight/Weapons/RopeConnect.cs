using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A rope segment of a weapon's chained part: stiff in its rest pose while the weapon is free, swinging on its hinge while held.</summary>
public sealed class RopeConnect : Behaviour
{
    public Rigidbody2D? rg2d;
    public HingeJoint2D? hj2d;

    Vector2 localPos;
    float localRot;

    protected override void Awake()
    {
        rg2d ??= GetComponent<Rigidbody2D>();
        hj2d ??= GetComponent<HingeJoint2D>();
        localPos = Transform.LocalPosition;
        localRot = Transform.LocalRotation;
    }

    void Restore()
    {
        Transform.LocalPosition = localPos;
        Transform.LocalRotation = localRot;
        if (rg2d is not null) { rg2d.Velocity = Vector2.Zero; rg2d.AngularVelocity = 0f; }
    }

    public void Sleep()
    {
        if (hj2d is not null) hj2d.Enabled = false;
        if (rg2d is not null) { rg2d.BodyType = RigidbodyType2D.Kinematic; rg2d.Simulated = false; }
        Restore();
    }

    public void Ready()
    {
        Restore();
        if (rg2d is not null) { rg2d.Simulated = true; rg2d.BodyType = RigidbodyType2D.Dynamic; }
        if (hj2d is not null) hj2d.Enabled = true;
    }
}

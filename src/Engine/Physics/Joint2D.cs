using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// A joint between the body on this object and <see cref="ConnectedBody"/> (or a fixed point of the world).
/// The joint is made before the first step it is enabled in and records the pose of the two bodies then;
/// disabling and enabling it keeps that pose. A joint whose reaction force passes <see cref="BreakForce"/>
/// breaks: it is disabled and <c>OnJointBreak2D</c> is called once on this object's behaviours.
/// </summary>
public abstract class Joint2D : Behaviour
{
    internal PhysicsWorld? world;
    internal Joint? joint;
    internal bool recorded;
    internal AVec localA, localB;
    internal float referenceAngle;
    internal bool breakQueued;

    Rigidbody2D? connectedBody;
    Vector2 anchor, connectedAnchor;
    bool autoConfigure = true, enableCollision;
    float breakForce = float.PositiveInfinity;
    bool warnedNoBody;

    /// <summary>The body on this object.</summary>
    public Rigidbody2D? AttachedRigidbody => go.GetComponent<Rigidbody2D>();

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { if (connectedBody != value) { connectedBody = value; Forget(); } }
    }

    /// <summary>The joint's point in this object's local space (scaled with the object).</summary>
    public Vector2 Anchor { get => anchor; set { if (anchor != value) { anchor = value; Forget(); } } }

    /// <summary>The joint's point on the connected body, in its object's local space (world space without a body).
    /// Worked out from <see cref="Anchor"/> when <see cref="AutoConfigureConnectedAnchor"/> is set.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { if (connectedAnchor != value) { connectedAnchor = value; if (!autoConfigure) Forget(); } }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set { if (autoConfigure != value) { autoConfigure = value; Forget(); } }
    }

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (joint is not null) joint.CollideConnected = value; }
    }

    /// <summary>The reaction force above which the joint breaks; infinity never breaks.</summary>
    public float BreakForce
    {
        get => breakForce;
        set
        {
            breakForce = float.IsNaN(value) || value < 0 ? float.PositiveInfinity : value;
            if (joint is not null) joint.Breakpoint = breakForce;
        }
    }

    /// <summary>The force the joint applied in the last step.</summary>
    public Vector2 ReactionForce
    {
        get
        {
            if (joint is null || !joint.Enabled || world is null || world.lastStep <= 0) return Vector2.Zero;
            return ToN(joint.GetReactionForce(1f / world.lastStep));
        }
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.AddJoint(this);
        if (joint is not null) { joint.Enabled = true; WakeBodies(); }
    }

    protected override void OnDisable()
    {
        if (joint is null) return;
        WakeBodies();
        joint.Enabled = false;
    }

    internal override void OnDetached()
    {
        DestroyJoint();
        world?.RemoveJoint(this);
    }

    /// <summary>Drops the made joint and its recorded pose; it is made again before the next step.</summary>
    void Forget()
    {
        DestroyJoint();
        recorded = false;
    }

    internal void DestroyJoint()
    {
        if (joint is null) return;
        try { if (joint.World is not null) joint.World.Remove(joint); } catch (Exception e) { Log.Warning($"Removing joint of {Name}: {e.Message}"); }
        joint = null;
    }

    internal bool Uses(Rigidbody2D rb) => rb == connectedBody || rb.GameObject == go;

    /// <summary>Before a step: make the joint when it is enabled and both bodies are there.</summary>
    internal void EnsureMade(PhysicsWorld w)
    {
        if (joint is not null || !IsActiveAndEnabled) return;
        var own = AttachedRigidbody;
        if (own?.body is null)
        {
            if (!warnedNoBody) { warnedNoBody = true; Log.Warning($"Joint on {Name} has no body on its object; it does nothing."); }
            return;
        }
        Body other;
        if (connectedBody is null) other = w.AnchorBody;
        else if (connectedBody.IsAlive() && connectedBody.body is not null) other = connectedBody.body;
        else return;
        var b = own.body;
        if (!recorded)
        {
            var worldAnchor = ToA(Transform.TransformPoint(anchor));
            localB = b.GetLocalPoint(worldAnchor);
            if (autoConfigure) localA = other.GetLocalPoint(worldAnchor);
            else if (connectedBody is not null) localA = other.GetLocalPoint(ToA(connectedBody.Transform.TransformPoint(connectedAnchor)));
            else localA = ToA(connectedAnchor);
            if (autoConfigure)
                connectedAnchor = connectedBody is null ? ToN(worldAnchor) : connectedBody.Transform.InverseTransformPoint(ToN(worldAnchor));
            referenceAngle = b.Rotation - other.Rotation;
            recorded = true;
        }
        // The connected body is Aether's body A and ours is B, so the angle reads as ours relative to it.
        var j = Make(other, b, localA, localB, referenceAngle);
        j.CollideConnected = enableCollision;
        j.Breakpoint = breakForce;
        j.Tag = this;
        j.Broke += w.onJointBroke;
        w.world.Add(j);
        joint = j;
        Configure();
        WakeBodies();
    }

    internal abstract Joint Make(Body a, Body b, AVec localA, AVec localB, float reference);

    /// <summary>Applies this joint's settings to the made joint.</summary>
    internal virtual void Configure() { }

    internal void WakeBodies()
    {
        if (joint is null) return;
        if (joint.BodyA is { } a && a.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) a.Awake = true;
        if (joint.BodyB is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
    }

    /// <summary>Angle of our body relative to the connected one minus the recorded angle, in radians.</summary>
    internal float RelativeAngle()
    {
        if (!recorded) return 0f;
        var own = AttachedRigidbody?.body;
        if (own is null) return 0f;
        float otherAngle = connectedBody?.body?.Rotation ?? 0f;
        return own.Rotation - otherAngle - referenceAngle;
    }
}

public readonly record struct JointAngleLimits2D(float Min, float Max);
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
public enum JointLimitState2D { Inactive, LowerLimit, UpperLimit, EqualLimits }

/// <summary>
/// A pin between two bodies. Angles are degrees of this body relative to the connected one, counted from
/// the angle the joint was made at; the motor turns this body at <see cref="JointMotor2D.MotorSpeed"/> degrees
/// per second with at most <see cref="JointMotor2D.MaxMotorTorque"/> newton-metres.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    /// <summary>How close to a limit (degrees) the joint counts as standing at it.</summary>
    public const float LimitTolerance = 1f;

    bool useLimits, useMotor;
    JointAngleLimits2D limits;
    JointMotor2D motor = new(0f, 10000f);

    public bool UseLimits { get => useLimits; set { useLimits = value; Configure(); } }
    public JointAngleLimits2D Limits { get => limits; set { limits = value; Configure(); } }
    public bool UseMotor { get => useMotor; set { useMotor = value; Configure(); } }
    public JointMotor2D Motor { get => motor; set { motor = value; Configure(); } }

    /// <summary>The current angle in degrees (0 until the joint is made).</summary>
    public float JointAngle => (joint is RevoluteJoint r ? r.JointAngle : RelativeAngle()) * Rad2Deg;

    /// <summary>Degrees per second of this body relative to the connected one.</summary>
    public float JointSpeed => joint is RevoluteJoint r ? r.JointSpeed * Rad2Deg : 0f;

    /// <summary>The relative angle recorded when the joint was made, in degrees.</summary>
    public float ReferenceAngle => referenceAngle * Rad2Deg;

    /// <summary>Whether the joint stands at one of its limits.</summary>
    public JointLimitState2D LimitState
    {
        get
        {
            if (!useLimits) return JointLimitState2D.Inactive;
            float lo = MathF.Min(limits.Min, limits.Max), hi = MathF.Max(limits.Min, limits.Max);
            if (hi - lo < 2f * LimitTolerance) return JointLimitState2D.EqualLimits;
            float a = JointAngle;
            if (a <= lo + LimitTolerance) return JointLimitState2D.LowerLimit;
            if (a >= hi - LimitTolerance) return JointLimitState2D.UpperLimit;
            return JointLimitState2D.Inactive;
        }
    }

    internal override Joint Make(Body a, Body b, AVec localA, AVec localB, float reference) =>
        new RevoluteJoint(a, b, localA, localB, false) { ReferenceAngle = reference };

    internal override void Configure()
    {
        if (joint is not RevoluteJoint r) return;
        float lo = MathF.Min(limits.Min, limits.Max), hi = MathF.Max(limits.Min, limits.Max);
        r.SetLimits(lo * Deg2Rad, hi * Deg2Rad);
        r.LimitEnabled = useLimits;
        r.MotorSpeed = motor.MotorSpeed * Deg2Rad;
        r.MaxMotorTorque = MathF.Max(0f, motor.MaxMotorTorque);
        r.MotorEnabled = useMotor;
        WakeBodies();
    }
}

/// <summary>
/// Holds two bodies in the pose they had when the joint was made. With a <see cref="Frequency"/> above 0 the
/// angle is held by a spring of that frequency (Hz) and <see cref="DampingRatio"/>; 0 holds it rigidly.
/// </summary>
public sealed class FixedJoint2D : Joint2D
{
    float frequency, dampingRatio;

    public float Frequency { get => frequency; set { frequency = MathF.Max(0f, value); Configure(); } }
    public float DampingRatio { get => dampingRatio; set { dampingRatio = Math.Clamp(value, 0f, 1f); Configure(); } }

    internal override Joint Make(Body a, Body b, AVec localA, AVec localB, float reference) =>
        new WeldJoint(a, b, localA, localB, false) { ReferenceAngle = reference };

    internal override void Configure()
    {
        if (joint is not WeldJoint wj) return;
        wj.FrequencyHz = frequency;
        wj.DampingRatio = dampingRatio;
        WakeBodies();
    }
}

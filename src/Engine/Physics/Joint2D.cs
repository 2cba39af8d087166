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
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var j = Make(other, b, localA, localB, referenceAngle);
        j.CollideConnected = enableCollision;
        j.Breakpoint = breakForce;
        j.Tag = this;
        j.Broke += w.onJointBroke;
        w.world.Add(j);
        w.AetherJointBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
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

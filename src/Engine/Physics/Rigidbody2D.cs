using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragfight.Engine;

/// <summary>
/// A body in the physics world. Its pose drives its object's transform after each step; a transform moved
/// by code teleports the body before the next one. Angles are degrees, angular velocity degrees per second,
/// torque in newton-metres. The mass is authored (default 1) and spread over the solid colliders, so a
/// change of body type keeps it. A body without solid colliders has no rotational inertia unless
/// <see cref="Inertia"/> is set.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal PhysicsWorld? world;
    internal Body? body;
    internal readonly List<Collider2D> attachedColliders = new(2);
    internal int syncedVersion = int.MinValue;
    internal int depth;

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float mass = 1f;
    float? inertia;
    float drag, angularDrag = 0.05f, gravityScale = 1f;
    bool fixedRotation, simulated = true;
    CollisionDetectionMode2D detection = CollisionDetectionMode2D.Discrete;

    // What the last write to the transform put there, so an unmoved body leaves it alone.
    AVec lastPosition;
    float lastAngle;
    bool written;

    bool movePositionPending, moveRotationPending, movedLinear, movedAngular;
    Vector2 movePosition;
    float moveAngle;
    float savedInertia;
    bool moveFirm;
    /// <summary>How much heavier against turning a dynamic body is during a step of <see cref="MoveRotation"/>.</summary>
    public const float MovedInertiaFactor = 100f;
    AVec savedVelocity;
    float savedAngularVelocity;

    internal override void OnAttached()
    {
        world = PhysicsWorld.Current;
        world.AddBody(this);
    }

    internal override void OnDetached()
    {
        world?.RemoveBody(this);
        body = null;
    }

    internal override void OnHierarchyActiveChanged(bool active) => UpdateEnabled();

    internal bool InSimulation => body is not null && body.Enabled;

    internal void CreateBody(World w)
    {
        var t = Transform;
        PoseOf(t, t.Rotation * Deg2Rad, out var p, out var a);
        var b = w.CreateBody(ToA(p), a, ToAether(type));
        b.Tag = this;
        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        b.FixedRotation = fixedRotation;
        b.IgnoreGravity = gravityScale != 1f;
        b.IgnoreCCD = detection == CollisionDetectionMode2D.Discrete;
        b.IsBullet = detection == CollisionDetectionMode2D.Continuous;
        body = b;
        lastPosition = b.Position; lastAngle = a; written = true;
        syncedVersion = t.Version;
        b.Enabled = simulated && go.ActiveInHierarchy;
        ApplyMass();
    }

    void UpdateEnabled()
    {
        if (body is null) return;
        bool e = simulated && go.ActiveInHierarchy && !destroyed;
        if (body.Enabled == e) return;
        body.Enabled = e;
        if (e) { TeleportToTransform(); syncedVersion = Transform.Version; }
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    // ---- properties ----

    public RigidbodyType2D BodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body is null || world is null) return;
            // Aether drops the body's contacts on a type change; pairs that still touch after the next step
            // go on without a new enter.
            world.BeginKeepPairs();
            try
            {
                body.BodyType = ToAether(value);
                ApplyMass();
                if (body.Enabled) body.SetTransform(body.Position, body.Rotation);
            }
            finally { world.EndKeepPairs(); }
        }
    }

    public bool IsKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The authored mass; kept through body type changes.</summary>
    public float Mass
    {
        get => mass;
        set { mass = float.IsFinite(value) ? MathF.Max(value, 0.0001f) : 1f; ApplyMass(); }
    }

    /// <summary>Rotational inertia about the centre of mass. Setting it fixes it until the next set.</summary>
    public float Inertia
    {
        get
        {
            if (body is not null && type == RigidbodyType2D.Dynamic)
            {
                var lc = body.LocalCenter;
                return body.Inertia - body.Mass * (lc.X * lc.X + lc.Y * lc.Y);
            }
            return inertia ?? 0f;
        }
        set { inertia = float.IsFinite(value) && value > 0 ? value : null; ApplyMass(); }
    }

    /// <summary>Linear drag (the body's linear damping).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); if (body is not null) body.LinearDamping = drag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); if (body is not null) body.AngularDamping = angularDrag; }
    }

    /// <summary>Multiplies gravity for this body; any value (0 floats, -1 rises).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = float.IsFinite(value) ? value : 1f;
            if (body is null) return;
            body.IgnoreGravity = gravityScale != 1f;
            body.Awake = true;
        }
    }

    public Vector2 Velocity
    {
        get => body is null ? Vector2.Zero : ToN(body.LinearVelocity);
        set { if (body is not null && type != RigidbodyType2D.Static) body.LinearVelocity = ToA(value); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body is null ? 0f : body.AngularVelocity * Rad2Deg;
        set { if (body is not null && type != RigidbodyType2D.Static) body.AngularVelocity = value * Deg2Rad; }
    }

    /// <summary>The body's position; setting it teleports the body and its object.</summary>
    public Vector2 Position
    {
        get => body is null ? Transform.Position : ToN(body.Position);
        set
        {
            if (body is null) { Transform.Position = value; return; }
            body.SetTransform(ToA(value), body.Rotation);
            PhysicsWorld.WakeTouching(body);
            WriteTransform();
        }
    }

    /// <summary>The body's angle in degrees (not wrapped); setting it turns the body and its object at once.</summary>
    public float Rotation
    {
        get => body is null ? Transform.Rotation : body.Rotation * Rad2Deg;
        set
        {
            if (body is null) { Transform.Rotation = value; return; }
            body.SetTransform(body.Position, value * Deg2Rad);
            PhysicsWorld.WakeTouching(body);
            WriteTransform();
        }
    }

    public Vector2 WorldCenterOfMass => body is null ? Transform.Position : ToN(body.WorldCenter);

    public bool FixedRotation
    {
        get => fixedRotation;
        set { fixedRotation = value; if (body is not null) { body.FixedRotation = value; ApplyMass(); } }
    }

    /// <summary>False takes the body and its colliders out of the simulation.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; UpdateEnabled(); }
    }

    public CollisionDetectionMode2D CollisionDetection
    {
        get => detection;
        set
        {
            detection = value;
            if (body is null) return;
            body.IgnoreCCD = value == CollisionDetectionMode2D.Discrete;
            body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    public bool IsAwake => body is not null && body.Awake;
    public bool IsSleeping => body is not null && !body.Awake;
    public void Sleep() { if (body is not null) body.Awake = false; }
    public void WakeUp() { if (body is not null) body.Awake = true; }

    // ---- forces ----

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || type != RigidbodyType2D.Dynamic || !IsFinite(force)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToA(force));
        else body.ApplyForce(ToA(force));
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || type != RigidbodyType2D.Dynamic || !IsFinite(force) || !IsFinite(position)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ToA(force), ToA(position));
        else body.ApplyForce(ToA(force), ToA(position));
    }

    /// <summary>A force given in the body's own frame (its rotation).</summary>
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null) return;
        AddForce(ToN(body.GetWorldVector(ToA(relativeForce))), mode);
    }

    /// <summary>A torque in newton-metres (an impulse in newton-metre-seconds).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null || type != RigidbodyType2D.Dynamic || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a position during the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!IsFinite(position)) return;
        movePosition = position; movePositionPending = true;
    }

    /// <summary>Turns the body to an angle (degrees) during the next step.</summary>
    public void MoveRotation(float angle) => MoveRotation(angle, false);

    /// <summary>
    /// Turns the body to an angle (degrees) during the next step; <paramref name="firm"/> makes a dynamic body turn
    /// like a flywheel for that step, so the joints and contacts it drags cannot hold it back and what hangs on it
    /// comes along (a ragdoll's chest righting the whole body).
    /// </summary>
    public void MoveRotation(float angle, bool firm)
    {
        if (!float.IsFinite(angle)) return;
        moveAngle = angle * Deg2Rad; moveRotationPending = true; moveFirm = firm;
    }

    public Vector2 GetPoint(Vector2 worldPoint) => body is null ? Transform.InverseTransformPoint(worldPoint) : ToN(body.GetLocalPoint(ToA(worldPoint)));
    public Vector2 GetRelativePoint(Vector2 localPoint) => body is null ? Transform.TransformPoint(localPoint) : ToN(body.GetWorldPoint(ToA(localPoint)));

    static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    // ---- mass ----

    /// <summary>Spreads the authored mass over the solid colliders and re-applies the authored inertia.</summary>
    internal void ApplyMass()
    {
        if (body is null) return;
        float area = 0f;
        for (int i = 0; i < attachedColliders.Count; i++)
        {
            var c = attachedColliders[i];
            if (!c.builtTrigger) area += c.builtArea;
        }
        float density = area > 0f ? mass / area : 0f;
        for (int i = 0; i < attachedColliders.Count; i++)
        {
            var c = attachedColliders[i];
            float d = c.builtTrigger ? 0f : density;
            for (int k = 0; k < c.fixtures.Count; k++)
                if (c.fixtures[k].Shape.Density != d) c.fixtures[k].Shape.Density = d;
        }
        if (type != RigidbodyType2D.Dynamic) return;
        body.ResetMassData();
        if (area <= 0f) body.Mass = mass;
        if (inertia is { } I && !fixedRotation)
        {
            var lc = body.LocalCenter;
            body.Inertia = I + body.Mass * (lc.X * lc.X + lc.Y * lc.Y);
        }
    }

    // ---- step ----

    internal void TeleportToTransform()
    {
        if (body is null) return;
        PoseOf(Transform, body.Rotation, out var p, out var a);
        var ap = ToA(p);
        if (ap != body.Position || a != body.Rotation)
        {
            body.SetTransform(ap, a);
            PhysicsWorld.WakeTouching(body);
        }
        lastPosition = ap; lastAngle = a; written = true;
    }

    /// <summary>Before a step: follow a transform moved by code, then gravity scale and pending moves.</summary>
    internal void PreStep(float dt, Vector2 gravity)
    {
        var b = body!;
        if (Transform.Version != syncedVersion) TeleportToTransform();

        bool dynamic = type == RigidbodyType2D.Dynamic;
        if (dynamic && gravityScale != 1f && gravityScale != 0f)
            b.ApplyForce(ToA(gravity * (gravityScale * b.Mass)));

        movedLinear = movedAngular = false;
        if (type == RigidbodyType2D.Static)
        {
            if (movePositionPending || moveRotationPending)
            {
                var p = movePositionPending ? ToA(movePosition) : b.Position;
                b.SetTransform(p, moveRotationPending ? moveAngle : b.Rotation);
                PhysicsWorld.WakeTouching(b);
                WriteTransform();
            }
            movePositionPending = moveRotationPending = false;
            return;
        }
        if (movePositionPending)
        {
            savedVelocity = b.LinearVelocity;
            var v = (movePosition - ToN(b.Position)) / dt;
            if (dynamic)
            {
                // Undo what the step adds (gravity) and takes away (drag) so the body lands on the target.
                float g = gravityScale;
                v = v * (1f + dt * drag) - gravity * (g * dt);
            }
            b.LinearVelocity = ToA(v);
            movedLinear = true;
            movePositionPending = false;
        }
        if (moveRotationPending)
        {
            savedAngularVelocity = b.AngularVelocity;
            float w = (moveAngle - b.Rotation) / dt;
            if (dynamic) w *= 1f + dt * angularDrag;
            b.AngularVelocity = w;
            if (dynamic && moveFirm)
            {
                savedInertia = b.Inertia;
                b.Inertia = savedInertia * MovedInertiaFactor;
            }
            movedAngular = true;
            moveRotationPending = false;
        }
    }

    /// <summary>After a step: the body's pose goes to the transform, or a kinematic body inside a hierarchy follows its parent.</summary>
    internal void PostStep()
    {
        var b = body!;
        bool moved = movedLinear || movedAngular;
        if (movedLinear) b.LinearVelocity = savedVelocity;
        if (movedAngular)
        {
            b.AngularVelocity = savedAngularVelocity;
            if (savedInertia > 0f) b.Inertia = savedInertia;
            savedInertia = 0f;
        }
        movedLinear = movedAngular = false;

        bool follows = type == RigidbodyType2D.Static
            || (type == RigidbodyType2D.Kinematic && Transform.Parent is not null && !moved
                && b.LinearVelocity == AVec.Zero && b.AngularVelocity == 0f);
        if (follows)
        {
            if (Transform.Version != syncedVersion) TeleportToTransform();
            return;
        }
        if (!written || b.Position != lastPosition || b.Rotation != lastAngle) WriteTransform();
    }

    internal void WriteTransform()
    {
        if (body is null) return;
        var t = Transform;
        var p = body.Position;
        float a = body.Rotation;
        t.LocalRotation = LocalRotationFor(t, a);
        t.Position = ToN(p);
        lastPosition = p; lastAngle = a; written = true;
        syncedVersion = t.Version;
    }
}

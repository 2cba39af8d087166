using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A fist that strikes on its own. At rest it rides its connected body (kinematic); when an opponent's defending
/// part stays in its trigger at least <see cref="AutoAttackConfig.rangeAttack"/> away, it turns dynamic on its
/// springy joint, flies at that point for a quarter of a game second, springs back to rest, and waits
/// <see cref="AutoAttackConfig.delayAttack"/> before it may fly again. The damage comes from the ordinary hit
/// decision when it touches the opponent.
/// </summary>
public sealed class AutoAttack : Behaviour
{
    public const string TagDefence = "Defence";
    /// <summary>Game seconds of one flight.</summary>
    public const float FlightTime = 0.25f;

    public Transform? tArm;
    public FixedJoint2D? fixedJoint2D;
    public Rigidbody2D? rg2d;
    public Transform? LocalTarget;
    public AutoAttackConfig? config;
    public StatusDz? status;
    public Vector2 localPos;
    public bool attacked;
    public float fMaxAttack;

    Transform? root;
    // Made with the component, and the flight a frame loop rather than an iterator: an auto strike allocates nothing.
    readonly Action clear;
    readonly Func<bool> flightStep;
    float flightT;

    public AutoAttack() { clear = Clear; flightStep = FlightStep; }

    protected override void Awake()
    {
        fixedJoint2D ??= GetComponent<FixedJoint2D>();
        rg2d ??= GetComponent<Rigidbody2D>();
        if (tArm is not null) fMaxAttack = Vector2.Distance(Transform.Position, tArm.Position);
    }

    protected override void Start()
    {
        status = GetComponentInParent<StatusDz>();
        root = status?.Transform ?? Transform.Root;
        config = AutoAttackConfig.Load();
        if (tArm is not null) Transform.SetParent(tArm, true);
        if (fixedJoint2D?.ConnectedBody is { } body) Transform.SetParent(body.Transform, true);
        localPos = Transform.LocalPosition;
        ActiveRagdoll(false);
    }

    /// <summary>True: dynamic on its joint, a child of the fighter's root; false: kinematic, riding its connected body at rest.</summary>
    public void ActiveRagdoll(bool active)
    {
        if (active)
        {
            if (fixedJoint2D is not null) fixedJoint2D.Enabled = true;
            if (rg2d is not null) rg2d.BodyType = RigidbodyType2D.Dynamic;
            if (root is not null) Transform.SetParent(root, true);
            return;
        }
        if (fixedJoint2D is not null) fixedJoint2D.Enabled = false;
        if (rg2d is not null)
        {
            rg2d.BodyType = RigidbodyType2D.Kinematic;
            rg2d.Velocity = Vector2.Zero;
            rg2d.AngularVelocity = 0f;
        }
        if (fixedJoint2D?.ConnectedBody is { } body && body.IsAlive())
        {
            Transform.SetParent(body.Transform, false);
            Transform.LocalPosition = localPos;
            Transform.LocalRotation = 0f;
            if (rg2d is not null) { rg2d.Position = Transform.Position; rg2d.Rotation = Transform.Rotation; }
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (attacked || config is null || other.GameObject.Tag != TagDefence) return;
        if (status is not null && status.bOver) return;
        // The fighter's own parts draw no attack.
        if (other.GetComponentInParent<StatusDz>() == status) return;
        var at = other.Transform.Position;
        if (Vector2.Distance(at, Transform.Position) < config.rangeAttack) return;
        ActiveRagdoll(true);
        if (LocalTarget is not null)
        {
            LocalTarget.SetParent(null, true);
            LocalTarget.Position = at;
        }
        attacked = true;
        flightT = 0f;
        StartLoop(flightStep);
    }

    // A step a frame toward the target for the flight's time; the frame after, the strike is over.
    bool FlightStep()
    {
        if (flightT < FlightTime)
        {
            float dt = Time.DeltaTime;
            flightT += dt;
            if (rg2d is not null && LocalTarget is not null && config is not null)
                rg2d.MovePosition(MoveTowards(rg2d.Position, LocalTarget.Position, config.speedMultiplier * dt));
            return true;
        }
        ActiveRagdoll(false);
        TaskUtil.ScheduleWithTimeScale(this, clear, config?.delayAttack ?? 0f);
        return false;
    }

    void Clear() => attacked = false;

    /// <summary>The force variant: a push along the direction, then the rest.</summary>
    public void AttackForce(Vector2 direction)
    {
        float len = direction.Length();
        if (rg2d is not null && len > 1e-6f) rg2d.AddRelativeForce(direction / len * (config?.forceAttack ?? 0f));
        TaskUtil.ScheduleWithTimeScale(this, clear, config?.delayAttack ?? 0f);
    }

    protected override void OnDestroy()
    {
        if (LocalTarget is not null && LocalTarget.Parent is null) Destroy(LocalTarget.GameObject);
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }
}

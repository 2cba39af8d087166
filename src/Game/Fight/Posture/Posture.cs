using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

public enum DIRECTION { Up = 1, Down = 2, Left = 3, Right = 4 }

/// <summary>On the fighter's root: whether its left and right side sensors touch the ground.</summary>
public sealed class GroundConnecter : Component
{
    public bool isGroundLeft, isGroundRight;
}

/// <summary>A side ground sensor: a trigger under the fighter's "checkGround" child.</summary>
public sealed class CheckGround : Behaviour
{
    public const string GroundTag = "Ground";

    public DIRECTION direction;
    public bool isGround;
    public GroundConnecter? groundConnecter;

    bool Left => direction == DIRECTION.Left;

    protected override void Awake()
    {
        if (!Left) return;
        var root = GetComponentInParent<StatusDz>(includeInactive: true)?.GameObject ?? Transform.Root.GameObject;
        groundConnecter = root.GetComponent<GroundConnecter>() ?? root.AddComponent<GroundConnecter>();
    }

    protected override void OnEnable()
    {
        // A sensor switched off by a break-up missed the exits meanwhile; it starts fresh and the next step tells.
        if (!isGround) return;
        isGround = false;
        SetSide(false);
    }

    protected override void Start()
    {
        if (groundConnecter is null)
        {
            var root = GetComponentInParent<StatusDz>()?.GameObject ?? Transform.Root.GameObject;
            groundConnecter = root.GetComponent<GroundConnecter>();
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (isGround || !other.CompareTag(GroundTag)) return;
        isGround = true;
        SetSide(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!isGround || !other.CompareTag(GroundTag)) return;
        isGround = false;
        SetSide(false);
    }

    void SetSide(bool value)
    {
        if (groundConnecter is null) return;
        if (Left) groundConnecter.isGroundLeft = value;
        else groundConnecter.isGroundRight = value;
    }
}

/// <summary>On the lower legs: whether the leg touches the ground, for the jump's push-off.</summary>
public sealed class LegCheckGround : Behaviour
{
    public int ID;
    public bool bGround;
    public StatusDz? statusDz;

    public void Setup(Action<Vector2> pushOff, int index)
    {
        ID = index;
        GetComponentInParent<Movement>()?.RegisterJump(pushOff, index);
        statusDz = GetComponentInParent<StatusDz>();
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (bGround || !collision.GameObject.CompareTag(CheckGround.GroundTag)) return;
        bGround = true;
        Ground(true);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (!bGround || !collision.GameObject.CompareTag(CheckGround.GroundTag)) return;
        bGround = false;
        Ground(false);
    }

    public void Ground(bool b)
    {
        if (statusDz is null) return;
        if (ID == 1) statusDz.bLegCheckR = b;
        else statusDz.bLegCheckL = b;
    }
}

/// <summary>
/// The stiff-arm switch of an upper arm: its weld holds the arm to the body. The hero's arms stiffen while the
/// stick points to their side or their side sensor touches ground; an enemy's arms follow its AI.
/// </summary>
public sealed class ArmControl : Behaviour
{
    public FixedJoint2D? fixedJoint2D;
    public bool bLeft;
    public bool bUpdate;
    public GroundConnecter? groundConnecter;

    protected override void Awake()
    {
        fixedJoint2D ??= GetComponent<FixedJoint2D>();
        var status = GetComponentInParent<StatusDz>();
        if (status?.classChar == ClassChar.Player) { bUpdate = true; return; }
        bUpdate = false;
        if (status?.GetComponent<AIthongminhvkl>() is { } ai)
        {
            if (bLeft) ai.armControl_L = this; else ai.armControl_R = this;
        }
    }

    protected override void Start() => groundConnecter = GetComponentInParent<StatusDz>()?.GetComponent<GroundConnecter>();

    protected override void Update()
    {
        if (!bUpdate || fixedJoint2D is null) return;
        bool ground = groundConnecter is not null && (bLeft ? groundConnecter.isGroundLeft : groundConnecter.isGroundRight);
        fixedJoint2D.Enabled = (bLeft ? PlayerControl.bRotationL : PlayerControl.bRotationR) || ground;
    }

    public void Attack(bool status)
    {
        if (fixedJoint2D is not null) fixedJoint2D.Enabled = status;
    }

    public float Distance(Vector2 point) => Vector2.Distance(Transform.Position, point);
}

/// <summary>The survival arena's gravity flip: a fighter falls to the floor below y = 0 and to the ceiling above it.</summary>
public sealed class AutoGravity : Behaviour
{
    public Transform? tCenter;
    public bool bDown;
    public StatusDz? status;
    Rigidbody2D? body;

    protected override void Awake()
    {
        status ??= GetComponent<StatusDz>();
        body = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (!PlayerLogic.bAutoGravity || tCenter is null || body is null || status is null) return;
        float y = tCenter.Position.Y;
        if (y <= 0f && !bDown)
        {
            body.GravityScale = 1f;
            status.bDown = bDown = true;
        }
        else if (y > 0f && bDown)
        {
            body.GravityScale = -1f;
            status.bDown = bDown = false;
        }
    }
}

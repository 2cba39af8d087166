using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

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

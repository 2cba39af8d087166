/*
 * Reports a lower leg's ground contact to the fighter's StatusDz. Setup must run first, since it
 * registers the jump push-off and finds the StatusDz that Ground writes to.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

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
        // The latch passes on only the change, not every physics step of contact.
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
        // Index 1 is the right leg; any other index writes the left flag.
        if (ID == 1) statusDz.bLegCheckR = b;
        else statusDz.bLegCheckL = b;
    }
}

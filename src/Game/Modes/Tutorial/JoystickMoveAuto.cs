using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A drawn stick whose knob is pushed back and forth between two points, showing how to walk. The panel's
/// tap-to-continue button comes with the second push, once the player has seen the motion.
/// </summary>
public sealed class JoystickMoveAuto : Behaviour
{
    public Transform? pivot;
    public Mover? mover;
    public Vector2 targetA, targetB;
    /// <summary>Canvas units per real second.</summary>
    public float fSpeed = 1f;
    public int count;
    public bool bActive;
    public GameObject? btnTapToContinue;

    Action? arrived;

    protected override void Start()
    {
        if (!pivot.IsAlive()) return;
        mover = pivot!.GameObject.AddComponent<Mover>();
        mover._Move(targetA, fSpeed, arrived ??= Arrive);
    }

    void Arrive()
    {
        count++;
        if (!mover.IsAlive()) return;
        // Odd arrivals were at A, so the next push goes to B.
        mover!._Move(count % 2 == 1 ? targetB : targetA, fSpeed, arrived);
        if (bActive) return;
        bActive = true;
        btnTapToContinue?.SetActive(true);
    }
}

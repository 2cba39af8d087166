using System.Collections;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's swing: the shoulder of the arm nearer the enemy is driven by its motor down to its lower limit and
/// back up, whatever the hand holds.
/// </summary>
public sealed class WeaponPlayerCantro : Behaviour
{
    public static WeaponPlayerCantro? Instance => SceneInstance<WeaponPlayerCantro>.Current;

    public const float MotorTorque = 10000f, MinPhase = 0.1f;
    /// <summary>Game seconds a phase may wait for its limit (an arm blocked by a body never reaches it).</summary>
    public const float PhaseTimeOut = 1f;

    /// <summary>[0] the left shoulder, [1] the right one.</summary>
    public readonly HingeJoint2D?[] hj2ds = new HingeJoint2D?[2];
    /// <summary>The enemy the swing aims at: the one that started last.</summary>
    public Transform? target;
    public int iLeft = 1;
    public float ATKSpeed = 600f;

    Routine? swing;
    HingeJoint2D? swinging;

    protected override void Awake() => SceneInstance<WeaponPlayerCantro>.Claim(this);
    protected override void OnDestroy() => SceneInstance<WeaponPlayerCantro>.Release(this);

    public void RegisterLeft(HingeJoint2D joint) => hj2ds[0] = joint;
    public void RegisterRight(HingeJoint2D joint) => hj2ds[1] = joint;

    public void Attack() => AttackNow();

    /// <summary>The enemy to aim at: the last one started while it lives, else any live enemy; none leaves the right arm.</summary>
    Transform? Aim()
    {
        if (target.IsAlive() && target.GetComponent<HealthScript>() is not { death: true }) return target;
        foreach (var brain in EngineObject.FindAll<AIMovement>())
            if (brain.IsAlive() && brain.GetComponent<HealthScript>() is not { death: true }) return brain.Transform;
        return null;
    }

    static Vector2 ArmAt(HingeJoint2D joint) => joint.AttachedRigidbody?.WorldCenterOfMass ?? joint.Transform.Position;

    public void AttackNow()
    {
        var l = hj2ds[0];
        var r = hj2ds[1];
        var aim = Aim();
        if (aim is not null && l.IsAlive() && r.IsAlive())
        {
            // Both shoulders hinge at one point, so the arms are told apart by where they hang.
            var p = aim.Position;
            iLeft = Vector2.Distance(ArmAt(l), p) < Vector2.Distance(ArmAt(r), p) ? 0 : 1;
        }
        else iLeft = r.IsAlive() ? 1 : 0;
        var joint = hj2ds[iLeft];
        if (!joint.IsAlive()) return;
        // One swing at a time: a new one takes over from a running one.
        if (swing is not null) StopRoutine(swing);
        if (swinging.IsAlive() && swinging != joint) swinging.UseMotor = false;
        swinging = joint;
        joint.Motor = new JointMotor2D(-ATKSpeed, MotorTorque);
        joint.UseMotor = true;
        swing = StartRoutine(Swing(joint));
    }

    IEnumerator Swing(HingeJoint2D joint)
    {
        float t = 0f;
        while (joint.IsAlive() && t < PhaseTimeOut && !(t >= MinPhase && joint.LimitState == JointLimitState2D.LowerLimit))
        {
            t += Time.DeltaTime;
            yield return null;
        }
        yield return null;
        if (joint.IsAlive())
        {
            if (joint.AttachedRigidbody is { } arm) { arm.Velocity = Vector2.Zero; arm.AngularVelocity = 0f; }
            joint.Motor = new JointMotor2D(ATKSpeed, MotorTorque);
        }
        t = 0f;
        while (joint.IsAlive() && t < PhaseTimeOut && !(t >= MinPhase && joint.LimitState == JointLimitState2D.UpperLimit))
        {
            t += Time.DeltaTime;
            yield return null;
        }
        yield return null;
        if (joint.IsAlive()) joint.UseMotor = false;
        swing = null;
        swinging = null;
    }
}

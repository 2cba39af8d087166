using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static Ragfight.Engine.PoseMath;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragfight.Engine;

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

using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragfight.Engine;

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

using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The hero's three victory clips on its arm rigs and body, keyed by trigger "2" (both fists up), "3" (a fist
/// pump with a hop) and "4" (a flex with a sway). Each rig turns about the hero's shoulder, so the arms stay
/// on the body.
/// </summary>
public static class VictoryPoses
{
    public const string Idle = "idle";
    public const string ArmR = "Body/ArmRigR", ArmL = "Body/ArmRigL", Body = "Body";
    const float Rise = 0.35f;

    public static AnimatorController Controller(Vector2 shoulder)
    {
        var c = new AnimatorController();
        c.AddState(Idle, null);
        c.DefaultState = Idle;
        c.AddState("2", BothUp(shoulder));
        c.AddState("3", FistPump(shoulder));
        c.AddState("4", Flex(shoulder));
        foreach (var p in AnimSkill.Poses) c.AddAnyStateTransition(p, p);
        return c;
    }

    static AnimationClip BothUp(Vector2 s)
    {
        var clip = new AnimationClip("2");
        Arm(clip, ArmR, s, Keys((0f, 0f), (Rise, 150f), (1.2f, 140f), (1.6f, 150f)));
        Arm(clip, ArmL, s, Keys((0f, 0f), (Rise, -150f), (1.2f, -140f), (1.6f, -150f)));
        return clip;
    }

    static AnimationClip FistPump(Vector2 s)
    {
        var clip = new AnimationClip("3");
        Arm(clip, ArmR, s, Keys((0f, 0f), (Rise, 165f), (0.6f, 120f), (0.85f, 165f), (1.1f, 120f), (1.35f, 165f)));
        Arm(clip, ArmL, s, Keys((0f, 0f), (Rise, -40f)));
        clip.Position(Body, AnimationCurve.Constant(0f), Keys((0f, 0f), (0.25f, 0.6f), (0.5f, 0f), (0.85f, 0.6f), (1.1f, 0f)));
        return clip;
    }

    static AnimationClip Flex(Vector2 s)
    {
        var clip = new AnimationClip("4");
        Arm(clip, ArmR, s, Keys((0f, 0f), (Rise, 95f)));
        Arm(clip, ArmL, s, Keys((0f, 0f), (Rise, -95f)));
        clip.Rotation(Body, Keys((0f, 0f), (0.5f, 8f), (1f, -8f), (1.5f, 8f), (1.9f, 0f)));
        return clip;
    }

    /// <summary>A rig turned by <paramref name="degrees"/> about the shoulder: the rig's offset keeps the shoulder in place.</summary>
    static void Arm(AnimationClip clip, string path, Vector2 shoulder, AnimationCurve degrees)
    {
        var xs = new AnimationCurve();
        var ys = new AnimationCurve();
        for (int i = 0; i < degrees.Length; i++)
        {
            var k = degrees[i];
            float a = k.Value * MathF.PI / 180f;
            var turned = new Vector2(shoulder.X * MathF.Cos(a) - shoulder.Y * MathF.Sin(a), shoulder.X * MathF.Sin(a) + shoulder.Y * MathF.Cos(a));
            var off = shoulder - turned;
            xs.AddKey(new Keyframe(k.Time, off.X));
            ys.AddKey(new Keyframe(k.Time, off.Y));
        }
        clip.Rotation(path, degrees).Position(path, xs, ys);
    }

    static AnimationCurve Keys(params (float time, float value)[] keys)
    {
        var c = new AnimationCurve();
        foreach (var (t, v) in keys) c.AddKey(new Keyframe(t, v));
        return c;
    }
}

namespace Ragfight.Engine;

/// <summary>
/// A value over time made of keys joined by cubic Hermite segments. Before the first key and after the last
/// the curve holds the end values.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>Start slope of an ease-out-back segment, as a multiple of the plain slope: the overshoot of the usual 1.70158 constant.</summary>
    const float BackSlope = 3f * (1.70158f + 1f) - 2f * 1.70158f;

    Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public int Length => keys.Length;
    public Keyframe this[int index] => keys[index];
    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key, keeping the keys in time order; a key at the same time replaces the old one.</summary>
    public void AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Length && keys[i].Time < key.Time) i++;
        if (i < keys.Length && keys[i].Time == key.Time) { keys[i] = key; return; }
        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, 0, grown, 0, i);
        grown[i] = key;
        Array.Copy(keys, i, grown, i + 1, keys.Length - i);
        keys = grown;
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0f;
        if (k.Length == 1 || time <= k[0].Time || float.IsNaN(time)) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        // Few keys per curve: a linear search is as quick as a binary one here.
        int i = 1;
        while (k[i].Time <= time) i++;
        ref readonly var a = ref k[i - 1];
        ref readonly var b = ref k[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    // ---- presets ----

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime > startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Slow start and slow end (smoothstep).</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Fast start that slows into the end value.</summary>
    public static AnimationCurve EaseOut(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime > startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new(new Keyframe(startTime, startValue, 0f, 2f * slope), new Keyframe(endTime, endValue));
    }

    /// <summary>Slow start that speeds into the end value.</summary>
    public static AnimationCurve EaseIn(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime > startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue, 2f * slope, 0f));
    }

    /// <summary>Overshoots the end value by about a tenth and settles back: the popup "pop".</summary>
    public static AnimationCurve EaseOutBack(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime > startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new(new Keyframe(startTime, startValue, 0f, BackSlope * slope), new Keyframe(endTime, endValue));
    }

    /// <summary>Holds each value until the next time: for flags and other stepped values.</summary>
    public static AnimationCurve Steps(params (float time, float value)[] steps)
    {
        var k = new Keyframe[steps.Length];
        for (int i = 0; i < steps.Length; i++)
            k[i] = new Keyframe(steps[i].time, steps[i].value, float.PositiveInfinity, float.PositiveInfinity);
        return new AnimationCurve(k);
    }
}

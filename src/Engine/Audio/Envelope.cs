namespace Ragfight.Engine;

/// <summary>
/// Loudness over a sound's life: a rise over <see cref="Attack"/> seconds, a fall to <see cref="Sustain"/>
/// over <see cref="Decay"/>, and a fade to silence over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Just enough rise and fade to avoid clicks.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);
    /// <summary>A plucked note: quick rise, falls to a third.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.12f, 0.35f, 0.04f);
    /// <summary>A percussive hit that dies away.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.12f, 0f, 0.01f);

    public float At(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float level;
        if (Attack > 0f && t < Attack) level = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else level = Sustain;
        float left = length - t;
        if (Release > 0f && left < Release) level *= left / Release;
        return level;
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>A tone that may glide, or a burst of noise, with its envelope.</summary>
public sealed class SynthLayer
{
    public Waveform wave = Waveform.Sine;
    /// <summary>Start and end frequency in Hz (no end: a steady tone).</summary>
    public float from = 440f;
    public float? to;
    public float seconds = 0.1f;
    public float volume = 0.5f;
    /// <summary>Attack, decay, sustain level and release; none takes a hit envelope for noise and a pluck for tones.</summary>
    public float[]? env;
    /// <summary>Noise only: below 1 dulls it toward a thud.</summary>
    public float brightness = 1f;
    /// <summary>Seconds of silence before the layer.</summary>
    public float delay;
    /// <summary>How many times the layer sounds, <see cref="every"/> seconds apart, each gap <see cref="slow"/> times the one before.</summary>
    public int repeat = 1;
    public float every;
    public float slow = 1f;

    internal AudioClip Make(string name)
    {
        var e = env is { Length: 4 } a ? new Envelope(a[0], a[1], a[2], a[3]) : wave == Waveform.Noise ? Envelope.Hit : Envelope.Pluck;
        return wave == Waveform.Noise
            ? Synth.Noise(name, seconds, volume, e, brightness)
            : Synth.Sweep(name, wave, from, to ?? from, seconds, volume, e);
    }
}

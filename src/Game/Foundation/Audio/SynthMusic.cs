using Ragfight.Engine;

namespace Ragfight;

/// <summary>A melody (and bass) of note names, half a beat per step, as the engine's music loops read them.</summary>
public sealed class SynthMusic
{
    public float bpm = 120f;
    public string melody = "";
    public Waveform wave = Waveform.Square;
    public float volume = 0.25f;
    public string? bass;
    public Waveform bassWave = Waveform.Triangle;
    public float bassVolume = 0.35f;
}

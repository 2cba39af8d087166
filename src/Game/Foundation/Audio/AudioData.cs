using System.Collections.Concurrent;
using System.Text.Json.Serialization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A sound bank loaded by resource path. The clips are made in code from each sound's recipe when the bank
/// loads; a sound whose recipe makes nothing is logged by name and left out.
/// </summary>
public sealed class AudioData : IAfterLoad
{
    public Sound[] Sounds = Array.Empty<Sound>();

    /// <summary>The first sound of the exact name, or none.</summary>
    public Sound? Find(string name)
    {
        var s = Sounds;
        for (int i = 0; i < s.Length; i++)
            if (string.Equals(s[i].sName, name, StringComparison.Ordinal)) return s[i];
        return null;
    }

    public void AfterLoad(string path)
    {
        var kept = new List<Sound>(Sounds?.Length ?? 0);
        foreach (var s in Sounds ?? Array.Empty<Sound>())
        {
            if (s is null) continue;
            s.sName ??= "";
            s.clip ??= SoundSynth.Make(path, s);
            if (s.clip is null || s.clip.SampleCount == 0)
            {
                Log.Error("Audio bank " + path + ": the sound \"" + s.sName + "\" has no clip; it is left out.");
                continue;
            }
            kept.Add(s);
        }
        Sounds = kept.ToArray();
    }
}

/// <summary>One named clip of a bank with its level, pitch and loop.</summary>
public sealed class Sound
{
    public string sName = "";
    [JsonIgnore] public AudioClip? clip;
    public float fVolume = 1f;
    public float fPitch = 1f;
    public bool loop;
    /// <summary>The source it last played on.</summary>
    [JsonIgnore] public AudioSource? audioSource;
    /// <summary>How the clip is made (content).</summary>
    public SoundSynth? synth;
}

/// <summary>
/// A clip recipe: layers of tones and noise mixed together, each at its own delay and optionally repeated,
/// and/or a line of notes (music loops and jingles).
/// </summary>
public sealed class SoundSynth
{
    public SynthLayer[]? layers;
    public SynthMusic? music;

    // Banks are read again at every boot; a clip made once serves every later boot of the process.
    static readonly ConcurrentDictionary<string, AudioClip?> made = new();

    internal static AudioClip? Make(string bank, Sound s)
    {
        if (s.synth is null) return null;
        var key = s.sName + "\n" + Json.Serialize(s.synth);
        return made.GetOrAdd(key, _ => s.synth.Build(s.sName));
    }

    AudioClip? Build(string name)
    {
        var parts = new List<AudioClip>();
        if (music is { } m && !string.IsNullOrWhiteSpace(m.melody))
            parts.Add(Synth.Loop(name, m.bpm, m.melody, m.wave, m.volume, m.bass, m.bassWave, m.bassVolume));
        if (layers is not null)
        {
            for (int i = 0; i < layers.Length; i++)
            {
                var l = layers[i];
                if (l is null) continue;
                var one = l.Make(name + "#" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (one.SampleCount == 0) continue;
                int count = Math.Clamp(l.repeat, 1, 200);
                float at = Math.Max(0f, l.delay), gap = Math.Max(0f, l.every);
                for (int k = 0; k < count; k++)
                {
                    parts.Add(at > 0f ? Synth.Concat(one.Name, Synth.Silence("", at), one) : one);
                    at += gap;
                    gap *= l.slow > 0f ? l.slow : 1f;
                }
            }
        }
        if (parts.Count == 0) return null;
        return parts.Count == 1 ? new AudioClip(name, parts[0].Samples) : Synth.Mix(name, parts.ToArray());
    }
}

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

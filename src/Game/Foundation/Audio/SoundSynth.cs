using System.Collections.Concurrent;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A clip recipe: layers of tones and noise mixed together, each at its own delay and optionally repeated,
/// and/or a line of notes (music loops and jingles).
/// </summary>
public sealed class SoundSynth
{
    public SynthLayer[]? layers;
    public SynthMusic? music;

    // Banks are read again at every boot; a clip made once serves every later boot of the process.
    [KeptAcrossBoots("clips synthesised from fixed recipes: the same at every boot")]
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

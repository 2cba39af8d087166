namespace Ragfight.Engine;

/// <summary>
/// Sound generators for the game's clips: tones, sweeps, noise bursts, envelopes, mixes and short music loops.
/// Everything is rendered once into an <see cref="AudioClip"/>; noise is seeded from the clip name, so a clip
/// sounds the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    const float MaxSeconds = 60f;

    public static AudioClip Silence(string name, float seconds) => new(name, new float[Samples(seconds)]);

    /// <summary>A steady tone.</summary>
    public static AudioClip Tone(string name, Waveform wave, float frequency, float seconds, float volume = 0.5f, Envelope? envelope = null) =>
        Sweep(name, wave, frequency, frequency, seconds, volume, envelope);

    /// <summary>A tone that glides from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in pitch).</summary>
    public static AudioClip Sweep(string name, Waveform wave, float fromHz, float toHz, float seconds, float volume = 0.5f, Envelope? envelope = null)
    {
        var data = new float[Samples(seconds)];
        Render(data, 0, data.Length, wave, fromHz, toHz, volume, envelope ?? Envelope.Flat, Seeded(name));
        return new AudioClip(name, data);
    }

    /// <summary>A burst of noise; <paramref name="brightness"/> below 1 dulls it toward a thud.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, Envelope? envelope = null, float brightness = 1f)
    {
        var data = new float[Samples(seconds)];
        Render(data, 0, data.Length, Waveform.Noise, 0f, 0f, volume, envelope ?? Envelope.Hit, Seeded(name));
        float k = Math.Clamp(brightness, 0.01f, 1f);
        if (k < 1f)
        {
            // One-pole low-pass, then made up for the loudness it takes away.
            float y = 0f, peak = 0f;
            for (int i = 0; i < data.Length; i++) { y += k * (data[i] - y); data[i] = y; peak = Math.Max(peak, Math.Abs(y)); }
            if (peak > 0f) { float gain = Math.Clamp(volume, 0f, 1f) / peak; for (int i = 0; i < data.Length; i++) data[i] *= gain; }
        }
        return new AudioClip(name, data);
    }

    /// <summary>The clips played together, each from the start; the result is as long as the longest and clipped to range.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int n = 0;
        foreach (var c in clips) n = Math.Max(n, SameRate(c).SampleCount);
        var data = new float[n];
        foreach (var c in clips)
            for (int i = 0; i < c.SampleCount; i++) data[i] += c.Samples[i];
        for (int i = 0; i < n; i++) data[i] = Math.Clamp(data[i], -1f, 1f);
        return new AudioClip(name, data);
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int n = 0;
        foreach (var c in clips) n += SameRate(c).SampleCount;
        var data = new float[n];
        int at = 0;
        foreach (var c in clips) { Array.Copy(c.Samples, 0, data, at, c.SampleCount); at += c.SampleCount; }
        return new AudioClip(name, data);
    }

    /// <summary>
    /// A music loop from a line of notes, one per step of half a beat: note names such as "C4", "F#3" or "Bb5",
    /// "~" to hold the previous note a step longer, "-" or "." for a rest. An optional bass line plays under it.
    /// The clip is exactly the length of its steps, so it repeats without a seam. A token that is not a note is
    /// logged and rests.
    /// </summary>
    public static AudioClip Loop(string name, float bpm, string melody, Waveform wave = Waveform.Square, float volume = 0.25f,
        string? bass = null, Waveform bassWave = Waveform.Triangle, float bassVolume = 0.35f)
    {
        if (!(bpm > 0f)) { Log.Warning($"Music loop {name}: tempo {bpm} is not a tempo; using 120"); bpm = 120f; }
        float step = 60f / bpm / 2f;
        var lead = ParseLine(name, melody);
        var low = bass is null ? new List<(float hz, int start, int steps)>() : ParseLine(name, bass);
        int steps = Math.Max(CountSteps(melody), bass is null ? 0 : CountSteps(bass));
        var data = new float[Samples(steps * step)];
        var rng = Seeded(name);
        foreach (var (hz, start, len) in lead) Note(data, hz, start, len);
        foreach (var (hz, start, len) in low) Note(data, hz, start, len, bassWave, bassVolume);
        for (int i = 0; i < data.Length; i++) data[i] = Math.Clamp(data[i], -1f, 1f);
        return new AudioClip(name, data);

        void Note(float[] buf, float hz, int start, int len, Waveform? w = null, float? vol = null)
        {
            int from = (int)(start * step * SampleRate);
            int count = Math.Min(buf.Length - from, (int)(len * step * SampleRate));
            if (count > 0) Render(buf, from, count, w ?? wave, hz, hz, vol ?? volume, Envelope.Pluck, rng, add: true);
        }
    }

    /// <summary>Frequency of a note name such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    public static bool TryParseNote(ReadOnlySpan<char> note, out float hz)
    {
        hz = 0f;
        if (note.Length < 2) return false;
        int semi = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semi < 0) return false;
        int i = 1;
        if (note[i] == '#') { semi++; i++; }
        else if (note[i] == 'b') { semi--; i++; }
        if (i >= note.Length || !int.TryParse(note[i..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave > 9)
            return false;
        int midi = 12 * (octave + 1) + semi;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    static int CountSteps(string line) => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;

    static List<(float hz, int start, int steps)> ParseLine(string clip, string line)
    {
        var notes = new List<(float, int, int)>();
        var tokens = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        bool holding = false;
        for (int i = 0; i < tokens.Length; i++)
        {
            var t = tokens[i];
            if (t == "~")
            {
                if (holding) { var (hz, s, n) = notes[^1]; notes[^1] = (hz, s, n + 1); }
                continue;
            }
            holding = false;
            if (t is "-" or ".") continue;
            if (!TryParseNote(t, out var f)) { Log.Warning($"Music loop {clip}: {t} is not a note; resting"); continue; }
            notes.Add((f, i, 1));
            holding = true;
        }
        return notes;
    }

    static void Render(float[] buf, int from, int count, Waveform wave, float f0, float f1, float volume, Envelope env, Random rng, bool add = false)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        float length = count / (float)SampleRate;
        bool glide = f0 > 0f && f1 > 0f && f0 != f1;
        double ratio = glide ? Math.Log(f1 / f0) : 0.0;
        double phase = 0.0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            double hz = glide ? f0 * Math.Exp(ratio * t / length) : f0;
            float v = wave switch
            {
                Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
                Waveform.Square => phase < 0.5 ? 1f : -1f,
                Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
                Waveform.Saw => (float)(2.0 * phase - 1.0),
                _ => (float)(rng.NextDouble() * 2.0 - 1.0),
            };
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float s = v * volume * env.At(t, length);
            if (add) buf[from + i] += s; else buf[from + i] = s;
        }
    }

    static int Samples(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0f) return 0;
        return (int)(Math.Min(seconds, MaxSeconds) * SampleRate);
    }

    static AudioClip SameRate(AudioClip c) =>
        c.SampleRate == SampleRate ? c : throw new ArgumentException($"Clip {c.Name} is at {c.SampleRate} Hz, not {SampleRate} Hz");

    /// <summary>A stable seed from the name (string hashes change between runs).</summary>
    static Random Seeded(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name ?? "") { h ^= ch; h *= 16777619; }
        return new Random((int)h);
    }
}

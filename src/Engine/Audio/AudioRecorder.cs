namespace Ragfight.Engine;

/// <summary>
/// The headless output: records every play, stop, pause and change, and follows each voice on real time so a
/// test can ask what was sounding when.
/// </summary>
public sealed class AudioRecorder : IAudioBackend
{
    sealed class Voice
    {
        public required AudioClip Clip;
        public required string Source;
        public bool Loop, OneShot;
        public float Volume, Pitch;
        public double Start;
        public double? Ended;       // stopped at, or run out at
        public double PausedAt = -1;
        public double PausedTotal;
    }

    readonly List<AudioEvent> events = new();
    readonly List<Voice> voices = new() { null! }; // ids start at 1

    public IReadOnlyList<AudioEvent> Events => events;

    static double Now => Time.UnscaledTimeAsDouble;

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source)
    {
        var v = new Voice { Clip = clip, Source = source, Loop = loop && !oneShot, OneShot = oneShot, Volume = volume, Pitch = pitch, Start = Now };
        voices.Add(v);
        int id = voices.Count - 1;
        Note(oneShot ? AudioEventKind.PlayOneShot : AudioEventKind.Play, id, v);
        return id;
    }

    public void Stop(int voice)
    {
        if (Get(voice) is not { } v || IsOver(v, Now)) return;
        v.Ended = Now;
        Note(AudioEventKind.Stop, voice, v);
    }

    public void Pause(int voice)
    {
        if (Get(voice) is not { } v || v.PausedAt >= 0 || IsOver(v, Now)) return;
        v.PausedAt = Now;
        Note(AudioEventKind.Pause, voice, v);
    }

    public void Resume(int voice)
    {
        if (Get(voice) is not { } v || v.PausedAt < 0 || v.Ended is not null) return;
        v.PausedTotal += Now - v.PausedAt;
        v.PausedAt = -1;
        Note(AudioEventKind.Resume, voice, v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is not { } v || v.Volume == volume) return;
        v.Volume = volume;
        if (!IsOver(v, Now)) Note(AudioEventKind.Volume, voice, v);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Get(voice) is not { } v || v.Pitch == pitch) return;
        v.Pitch = pitch;
        if (!IsOver(v, Now)) Note(AudioEventKind.Pitch, voice, v);
    }

    /// <summary>Names of the clips sounding now (playing, not paused, not run out), in the order they started.</summary>
    public List<string> Sounding()
    {
        var list = new List<string>();
        double now = Now;
        for (int i = 1; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.PausedAt < 0 && !IsOver(v, now)) list.Add(v.Clip.Name);
        }
        return list;
    }

    /// <summary>Whether the voice is sounding now.</summary>
    public bool IsSounding(int voice) => Get(voice) is { } v && v.PausedAt < 0 && !IsOver(v, Now);

    /// <summary>How many times a clip was started (plays and one-shots).</summary>
    public int PlayCount(string clip)
    {
        int n = 0;
        foreach (var e in events)
            if ((e.Kind == AudioEventKind.Play || e.Kind == AudioEventKind.PlayOneShot) && e.Clip == clip) n++;
        return n;
    }

    /// <summary>The starts of a clip, oldest first.</summary>
    public List<AudioEvent> Starts(string clip)
    {
        var list = new List<AudioEvent>();
        foreach (var e in events)
            if ((e.Kind == AudioEventKind.Play || e.Kind == AudioEventKind.PlayOneShot) && e.Clip == clip) list.Add(e);
        return list;
    }

    public void Clear() { events.Clear(); voices.RemoveRange(1, voices.Count - 1); }

    Voice? Get(int id) => id > 0 && id < voices.Count ? voices[id] : null;

    static bool IsOver(Voice v, double now)
    {
        if (v.Ended is { } end && end <= now) return true;
        if (v.Loop) return false;
        double paused = v.PausedTotal + (v.PausedAt >= 0 ? now - v.PausedAt : 0);
        double heard = (now - v.Start - paused) * Math.Max(v.Pitch, 1e-3f);
        if (heard < v.Clip.Length) return false;
        v.Ended ??= v.Start + paused + v.Clip.Length / Math.Max(v.Pitch, 1e-3f);
        return true;
    }

    void Note(AudioEventKind kind, int id, Voice v) =>
        events.Add(new AudioEvent(kind, v.Clip.Name, v.Source, id, Now, v.Volume, v.Pitch, v.Loop));
}

namespace Ragfight.Engine;

/// <summary>
/// The headless output: records every play, stop, pause and change, and follows each voice on real time so a
/// test can ask what was sounding when. Voices that are over go back to a pool, and the history keeps the
/// last <see cref="HistoryLength"/> events, so a long headless run neither grows nor allocates per sound.
/// </summary>
public sealed class AudioRecorder : IAudioBackend
{
    /// <summary>Events kept; when the history is full the older half goes.</summary>
    public const int HistoryLength = 2048;

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public string Source = "";
        public bool Loop, OneShot;
        public float Volume, Pitch;
        public double Start;
        public double? Ended;       // stopped at, or run out at
        public double PausedAt = -1;
        public double PausedTotal;
    }

    readonly List<AudioEvent> events = new(HistoryLength);
    // Voices not yet over, by id; ids only grow, so a stale id never reaches a later sound.
    // Room for a busy fight's voices from the start, so the first sounds of a fight allocate nothing.
    const int VoiceCapacity = 128;
    readonly Dictionary<int, Voice> voices = new(VoiceCapacity);
    readonly Stack<Voice> spare = SpareVoices();
    readonly List<int> over = new(VoiceCapacity);
    int lastId;

    public IReadOnlyList<AudioEvent> Events => events;

    static double Now => Time.UnscaledTimeAsDouble;

    static Stack<Voice> SpareVoices()
    {
        var s = new Stack<Voice>(VoiceCapacity);
        for (int i = 0; i < VoiceCapacity / 2; i++) s.Push(new Voice());
        return s;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source)
    {
        Reclaim();
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip; v.Source = source; v.Loop = loop && !oneShot; v.OneShot = oneShot;
        v.Volume = volume; v.Pitch = pitch; v.Start = Now;
        v.Ended = null; v.PausedAt = -1; v.PausedTotal = 0;
        int id = ++lastId;
        voices[id] = v;
        Note(oneShot ? AudioEventKind.PlayOneShot : AudioEventKind.Play, id, v);
        return id;
    }

    // Voices that are over answer every call as if they were gone, so they can be given back.
    void Reclaim()
    {
        double now = Now;
        over.Clear();
        foreach (var (id, v) in voices) if (IsOver(v, now)) over.Add(id);
        for (int i = 0; i < over.Count; i++)
        {
            if (!voices.Remove(over[i], out var v)) continue;
            v.Clip = null!; v.Source = "";
            spare.Push(v);
        }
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
        var list = new List<(int id, string name)>();
        double now = Now;
        foreach (var (id, v) in voices)
            if (v.PausedAt < 0 && !IsOver(v, now)) list.Add((id, v.Clip.Name));
        list.Sort(static (a, b) => a.id.CompareTo(b.id));
        var names = new List<string>(list.Count);
        foreach (var (_, name) in list) names.Add(name);
        return names;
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

    public void Clear()
    {
        events.Clear();
        foreach (var v in voices.Values) { v.Clip = null!; spare.Push(v); }
        voices.Clear();
    }

    Voice? Get(int id) => voices.TryGetValue(id, out var v) ? v : null;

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

    void Note(AudioEventKind kind, int id, Voice v)
    {
        if (events.Count == HistoryLength) events.RemoveRange(0, HistoryLength / 2);
        events.Add(new AudioEvent(kind, v.Clip.Name, v.Source, id, Now, v.Volume, v.Pitch, v.Loop));
    }
}

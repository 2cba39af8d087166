namespace Ragfight.Engine;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> plays <see cref="Clip"/> from the start (a replay restarts it);
/// <see cref="PlayOneShot"/> adds a sound over whatever plays. Sound runs on real time, so the time scale does not
/// touch it. Stopping, pausing, volume and pitch reach the one-shots too. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct Shot
    {
        public int Voice;
        public float Scale;
        public double Left; // seconds of the clip still to play
    }

    float volume = 1f, pitch = 1f;
    int mainVoice;
    double mainTime;
    float mainLength;
    bool paused;
    readonly List<Shot> shots = new(2);

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            var b = Audio.Backend;
            if (mainVoice != 0) b.SetVolume(mainVoice, volume);
            for (int i = 0; i < shots.Count; i++) b.SetVolume(shots[i].Voice, volume * shots[i].Scale);
        }
    }

    /// <summary>Playback rate; 1 is as recorded, 2 an octave up. Kept above 0.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsNaN(value) ? 1f : Math.Max(value, MinPitch);
            if (p == pitch) return;
            pitch = p;
            var b = Audio.Backend;
            if (mainVoice != 0) b.SetPitch(mainVoice, pitch);
            for (int i = 0; i < shots.Count; i++) b.SetPitch(shots[i].Voice, pitch);
        }
    }

    public const float MinPitch = 0.01f;

    /// <summary>True while the main clip plays and is not paused.</summary>
    public bool IsPlaying => mainVoice != 0 && !paused;
    public bool IsPaused => paused;
    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => mainVoice != 0 ? (float)mainTime : 0f;
    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => shots.Count;

    public void Play()
    {
        if (!CanPlay("play")) return;
        if (Clip is null) { Log.Warning($"AudioSource on {go.Name} has no clip to play"); return; }
        var b = Audio.Backend;
        if (mainVoice != 0) b.Stop(mainVoice);
        if (paused) for (int i = 0; i < shots.Count; i++) b.Resume(shots[i].Voice);
        paused = false;
        mainVoice = b.Play(Clip, volume, pitch, Loop, oneShot: false, go.Name);
        mainTime = 0;
        mainLength = Clip.Length;
        if (mainLength <= 0f && !Loop) mainVoice = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("play a one-shot")) return;
        if (clip is null) { Log.Warning($"AudioSource on {go.Name} was given no clip to play once"); return; }
        if (clip.Length <= 0f) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        int v = Audio.Backend.Play(clip, volume * scale, pitch, loop: false, oneShot: true, go.Name);
        if (paused) Audio.Backend.Pause(v);
        shots.Add(new Shot { Voice = v, Scale = scale, Left = clip.Length });
    }

    public void Stop()
    {
        var b = Audio.Backend;
        if (mainVoice != 0) b.Stop(mainVoice);
        for (int i = 0; i < shots.Count; i++) b.Stop(shots[i].Voice);
        mainVoice = 0;
        mainTime = 0;
        shots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused || (mainVoice == 0 && shots.Count == 0)) return;
        paused = true;
        var b = Audio.Backend;
        if (mainVoice != 0) b.Pause(mainVoice);
        for (int i = 0; i < shots.Count; i++) b.Pause(shots[i].Voice);
    }

    /// <summary>Resumes a paused source where it stopped; a source that is not paused is left alone.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        var b = Audio.Backend;
        if (mainVoice != 0) b.Resume(mainVoice);
        for (int i = 0; i < shots.Count; i++) b.Resume(shots[i].Voice);
    }

    bool CanPlay(string what)
    {
        if (Enabled && go.IsAlive() && go.ActiveInHierarchy) return true;
        Log.Warning($"AudioSource on {go?.Name ?? "?"} is disabled or inactive and cannot {what}");
        return false;
    }

    protected override void Update()
    {
        if (paused) return;
        double heard = Time.UnscaledDeltaTime * pitch;
        if (mainVoice != 0)
        {
            mainTime += heard;
            if (mainTime >= mainLength)
            {
                if (Loop && mainLength > 0f) mainTime %= mainLength;
                else { mainVoice = 0; mainTime = 0; }
            }
        }
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var s = shots[i];
            s.Left -= heard;
            if (s.Left <= 0) shots.RemoveAt(i);
            else shots[i] = s;
        }
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();
}

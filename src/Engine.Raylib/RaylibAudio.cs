using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ragfight.Engine.RaylibBackend;

/// <summary>
/// Sound through Raylib's device. A clip becomes a Raylib sound the first time it plays; each voice of it is an
/// alias of that sound, so copies overlap. Looping voices stream the clip as music, which repeats without a gap.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public int Id;
        public AudioClip Clip = null!;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Paused;
    }

    sealed class ClipData
    {
        public Sound Base;
        public bool HasBase;
        public readonly Stack<Sound> FreeAliases = new();
        public byte* Wav;
        public int WavSize;
    }

    readonly Dictionary<AudioClip, ClipData> clips = new();
    readonly List<Voice> voices = new();
    readonly Stack<Voice> spareVoices = new();
    int nextId;
    bool disposed;

    /// <summary>
    /// Makes the engine play through Raylib when its device is ready, or play silence when it is not.
    /// Returns the backend to dispose before the device closes, or null for silence.
    /// </summary>
    public static RaylibAudio? Install(Runtime runtime, bool deviceReady)
    {
        if (!deviceReady) { Audio.Backend = new SilentAudio(); return null; }
        var a = new RaylibAudio();
        runtime.FrameStarted += a.Update;
        Audio.Backend = a;
        return a;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source)
    {
        int id = ++nextId;
        if (disposed || clip.SampleCount == 0) return id;
        try
        {
            var data = DataOf(clip);
            var v = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
            v.Id = id; v.Clip = clip; v.Paused = false;
            if (loop && !oneShot)
            {
                v.IsMusic = true;
                v.Music = OpenMusic(data, clip);
                if (!RL.IsMusicValid(v.Music)) { Log.Error($"Sound {clip.Name} could not be streamed"); spareVoices.Push(v); return id; }
                RL.SetMusicVolume(v.Music, volume);
                RL.SetMusicPitch(v.Music, pitch);
                RL.PlayMusicStream(v.Music);
            }
            else
            {
                v.IsMusic = false;
                v.Sound = data.FreeAliases.Count > 0 ? data.FreeAliases.Pop() : RL.LoadSoundAlias(BaseOf(data, clip));
                if (!RL.IsSoundValid(v.Sound)) { Log.Error($"Sound {clip.Name} could not be loaded"); spareVoices.Push(v); return id; }
                RL.SetSoundVolume(v.Sound, volume);
                RL.SetSoundPitch(v.Sound, pitch);
                RL.PlaySound(v.Sound);
            }
            voices.Add(v);
        }
        catch (Exception e) { Log.Error($"Sound {clip.Name} could not play: {e.Message}"); }
        return id;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) Release(i);
    }

    public void Pause(int voice)
    {
        if (Find(voice) is not { } v) return;
        v.Paused = true;
        if (v.IsMusic) RL.PauseMusicStream(v.Music); else RL.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (Find(voice) is not { } v) return;
        v.Paused = false;
        if (v.IsMusic) RL.ResumeMusicStream(v.Music); else RL.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is not { } v) return;
        if (v.IsMusic) RL.SetMusicVolume(v.Music, volume); else RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is not { } v) return;
        if (v.IsMusic) RL.SetMusicPitch(v.Music, pitch); else RL.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>Once a frame: feeds the music streams and takes back the voices that have finished.</summary>
    public void Update()
    {
        if (disposed) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.IsMusic) { RL.UpdateMusicStream(v.Music); continue; }
            if (!v.Paused && !RL.IsSoundPlaying(v.Sound)) Release(i);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        for (int i = voices.Count - 1; i >= 0; i--) Release(i);
        foreach (var d in clips.Values)
        {
            while (d.FreeAliases.Count > 0) RL.UnloadSoundAlias(d.FreeAliases.Pop());
            if (d.HasBase) RL.UnloadSound(d.Base);
            if (d.Wav is not null) NativeMemory.Free(d.Wav);
        }
        clips.Clear();
        disposed = true;
        if (Audio.Backend == this) Audio.Backend = new SilentAudio();
    }

    void Release(int index)
    {
        var v = voices[index];
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else
        {
            RL.StopSound(v.Sound);
            if (clips.TryGetValue(v.Clip, out var d)) d.FreeAliases.Push(v.Sound);
        }
        v.Clip = null!;
        spareVoices.Push(v);
    }

    Voice? Find(int id)
    {
        int i = IndexOf(id);
        return i >= 0 ? voices[i] : null;
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == id) return i;
        return -1;
    }

    ClipData DataOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var d)) { d = new ClipData(); clips[clip] = d; }
        return d;
    }

    static Sound BaseOf(ClipData d, AudioClip clip)
    {
        if (d.HasBase) return d.Base;
        fixed (float* samples = clip.Samples)
        {
            // 32-bit samples are floats to Raylib; it copies them into its own buffer.
            var wave = new Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
            d.Base = RL.LoadSoundFromWave(wave);
        }
        d.HasBase = true;
        return d.Base;
    }

    static Music OpenMusic(ClipData d, AudioClip clip)
    {
        if (d.Wav is null)
        {
            // The music decoder reads the file from memory for as long as it streams, so the bytes live off the managed heap.
            var bytes = clip.ToWav();
            d.Wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(d.Wav, bytes.Length));
            d.WavSize = bytes.Length;
        }
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var m = RL.LoadMusicStreamFromMemory(type, d.Wav, d.WavSize);
        m.Looping = true;
        return m;
    }
}

namespace Ragfight.Engine;

/// <summary>
/// Where sound goes: the window's sound device, silence, or a recording for tests. Every play gets its own
/// voice, so sounds overlap; voices that end by themselves need no call.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its id (above 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
}

/// <summary>Plays nothing: for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    int next;
    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source) => ++next;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
}

/// <summary>The engine's sound output. Unless a host sets one, every boot of the runtime gets a fresh <see cref="AudioRecorder"/>.</summary>
public static class Audio
{
    static IAudioBackend? chosen;
    static AudioRecorder? recorder;
    static Runtime? recorderRuntime;

    /// <summary>The output in use; set null to go back to the recording.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static IAudioBackend Backend
    {
        get
        {
            if (chosen is not null) return chosen;
            var rt = Runtime.Current;
            if (recorder is null || recorderRuntime != rt) { recorder = new AudioRecorder(); recorderRuntime = rt; }
            return recorder;
        }
        set => chosen = value;
    }

    /// <summary>The recording of this boot, when sound is being recorded.</summary>
    public static AudioRecorder? Recorder => Backend as AudioRecorder;
}

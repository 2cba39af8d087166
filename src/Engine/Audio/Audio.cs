namespace Ragfight.Engine;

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

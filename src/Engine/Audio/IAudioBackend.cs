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

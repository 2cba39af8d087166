/*
 * Numbers each voice from a per-instance counter and ignores all later calls on it.
 */
namespace Ragfight.Engine;

/// <summary>Plays nothing: for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    int next;
    /// <summary>
    /// Incrementing first makes the first id 1; AudioSource takes 0 to mean no voice.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop, bool oneShot, string source) => ++next;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
}

using System.Text.Json.Serialization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One named clip of a bank with its level, pitch and loop.</summary>
public sealed class Sound
{
    public string sName = "";
    [JsonIgnore] public AudioClip? clip;
    public float fVolume = 1f;
    public float fPitch = 1f;
    public bool loop;
    /// <summary>The source it last played on.</summary>
    [JsonIgnore] public AudioSource? audioSource;
    /// <summary>How the clip is made (content).</summary>
    public SoundSynth? synth;
}

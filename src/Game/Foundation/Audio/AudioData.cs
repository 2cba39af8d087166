using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A sound bank loaded by resource path. The clips are made in code from each sound's recipe when the bank
/// loads; a sound whose recipe makes nothing is logged by name and left out.
/// </summary>
public sealed class AudioData : IAfterLoad
{
    public Sound[] Sounds = Array.Empty<Sound>();

    /// <summary>The first sound of the exact name, or none.</summary>
    public Sound? Find(string name)
    {
        var s = Sounds;
        for (int i = 0; i < s.Length; i++)
            if (string.Equals(s[i].sName, name, StringComparison.Ordinal)) return s[i];
        return null;
    }

    public void AfterLoad(string path)
    {
        var kept = new List<Sound>(Sounds?.Length ?? 0);
        foreach (var s in Sounds ?? Array.Empty<Sound>())
        {
            if (s is null) continue;
            s.sName ??= "";
            s.clip ??= SoundSynth.Make(path, s);
            if (s.clip is null || s.clip.SampleCount == 0)
            {
                Log.Error("Audio bank " + path + ": the sound \"" + s.sName + "\" has no clip; it is left out.");
                continue;
            }
            kept.Add(s);
        }
        Sounds = kept.ToArray();
    }
}

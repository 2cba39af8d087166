using Ragfight.Engine;

namespace Ragfight;

/// <summary>The floating gain texts of the upgrade scene.</summary>
public sealed class EffectUpgrade : Behaviour
{
    public TextUpgrade[] texts = [];

    /// <summary>Plays on an idle text; when all are busy, the first starts again from the beginning.</summary>
    public void Play(string text)
    {
        foreach (var t in texts)
            if (t.IsAlive() && !t.bPlaying) { t.Play(text); return; }
        if (texts.Length == 0 || !texts[0].IsAlive()) return;
        texts[0].Stop();
        texts[0].Play(text);
    }
}

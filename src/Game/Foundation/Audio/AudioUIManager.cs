/*
 * Plays named interface clips from one fixed bank, which Setup loads together with the single
 * source; Play does nothing while sound is switched off.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The interface sounds: one shared source, clips may overlap.</summary>
public sealed class AudioUIManager : BankPlayer<AudioUIManager>
{
    public const string BankPath = "AudioData/AudioUIData";
    public AudioSource ads;

    protected override bool IsMusic => false;

    protected override void Setup()
    {
        ads = AddSource();
        audioData = AudioBanks.Load(BankPath);
    }

    public void Play(string name)
    {
        if (!bOn) return;
        // A bank that is null and a name it lacks end alike: logged, nothing played.
        var s = audioData?.Find(name);
        if (s is null) { Log.Error("AudioUIManager " + name + " not found"); return; }
        PlayOneShotOn(ads, s);
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The current hero's Pow sounds, from the bank of that hero loaded when a fight starts.</summary>
public sealed class AudioPowManager : BankPlayer<AudioPowManager>
{
    public string path = "AudioData/Pow/";
    public AudioSource ads;

    protected override bool IsMusic => false;

    protected override void Setup() => ads = AddSource();

    /// <summary>Replaces the bank with the one of hero <paramref name="charID"/> ("C1" ...).</summary>
    public void LoadData(string charID)
    {
        var bank = path + "Pow" + charID;
        if (!Resources.Exists(bank))
        {
            audioData = null;
            Log.Error("AudioPowManager " + "Pow" + charID + " not found");
            return;
        }
        audioData = AudioBanks.Load(bank);
        if (audioData is null) Log.Error("AudioPowManager " + "Pow" + charID + " not found");
    }

    public void Play(string name)
    {
        if (!bOn) return;
        // A bank of one clip answers every name.
        var s = audioData is { Sounds.Length: 1 } one ? one.Sounds[0] : audioData?.Find(name);
        if (s is null) { Log.Error("AudioPowManager " + name + " not found"); return; }
        PlayOneShotOn(ads, s);
    }
}

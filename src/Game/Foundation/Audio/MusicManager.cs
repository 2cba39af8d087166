using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fight's background music and its jingles, which play over it on a second source.</summary>
public sealed class MusicManager : MusicPlayer<MusicManager>
{
    public AudioSource adsOneShot;
    static readonly string[] StartFight = { "ThoiKen1", "ThoiKen2", "ThoiKen3" };

    public const string BankName = "AudioData/MusicData";
    protected override string BankPath => BankName;

    protected override void Setup()
    {
        base.Setup();
        adsOneShot = AddSource();
    }

    /// <summary>A jingle over the background.</summary>
    public void PlayOneShot(string name)
    {
        if (!bOn) return;
        var s = Find(name);
        if (s is null || !adsOneShot.IsAlive()) return;
        adsOneShot.Loop = s.loop;
        PlayOneShotOn(adsOneShot, s);
    }

    public void PlayStartFight() => PlayOneShot(StartFight[Rng.Range(0, StartFight.Length)]);
}

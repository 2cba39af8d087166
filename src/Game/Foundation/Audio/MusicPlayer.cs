using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A background music player that follows the music setting: switching it off (or the volume to 0) pauses
/// the background, switching it on again resumes it where it paused.
/// </summary>
public abstract class MusicPlayer<T> : BankPlayer<T> where T : MusicPlayer<T>, new()
{
    /// <summary>The background source.</summary>
    public AudioSource ads;
    /// <summary>The background is meant to be playing.</summary>
    public bool bPlayingBG;
    /// <summary>The background clip last started.</summary>
    public string sNameBG = "";

    protected override bool IsMusic => true;
    protected abstract string BankPath { get; }
    protected string PlayerName => typeof(T).Name;

    protected override void Setup()
    {
        ads = AddSource();
        audioData = AudioBanks.Load(BankPath);
    }

    protected override void OnChangeSetting(object? _)
    {
        bOn = SettingData.OnMusic;
        int v = SettingData.VolumeMusic;
        fValueVolume = v / 100f;
        if (v == 0)
        {
            bOn = false;
            Pause();
            return;
        }
        if (!bPlayingBG)
        {
            bPlayingBG = true;
            if (ads.IsAlive()) ads.UnPause();
        }
        var bg = audioData?.Find(sNameBG);
        if (bg is not null && ads.IsAlive()) ads.Volume = bg.fVolume * fValueVolume;
        if (!bOn) Pause();
    }

    /// <summary>Starts a background clip, replacing the running one.</summary>
    public void Play(string name)
    {
        if (!bOn) return;
        var s = Find(name);
        if (s is null || !ads.IsAlive()) return;
        ads.Volume = s.fVolume * fValueVolume;
        ads.Pitch = s.fPitch;
        ads.Loop = s.loop;
        sNameBG = name;
        ads.Clip = s.clip;
        s.audioSource = ads;
        ads.Play();
        bPlayingBG = true;
    }

    protected Sound? Find(string name)
    {
        var s = audioData?.Find(name);
        if (s is null) Log.Error(PlayerName + " " + name + "not found");
        return s;
    }

    public void Stop()
    {
        bPlayingBG = false;
        if (ads.IsAlive()) ads.Stop();
    }

    public void Pause()
    {
        bPlayingBG = false;
        if (ads.IsAlive()) ads.Pause();
    }
}

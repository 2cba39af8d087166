using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// What the single-instance players share: a bank, the switch and volume of their setting, read at creation
/// and again on every <see cref="EventID.ChangeSetting"/>. Their own destruction handler only drops the
/// listener, so a player can be made again after it goes.
/// </summary>
public abstract class BankPlayer<T> : Singleton<T> where T : BankPlayer<T>, new()
{
    public AudioData? audioData;
    public bool bOn = true;
    /// <summary>The setting's volume, 0..1.</summary>
    public float fValueVolume = 1f;
    Action<object?>? onChangeSetting;

    /// <summary>The music switch and volume, or the sound ones.</summary>
    protected abstract bool IsMusic { get; }

    /// <summary>Adds the sources and loads the fixed bank.</summary>
    protected abstract void Setup();

    protected override void Awake()
    {
        Setup();
        bOn = IsMusic ? SettingData.OnMusic : SettingData.OnSound;
        fValueVolume = (IsMusic ? SettingData.VolumeMusic : SettingData.VolumeSound) / 100f;
        onChangeSetting = OnChangeSetting;
        EventDispatcher.Instance?.RegisterListener(EventID.ChangeSetting, onChangeSetting);
    }

    protected override void OnDestroy()
    {
        if (onChangeSetting is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.ChangeSetting, onChangeSetting);
        onChangeSetting = null;
    }

    protected virtual void OnChangeSetting(object? _)
    {
        bOn = SettingData.OnSound;
        int v = SettingData.VolumeSound;
        fValueVolume = v / 100f;
        if (v == 0) bOn = false;
    }

    protected AudioSource AddSource()
    {
        var src = GameObject.AddComponent<AudioSource>();
        src.Loop = false;
        return src;
    }

    /// <summary>Plays the sound once over whatever the source plays.</summary>
    protected void PlayOneShotOn(AudioSource src, Sound s)
    {
        if (!src.IsAlive()) return;
        s.audioSource = src;
        src.Volume = s.fVolume * fValueVolume;
        src.Pitch = s.fPitch;
        src.PlayOneShot(s.clip);
    }
}

using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight's sound effects: one source per sound of the bank, so each clip restarts on its own source
/// and different clips overlap. Lives across scenes; a second one destroys itself.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string BankPath = "AudioData/AudioData";
    /// <summary>"Punch1" again within this many real seconds is dropped.</summary>
    public const float PunchGuard = 0.25f;

    static readonly string[] Kicks = { "Kick1", "Kick2", "Kick3" };
    static readonly string[] PickWPs = { "TakeWP1", "TakeWP2", "TakeWP3" };
    static readonly string[] WPCollisions = { "WP_Collision1", "WP_Collision2", "WP_Collision3", "WP_Collision4", "WP_Collision5", "WP_Collision6" };
    static readonly string[] HurtMale = { "M_Hurt1", "M_Hurt2", "M_Hurt3", "M_Hurt4" };
    static readonly string[] HurtFemale = { "FM_Hurt1", "FM_Hurt2", "FM_Hurt3", "FM_Hurt4" };

    public AudioData? audioData;
    public bool bOn = true;
    public float fValueVolume = 1f;
    float lastPunch = float.NegativeInfinity;
    Action<object?>? onChangeSetting;

    /// <summary>The live player; made (on an object of its own that survives scene changes) when there is none.</summary>
    public static AudioManager Instance =>
        PersistentInstance<AudioManager>.GetOrCreate(static () => new GameObject("Singleton - AudioManager").AddComponent<AudioManager>());

    public static bool HasInstance => PersistentInstance<AudioManager>.HasInstance;

    /// <summary>Makes sure the player exists (the menu does it when it starts).</summary>
    public static void Init() => _ = Instance;

    protected override void Awake()
    {
        if (!PersistentInstance<AudioManager>.Keep(this)) return;
        audioData = AudioBanks.Load(BankPath);
        if (audioData is not null)
        {
            foreach (var s in audioData.Sounds)
            {
                var src = GameObject.AddComponent<AudioSource>();
                src.Clip = s.clip;
                src.Pitch = s.fPitch;
                src.Loop = s.loop;
                s.audioSource = src;
            }
        }
        bOn = SettingData.OnSound;
        fValueVolume = SettingData.VolumeSound / 100f;
        onChangeSetting = OnChangeSetting;
        EventDispatcher.Instance?.RegisterListener(EventID.ChangeSetting, onChangeSetting);
    }

    protected override void OnDestroy()
    {
        PersistentInstance<AudioManager>.Release(this);
        if (onChangeSetting is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.ChangeSetting, onChangeSetting);
        onChangeSetting = null;
    }

    void OnChangeSetting(object? _)
    {
        bOn = SettingData.OnSound;
        int v = SettingData.VolumeSound;
        fValueVolume = v / 100f;
        if (v == 0) bOn = false;
    }

    public void Play(string name)
    {
        if (!bOn) return;
        var s = audioData?.Find(name);
        if (s is null) return;
        Start(s);
    }

    void Start(Sound s)
    {
        var src = s.audioSource;
        if (!src.IsAlive()) return;
        if (s.sName == "Punch1")
        {
            float now = Time.UnscaledTime;
            if (now - lastPunch < PunchGuard) return;
            lastPunch = now;
        }
        src.Volume = s.fVolume * fValueVolume;
        src.Pitch = s.fPitch;
        src.Play();
    }

    public void PlayKick() => Play(Kicks[Rng.Range(0, Kicks.Length)]);
    public void PlayPickWP() => Play(PickWPs[Rng.Range(0, PickWPs.Length)]);
    public void PlayWPCollision() => Play(WPCollisions[Rng.Range(0, WPCollisions.Length)]);

    /// <summary>A hurt voice: female (<paramref name="bSex"/> true) or male, one of four.</summary>
    public void PlayHurt(bool bSex)
    {
        if (!bOn) return;
        var names = bSex ? HurtFemale : HurtMale;
        var name = names[Rng.Range(0, names.Length)];
        var s = audioData?.Find(name);
        if (s is null) { Log.Error("Hurt " + name + " not found"); return; }
        Start(s);
    }
}

/// <summary>Bank loading shared by the players.</summary>
internal static class AudioBanks
{
    /// <summary>The bank at a resource path; a missing one is logged once by the resource loader and gives none.</summary>
    public static AudioData? Load(string path) => Resources.Load<AudioData>(path);

    public static Sound? Find(AudioData? bank, string name) => bank?.Find(name);

    /// <summary>
    /// Loads the fixed banks, which makes their clips, so the synthesis happens once while the game starts and not
    /// when a screen first plays its sound (the win screen's music is megabytes of samples).
    /// </summary>
    public static void Preload()
    {
        Load(AudioManager.BankPath);
        Load(AudioUIManager.BankPath);
        Load(MusicManager.BankName);
        Load(MusicMenuManager.BankName);
    }
}

/*
 * Keeps one on/off setting in step with SettingData: Start reads the stored value, Click flips and
 * stores it, and both finish in ChangeStatus.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>An on/off switch of the music, the sound or the vibration; under a volume slider it follows the slider's type.</summary>
public sealed class ButtonSettingSimple : Behaviour
{
    public TypeSetting Type = TypeSetting.None;
    public Transform? tOn, tOff;
    public Button? btn;
    public bool bOn;
    bool live;

    protected override void Start()
    {
        // A slider on the direct parent overrides the type set on this object.
        if (Transform.Parent?.GameObject.GetComponent<SliderSimple>() is { } s) Type = s.Type;
        if (Type == TypeSetting.None)
        {
            Log.Warning("ButtonSettingSimple Attack Type");
            return;
        }
        live = true;
        bOn = Read(Type);
        btn?.OnClick.AddListener(Click);
        ChangeStatus();
    }

    /// <summary>
    /// Whatever is neither music nor sound counts as vibration; Start has already turned None away.
    /// </summary>
    static bool Read(TypeSetting t) => t switch
    {
        TypeSetting.Music => SettingData.OnMusic,
        TypeSetting.Sound => SettingData.OnSound,
        _ => SettingData.OnVibrate,
    };

    /// <summary>
    /// Also runs from Start, so listeners get ChangeSetting once at startup without a click.
    /// </summary>
    public void ChangeStatus()
    {
        tOn?.GameObject.SetActive(bOn);
        tOff?.GameObject.SetActive(!bOn);
        EventDispatcher.Instance?.PostEvent(EventID.ChangeSetting);
    }

    public void Click()
    {
        if (!live) return;
        bOn = !bOn;
        switch (Type)
        {
            case TypeSetting.Music: SettingData.OnMusic = bOn; break;
            case TypeSetting.Sound: SettingData.OnSound = bOn; break;
            default: SettingData.OnVibrate = bOn; break;
        }
        ChangeStatus();
    }
}

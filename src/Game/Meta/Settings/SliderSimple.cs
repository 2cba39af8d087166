using Morvik;
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A volume slider: the music or the sound volume, 0 to 100, stored as it moves.</summary>
public sealed class SliderSimple : Behaviour
{
    public const int maxValue = 100;

    public TypeSetting Type = TypeSetting.Music;
    public Slider? slider;
    public Label? textCur;
    public int curValue;
    public float fValue;

    protected override void Start()
    {
        curValue = Type switch
        {
            TypeSetting.Music => SettingData.VolumeMusic,
            TypeSetting.Sound => SettingData.VolumeSound,
            _ => curValue,
        };
        curValue = Math.Clamp(curValue, 0, maxValue);
        // Set without its change event: opening the settings must not store anything.
        slider?.SetValueWithoutNotify(curValue / (float)maxValue);
        ShowValue();
        slider?.OnValueChanged.AddListener(_ => OnChangeValue());
    }

    public void OnChangeValue()
    {
        UpdateMe();
        SaveValue();
    }

    /// <summary>The nearest whole volume: a slider at 0.29 stores 29, not 28.</summary>
    public void UpdateMe()
    {
        fValue = slider?.Value ?? fValue;
        curValue = Math.Clamp((int)MathF.Round(fValue * maxValue, MidpointRounding.AwayFromZero), 0, maxValue);
        ShowValue();
    }

    void ShowValue()
    {
        if (textCur.IsAlive()) textCur!.Text = curValue.ToString(CultureInfo.InvariantCulture);
    }

    public void SaveValue()
    {
        if (Type == TypeSetting.Sound) SettingData.VolumeSound = curValue;
        else if (Type == TypeSetting.Music) SettingData.VolumeMusic = curValue;
        EventDispatcher.Instance?.PostEvent(EventID.ChangeSetting);
    }
}

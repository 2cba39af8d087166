using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The dim over a locked hero's tab; it keeps the rows from being pressed, and its button leads to the hero cards.</summary>
public sealed class LockPanel : Behaviour
{
    public const float FadeLength = 0.25f;

    public Fader? fader;
    public Image? img;
    public Color colorTemp = Color.White;
    public byte minValue = 20, maxValue = 120;
    public Transform? tBtnUnlock;
    Action<byte>? load;
    bool started;

    void Init()
    {
        if (started) return;
        started = true;
        fader ??= GameObject.GetComponent<Fader>() ?? GameObject.AddComponent<Fader>();
        if (img is not null) colorTemp = img.Color;
    }

    public void Show()
    {
        Init();
        GameObject.SetActive(true);
        tBtnUnlock?.GameObject.SetActive(false);
        LoadAlpha(minValue);
        fader!.Fade(load ??= LoadAlpha, minValue, maxValue, FadeLength, ShowButton);
    }

    void ShowButton() => tBtnUnlock?.GameObject.SetActive(true);

    /// <summary>Leaving a locked hero: the dim fades out and goes.</summary>
    public void Hide()
    {
        Init();
        if (!GameObject.ActiveInHierarchy) return;
        tBtnUnlock?.GameObject.SetActive(false);
        fader!.Fade(load ??= LoadAlpha, maxValue, 0, FadeLength, Off);
    }

    void Off() => GameObject.SetActive(false);

    public void LoadAlpha(byte value)
    {
        if (img is not null) img.Color = colorTemp.WithAlpha(value / 255f);
    }

    public void ClickUnlock() => UpgradeHeroManager.Instance?.GoUnlockCharacter();

    protected override void OnDisable() => fader?.StopAllRoutines();
}

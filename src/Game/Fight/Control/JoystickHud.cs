using Ragfight.Engine;

namespace Ragfight;

/// <summary>The two direction arrows of the HUD: shown while the stick is pushed, turned along it.</summary>
public sealed class SyncJoystick : Behaviour
{
    public Transform[] tRects = Array.Empty<Transform>();
    public bool bActive = true;

    protected override void Start() => Show(false);

    protected override void Update()
    {
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        if (h != 0f || v != 0f)
        {
            if (!bActive) Show(true);
            float angle = MathF.Atan2(v, h) * (180f / MathF.PI) - 90f;
            for (int i = 0; i < tRects.Length; i++) if (tRects[i] is { } t) t.LocalRotation = angle;
        }
        else if (bActive) Show(false);
    }

    void Show(bool on)
    {
        bActive = on;
        for (int i = 0; i < tRects.Length; i++)
            if (tRects[i] is { } t && t.IsAlive()) t.GameObject.SetActive(on);
    }
}

/// <summary>
/// The joystick's side, from the settings: the left-hand joystick is active exactly when the setting says left
/// (the right-hand one otherwise).
/// </summary>
public sealed class JoystickSetting : Behaviour
{
    public GameObject? joyLeft, joyRight;
    public bool isLeft;

    protected override void Start()
    {
        // The first-fight tutorial adds its joystick lesson here when it comes.
        ChangeSetting();
    }

    /// <summary>Draws the left joystick above everything beside it (the tutorial points at it).</summary>
    public void ShowJoy()
    {
        if (joyLeft.IsAlive()) joyLeft.Transform.SetAsLastSibling();
    }

    public void ChangeSetting()
    {
        isLeft = SettingData.JoyLeft;
        if (joyLeft.IsAlive()) joyLeft.SetActive(isLeft);
        if (joyRight.IsAlive()) joyRight.SetActive(!isLeft);
    }
}

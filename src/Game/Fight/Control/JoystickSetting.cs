using Ragfight.Engine;

namespace Ragfight;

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
        if (TutorialData.bStartTutorial && !BadLogic.bTryLevel && GameObject.GetComponent<JoystickTutorial>() is null)
            GameObject.AddComponent<JoystickTutorial>().joystickSetting = this;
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

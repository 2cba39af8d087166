namespace Ragfight.Engine.UI;

public enum JoystickMode : byte
{
    /// <summary>The stick stays where it is placed.</summary>
    Fixed,
    /// <summary>The stick jumps to where the finger lands inside the joystick's area and returns on release.</summary>
    Floating,
}

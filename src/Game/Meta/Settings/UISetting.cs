namespace Ragfight;

/// <summary>The settings popup: volumes, switches, the joystick side and the ways to news, info, community and rating.</summary>
public sealed class UISetting : SettingsPopup
{
}

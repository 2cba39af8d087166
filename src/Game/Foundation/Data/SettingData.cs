namespace Ragfight;

/// <summary>Volumes (0..100), switches, joystick side and the player's name.</summary>
public static class SettingData
{
    public static int VolumeMusic { get => TaskUtil.GetInt("VolumeMusic", 80); set => TaskUtil.SetInt("VolumeMusic", value); }
    public static int VolumeSound { get => TaskUtil.GetInt("VolumeSound", 80); set => TaskUtil.SetInt("VolumeSound", value); }

    // The switches read true only for a stored 1 exactly.
    public static bool OnMusic { get => TaskUtil.GetInt("OnMusic", 1) == 1; set => TaskUtil.SetInt("OnMusic", value ? 1 : 0); }
    public static bool OnSound { get => TaskUtil.GetInt("OnSound", 1) == 1; set => TaskUtil.SetInt("OnSound", value ? 1 : 0); }
    public static bool OnVibrate { get => TaskUtil.GetInt("OnVibrate", 1) == 1; set => TaskUtil.SetInt("OnVibrate", value ? 1 : 0); }
    /// <summary>True puts the joystick on the left.</summary>
    public static bool JoyLeft { get => TaskUtil.GetInt("JoyLeft", 1) == 1; set => TaskUtil.SetInt("JoyLeft", value ? 1 : 0); }

    public static string PlayerName { get => TaskUtil.GetString("PlayerName", "UserGuest"); set => TaskUtil.SetString("PlayerName", value); }
    public static bool StartGame { get => true; set => TaskUtil.SetInt("StartGame", value ? 1 : 0); }
}

/*
 * Keeps the player's audio, vibration, control and name settings in the preferences store through
 * TaskUtil. Each property pairs one key with the default used until the player changes it, and the
 * switches are stored as 1 or 0.
 */
namespace Ragfight;

/// <summary>Volumes (0..100), switches, joystick side and the player's name.</summary>
public static class SettingData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string VolumeMusic = "VolumeMusic";
        public const string VolumeSound = "VolumeSound";
        public const string OnMusic = "OnMusic";
        public const string OnSound = "OnSound";
        public const string OnVibrate = "OnVibrate";
        public const string JoyLeft = "JoyLeft";
        public const string PlayerName = "PlayerName";
        public const string StartGame = "StartGame";
    }

    /// <summary>
    /// Starts at 80 when nothing is stored. The setter does not clamp, so callers must keep the
    /// value within 0..100.
    /// </summary>
    public static int VolumeMusic { get => TaskUtil.GetInt(Keys.VolumeMusic, 80); set => TaskUtil.SetInt(Keys.VolumeMusic, value); }
    public static int VolumeSound { get => TaskUtil.GetInt(Keys.VolumeSound, 80); set => TaskUtil.SetInt(Keys.VolumeSound, value); }

    // The switches read true only for a stored 1 exactly.
    public static bool OnMusic { get => TaskUtil.GetInt(Keys.OnMusic, 1) == 1; set => TaskUtil.SetInt(Keys.OnMusic, value ? 1 : 0); }
    /// <summary>
    /// The default of 1 makes the switch on for a new player.
    /// </summary>
    public static bool OnSound { get => TaskUtil.GetInt(Keys.OnSound, 1) == 1; set => TaskUtil.SetInt(Keys.OnSound, value ? 1 : 0); }
    public static bool OnVibrate { get => TaskUtil.GetInt(Keys.OnVibrate, 1) == 1; set => TaskUtil.SetInt(Keys.OnVibrate, value ? 1 : 0); }
    /// <summary>True puts the joystick on the left.</summary>
    public static bool JoyLeft { get => TaskUtil.GetInt(Keys.JoyLeft, 1) == 1; set => TaskUtil.SetInt(Keys.JoyLeft, value ? 1 : 0); }

    public static string PlayerName { get => TaskUtil.GetString(Keys.PlayerName, "UserGuest"); set => TaskUtil.SetString(Keys.PlayerName, value); }
    /// <summary>
    /// The getter does not consult the store, so setting false leaves the property reading true.
    /// </summary>
    public static bool StartGame { get => true; set => TaskUtil.SetInt(Keys.StartGame, value ? 1 : 0); }
}

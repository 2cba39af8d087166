namespace Ragfight;

/// <summary>What a settings control sets.</summary>
public enum TypeSetting { None = 0, Music = 1, Sound = 2, Vibrate = 3 }

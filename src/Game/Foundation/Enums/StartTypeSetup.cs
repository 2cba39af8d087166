namespace Ragfight;

/// <summary>Which profile popup the profile overlay opens.</summary>
public enum StartTypeSetup { None = 0, Register = 1, Infor = 2, Avatar = 3, ChangeName = 4 }

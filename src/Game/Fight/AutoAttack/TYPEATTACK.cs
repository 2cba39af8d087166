namespace Ragfight;

/// <summary>The direction a pushing part was made for: top to bottom or left to right.</summary>
public enum TYPEATTACK { T_B = 0, L_R = 1 }

namespace Ragfight;

/// <summary>A weapon's family, carried by every weapon template.</summary>
public enum WeaponType { None = 0, N = 1, V = 2, D = 3 }

namespace Ragfight;

/// <summary>Whether a weapon may be picked up now.</summary>
public static class WeaponData
{
    public static bool bWeaponAvailaible;

    static WeaponData() => GameState.OnReset(() => bWeaponAvailaible = false);
}

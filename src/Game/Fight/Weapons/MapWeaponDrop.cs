namespace Ragfight;

/// <summary>One map's three thresholds.</summary>
public sealed class MapWeaponDrop
{
    public int[] ratioDrop = { 1, 1, 1 };
}

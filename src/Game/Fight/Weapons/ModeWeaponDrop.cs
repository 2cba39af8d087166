namespace Ragfight;

/// <summary>One mode's maps.</summary>
public sealed class ModeWeaponDrop
{
    public List<MapWeaponDrop> mapWeaponDrop = new();
}

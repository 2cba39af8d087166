namespace Ragfight;

/// <summary>The level within a map, as the Spawner assets name it.</summary>
public enum LEVELID
{
    None = 0,
    L1 = 1, L2, L3, L4, L5, L6, L7, L8, L9, L10, L11, L12, L13, L14, L15,
}

/// <summary>The enemies of one level, in fighting order, each with the weapon it starts with.</summary>
public sealed class LevelConfig
{
    /// <summary>The level's key: map number, "-", level within the map ("1-3").</summary>
    public string state = "";
    public int numberEnemy;
    /// <summary>Hero ids ("C1".."C26").</summary>
    public List<string> listEnemy = new();
    /// <summary>Per enemy; <see cref="WeaponID.None"/> for bare hands.</summary>
    public List<WeaponID> list_weaponID = new();
}

namespace Ragfight;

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

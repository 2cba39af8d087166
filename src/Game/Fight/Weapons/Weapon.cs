namespace Ragfight;

/// <summary>A weapon's asset ("WeaponConfig/" + its id): the attack bonus it gives while held.</summary>
public sealed class Weapon
{
    public const string PathPrefix = "WeaponConfig/";

    public int ID;
    /// <summary>Percent added to the holder's attack while held.</summary>
    public float ATKBonus;
    public string DisplayName = "";

    public static string PathOf(WeaponID id) => PathPrefix + id;
}

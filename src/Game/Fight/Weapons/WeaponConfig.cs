using Ragfight.Engine;

namespace Ragfight;

/// <summary>On every weapon template: which weapon it is. At creation it hands the weapon's attack bonus to its control.</summary>
public sealed class WeaponConfig : Behaviour
{
    public WeaponID weaponID;
    public WeaponType weaponType;

    protected override void Awake()
    {
        var asset = Resources.Load<Weapon>(Weapon.PathOf(weaponID));
        if (asset is null)
        {
            Log.Error($"Weapon asset {Weapon.PathOf(weaponID)} is missing; {GameObject.Name} gives no attack bonus.");
            return;
        }
        if (GetComponent<WeaponControl>() is { } control) control.ATKBonus = asset.ATKBonus;
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>Creates the fight's weapons. Here it takes the hero's start weapon request; spawning comes with the weapons.</summary>
public sealed class WeaponManager : Behaviour
{
    static WeaponManager? instance;
    static WeaponManager() => GameState.OnReset(() => instance = null);
    public static WeaponManager? Instance => instance.IsAlive() ? instance : null;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void SpawnWeapon(Transform owner, WeaponID id, bool bPlayer) { }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>Creates the fight's weapons. Here it takes the hero's start weapon request; spawning comes with the weapons.</summary>
public sealed class WeaponManager : Behaviour
{
    public static WeaponManager? Instance => SceneInstance<WeaponManager>.Current;

    protected override void Awake() => SceneInstance<WeaponManager>.Claim(this);
    protected override void OnDestroy() => SceneInstance<WeaponManager>.Release(this);

    public void SpawnWeapon(Transform owner, WeaponID id, bool bPlayer) { }
}

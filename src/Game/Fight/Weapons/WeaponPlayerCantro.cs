using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's weapon swing. Here it keeps the two shoulder hinges the hero's arms register.</summary>
public sealed class WeaponPlayerCantro : Behaviour
{
    public static WeaponPlayerCantro? Instance => SceneInstance<WeaponPlayerCantro>.Current;

    /// <summary>[0] the left shoulder, [1] the right one.</summary>
    public readonly HingeJoint2D?[] hj2ds = new HingeJoint2D?[2];
    /// <summary>The enemy the swing aims at: the one that started last.</summary>
    public Transform? target;

    protected override void Awake() => SceneInstance<WeaponPlayerCantro>.Claim(this);
    protected override void OnDestroy() => SceneInstance<WeaponPlayerCantro>.Release(this);

    public void RegisterLeft(HingeJoint2D joint) => hj2ds[0] = joint;
    public void RegisterRight(HingeJoint2D joint) => hj2ds[1] = joint;
}

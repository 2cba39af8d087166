using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's weapon swing. Here it keeps the two shoulder hinges the hero's arms register.</summary>
public sealed class WeaponPlayerCantro : Behaviour
{
    static WeaponPlayerCantro? instance;
    static WeaponPlayerCantro() => GameState.OnReset(() => instance = null);
    public static WeaponPlayerCantro? Instance => instance.IsAlive() ? instance : null;

    /// <summary>[0] the left shoulder, [1] the right one.</summary>
    public readonly HingeJoint2D?[] hj2ds = new HingeJoint2D?[2];
    /// <summary>The enemy the swing aims at: the one that started last.</summary>
    public Transform? target;

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void RegisterLeft(HingeJoint2D joint) => hj2ds[0] = joint;
    public void RegisterRight(HingeJoint2D joint) => hj2ds[1] = joint;
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>A hand's weapon slot: held or blocked, how to drop what it holds, and how to free it at once.</summary>
public sealed class TriggerWPStatus : Component
{
    /// <summary>The slot holds a weapon or is blocked.</summary>
    public bool bPicked;
    /// <summary>The hand's body (the hero's hands only).</summary>
    public Transform? parentOfRg;
    public Action? cbDrop;
    public Action? Unfreeze;
    /// <summary>The weapon the slot holds, or last held until its drop freezes the hand.</summary>
    public WeaponControl? weapon;

    public void RegisterDrop(Action cb) => cbDrop = cb;
    public void RegisterUnFreeze(Action cb) => Unfreeze = cb;

    /// <summary>Drops the held weapon now and frees the slot (a swap).</summary>
    public void DropWeapon()
    {
        var drop = cbDrop;
        cbDrop = null;
        // The dropped weapon's later freeze is not this slot's any more.
        weapon = null;
        drop?.Invoke();
        Unfreeze?.Invoke();
    }
}

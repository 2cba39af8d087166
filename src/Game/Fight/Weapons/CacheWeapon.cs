using Ragfight.Engine;

namespace Ragfight;

/// <summary>What the fight asks of a weapon: whether it is held, whether it may be offered, and its ping switches.</summary>
public sealed class CacheWeapon : Behaviour
{
    public bool bPicked;
    /// <summary>Free and not just taken: the pick indicator may offer it.</summary>
    public bool bReadyForCheck;
    public Action? resetPing;
    public Action? stopPing;
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>A hand's weapon socket. Here it keeps the critical state of the arm above it.</summary>
public sealed class TriggerWeapon : Behaviour
{
    public StatusDefence? statusDefence;
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>Where the punch Pow holds on: the hero's hand.</summary>
public sealed class PunchConnect : Behaviour
{
    public Transform? tHand;
    public Transform? THand => tHand;
}

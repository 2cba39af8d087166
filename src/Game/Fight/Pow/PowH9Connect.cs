using Ragfight.Engine;

namespace Ragfight;

/// <summary>Where the wave Pow holds on: a point on the hero's chest.</summary>
public sealed class PowH9Connect : Behaviour
{
    public Transform? posConnect;
}

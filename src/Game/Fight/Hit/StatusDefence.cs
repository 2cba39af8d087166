using Ragfight.Engine;

namespace Ragfight;

/// <summary>The critical level of a defending part, mirrored for the weapon held by this arm.</summary>
public sealed class StatusDefence : Component
{
    public int iStrength;
}

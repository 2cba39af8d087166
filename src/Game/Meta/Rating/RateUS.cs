using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the rate-us popup's root; the popup's behaviour is <see cref="UIRateUS"/>.</summary>
public sealed class RateUS : Behaviour
{
}

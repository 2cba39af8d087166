using Ragfight.Engine;

namespace Ragfight;

/// <summary>A developer's probe for the ads: it writes one log line when asked.</summary>
public sealed class TestADS : Behaviour
{
    public void SHowADAS() => Log.Info("Show ads");
}

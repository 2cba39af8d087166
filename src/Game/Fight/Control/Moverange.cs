using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The hero's two probes: straight lines that meet only the "Ground" layer.</summary>
public sealed class Moverange : Component
{
    public int maskCheckTop = 1 << FightLayers.Ground;
    public int maskCheckBot = 1 << FightLayers.Ground;

    public bool bCheckBot(Vector2 from, Vector2 to) => Physics2D.Linecast(from, to, maskCheckBot, false).Collider is not null;
    public bool bCheckTop(Vector2 from, Vector2 to) => Physics2D.Linecast(from, to, maskCheckTop, false).Collider is not null;
}

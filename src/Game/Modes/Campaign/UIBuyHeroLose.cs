using Ragfight.Engine;

namespace Ragfight;

/// <summary>The lose screen's buy-hero part.</summary>
public sealed class UIBuyHeroLose : Behaviour { }

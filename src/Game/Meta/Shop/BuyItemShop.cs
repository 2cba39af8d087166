using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the shop's row of fight items; the entries themselves sell them.</summary>
public sealed class BuyItemShop : Behaviour { }

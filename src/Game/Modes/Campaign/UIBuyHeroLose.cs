using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The lose screen's buy-hero part.</summary>
public sealed class UIBuyHeroLose : Behaviour { }

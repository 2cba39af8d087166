using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One upgrade step's prices.</summary>
public sealed class GoldGemUpgrade
{
    public int level;
    public int gold;
    public int gem;
}

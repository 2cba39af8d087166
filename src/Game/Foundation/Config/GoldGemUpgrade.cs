namespace Ragfight;

/// <summary>One upgrade step's prices.</summary>
public sealed class GoldGemUpgrade
{
    public int level;
    public int gold;
    public int gem;
}

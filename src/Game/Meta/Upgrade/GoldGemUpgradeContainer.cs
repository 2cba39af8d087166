namespace Ragfight;

/// <summary>The upgrade prices of one hero star rating, by current upgrade level 0..14.</summary>
public sealed class GoldGemUpgradeContainer
{
    public const int Levels = 15;

    public GoldGemUpgrade[] listGoldGem = new GoldGemUpgrade[Levels];
}

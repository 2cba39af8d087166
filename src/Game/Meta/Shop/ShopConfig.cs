using Ragfight.Engine;

namespace Ragfight;

/// <summary>The shops' packs, video offers and the spend bar's target, from the configuration asset "Shop/ShopConfig".</summary>
public sealed class ShopConfig
{
    public const string Path = "Shop/ShopConfig";

    public List<CoinPack> coinPacks = new();
    public List<CoinPack> gemPacks = new();
    public List<VideoOffer> videoOffers = new();
    public float gemSpendTarget = 20f;
    public List<StaminaPack> staminaPacks = new();

    public sealed class CoinPack { public int coins; public float price; public float rate; }
    public sealed class VideoOffer { public TypeReward reward = TypeReward.Gold; public VideoType video = VideoType.None; public int value; }
    public sealed class StaminaPack { public int stamina; public int price; public int rate; }

    /// <summary>The shops' content; a missing asset gives empty shops (the asset's loader says so once).</summary>
    public static ShopConfig Load() => Resources.Load<ShopConfig>(Path) ?? new ShopConfig();

    /// <summary>The first-purchase bonus of a pack: rate percent of the amount, truncated.</summary>
    public static int Bonus(float amount, float rate) => (int)(rate * amount / 100f);
}

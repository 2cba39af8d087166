/*
 * Sells one boost item for coins or videos. Both buttons call Reqest: coins go through Buy, videos
 * through ShowVideo and its callback, and both ways end in ActiveBoot, which adds the item and
 * schedules ResetBuy. The fields price and countVideo describe the purchase under way; finished
 * videos lower both, and a reset restores them from the wallet's values.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A boost entry: one fight item for coins, or for rewarded videos worth <see cref="CoinManager.coinPerVideo"/>
/// coins each; every finished video lowers the coin price of the rest.
/// </summary>
public sealed class BuyBoot : Behaviour
{
    public ItemType bootType = ItemType.Health;
    public int countBoot;
    public int price = 300;
    public int countVideo;
    public ButtonBuyBoot? btnCoin, btnVideo;
    public Label? textCount, textPrice, textCountVideo;

    /// <summary>
    /// Runs at every enabling, so the count is read afresh, and videos already counted towards an
    /// item are dropped by ResetPrice.
    /// </summary>
    protected override void OnEnable()
    {
        countBoot = Math.Max(0, GameData.GetItemCount(bootType));
        UpdateText();
        btnCoin?.Register(Reqest, TypePurchase.Coin);
        btnVideo?.Register(Reqest, TypePurchase.Video);
        ResetPrice();
        btnCoin?.Block(false);
        BlockVideoUnlessReady();
    }

    static CoinManager? Wallet => CoinManager.Instance;
    static int PriceBoot => Math.Max(0, Wallet?.priceBoot ?? 500);
    static int CoinPerVideo => Math.Max(0, Wallet?.coinPerVideo ?? 500);

    /// <summary>Videos for one item; with no video value set an item costs one video, not a division by zero.</summary>
    static int VideosPerItem => CoinPerVideo == 0 ? 1 : Math.Clamp(PriceBoot / CoinPerVideo, 1, 20);

    public void Reqest(TypePurchase t)
    {
        if (t == TypePurchase.Video) ShowVideo();
        else if (t == TypePurchase.Coin) Buy();
    }

    public void Buy()
    {
        var wallet = Wallet;
        if (wallet is null || !wallet.CheckCoin(price)) return;
        // Payment and item count are saved together, so one is not stored without the other.
        using (Prefs.Batch())
        {
            wallet.PurchaseCoin(-price);
            ActiveBoot();
        }
    }

    public void ShowVideo()
    {
        SocialManagerEvent.Instance?.PostEventCustom("videoBuyBot" + bootType);
        // Both buttons stay blocked until the video reports back, so no second request changes the
        // price meanwhile.
        btnCoin?.Block(true);
        btnVideo?.Block(true);
        AllInOne.Instance.ShowVideoReward(CallbackVideo, "Shop_" + bootType, LevelData.LevelPlay);
    }

    public void CallbackVideo(bool b)
    {
        if (b)
        {
            countVideo = Math.Clamp(countVideo - 1, 0, 20);
            // Videos still owed free the buttons again; after the last one they stay blocked until
            // ResetBuy.
            if (countVideo > 0)
            {
                btnCoin?.Block(false);
                BlockVideoUnlessReady();
            }
            else ActiveBoot();
            // With an item at 1000 and a video worth 500, two videos are needed; after the first
            // the price is 500, after the second 0 until the reset.
            price = CoinPerVideo * countVideo;
            UpdatePrice();
            UpdateCountVideo();
        }
        else
        {
            // An unfinished video buys nothing; the coin button is usable again.
            btnCoin?.Block(false);
            BlockVideoUnlessReady();
        }
    }

    /// <summary>
    /// Takes no payment itself, so callers must have settled the price first.
    /// </summary>
    public void ActiveBoot()
    {
        SocialManagerEvent.Instance?.PostEventCustom("BuyBot" + bootType);
        // Adds without wrapping round at the largest int, which would turn the count negative.
        countBoot = Saturating.Add(countBoot, 1);
        UpdateText();
        TaskUtil.Schedule(this, ResetBuy, 0.5f);
    }

    public void ResetBuy()
    {
        ResetPrice();
        btnCoin?.Block(false);
        BlockVideoUnlessReady();
    }

    void ResetPrice()
    {
        price = PriceBoot;
        // The division drops the remainder: 1000 at 300 a video asks for 3 videos, and the result
        // is kept from 1 to 20.
        countVideo = VideosPerItem;
        UpdatePrice();
        UpdateCountVideo();
    }

    void BlockVideoUnlessReady() => btnVideo?.Block(!AllInOne.Instance.CheckVideoReward());

    /// <summary>
    /// Also stores the count, so ActiveBoot needs no save of its own and must change countBoot
    /// before calling this.
    /// </summary>
    public void UpdateText()
    {
        if (textCount.IsAlive()) textCount!.Text = "x" + countBoot.ToString(CultureInfo.InvariantCulture);
        GameData.SetItemCount(bootType, countBoot);
    }

    public void UpdatePrice() { if (textPrice.IsAlive()) textPrice!.Text = TaskUtil.Convert(price); }
    public void UpdateCountVideo() { if (textCountVideo.IsAlive()) textCountVideo!.Text = countVideo.ToString(CultureInfo.InvariantCulture); }
}

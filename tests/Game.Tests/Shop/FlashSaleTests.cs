using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public class FlashSaleTests
{
    [Theory]
    [InlineData(2027, 1, 1, true)]
    [InlineData(2027, 1, 5, true)]
    [InlineData(2027, 1, 6, false)]
    [InlineData(2026, 12, 20, false)]
    [InlineData(2018, 12, 17, true)]
    [InlineData(2018, 1, 2, false)]
    public void The_sale_is_on_only_inside_its_dates(int y, int m, int d, bool on) =>
        Assert.Equal(on, FlashSaleChecking.SaleOn(new DateTime(y, m, d, 12, 0, 0, DateTimeKind.Utc)));

    [Theory]
    [InlineData("10:0:0", 11, 0, "02:00:00")]
    [InlineData("23:30:0", 0, 30, "02:00:00")]   // started before midnight
    [InlineData("8:0:0", 12, 0, "03:00:00")]     // run out: a new three hours
    [InlineData("garbage", 9, 0, "03:00:00")]
    public void The_countdown_runs_from_the_stored_start_and_restarts_when_it_runs_out(string start, int hour, int minute, string shown)
    {
        var old = Application.DeviceClock;
        var clock = new FixedDeviceClock(new DateTime(2027, 1, 2, hour, minute, 0), TimeSpan.Zero);
        try
        {
            using var host = Boot.ToMenu(ads: false);
            Application.DeviceClock = clock;
            GameData.StartFlashSale.ToString();   // the first-opening flag is spent
            TaskUtil.SetString(FlashSaleCantro.KeyTime, start);
            MenuManager.AddOverlay(SceneName.FlashSale);
            host.RunUntil(() => SceneManager.IsLoaded("FlashSale"), 5);
            host.Frames(2);
            var sale = EngineObject.FindFirst<FlashSaleCantro>()!;
            Assert.Equal(shown, sale.textDealine!.Text);
            host.Seconds(2);
            Assert.NotEqual(shown, sale.textDealine.Text);
        }
        finally { Application.DeviceClock = old; }
    }

    [Theory]
    [InlineData(0, 700, 0)]
    [InlineData(1, 3500, 150000)]
    public void A_sale_pack_pays_its_gems_as_bought_ones_and_its_coins(int pack, int gems, int coins)
    {
        using var host = Boot.ToMenu(ads: false);
        var w = CoinManager.Instance!;
        int g = w.Gem, c = w.coin, total = GameData.TotalGem;
        PurchaseGrants.Grant(FlashSaleCantro.PayloadPrefix + "_" + pack);
        Assert.Equal(g + gems, w.Gem);
        Assert.Equal(c + coins, w.coin);
        Assert.Equal(total + gems, GameData.TotalGem);
    }
}

/*
 * Checks the flash sale: the dates it runs on, its three-hour countdown, its sparkles and what its
 * packs pay. Open fixes the device clock, prepares the stored start and the same-day flag, and
 * only then adds the overlay, since the countdown is worked out from them as the sale opens. The
 * start is kept as text under FlashSaleCantro.KeyTime and the remaining time is read from the
 * sale's label.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public sealed class FlashSaleTests : IDisposable
{
    /// <summary>
    /// The clock is static and outlives a test. xunit builds a new instance for each case, so this
    /// field holds the clock from before the case and Dispose puts it back.
    /// </summary>
    readonly IDeviceClock clock = Application.DeviceClock;
    public void Dispose() => Application.DeviceClock = clock;

    /// <summary>
    /// The year counts as well as the day: early January is inside the sale in 2027 but not in
    /// 2018. The last day, 5 January, is still on at noon.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 1, true)]
    [InlineData(2027, 1, 5, true)]
    [InlineData(2027, 1, 6, false)]
    [InlineData(2026, 12, 20, false)]
    [InlineData(2018, 12, 17, true)]
    [InlineData(2018, 1, 2, false)]
    public void The_sale_is_on_only_inside_its_dates(int y, int m, int d, bool on) =>
        Assert.Equal(on, FlashSaleChecking.SaleOn(new DateTime(y, m, d, 12, 0, 0, DateTimeKind.Utc)));

    /// <summary>
    /// Opens the sale over the menu with the device clock at <paramref name="hour"/>:<paramref name="minute"/> on
    /// 2 January and the countdown's stored start (none: the first opening ever).
    /// </summary>
    static FlashSaleCantro Open(TestHost host, int hour, int minute, string? start, bool? sameDay = null)
    {
        Application.DeviceClock = new FixedDeviceClock(new DateTime(2027, 1, 2, hour, minute, 0), TimeSpan.Zero);
        // Null leaves the flag as the boot set it.
        if (sameDay is { } same) TimeManager.Instance!.bSameDay = same;
        if (start is not null)
        {
            // Reading the property is what spends the flag; ToString is there because C# does not
            // allow a bare property read as a statement.
            GameData.StartFlashSale.ToString();   // the first-opening flag is spent
            TaskUtil.SetString(FlashSaleCantro.KeyTime, start);
        }
        MenuManager.AddOverlay(SceneName.FlashSale);
        host.RunUntil(() => SceneManager.IsLoaded("FlashSale"), 5);
        host.Frames(2);
        return EngineObject.FindFirst<FlashSaleCantro>()!;
    }

    /// <summary>
    /// The time left is three hours less the time since the start: from 10:00 to 11:00 leaves two.
    /// From 23:30 to 0:30 is also one hour, counted across midnight. Four hours, or a start that
    /// cannot be read, give a full three again.
    /// </summary>
    [Theory]
    [InlineData("10:0:0", 11, 0, "02:00:00")]
    [InlineData("23:30:0", 0, 30, "02:00:00")]   // started before midnight
    [InlineData("8:0:0", 12, 0, "03:00:00")]     // run out: a new three hours
    [InlineData("garbage", 9, 0, "03:00:00")]
    public void The_countdown_runs_from_the_stored_start_and_restarts_when_it_runs_out(string start, int hour, int minute, string shown)
    {
        using var host = Boot.ToMenu(ads: false);
        var sale = Open(host, hour, minute, start);
        Assert.Equal(shown, sale.textDealine!.Text);
        host.Seconds(2);
        Assert.NotEqual(shown, sale.textDealine.Text);
    }

    /// <summary>
    /// The stored start changes only when a new countdown begins, and is written without leading
    /// zeros, as in 2:0:0. On the same day a countdown that ran out four hours after its start
    /// keeps both its zero and its old start.
    /// </summary>
    [Theory]
    [InlineData(true, "10:0:0", 11, 30, "01:30:00", true, "10:0:0")]
    [InlineData(true, "10:0:0", 14, 0, "00:00:00", false, "10:0:0")]    // the day's three hours are over
    [InlineData(false, "10:0:0", 14, 0, "03:00:00", true, "14:0:0")]    // a new day: three hours again
    [InlineData(false, "22:0:0", 2, 0, "03:00:00", true, "2:0:0")]      // yesterday's start, run out
    [InlineData(true, null, 10, 0, "03:00:00", true, "10:0:0")]         // the first opening ever starts it
    public void The_same_day_keeps_a_finished_countdown_still_and_a_new_day_runs_it(bool sameDay, string? start, int hour, int minute,
        string shown, bool runs, string stored)
    {
        using var host = Boot.ToMenu(ads: false);
        var sale = Open(host, hour, minute, start, sameDay);
        Assert.Equal(shown, sale.textDealine!.Text);
        Assert.Equal(stored, TaskUtil.GetString(FlashSaleCantro.KeyTime, ""));
        host.Seconds(2);
        Assert.Equal(runs, sale.textDealine.Text != shown);
        // The flag goes with the still countdown: it is set exactly in the case where the label no
        // longer moves.
        Assert.Equal(!runs, sale._timerComplete);
    }

    [Fact]
    public void Its_sparkles_play_while_the_sale_is_open_and_stop_when_it_closes()
    {
        using var host = Boot.ToMenu(ads: false);
        MenuManager.AddOverlay(SceneName.FlashSale);
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("FlashSale") && !Manager.Instance.IsWaiting, 5));
        host.Seconds(1);
        var sale = EngineObject.FindFirst<FlashSaleCantro>()!;
        var sparkles = sale.parS!;
        Assert.True(sparkles.IsPlaying);
        Assert.True(sparkles.ParticleCount > 0);
        sale.ClickExit();
        // Checked straight after the exit click, before the scene has unloaded, so the sparkles
        // are stopped by the click and not by the removal of the scene.
        Assert.False(sparkles.IsPlaying);
        Assert.True(host.RunUntil(() => !SceneManager.IsLoaded("FlashSale"), 3));
    }

    [Theory]
    [InlineData(0, 700, 0)]
    [InlineData(1, 3500, 150000)]
    public void A_sale_pack_pays_its_gems_as_bought_ones_and_its_coins(int pack, int gems, int coins)
    {
        using var host = Boot.ToMenu(ads: false);
        var w = CoinManager.Instance!;
        int g = w.Gem, c = w.coin, total = GameData.TotalGem;
        // The payload alone names the pack, as prefix, underscore and number, so no store or
        // request is needed for the grant.
        PurchaseGrants.Grant(FlashSaleCantro.PayloadPrefix + "_" + pack);
        Assert.Equal(g + gems, w.Gem);
        Assert.Equal(c + coins, w.coin);
        // TotalGem rises by the same amount as the balance, which is how gems are counted as
        // bought.
        Assert.Equal(total + gems, GameData.TotalGem);
    }
}

/*
 * Checks the star bar: stars add up in GameData.GetStarGif, and a reached target pays a free spin
 * of the wheel. SetStar takes the stars to add and a flag that says whether to pay now or leave
 * the target for a later call. Payment comes after a short delay, so the tests let host time pass
 * before they look at the paid marks and the open wheels.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class StarBarTests
{
    static GifDropDailyManager Bar(TestHost host)
    {
        var go = Templates.Instantiate(GifDropDailyManager.TemplatePath, GiftManager.Instance!.Transform.GetChild(0))!;
        host.Frames(1);
        return go.GetComponent<GifDropDailyManager>()!;
    }

    /// <summary>
    /// One digit per target, lowest first: "01000" means that only the second target has been paid.
    /// </summary>
    static string Paid() => string.Concat(Enumerable.Range(0, 5).Select(i => GameData.GetGifRewarded("mvk" + i) ? "1" : "0"));

    /// <summary>
    /// At 8 stars the first two targets are both reached, but one call pays only the higher, so the
    /// first stays 0. The row that adds 0 to 12 still pays, because the stored total decides, not
    /// the stars just added.
    /// </summary>
    [Theory]
    // stars before, added, pay now, stored after, paid targets after, wheels opened
    [InlineData(2, 1, true, 3, "10000", 1)]
    [InlineData(2, 1, false, 3, "00000", 0)]
    [InlineData(6, 2, true, 8, "01000", 1)]
    [InlineData(12, 0, true, 12, "01000", 1)]
    [InlineData(24, 3, false, 27, "00000", 0)]
    public void Targets_pay_one_free_wheel_at_a_time_highest_first(int before, int add, bool late, int after, string paid, int wheels)
    {
        using var host = Menu(new ScriptedAdService(), seed: () =>
        {
            GameData.GetStarGif = before;
            if (before == 12) GameData.SetGifRewarded("mvk0", false);
        });
        var bar = Bar(host);
        bar.SetStar(new AddStarS(add, late));
        // The wheel must still be closed at 0.3 seconds and open by 0.8.
        host.Seconds(0.3);
        Assert.Empty(EngineObject.FindAll<UISpin>());
        host.Seconds(0.5);
        Assert.Equal(after, GameData.GetStarGif);
        Assert.Equal(paid, Paid());
        Assert.Equal(wheels, EngineObject.FindAll<UISpin>().Count);
        if (wheels == 1) Assert.True(BadLogic.bSpinFree);
    }

    [Fact]
    public void A_reached_target_left_unpaid_is_paid_by_the_next_late_star_and_a_full_bar_takes_no_more()
    {
        using var host = Menu(new ScriptedAdService(), seed: () => GameData.GetStarGif = 24);
        var bar = Bar(host);
        bar.SetStar(new AddStarS(3, false));
        Assert.True(GameData.GetDailyGifRewarded);
        Assert.Equal(("27", "/25"), (bar.toltalStar!.textCurrent!.Text, bar.toltalStar.textTotal!.Text));
        // The bar is already past its 25, so this star is not stored and the total stays 27. The
        // call still pays the waiting top target, and the text now stops at 25.
        bar.SetStar(new AddStarS(1, true));
        host.Seconds(1);
        Assert.Equal(27, GameData.GetStarGif);
        Assert.Equal("00001", Paid());
        Assert.Equal("25", bar.toltalStar.textCurrent.Text);
        Assert.True(Blocked(bar.btnAddStar));
    }

    [Fact]
    public void Leaving_before_the_wheel_opens_keeps_the_gift_for_the_next_star()
    {
        using var host = Menu(new ScriptedAdService(), seed: () => GameData.GetStarGif = 2);
        var bar = Bar(host);
        bar.SetStar(new AddStarS(1, true));
        // Destroys the bar inside the delay. The target may be marked as paid only when its wheel
        // opens; marked any sooner, the gift would be lost here.
        EngineObject.DestroyImmediate(bar.GameObject);
        host.Seconds(1);
        Assert.Equal("00000", Paid());
        var again = Bar(host);
        again.SetStar(new AddStarS(0, true));
        host.Seconds(1);
        Assert.Equal("10000", Paid());
        Assert.Single(EngineObject.FindAll<UISpin>());
    }

    [Fact]
    public void The_video_star_adds_one_star_once_and_pays_the_target_it_reaches()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads, seed: () => GameData.GetStarGif = 6);
        var bar = Bar(host);
        // Adds nothing and pays nothing; it only brings the bar up at 6 stars, one short of the
        // second target.
        bar.SetStar(new AddStarS(0, false));
        host.Frames(2);
        Assert.False(Blocked(bar.btnAddStar));
        bar.AddTarget();
        Watch(host, ads, "addstar", true);
        host.Seconds(1);
        Assert.Equal(7, GameData.GetStarGif);
        Assert.Equal("01000", Paid());
        // A video is still ready, so the button is blocked because the video star has been used.
        Assert.True(Blocked(bar.btnAddStar));
    }
}

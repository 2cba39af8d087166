/*
 * Tests the VIP ranks that follow from the total of gems bought, and what a rank brings.
 * VipContainer.Check turns GameData.TotalGem into a rank and a progress ratio and stores the
 * results, so tests that set the total by hand must call Check or open a scene that shows the rank
 * before reading anything. The other tests cover the perk texts, the unlock popup, the daily gems
 * and the two scenes that display ranks.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public class VipTests
{
    /// <summary>
    /// The ratio is the total divided by the next rank's threshold, not the progress since the last
    /// one. So 499 gives 499 / 500 = 0.998, and 500 reaches rank 1 but gives 500 / 2000 = 0.25.
    /// Rank 5 starts at 30000 and has no next rank, so the ratio stays at 1 beyond it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(499, 0, 0.998f)]
    [InlineData(500, 1, 0.25f)]
    [InlineData(30000, 5, 1f)]
    [InlineData(99999, 5, 1f)]
    public void The_rank_is_the_highest_threshold_the_bought_gems_pass(int total, int rank, float ratio)
    {
        using var host = Boot.ToMenu(ads: false);
        GameData.TotalGem = total;
        var vip = VipContainer.Instance!;
        vip.Check();
        Assert.Equal(rank, vip.vipRank);
        Assert.Equal(rank, GameData.UserVip);
        Assert.Equal(ratio, vip.ratio, 3);
        // From the first rank on, the ads are gone.
        Assert.Equal(rank > 0, AllInOne.Instance.removeADS);
        // The removal of ads is also written to the saved settings, not just held in memory.
        Assert.Equal(rank > 0 ? 1 : 0, TaskUtil.GetInt(AllInOne.Keys.RemoveAds, 0));
    }

    /// <summary>
    /// A perk the rank does not have gets no line, so rank 1 lists three and rank 3 six. Ranks
    /// outside 1 to 5 give an empty text, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Increase the value of daily login rewards by 1.5 times", "Add 1 more turn in Survival mode", "Remove ads" })]
    [InlineData(3, new[]
    {
        "Increase the value of daily login rewards by 2.5 times", "Add 4 more turn in Survival mode",
        "Increase gold received at the end of each Survival battle by 1.8 times", "Get 20 gems every day",
        "Reduce gem price by 10% when upgrading", "Remove ads",
    })]
    [InlineData(5, new[]
    {
        "Increase the value of daily login rewards by 4 times", "Add 9 more turn in Survival mode",
        "Increase gold received at the end of each Survival battle by 3 times", "Get 50 gems every day",
        "Reduce gem price by 20% when upgrading", "Remove ads",
    })]
    [InlineData(0, new string[0])]
    [InlineData(6, new string[0])]
    public void A_card_lists_the_perks_its_rank_gets_and_none_the_game_has_not(int rank, string[] lines)
    {
        const string bullet = "<color=#ffa500ff>* </color>";
        var text = VipMemberData.Benefits(rank);
        // Perks are separated by a blank line. Splitting an empty string would give one empty
        // entry, so an empty text is turned into an empty array first.
        Assert.Equal(lines.Select(l => bullet + l), text.Length == 0 ? Array.Empty<string>() : text.Split("\n\n"));
    }

    [Fact]
    public void A_purchase_that_jumps_ranks_shows_one_popup_and_refills_the_survival_plays_for_the_rank_reached()
    {
        using var host = Boot.ToMenu(ads: false);
        CoinManager.Instance!.PurchaseGem(15000, true);
        host.Frames(2);
        Assert.Equal(4, GameData.UserVip);
        Assert.Single(EngineObject.FindAll<UIVipUnlock>());
        // The shown mark is saved for the rank reached and not for those jumped over: 15000 gems
        // lead straight from rank 0 to 4, and rank 1 stays unmarked.
        Assert.Equal(1, TaskUtil.GetInt(VipMemberData.Keys.VipUnlock + "4", 0));
        Assert.Equal(0, TaskUtil.GetInt(VipMemberData.Keys.VipUnlock + "1", 0));
        Assert.Equal(VipMemberData.MaxCountPlaySurvaival[4] - 3, SurvivalData.CountPlayVip);
        // The popup closes, and the same rank never shows it again.
        EngineObject.FindFirst<UIVipUnlock>()!.Close();
        host.Seconds(1);
        VipContainer.Instance!.Check();
        host.Frames(2);
        Assert.Empty(EngineObject.FindAll<UIVipUnlock>());
    }

    [Fact]
    public void The_daily_gems_of_rank_three_are_paid_once_a_day_when_the_popup_has_opened()
    {
        using var host = Boot.ToMenu(ads: false);
        // 7000 gems are enough for rank 3, whose perk is 20 gems a day.
        GameData.TotalGem = 7000;
        VipContainer.Instance!.Check();
        int gems = CoinManager.Instance!.Gem;
        var hook = EngineObject.FindFirst<UserVipManager>()!;
        // Two refreshes in a row pay once.
        hook.UpdateNow();
        hook.UpdateNow();
        // The payment comes with the opened popup and not with the refresh, so time has to pass
        // before the balance is read.
        host.Seconds(1.5);
        var popup = EngineObject.FindFirst<UIVipReward>()!;
        Assert.Equal("VIP 3", popup.textVip!.Text);
        Assert.Equal("+20", popup.textValue!.Text);
        Assert.Equal(gems + 20, CoinManager.Instance.Gem);
        Assert.True(VipMemberData.VipRewarded);
        Assert.False(Manager.Instance.IsWaiting);
        Assert.Single(EngineObject.FindAll<UIVipReward>());
        // The earlier pair of refreshes came before the payment; this one comes after it, when
        // VipRewarded has to hold it back.
        hook.UpdateNow();
        host.Seconds(1);
        Assert.Equal(gems + 20, CoinManager.Instance.Gem);
    }

    [Fact]
    public void The_shops_widget_at_the_top_rank_shows_it_twice_and_hides_the_next_rank()
    {
        using var host = Boot.ToMenu(ads: false);
        // The total is set before the shop opens, so the widget is built for rank 5. With no rank
        // above it, both ends of the bar show the same picture and the info about the next rank is
        // hidden.
        GameData.TotalGem = 30000;
        host.RunUntil(() => Purchaser.Instance.IsInitialized(), 5);
        MenuManager.Instance!.ClickShop(false);
        host.RunUntil(() => SceneManager.IsLoaded("InApp"), 5);
        host.Seconds(0.5);
        var w = EngineObject.FindFirst<MemberInApp>()!;
        Assert.Equal(w.imgStart!.SpriteName, w.imgEnd!.SpriteName);
        Assert.False(w.rectInfo!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_vip_scene_hides_the_waiting_overlay_and_closes()
    {
        using var host = Boot.ToMenu(ads: false);
        VipContainer.Instance!.ShowScene();
        Assert.True(host.RunUntil(() => SceneManager.IsLoaded("Vip") && !Manager.Instance.IsWaiting, 5));
        host.Seconds(0.5);
        // Looks at the texts really drawn, so the scene must be visible and not merely loaded.
        Assert.Contains("BUY 2000", host.DrawList.Texts());
        EngineObject.FindFirst<UIVipMember>()!.Close();
        host.Seconds(1);
        Assert.False(SceneManager.IsLoaded("Vip"));
    }
}

/*
 * Checks the daily reward from its rules up to its screen. Some tests call DailyConfig and
 * RewardPreviews directly; others open the menu with a scripted ad service and work the daily
 * scene through its buttons. The claim tests read the coin balance before the click and again once
 * the popups have settled, then compare the difference with day one's 200 coins. A plain claim
 * leads on to the free exchange, while a doubled one is paid through a rewarded video.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Ragfight.Game.Tests.Services;
using Xunit;
using static Ragfight.Game.Tests.Rewards.RewardHost;

namespace Ragfight.Game.Tests.Rewards;

[Collection("Game")]
public class DailyRewardTests
{
    /// <summary>
    /// Seven days share a table, so day 8 starts W2 at day 1. Past day 28 the fourth table starts
    /// over: 29 gives W4 and day 1 again. Zero and negative days count as day 1.
    /// </summary>
    [Theory]
    [InlineData(1, "DailyReward/W1", 1)]
    [InlineData(7, "DailyReward/W1", 7)]
    [InlineData(8, "DailyReward/W2", 1)]
    [InlineData(14, "DailyReward/W2", 7)]
    [InlineData(15, "DailyReward/W3", 1)]
    [InlineData(22, "DailyReward/W4", 1)]
    [InlineData(29, "DailyReward/W4", 1)]
    [InlineData(0, "DailyReward/W1", 1)]
    [InlineData(-5, "DailyReward/W1", 1)]
    public void A_day_of_play_picks_its_week_table_and_day(int n, string table, int dayReal)
    {
        var (t, d, flag) = DailyConfig.Day(n);
        Assert.Equal(table, t);
        Assert.Equal(dayReal, d);
        // The claim flag keeps the running day rather than the day of the week. Days 22 and 29
        // share a table entry but have the flags day22 and day29, so claiming one does not mark
        // the other.
        Assert.Equal("day" + Math.Max(1, n), flag);
    }

    /// <summary>
    /// Upper bounds are inclusive: 500 still has no suffix and 501 takes the first. The numbers are
    /// names, not sizes, since the daily preview shows 4 for 2500 and 3 from 3000, and the spin
    /// shows 4 for 5001 and 3 for 10000. The leading space belongs to the suffix.
    /// </summary>
    [Theory]
    [InlineData(500, "", "")]
    [InlineData(501, " 1", " 1")]
    [InlineData(2000, " 2", " 2")]
    [InlineData(2500, " 4", " 2")]
    [InlineData(3000, " 3", " 2")]
    [InlineData(5000, " 3", " 2")]
    [InlineData(5001, " 3", " 4")]
    [InlineData(10000, " 3", " 3")]
    public void Coin_previews_grow_with_the_amount(int amount, string daily, string spin)
    {
        Assert.Equal(daily, RewardPreviews.DailyGoldSuffix(amount));
        Assert.Equal(spin, RewardPreviews.SpinGoldSuffix(amount));
    }

    [Fact]
    public void Every_week_table_has_seven_days_and_day_one_pays_coins()
    {
        using var host = Boot.Game();
        for (int w = 1; w <= 4; w++)
        {
            // DailyConfig.Day hands out a day from 1 to 7, so a table with fewer entries would
            // leave a day without a reward.
            var c = Resources.Load<DailyConfig>("DailyReward/W" + w);
            Assert.NotNull(c);
            Assert.Equal(7, c!.listDaily.Length);
        }
        Assert.Equal(TypeReward.Gold, Resources.Load<DailyConfig>("DailyReward/W1")!.listDaily[0].typeReward);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_menu_opens_the_daily_reward_only_after_the_first_fight_and_before_the_claim(bool fightDone, bool claimed, bool opens)
    {
        using var host = Menu(new ScriptedAdService(), fightDone, claimed);
        Assert.Equal(opens, Boot.Loaded("DailyReward"));
    }

    [Fact]
    public void A_plain_claim_opens_the_free_exchange_and_closes_the_daily_with_the_day_claimed()
    {
        using var host = Menu(new ScriptedAdService(), claimed: false);
        host.Seconds(1);
        int coin0 = CoinManager.Instance!.coin;
        host.Click("btnClaim");
        host.Seconds(1);
        // The day is marked while the free exchange is still open, so the claim does not wait for
        // the player's answer there.
        Assert.True(GameData.GetDayRewarded("day1"));
        Assert.False(Boot.Loaded("DailyReward"));
        Only<UIFreeExchange>();
        host.Click("btnNo");
        host.Seconds(0.5);
        Assert.Equal(coin0 + 200, CoinManager.Instance.coin);
    }

    /// <summary>
    /// The 300 is day one's 200 raised 1.5 times. The gems are seeded instead of the rank because
    /// the menu works the rank out from them.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(500, 300)]
    public void The_vip_ranks_daily_login_factor_raises_what_a_claim_pays(int boughtGems, int paid)
    {
        using var host = Menu(new ScriptedAdService(), claimed: false, seed: () =>
        {
            GameData.TotalGem = boughtGems;
            // The rank's own popup was seen before, so nothing covers the daily reward.
            TaskUtil.SetInt(VipMemberData.Keys.VipUnlock + "1", 1);
        });
        host.Seconds(1);
        int coin0 = CoinManager.Instance!.coin;
        host.Click("btnClaim");
        host.Seconds(1);
        Only<UIFreeExchange>();
        host.Click("btnNo");
        host.Seconds(0.5);
        Assert.Equal(coin0 + paid, CoinManager.Instance.coin);
    }

    [Fact]
    public void A_scaled_table_raises_amounts_rounded_down_keeps_packs_and_heroes_and_leaves_the_loaded_table_alone()
    {
        var table = new DailyConfig
        {
            listDaily = new[]
            {
                new Daily { typeReward = TypeReward.Gold, ValueReward = 200 },
                new Daily { typeReward = TypeReward.Health, ValueReward = 1 },
                new Daily { typeReward = TypeReward.Gem, ValueReward = 5 },
                new Daily { typeReward = TypeReward.Custom, ValueReward = 1 },
                new Daily { typeReward = TypeReward.Hero, ValueReward = 3 },
                new Daily { typeReward = TypeReward.Gold, ValueReward = int.MaxValue },
            },
        };
        // Five gems become 7.5 and are cut to 7. A hero's value stays 3, where scaling would make
        // it 4, and int.MaxValue stays put instead of overflowing.
        var scaled = table.Scaled(1.5f);
        Assert.Equal(new[] { 300, 1, 7, 1, 3, int.MaxValue }, scaled.listDaily.Select(d => d.ValueReward));
        Assert.Equal(new[] { 200, 1, 5, 1, 3, int.MaxValue }, table.listDaily.Select(d => d.ValueReward));
        // A factor of 1 returns the loaded table itself, not a copy, so a caller that writes to
        // the result would change the shared table.
        Assert.Same(table, table.Scaled(1f));
    }

    [Fact]
    public void A_doubled_claim_pays_twice_at_once_and_an_unfinished_video_leaves_claim_usable()
    {
        var ads = new ScriptedAdService { VideoReady = true };
        using var host = Menu(ads, claimed: false);
        host.Seconds(1);
        var daily = Only<DailyManager>();
        int coin0 = CoinManager.Instance!.coin;
        host.Click("btnX2");
        Assert.Equal(1, ads.Count("ShowRewardedVideo daily_x21"));
        // Leaving the video early must cost nothing: the claim button works again, the day stays
        // unclaimed, and the same video can be asked for a second time.
        Watch(host, ads, "daily_x21", false);
        Assert.False(Blocked(daily.btnClaim));
        Assert.False(GameData.GetDayRewarded("day1"));
        host.Frames(2);
        host.Click("btnX2");
        Watch(host, ads, "daily_x21", true);
        host.Seconds(1);
        // Twice 200, paid without the free exchange that follows a plain claim.
        Assert.Equal(coin0 + 400, CoinManager.Instance.coin);
        Assert.Empty(EngineObject.FindAll<UIFreeExchange>());
        Assert.True(GameData.GetDayRewarded("day1"));
    }

    [Fact]
    public void A_custom_pack_skips_a_hero_when_all_are_owned_and_grants_the_rest()
    {
        using var host = Menu(new ScriptedAdService());
        for (int i = 2; i <= 11; i++) CharacterData.SetCharacterUnlock("C" + i);
        int coin0 = CoinManager.Instance!.coin;
        // A bare component is enough here, as the pack is granted by a direct call without the
        // daily scene.
        var go = new GameObject("daily").AddComponent<DailyManager>();
        go.RewardCustom(1);
        host.Frames(2);
        Assert.Equal("11", CharacterData.Smarthink());
        Assert.Empty(EngineObject.FindAll<UIGift>());
        Assert.Equal(coin0 + 1000, CoinManager.Instance.coin);
    }

    [Theory]
    [InlineData(0, "Image/Uservip/VIP1", "to increase reward's value 1.5 times")]
    [InlineData(3, "Image/Uservip/VIP4", "to increase reward's value 3 times")]
    [InlineData(4, "Image/Uservip/VIP5", "to increase reward's value 4 times")]
    [InlineData(5, null, null)]
    public void The_vip_badge_shows_the_next_ranks_drawn_badge_and_multiplier(int rank, string? badge, string? text)
    {
        using var host = Menu(new ScriptedAdService());
        // The menu sets the rank from the gems bought; the daily scene reads it as it stands when it opens.
        GameData.UserVip = rank;
        MenuManager.AddOverlay(SceneName.DailyReward);
        host.Seconds(1);
        // Inactive objects are searched too, so the lookup does not depend on whether the badge is
        // hidden.
        var vip = Assert.Single(EngineObject.FindAll<DailyVip>(includeInactive: true));
        Assert.Equal(badge is not null, vip.rectVip!.GameObject.ActiveSelf);
        // At rank 5 there is no next rank, so the hidden badge has no picture or text to compare.
        if (badge is null) return;
        Assert.Equal(badge, vip.imgVip!.SpriteName);
        Assert.Equal(vip.imgVip.Sprite!.Size, vip.imgVip.RectTransform.SizeDelta);
        Assert.Equal(text, vip.textSub!.Text);
    }
}

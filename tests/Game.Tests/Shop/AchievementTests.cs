/*
 * Checks the achievement list opened over the menu, and the parsing of its tiers. Open stores a
 * Warrior kill counter, adds the overlay and waits until the list stands; Row then fetches a line
 * by its id, and tests read its texts and press its claim button. A claim pays gems and moves the
 * row to its next tier, which is judged at once against the same counter.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Shop;

[Collection("Game")]
public class AchievementTests
{
    static TestHost Open(int warriorKills)
    {
        var host = Boot.ToMenu(ads: false);
        // The counter is stored before the overlay is added, so the rows find it when they are
        // first drawn.
        AchievementData.SetCurrentValue(AchievementType.Warrior, "", warriorKills);
        MenuManager.AddOverlay(SceneName.Achievement);
        if (!host.RunUntil(() => SceneManager.IsLoaded("Achievement") && !Manager.Instance.IsWaiting, 5)) throw new InvalidOperationException("no list");
        host.Seconds(0.8);
        return host;
    }

    static Achievement Row(TestHost host, string id) => host.Find(id)!.GetComponent<Achievement>()!;

    /// <summary>
    /// The first tier needs 10 kills, so 5 show 50%. The share is capped: 100000 kills still show
    /// 100%.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", false)]
    [InlineData(5, "50%", false)]
    [InlineData(10, "100%", true)]
    [InlineData(100000, "100%", true)]
    public void A_row_shows_its_progress_and_is_claimable_once_the_target_is_reached(int kills, string shown, bool claimable)
    {
        using var host = Open(kills);
        var row = Row(host, "A1");
        Assert.Equal("Warrior I", row.textName!.Text);
        Assert.Equal(shown, row.textProcess!.Text);
        Assert.Equal(claimable, row.btnClaim!.Interactable);
    }

    [Fact]
    public void A_claim_pays_its_gems_once_and_a_counter_past_the_next_target_makes_it_claimable_at_once()
    {
        // 60 kills pass the first two tiers but not the third at 100. The claims pay 5 and then 10
        // gems, 15 in total, and the third click pays nothing.
        using var host = Open(60);
        int gems = CoinManager.Instance!.Gem;
        host.Click("A1/btnClaim");
        var row = Row(host, "A1");
        Assert.Equal(gems + 5, CoinManager.Instance.Gem);
        Assert.True(AchievementData.GetClaimAchievement("Warrior_0"));
        Assert.Equal("Warrior II", row.textName!.Text);
        Assert.True(row.btnClaim!.Interactable);
        host.Click("A1/btnClaim");
        Assert.Equal(gems + 15, CoinManager.Instance.Gem);
        // Tier III (100) is not reached yet.
        Assert.False(row.btnClaim.Interactable);
        host.Click("A1/btnClaim");
        Assert.Equal(gems + 15, CoinManager.Instance.Gem);
    }

    [Fact]
    public void The_last_tier_shows_the_done_mark_until_reached_and_the_claim_button_once_reached()
    {
        using var host = Boot.ToMenu(ads: false);
        var cfg = AchievementConfig.Load(AchievementID.A1)!;
        // Tier levels count from zero, so the last one is the count less one.
        AchievementData.SetCurrentLevel(AchievementType.Warrior, cfg.listTarget_Reward.Count - 1);
        MenuManager.AddOverlay(SceneName.Achievement);
        host.RunUntil(() => SceneManager.IsLoaded("Achievement"), 5);
        host.Seconds(0.8);
        var row = Row(host, "A1");
        Assert.True(row.rectDone!.GameObject.ActiveSelf);
        Assert.False(row.btnClaim!.GameObject.ActiveSelf);
        AchievementData.SetCurrentValue(AchievementType.Warrior, "", 1_000_000);
        // The counter changed while the row was on screen, so the row is told to read it again.
        row.RefreshData();
        Assert.False(row.rectDone.GameObject.ActiveSelf);
        Assert.True(row.btnClaim.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Targets and rewards are lists split at dashes and paired by place. Numerals go up to X, and
    /// an eleventh tier gets the text "Null". An unreadable target does not end the list: 10-x-30
    /// leaves two tiers numbered without a gap. Empty targets give no tiers, even with a reward
    /// present.
    /// </summary>
    [Theory]
    [InlineData("10-20", "1-2", new[] { "I", "II" })]
    [InlineData("1-2-3-4-5-6-7-8-9-10-11", "1-1-1-1-1-1-1-1-1-1-1", new[] { "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "Null" })]
    [InlineData("10-x-30", "1-2-3", new[] { "I", "II" })]
    [InlineData("", "1", new string[0])]
    public void Tiers_are_read_from_the_targets_and_rewards(string targets, string rewards, string[] numerals)
    {
        var cfg = new AchievementConfig { stringValue = targets, strinReward = rewards };
        cfg.GetValue("test");
        Assert.Equal(numerals, cfg.listTarget_Reward.Select(t => t.IndexRoman));
    }

    [Fact]
    public void A_perfection_target_with_a_leading_zero_names_the_first_map()
    {
        using var host = Open(0);
        var row = Row(host, "A6");
        Assert.Contains("DEATH GRAVAYARD mode Normal", row.textSub!.Text);
        // The key stays a text; read as a number, "00" would lose its leading zero.
        Assert.Equal("00", row.keyMore);
    }
}

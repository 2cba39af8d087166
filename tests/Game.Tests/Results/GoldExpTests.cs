/*
 * Checks GoldExp from two sides: Load turns text into rows of exp and coin, and Get finds a reward
 * by an index that starts at zero. The host's log tells whether a line was refused.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Results;

/// <summary>The level rewards: the shipped table, levels past it, and lines that do not read.</summary>
[Collection("Game")]
public sealed class GoldExpTests
{
    [Fact]
    public void The_shipped_table_pays_every_campaign_level_and_levels_past_it_as_the_last()
    {
        using var host = Boot.Game();
        var rows = GoldExp.Load(Resources.LoadText(GoldExp.Path));
        Assert.Equal(LevelRule.CampaignLevels, rows.Count);
        Assert.All(rows, r => { Assert.InRange(r.Exp, 50, 300); Assert.True(r.Coin > 0); });
        // Index CampaignLevels is already one past the last row, so Get holds at the final row.
        Assert.Equal(rows[^1], GoldExp.Get(LevelRule.CampaignLevels));
        Assert.Equal(rows[^1], GoldExp.Get(500));
        Assert.Equal(rows[0], GoldExp.Get(0));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_line_that_does_not_read_pays_as_the_line_before_and_is_logged()
    {
        using var host = Boot.Game();
        // The third line's 200 is refused along with its -3.
        var rows = GoldExp.Load("100\t50\nten\t60\n200\t-3\n300\t70\n\n");
        Assert.Equal(new GoldExp.Reward[] { new(100, 50), new(100, 50), new(100, 50), new(300, 70) }, rows);
        Assert.True(host.Log.Contains("GoldExp/GoldExp: line 2"));
        Assert.Empty(GoldExp.Load(null));
    }
}

/*
 * Pins the four-number AI rows of AIContainer: they are looked up by mode, which also yields a
 * rank, or by rank directly, and a mode with no row of its own reads row 0.
 */
using Xunit;

namespace Ragfight.Game.Tests.Levels;

[Collection("Game")]
public sealed class AIContainerTests
{
    [Theory]
    [InlineData(MODE.Normal, 0, 4f, 0.5f, 1f, 6f)]
    [InlineData(MODE.Hard, 1, 3f, 1.5f, 1f, 8f)]
    [InlineData(MODE.SrazyHard, 2, 2f, 2.5f, 1f, 9f)]
    [InlineData(MODE.Nightmare, 3, 1f, 3f, 1f, 11f)]
    [InlineData(MODE.None, 0, 4f, 0.5f, 1f, 6f)]
    [InlineData((MODE)99, 0, 4f, 0.5f, 1f, 6f)]
    public void Each_mode_reads_its_row(MODE mode, int rank, float delay, float head, float seek, float rangX)
    {
        var row = AIContainer.GetConfig(mode, out var r);
        Assert.Equal(rank, r);
        Assert.Equal(new[] { delay, head, seek, rangX }, row);
        Assert.Equal(row, AIContainer.Row(rank).ToArray());
    }

    [Fact]
    public void A_fighters_row_is_its_own_copy()
    {
        // The array handed out is overwritten, then both ways of reading rank 2 must still give 2,
        // so one fighter's tuning cannot leak into the table.
        var a = AIContainer.GetConfig(2);
        a[AIContainer.DelayMove] = 99;
        Assert.Equal(2f, AIContainer.GetConfig(2)[AIContainer.DelayMove]);
        Assert.Equal(2f, AIContainer.Row(2)[AIContainer.DelayMove]);
    }

    /// <summary>
    /// Ranks are clamped to 0..3.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(4, 3)]
    public void A_rank_outside_the_table_reads_the_nearest_row(int rank, int nearest)
    {
        Assert.Equal(AIContainer.Row(nearest).ToArray(), AIContainer.GetConfig(rank));
    }
}

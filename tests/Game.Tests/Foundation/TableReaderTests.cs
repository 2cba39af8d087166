/*
 * Checks how a table reader turns text into rows line by line: what each bad-line policy returns
 * and logs, and how a line filter and a row limit shorten the result.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public class TableReaderTests
{
    /// <summary>
    /// The message is set on success too, since an out parameter must be assigned; it reaches the
    /// log only when the method returns false.
    /// </summary>
    static bool Number(TableRow row, out int value, out string error)
    {
        error = "not a number";
        return TableReader.Int(row[0], out value);
    }

    // Line 3 is bad; line 4 is blank; line 5 carries a carriage return.
    const string Text = "1\n2\nx\n\n5\r\n6";

    [Theory]
    [InlineData(BadLine.Skip, false, "1 2 5 6", "T: line 3: not a number; skipped.")]
    [InlineData(BadLine.RepeatPrevious, false, "1 2 2 5 6", "T: line 3: not a number; it counts as the line before.")]
    [InlineData(BadLine.StopReading, false, "1 2", "T: line 3: not a number; reading stops, 2 rows kept.")]
    [InlineData(BadLine.RefuseTable, false, null, "T: line 3: not a number; the table is refused.")]
    [InlineData(BadLine.RepeatPrevious, true, "1 2 2 2 5 6", "T: line 4: not a number; it counts as the line before.")]
    public void Each_policy_handles_the_bad_line_as_it_says_and_names_its_line(BadLine policy, bool blankIsRow, string? rows, string logged)
    {
        using var host = new TestHost();
        var got = TableReader.Read<int>(new TableFormat("T", policy, blankIsRow), Text, Number);
        Assert.Equal(rows, got is null ? null : string.Join(" ", got));
        Assert.True(host.Log.Contains(logged, LogLevel.Error));
    }

    [Fact]
    public void Only_the_picked_lines_are_read_and_reading_ends_at_the_maximum()
    {
        using var host = new TestHost();
        // The filter drops x before it is parsed, so no error is logged and StopReading is not
        // triggered; 1 and 3 then fill the maximum of two.
        var got = TableReader.Read<int>(new TableFormat("T", BadLine.StopReading), "1\nx\n3\n5\n7", Number, where: r => r[0] != "x", max: 2);
        Assert.Equal(new[] { 1, 3 }, got);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}

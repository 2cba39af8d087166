/*
 * Checks that tab-separated hero stats give the same numbers whatever culture the thread runs
 * under. Single rows go through Character.Convert and, where a refusal is expected,
 * CharacterFormat.TryParse too; whole texts go through BuildRows, which fills formats and logs the
 * row it stopped at. The last test loads the shipped tables under the ambient culture and again
 * under German, then compares text dumps. The culture is shared state of the running thread, so it
 * is changed only inside a using scope that puts the old one back.
 */
using System.Globalization;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

/// <summary>Reading the tab-separated hero stats text, alike under every current culture.</summary>
[Collection("Game")]
public sealed class HeroStatRowTests
{
    sealed class Culture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so these hold the cultures from
        /// before the switch and Dispose can restore them.
        /// </summary>
        readonly CultureInfo before = CultureInfo.CurrentCulture, beforeUi = CultureInfo.CurrentUICulture;
        public Culture(string name)
        {
            // An empty name keeps the ambient culture of the machine; it does not select the
            // invariant one.
            if (name.Length == 0) return;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);
        }
        public void Dispose() { CultureInfo.CurrentCulture = before; CultureInfo.CurrentUICulture = beforeUi; }
    }

    /// <summary>
    /// Columns are the culture, the row, then the expected ID, ATK, DEF, HP and Speed. Speed takes
    /// a decimal comma while the other numbers take a point. In Speed a second comma ends the
    /// number, so 3,5,7 reads as 3.5; blanks, a trailing carriage return and fields after the fifth
    /// do no harm.
    /// </summary>
    public static TheoryData<string, string, int, float, float, float, float> Rows() => new()
    {
        { "", "3\t12\t4\t250\t1,2", 3, 12, 4, 250, 1.2f },
        { "de-DE", "3\t12\t4\t250\t1,2", 3, 12, 4, 250, 1.2f },
        { "", "0\t5\t1\t100\t2", 0, 5, 1, 100, 2f },
        { "", "1\t5\t1\t100\t  1,25 ", 1, 5, 1, 100, 1.25f },
        { "", "1\t5\t1\t100\t3,5,7", 1, 5, 1, 100, 3.5f },
        { "", "1\t5\t1\t100\t1,5\r", 1, 5, 1, 100, 1.5f },
        { "", " 7 \t 12.5 \t4.25\t1e3\t1,5\textra\tfields", 7, 12.5f, 4.25f, 1000, 1.5f },
        { "de-DE", " 7 \t 12.5 \t4.25\t1e3\t1,5\textra\tfields", 7, 12.5f, 4.25f, 1000, 1.5f },
        { "fr-FR", "2\t-3.5\t0.5\t99.75\t0,75", 2, -3.5f, 0.5f, 99.75f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_reads_its_five_fields(string culture, string row, int id, float atk, float def, float hp, float speed)
    {
        using var scope = new Culture(culture);
        var f = new Character().Convert(row);
        // The floats are compared exactly, so the parse must land on the same float as the
        // literal.
        Assert.Equal((id, atk, def, hp, speed), (f.ID, f.ATK, f.DEF, f.HP, f.Speed));
    }

    [Theory]
    [InlineData("1\t2\t3\t4")]            // four fields
    [InlineData("")]                      // an empty line
    [InlineData("1\t2\t3\t4\t1.5")]       // a point in Speed reads as 1.5.00
    [InlineData("1\t2\t3\t4\t-1")]        // no sign in Speed
    [InlineData("1\t2\t3\t4\t1 000")]
    [InlineData("x\t2\t3\t4\t1")]
    [InlineData("1.5\t2\t3\t4\t1")]       // ID is an integer
    [InlineData("1\t12,5\t3\t4\t1")]      // a comma in ATK is no group separator
    [InlineData("1\tNaN\t3\t4\t1")]
    [InlineData("1\t2\t3\tInfinity\t1")]
    public void A_row_that_cannot_be_read_is_refused(string row)
    {
        // German reads 12,5 as twelve and a half, so an ATK parse bound to the culture would
        // accept that case and fail the test.
        using var german = new Culture("de-DE");
        // Both entrances must agree: Convert throws, while TryParse returns false and gives a
        // message.
        Assert.Throws<FormatException>(() => new Character().Convert(row));
        Assert.False(CharacterFormat.TryParse(row, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Crlf_and_lf_texts_build_the_same_rows()
    {
        using var host = new TestHost();
        const string lf = "0\t10\t1\t100\t1\n1\t11\t2\t110\t1,1\n2\t12\t3\t120\t1,25";
        var a = new Character { characterID = CharacterID.C9 };
        var b = new Character { characterID = CharacterID.C9 };
        Assert.True(a.BuildRows(lf));
        // The replacement leaves a carriage return at the end of Speed in every row but the last,
        // which has no line break.
        Assert.True(b.BuildRows(lf.Replace("\n", "\r\n")));
        // Without this count two equally empty lists would pass the comparison below.
        Assert.Equal(3, a.formats.Count);
        Assert.Equal(Dump(a.formats), Dump(b.formats));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Rows are numbered from 0, so the number kept equals the number of the bad row. In the second
    /// case the final break makes a third, empty piece: rows 0 and 1 stay and row 2 is reported.
    /// </summary>
    [Theory]
    [InlineData("0\t10\t1\t100\t1\n1\t11\t2\t110\t1.5\n2\t12\t3\t120\t1", 1, "row 1")]
    [InlineData("0\t10\t1\t100\t1\n1\t11\t2\t110\t1\n", 2, "row 2")] // a final line break is an empty last row
    [InlineData("{ \"star\": 2 }", 0, "row 0")]
    public void A_bad_row_stops_the_build_and_keeps_the_rows_before_it(string text, int kept, string where)
    {
        using var host = new TestHost();
        var c = new Character { characterID = CharacterID.C4 };
        Assert.False(c.BuildRows(text));
        Assert.Equal(kept, c.formats.Count);
        Assert.True(host.Log.Contains("CharacterConfig/C4: " + where, LogLevel.Error));
    }

    [Fact]
    public void Shipped_tables_read_alike_under_a_german_culture()
    {
        string invariant, german;
        using (var host = new TestHost()) invariant = DumpAll();
        // The culture is set before the host is made and put back after it is disposed, so start,
        // loading and teardown all run under German.
        using (new Culture("de-DE"))
        using (var host = new TestHost())
        {
            german = DumpAll();
            Assert.Equal(0, host.Log.Count(LogLevel.Error));
            // Speeds are written with a decimal comma: a culture-bound read would give whole numbers here.
            Assert.Equal(1.01f, Character.Load(CharacterID.C1).formats[1].Speed);
            Assert.Equal(1.5f, Character.Load(CharacterID.C5).star);
        }
        Assert.Equal(invariant, german);
    }

    /// <summary>
    /// Walks character numbers 1 to 26 and joins stats and looks into one string. Floats are
    /// written with the invariant culture, so a difference between two dumps points to a value read
    /// differently, not printed differently.
    /// </summary>
    static string DumpAll()
    {
        var parts = new List<string>();
        for (int n = 1; n <= 26; n++)
        {
            var c = Character.Load((CharacterID)n);
            parts.Add(c.star.ToString(CultureInfo.InvariantCulture) + c.ValueToUnlock.ToString(CultureInfo.InvariantCulture) + Dump(c.formats));
            var ui = CharacterUI.Load(n);
            var b = ui.Look.Body;
            parts.Add(ui.Look.headScale.ToString(CultureInfo.InvariantCulture) + $" {b.R8} {b.G8} {b.B8} {b.A8}");
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Formatting is left to the row's own ToString, so the German comparison also needs that text
    /// to be the same under both cultures.
    /// </summary>
    static string Dump(List<CharacterFormat> rows) => string.Join(";", rows.Select(r => r.ToString()));
}

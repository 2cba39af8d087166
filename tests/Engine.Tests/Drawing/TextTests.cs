/*
 * Checks text from its tags to the draw list, and the cutting of concave polygons into triangles.
 * The layout cases call TextLayout.Update and then read the lines and their runs, where a run is a
 * stretch of text in one colour. Widths for wrapping are measured with the loaded font instead of
 * being written as numbers, so the cases do not hang on one font's exact metrics. Only the draw
 * list case needs a TestHost.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Drawing;

[Collection("Engine")]
public sealed class TextTests
{
    static readonly Color Base = new(1, 1, 1);

    /// <summary>
    /// Each row holds the text, the runs expected from it and their colours, with "base" for a run
    /// outside any tag. Six digits get an alpha of FF, and closing an inner tag brings back the
    /// outer colour. A tag with a colour name, a wrong number of digits or nothing to close stays
    /// in the text as written.
    /// </summary>
    public static TheoryData<string, string[], string[]> Tagged => new()
    {
        { "plain", new[] { "plain" }, new[] { "base" } },
        { "a<color=#ff0000ff>b</color>c", new[] { "a", "b", "c" }, new[] { "base", "#FF0000FF", "base" } },
        { "<color=#00ff00>six digits</color>", new[] { "six digits" }, new[] { "#00FF00FF" } },
        { "<color=#11223380>half</color>", new[] { "half" }, new[] { "#11223380" } },
        { "<color=#ff0000>out <color=#0000ff>in</color> out</color>", new[] { "out ", "in", " out" }, new[] { "#FF0000FF", "#0000FFFF", "#FF0000FF" } },
        { "<color=#ff0000>never closed", new[] { "never closed" }, new[] { "#FF0000FF" } },
        { "<color=red>named</color>", new[] { "<color=red>named</color>" }, new[] { "base" } },
        { "<color=#12>short</color>", new[] { "<color=#12>short</color>" }, new[] { "base" } },
        { "a</color>b", new[] { "a</color>b" }, new[] { "base" } },
        { "x < y > z", new[] { "x < y > z" }, new[] { "base" } },
        { "<COLOR=#FFFFFF>caps</COLOR>", new[] { "caps" }, new[] { "#FFFFFFFF" } },
    };

    /// <summary>
    /// Writes capital digits and always the alpha, so #ff0000 in a tag compares as #FF0000FF.
    /// </summary>
    static string Hex(Color c) => $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}";

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Colour_tags_split_the_text_into_runs(string text, string[] runs, string[] colours)
    {
        var layout = new TextLayout();
        layout.Update(text, 30, FontFace.Regular, richText: true, wrap: false, maxWidth: 0);
        var line = Assert.Single(layout.AllLines.Take(layout.LineCount));
        Assert.Equal(runs, line.Runs.Select(r => r.Text).ToArray());
        // A run's colour is compared only when a tag set it.
        Assert.Equal(colours, line.Runs.Select(r => r.HasColorTag ? Hex(r.Color) : "base").ToArray());
    }

    [Fact]
    public void Rich_text_off_keeps_tags_as_written()
    {
        var layout = new TextLayout();
        layout.Update("<color=#ff0000>x</color>", 30, FontFace.Regular, richText: false, wrap: false, maxWidth: 0);
        Assert.Equal("<color=#ff0000>x</color>", layout.Line(0).Runs[0].Text);
    }

    [Fact]
    public void The_shipped_font_is_read_and_measures_like_a_proportional_face()
    {
        var m = Fonts.Get(FontFace.Regular);
        // With a fallback face the checks below would say nothing about the shipped font.
        Assert.False(m.IsFallback);
        // In a face with equal widths, W and i would measure the same.
        Assert.True(m.Advance('W', 100) > 1.5f * m.Advance('i', 100));
        // The width of a text is the sum of its letters' advances, with no kerning between this
        // pair.
        Assert.Equal(m.Advance('a', 40) + m.Advance('b', 40), m.Measure("ab", 40), 3);
        Assert.True(m.HasGlyph('é') && m.HasGlyph('€') && !m.HasGlyph('\u4e00'));
        Assert.True(Fonts.Measure("Fight!", 40, FontFace.Black) > Fonts.Measure("Fight!", 40, FontFace.Regular));
        Assert.InRange(m.Ascent, 0.6f, 0.95f);
    }

    [Theory]
    [InlineData("one two three four", "one two three four", new[] { "one two three four" })]
    [InlineData("one two three four", "one two", new[] { "one two ", "three ", "four" })]
    [InlineData("line\nbreak", "line break and more", new[] { "line", "break" })]
    public void Text_wraps_at_spaces_and_at_line_breaks(string text, string widest, string[] lines)
    {
        var layout = new TextLayout();
        // The line is as wide as the text "widest", so the cases read alike for any font.
        layout.Update(text, 50, FontFace.Regular, true, wrap: true, maxWidth: Fonts.Measure(widest, 50) + 0.5f);
        // The runs of each line are joined again, so that only the breaks matter. A space stays at
        // the end of the line it closes and may hang over the limit: "one two " is wider than "one
        // two" plus 0.5. The line break character itself is dropped.
        var got = Enumerable.Range(0, layout.LineCount).Select(i => string.Concat(layout.Line(i).Runs.Select(r => r.Text))).ToArray();
        Assert.Equal(lines, got);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_letters()
    {
        var layout = new TextLayout();
        float width = Fonts.Measure("Superc", 50);
        layout.Update("Supercalifragilistic", 50, FontFace.Regular, true, wrap: true, maxWidth: width);
        var got = Enumerable.Range(0, layout.LineCount).Select(i => string.Concat(layout.Line(i).Runs.Select(r => r.Text))).ToArray();
        Assert.True(got.Length > 2);
        // Breaking inside a word must neither lose a letter nor add a hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(got));
        for (int i = 0; i < layout.LineCount; i++) Assert.True(layout.Line(i).Width <= width + 0.01f);
    }

    [Fact]
    public void The_layout_is_kept_while_nothing_changes()
    {
        var layout = new TextLayout();
        layout.Update("HP 350", 30, FontFace.Bold, true, false, 0);
        // The text is put together at run time, so it is a different string object with the same
        // letters. The layout must be kept by comparing contents, not references.
        layout.Update("HP " + 350, 30, FontFace.Bold, true, false, 0);
        Assert.Equal(1, layout.Layouts);
        layout.Update("HP 351", 30, FontFace.Bold, true, false, 0);
        Assert.Equal(2, layout.Layouts);
    }

    [Fact]
    public void The_draw_list_reads_tagged_lines_back_as_one_text()
    {
        using var host = new TestHost();
        var t = new GameObject("t").AddComponent<TextRenderer>();
        t.Text = "Gain <color=#ffd23f>+100</color> coins";
        t.OutlineColor = Color.Black;
        host.Frames(1);
        // The tag cuts the text into three runs and an outline is set as well, yet the list must
        // read back one entry, without tags or repeats.
        Assert.Equal(new[] { "Gain +100 coins" }, host.DrawList.Texts());
        Assert.True(host.DrawList.ShowsText("+100"));
    }

    [Fact]
    public void Concave_polygons_are_cut_into_triangles_covering_their_area()
    {
        // An L shape, clockwise.
        var l = new[] { new Vector2(0, 0), new Vector2(0, 2), new Vector2(1, 2), new Vector2(1, 1), new Vector2(2, 1), new Vector2(2, 0) };
        Assert.False(Triangulator.IsConvex(l));
        // A simple polygon of n points gives n - 2 triangles: 6 points make 4 triangles, which is
        // 12 indices. The work array needs one place for each point.
        var tris = new int[3 * (l.Length - 2)];
        var work = new int[l.Length];
        int n = Triangulator.Triangulate(l, tris, work);
        Assert.Equal(12, n);
        // The L is a 2 by 2 square without a 1 by 1 corner, so the triangles must add up to 3.
        // Absolute values are summed because the sign of an area depends on the winding.
        float area = 0;
        for (int i = 0; i < n; i += 3)
            area += MathF.Abs(Triangulator.SignedArea(new[] { l[tris[i]], l[tris[i + 1]], l[tris[i + 2]] }));
        Assert.Equal(3f, area, 4);
    }
}

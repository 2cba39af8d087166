/*
 * Turns the bytes of a TrueType file into a table of advance widths and answers text width and
 * line height queries from it. FromFile hands the bytes to Parse, which runs ParseCore and reports
 * reads past the end as InvalidDataException. ParseCore finds the tables, picks one cmap subtable
 * and walks its segments to fill the table, leaving NaN where there is no glyph. Measure then adds
 * up Advance per character, while Fallback builds a rough instance without a file.
 */
using System.Buffers.Binary;

namespace Ragfight.Engine;

/// <summary>Advances and vertical metrics of one TrueType face, in units of the font size.</summary>
public sealed class FontMetrics
{
    // Advance per UTF-16 code unit as a fraction of the font size; NaN marks a glyph the font lacks.
    readonly float[] advance;
    /// <summary>
    /// Width used for characters whose entry is NaN: that of '?' in a parsed font, or 0.5 when the
    /// font lacks '?' too.
    /// </summary>
    readonly float fallbackAdvance;

    /// <summary>Ascender as a fraction of the font size (baseline below the top of the line box).</summary>
    public float Ascent { get; }
    /// <summary>Line gap as a fraction of the font size.</summary>
    public float LineGap { get; }
    public bool IsFallback { get; }

    FontMetrics(float[] advance, float fallbackAdvance, float ascent, float lineGap, bool isFallback)
    {
        this.advance = advance;
        this.fallbackAdvance = fallbackAdvance;
        Ascent = ascent; LineGap = lineGap; IsFallback = isFallback;
    }

    /// <summary>
    /// The range test comes first because the table has 65536 entries. A fallback instance has no
    /// NaN entries, so it answers true for the whole range.
    /// </summary>
    public bool HasGlyph(int codepoint) => codepoint is >= 0 and < 0x10000 && !float.IsNaN(advance[codepoint]);

    public float Advance(char c, float fontSize)
    {
        float a = advance[c];
        return (float.IsNaN(a) ? fallbackAdvance : a) * fontSize;
    }

    /// <summary>
    /// No kerning is applied, and a surrogate pair counts as two characters. Empty text gives 0.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Advance(text[i], fontSize);
        return w;
    }

    /// <summary>Distance between baselines of two lines.</summary>
    public float LineHeight(float fontSize) => fontSize * (1f + LineGap);

    /// <summary>
    /// With these widths "a b" at size 20 measures 10 + 5 + 10 = 25.
    /// </summary>
    internal static FontMetrics Fallback()
    {
        var adv = new float[0x10000];
        Array.Fill(adv, 0.5f);
        adv[' '] = 0.25f;
        return new FontMetrics(adv, 0.5f, 0.8f, 0.2f, true);
    }

    public static FontMetrics FromFile(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads head, hhea, hmtx and the Unicode cmap (format 4) of a TrueType file.</summary>
    public static FontMetrics Parse(ReadOnlySpan<byte> ttf)
    {
        try { return ParseCore(ttf); }
        catch (ArgumentOutOfRangeException) { throw new InvalidDataException("truncated font file"); }
        catch (IndexOutOfRangeException) { throw new InvalidDataException("truncated font file"); }
    }

    static FontMetrics ParseCore(ReadOnlySpan<byte> f)
    {
        int numTables = U16(f, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int t = 0; t < numTables; t++)
        {
            // Table records of 16 bytes follow a 12-byte header, so record 2 starts at byte 44.
            // The tag comes first and the offset 8 bytes in.
            int rec = 12 + t * 16;
            var tag = f.Slice(rec, 4);
            int off = (int)U32(f, rec + 8);
            if (tag.SequenceEqual("head"u8)) head = off;
            else if (tag.SequenceEqual("hhea"u8)) hhea = off;
            else if (tag.SequenceEqual("hmtx"u8)) hmtx = off;
            else if (tag.SequenceEqual("cmap"u8)) cmap = off;
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("not a TrueType font with head, hhea, hmtx and cmap");
        short ascender = S16(f, hhea + 4), descender = S16(f, hhea + 6), lineGap = S16(f, hhea + 8);
        int numMetrics = U16(f, hhea + 34);
        // The descender is normally negative: 800 and -200 give a height of 1000, and an advance
        // of 500 becomes 0.5.
        float height = ascender - descender;
        // The height is a divisor below, and zero metrics would make the last record index -1.
        if (height <= 0 || numMetrics == 0) throw new InvalidDataException("bad vertical metrics");

        // The Windows Unicode BMP subtable (3, 1), else any Unicode one (platform 0), in format 4.
        int sub = -1;
        int n = U16(f, cmap + 2);
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            int off = cmap + (int)U32(f, rec + 4);
            if (U16(f, off) != 4) continue;
            // The preferred subtable ends the search; a platform 0 one is only kept while looking
            // further.
            if (platform == 3 && encoding == 1) { sub = off; break; }
            if (platform == 0 && sub < 0) sub = off;
        }
        if (sub < 0) throw new InvalidDataException("no Unicode cmap");

        var adv = new float[0x10000];
        Array.Fill(adv, float.NaN);
        int segX2 = U16(f, sub + 6);
        // Four parallel arrays follow each other; the extra 2 skips a padding word after the end
        // codes.
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = S16(f, deltas + s * 2);
            int roPos = rangeOffsets + s * 2;
            int ro = U16(f, roPos);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from the position of its own entry, hence roPos in
                    // the sum.
                    int g = U16(f, roPos + ro + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph == 0) continue;
                // Glyphs past the last full record share its advance: with 3 metrics, glyph 10
                // reads record 2.
                int m = Math.Min(glyph, numMetrics - 1);
                adv[c] = U16(f, hmtx + m * 4) / height;
            }
        }
        float q = float.IsNaN(adv['?']) ? 0.5f : adv['?'];
        return new FontMetrics(adv, q, ascender / height, lineGap / height, false);
    }

    static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    static short S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}

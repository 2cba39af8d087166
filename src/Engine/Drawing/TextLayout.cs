namespace Ragfight.Engine;

/// <summary>
/// Lays a text out in lines of coloured runs: explicit line breaks, and word wrap at a width when asked
/// (a word longer than the line breaks between characters). The result is kept until an input changes,
/// so drawing the same text every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    // Room for a short text from the start, so a pooled text's first number allocates nothing.
    const int StartChars = 16;
    readonly List<char> chars = new(StartChars);
    readonly List<Color> colors = new(StartChars);
    readonly List<bool> tagged = new(StartChars);
    readonly List<TextLine> lines = new() { new TextLine() };
    int lineCount;

    string? lastText;
    float lastSize, lastWidth;
    FontFace lastFace;
    bool lastWrap, lastRich, valid;

    public IReadOnlyList<TextLine> AllLines => lines;
    public int LineCount => lineCount;
    public TextLine Line(int i) => lines[i];
    /// <summary>Widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Height of all lines.</summary>
    public float Height { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>Number of layouts done, for tests that check the cache.</summary>
    public int Layouts { get; private set; }

    /// <summary>
    /// Lays the text out when any input differs from the last call. Runs outside colour tags carry no colour
    /// of their own (<see cref="TextRun.HasColorTag"/> false): the drawer gives them the text's colour, so a
    /// fading colour does not lay the text out again.
    /// </summary>
    public void Update(string? text, float fontSize, FontFace face, bool richText, bool wrap, float maxWidth)
    {
        text ??= "";
        if (valid && string.Equals(text, lastText, StringComparison.Ordinal) && fontSize == lastSize && face == lastFace
            && richText == lastRich && wrap == lastWrap && (!wrap || maxWidth == lastWidth)) return;
        valid = true;
        lastText = text; lastSize = fontSize; lastFace = face; lastRich = richText; lastWrap = wrap; lastWidth = maxWidth;
        Layouts++;

        if (richText) RichText.Parse(text, Color.White, chars, colors, tagged);
        else
        {
            chars.Clear(); colors.Clear(); tagged.Clear();
            foreach (var c in text) { chars.Add(c); colors.Add(Color.White); tagged.Add(false); }
        }

        var m = Fonts.Get(face);
        LineHeight = m.LineHeight(fontSize);
        lineCount = 0;
        Width = 0;
        int lineStart = 0;
        int n = chars.Count;
        while (lineStart <= n)
        {
            // Find where this line ends.
            int end = lineStart;
            float w = 0;
            int lastBreak = -1;
            bool explicitBreak = false;
            while (end < n)
            {
                char c = chars[end];
                if (c == '\n') { explicitBreak = true; break; }
                float a = m.Advance(c, fontSize);
                if (wrap && maxWidth > 0 && w + a > maxWidth && c != ' ' && end > lineStart)
                {
                    if (lastBreak >= lineStart) end = lastBreak + 1;
                    break;
                }
                if (c == ' ') lastBreak = end;
                w += a;
                end++;
            }
            EmitLine(lineStart, end, m, fontSize);
            if (explicitBreak) lineStart = end + 1;
            else if (end >= n) break;
            else lineStart = end;
        }
        Height = lineCount == 0 ? 0 : LineHeight * (lineCount - 1) + fontSize;
    }

    void EmitLine(int start, int end, FontMetrics m, float fontSize)
    {
        TextLine line;
        if (lineCount < lines.Count) { line = lines[lineCount]; line.Runs.Clear(); }
        else { line = new TextLine(); lines.Add(line); }
        lineCount++;
        float x = 0;
        int runStart = start;
        for (int i = start; i <= end; i++)
        {
            if (i < end && colors[i] == colors[runStart] && tagged[i] == tagged[runStart]) continue;
            if (i > runStart)
            {
                var s = MakeString(runStart, i);
                float w = m.Measure(s, fontSize);
                line.Runs.Add(new TextRun(s, colors[runStart], x, w, tagged[runStart]));
                x += w;
            }
            runStart = i;
        }
        // Trailing blanks take no width in alignment.
        float trailing = 0;
        for (int i = end - 1; i >= start && chars[i] == ' '; i--) trailing += m.Advance(' ', fontSize);
        line.Width = Math.Max(0, x - trailing);
        if (line.Width > Width) Width = line.Width;
    }

    string MakeString(int from, int to)
    {
        // A run that is the whole text as given (one line, no tags) is that text: a changing number allocates nothing.
        if (from == 0 && lastText is { } whole && to == whole.Length && chars.Count == whole.Length && SameAsText(whole)) return whole;
        Span<char> buf = to - from <= 256 ? stackalloc char[to - from] : new char[to - from];
        for (int i = from; i < to; i++) buf[i - from] = chars[i];
        return new string(buf);
    }

    bool SameAsText(string text)
    {
        for (int i = 0; i < text.Length; i++) if (chars[i] != text[i]) return false;
        return true;
    }

    /// <summary>Forgets the cached layout (after a font change).</summary>
    public void Invalidate() => valid = false;
}

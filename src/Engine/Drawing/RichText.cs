namespace Ragfight.Engine;

/// <summary>
/// Rich text: <c>&lt;color=#rrggbb&gt;</c> or <c>&lt;color=#rrggbbaa&gt;</c> … <c>&lt;/color&gt;</c>, nested.
/// A tag that does not parse stays in the text as written; an unclosed tag colours to the end.
/// </summary>
public static class RichText
{
    /// <summary>Strips the tags into <paramref name="chars"/> with a colour per character.</summary>
    /// <param name="tagged">Per character: true when a colour tag (not the base colour) applies.</param>
    public static void Parse(ReadOnlySpan<char> text, Color baseColor, List<char> chars, List<Color> colors, List<bool>? tagged = null)
    {
        chars.Clear(); colors.Clear(); tagged?.Clear();
        Span<Color> stack = stackalloc Color[16];
        int depth = 0;
        var current = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                var rest = text[i..];
                if (rest.StartsWith("<color=", StringComparison.OrdinalIgnoreCase))
                {
                    int close = rest.IndexOf('>');
                    if (close > 7)
                    {
                        var value = rest[7..close].Trim().Trim('"');
                        if (Color.TryParseHex(value, out var c) && value.Length > 0 && value[0] == '#')
                        {
                            if (depth < stack.Length) stack[depth] = current;
                            depth++;
                            current = c;
                            i += close + 1;
                            continue;
                        }
                    }
                }
                else if (rest.StartsWith("</color>", StringComparison.OrdinalIgnoreCase) && depth > 0)
                {
                    depth--;
                    current = depth < stack.Length ? stack[depth] : baseColor;
                    i += 8;
                    continue;
                }
            }
            chars.Add(ch);
            colors.Add(current);
            tagged?.Add(depth > 0);
            i++;
        }
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text)
    {
        var chars = new List<char>(text.Length);
        RichText.Parse(text, Color.White, chars, new List<Color>(text.Length));
        return new string(chars.ToArray());
    }
}

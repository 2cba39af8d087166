using System.Text;
using System.Text.RegularExpressions;

namespace Ragfight;

/// <summary>
/// What a player's name may be: plain text of letters, digits, spaces and a few marks, trimmed, at most
/// <see cref="MaxLength"/> characters. Anything else (markup, control characters) is dropped.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;
    public const string Default = "UserGuest";
    const string Marks = " _-.'";

    public static bool Allowed(char c) => char.IsLetterOrDigit(c) || Marks.Contains(c);

    /// <summary>The name as it is kept; empty when nothing of the text is a name.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        // Markup goes whole, tag and all, so "<color=red>Boss</color>" keeps "Boss".
        text = Regex.Replace(text, "<[^<>]*>", "");
        var sb = new StringBuilder(text.Length);
        foreach (var c in text) if (Allowed(c)) sb.Append(c);
        var s = sb.ToString().Trim();
        while (s.Contains("  ", StringComparison.Ordinal)) s = s.Replace("  ", " ", StringComparison.Ordinal);
        if (s.Length > MaxLength) s = s[..MaxLength].TrimEnd();
        return s;
    }
}

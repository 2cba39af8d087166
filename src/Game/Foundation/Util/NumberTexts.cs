using System.Globalization;

namespace Ragfight;

/// <summary>
/// The texts of whole numbers from 0 up, made ahead when a fight loads (up to the largest health of its fighters),
/// so the health left after a hit is shown without making a text in the middle of play. Main thread only.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers past this are not made ahead: their texts come from the callers' own caches.</summary>
    public const int MaxPrepared = 100_000;

    static string[] texts = Array.Empty<string>();

    /// <summary>Makes the texts of 0..<paramref name="max"/> that are not made yet.</summary>
    public static void Prepare(int max)
    {
        max = Math.Min(max, MaxPrepared);
        if (max < texts.Length) return;
        var grown = new string[max + 1];
        Array.Copy(texts, grown, texts.Length);
        for (int i = texts.Length; i <= max; i++) grown[i] = i.ToString(CultureInfo.InvariantCulture);
        texts = grown;
    }

    /// <summary>The text of <paramref name="value"/> when it is a whole number made ahead, else null.</summary>
    public static string? Of(float value)
    {
        if (!(value >= 0f) || value >= texts.Length) return null;
        int i = (int)value;
        return i == value ? texts[i] : null;
    }
}

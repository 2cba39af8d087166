using System.Globalization;

namespace Ragfight;

/// <summary>
/// The one form of the health labels of the hero and the enemy: "HP" followed by the health as sent, and 0 for a
/// health below 0 (the killing hit may take it there; a label never shows it).
/// </summary>
public static class HealthLabel
{
    public const string Prefix = "HP";

    public static string Text(string health)
    {
        var t = health.Trim();
        if (t.StartsWith('-') || (float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v < 0f)) t = "0";
        return Prefix + t;
    }
}

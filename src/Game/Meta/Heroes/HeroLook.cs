using System.Text.Json.Serialization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// How a hero is drawn: the game ships no images, so the portrait, the avatar and the fighter are drawn from this.
/// Colours are "#rrggbb" or "#rrggbbaa"; the proportions are factors of the common stick figure (1 = standard).
/// </summary>
public sealed class HeroLook
{
    public string bodyColor = "#B0B0B0";
    public string outlineColor = "#202020";
    public string accentColor = "#FFFFFF";
    public HeadShape headShape;
    public HeroAccessory accessory;
    public float headScale = 1f;
    public float limbThickness = 1f;
    public float limbLength = 1f;
    public float torsoLength = 1f;

    [JsonIgnore] public Color Body { get; private set; } = new(0.69f, 0.69f, 0.69f);
    [JsonIgnore] public Color Outline { get; private set; } = new(0.125f, 0.125f, 0.125f);
    [JsonIgnore] public Color Accent { get; private set; } = Color.White;

    public HeroLook() { }

    /// <summary>Parses the colours and checks the proportions; a bad value is logged and replaced by the standard one.</summary>
    public void Resolve(string owner)
    {
        Body = Colour(owner, nameof(bodyColor), bodyColor, Body);
        Outline = Colour(owner, nameof(outlineColor), outlineColor, Outline);
        Accent = Colour(owner, nameof(accentColor), accentColor, Accent);
        headScale = Factor(owner, nameof(headScale), headScale);
        limbThickness = Factor(owner, nameof(limbThickness), limbThickness);
        limbLength = Factor(owner, nameof(limbLength), limbLength);
        torsoLength = Factor(owner, nameof(torsoLength), torsoLength);
    }

    static Color Colour(string owner, string field, string? text, Color standard)
    {
        if (text is not null && Color.TryParseHex(text, out var c)) return c;
        Log.Warning($"{owner}: {field} '{text}' is not a colour; using the standard one");
        return standard;
    }

    // A figure needs positive sizes; anything outside a tenth to ten times the standard is a typo.
    static float Factor(string owner, string field, float value)
    {
        if (float.IsFinite(value) && value >= 0.1f && value <= 10f) return value;
        Log.Warning($"{owner}: {field} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is out of range; using 1");
        return 1f;
    }
}

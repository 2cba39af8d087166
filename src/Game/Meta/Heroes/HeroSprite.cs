using System.Text.Json.Serialization;

namespace Ragfight;

/// <summary>
/// A hero picture drawn in code: a named view (full-figure portrait or head avatar) of the hero's look,
/// with the native size the screens fit their images to.
/// </summary>
public sealed class HeroSprite
{
    public string name = "";
    public SpriteView view;
    public int width = 400;
    public int height = 520;

    /// <summary>The look this picture draws; set when the display asset is loaded.</summary>
    [JsonIgnore] public HeroLook Look { get; set; } = new();

    public HeroSprite() { }
    public HeroSprite(string name, SpriteView view, int width, int height) { this.name = name; this.view = view; this.width = width; this.height = height; }
}

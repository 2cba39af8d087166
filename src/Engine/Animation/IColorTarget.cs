namespace Ragfight.Engine;

/// <summary>A colour the animator can drive (images, texts, sprites).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

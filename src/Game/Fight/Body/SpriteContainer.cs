using Ragfight.Engine;

namespace Ragfight;

/// <summary>On every defending part: the two critical sprites the defence side may show.</summary>
public sealed class SpriteContainer : Component
{
    public Sprite?[] sprsCritical = new Sprite?[2];
}

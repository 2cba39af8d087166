using System.Numerics;

namespace Ragfight.Engine;

/// <summary>Draws a procedural sprite, tinted and flipped, centred on its object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    Sprite? sprite;
    public bool FlipX, FlipY;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>Sets the sprite by its registered name; a missing name is logged and draws nothing.</summary>
    public string? SpriteName
    {
        get => sprite?.Name;
        set => sprite = Sprites.Get(value);
    }

    protected override void Paint(Painter p)
    {
        if (sprite is null) return;
        if (FlipX || FlipY) p.Push(Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f));
        sprite.Draw(p);
    }
}

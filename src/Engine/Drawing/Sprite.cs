using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// A named drawing made in code. <see cref="Draw"/> paints it centred on the origin, y up, in a box of
/// <see cref="Size"/> (world units for sprite renderers; a UI image stretches the box over its rect).
/// A sprite is a fixed picture: it depends on nothing but the painter (no clock, no game state), so a UI image
/// replays last frame's copy while its box and tint stay the same.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public Vector2 Size { get; }
    readonly Action<Painter> draw;

    public Sprite(string name, Vector2 size, Action<Painter> draw)
    {
        Name = name; Size = size; this.draw = draw;
    }

    public void Draw(Painter p)
    {
        try { draw(p); }
        catch (Exception e) { Sprites.ReportFailure(Name, e); }
    }

    public override string ToString() => $"Sprite({Name})";
}

using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>An axis-aligned box in a UI object's local space (y up).</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2f;
    public float Width => Size.X;
    public float Height => Size.Y;
    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Min.X + Size.X && p.Y <= Min.Y + Size.Y;
}

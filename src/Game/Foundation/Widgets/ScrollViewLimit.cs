using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Keeps a container within [<see cref="min"/>, <see cref="max"/>] on one axis and tells how far along it is.</summary>
public sealed class ScrollViewLimit : Behaviour
{
    public Transform? rectContainer;
    public float min, max, ratio, x;
    /// <summary>Clamp vertically (else horizontally).</summary>
    public bool bY;

    protected override void Start() => x = Math.Abs(max) > Math.Abs(min) ? max : min;

    protected override void Update()
    {
        if (!rectContainer.IsAlive()) return;
        var p = rectContainer!.LocalPosition;
        float v = Math.Clamp(bY ? p.Y : p.X, Math.Min(min, max), Math.Max(min, max));
        rectContainer.LocalPosition = bY ? new Vector2(p.X, v) : new Vector2(v, p.Y);
        // No room to scroll: the ratio stays at the start.
        ratio = x != 0f ? v / x : 0f;
    }
}

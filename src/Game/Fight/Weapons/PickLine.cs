using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The pick indicator's dashed line from the hand to the offered weapon, drawn in world units.</summary>
public sealed class PickLine : WorldRenderer
{
    public const float Dash = 0.45f, Gap = 0.3f, Width = 0.14f;

    public Vector2 from, to;
    public Color color = new(1f, 0.86f, 0.3f, 0.9f);

    public PickLine() { SortingLayer = SortingLayers.Effects; SortingOrder = 5; }

    public void SetPositions(Vector2 a, Vector2 b) { from = a; to = b; }

    protected override void Paint(Painter p)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return;
        var u = d / len;
        for (float s = 0f; s < len; s += Dash + Gap)
            p.Line(from + u * s, from + u * MathF.Min(s + Dash, len), Width, color);
    }
}

using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A marker ring of the pick indicator, at the hand or at the weapon; it pulses gently.</summary>
public sealed class PickRing : WorldRenderer
{
    public float radius = 0.8f;
    public Color color = new(1f, 0.86f, 0.3f, 0.95f);

    public PickRing() { SortingLayer = SortingLayers.Effects; SortingOrder = 6; }

    protected override void Paint(Painter p)
    {
        float pulse = 1f + 0.12f * MathF.Sin(Time.UnscaledTime * 6f);
        p.CircleOutline(Vector2.Zero, radius * pulse, 0.14f, new Color(0.1f, 0.1f, 0.13f, 0.6f));
        p.CircleOutline(Vector2.Zero, radius * pulse, 0.08f, color);
    }
}

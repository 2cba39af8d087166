using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The shield bubble: a pale cyan sphere around the hero with a bright rim, a shine and a slow shimmer.</summary>
public sealed class ShieldArt : WorldRenderer
{
    public float radius = 4.3f;
    /// <summary>The bubble's centre below the chest, so it holds the legs too.</summary>
    public Vector2 centre = new(0f, -0.9f);

    static readonly Color Fill = new(0.45f, 0.85f, 1f, 0.16f), Rim = new(0.55f, 0.92f, 1f, 0.85f), Shine = new(1f, 1f, 1f, 0.55f);

    public ShieldArt() { SortingLayer = SortingLayers.Foreground; SortingOrder = 5; }

    protected override void Paint(Painter p)
    {
        float k = 1f + 0.02f * MathF.Sin(Time.GameTime * 5f);
        float r = radius * k;
        p.Circle(centre, r, Fill);
        p.CircleOutline(centre, r, 0.18f, Rim);
        p.CircleOutline(centre, r * 0.9f, 0.06f, Rim.WithAlpha(0.35f));
        p.Ellipse(centre + new Vector2(-r * 0.42f, r * 0.5f), new Vector2(r * 0.22f, r * 0.12f), Shine);
    }
}

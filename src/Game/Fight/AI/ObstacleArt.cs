/*
 * Paint layers the lantern from back to front around the obstacle's origin, so the order of the
 * calls decides what covers what: chain, halos, cage, then bars and rims. Cage and halos scale
 * with radius, which ArenaObstacles.Place sets to the trigger's own radius. The chain instead ends
 * at the arena's ceiling.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A hanging lantern: a chain up to the ceiling and a glowing cage, drawn in the obstacle's space.</summary>
public sealed class ObstacleArt : WorldRenderer
{
    public float radius = 3f;

    static readonly Color Ink = new(0.1f, 0.1f, 0.13f), Iron = new(0.32f, 0.33f, 0.38f);
    static readonly Color Glow = new(1f, 0.78f, 0.35f), Core = new(1f, 0.93f, 0.7f);

    public ObstacleArt() { SortingLayer = SortingLayers.Default; SortingOrder = 5; }

    protected override void Paint(Painter p)
    {
        // Painting is relative to the obstacle, so the ceiling's world height becomes an offset
        // from its centre.
        float top = ArenaLayout.CeilingY - Transform.Position.Y;
        p.Line(new Vector2(0, radius * 0.45f), new Vector2(0, top), 0.14f, Iron);
        // Swings between 0.7 and 1; the X term shifts the phase, so lanterns at -14 and 14 pulse
        // out of step.
        float pulse = 0.85f + 0.15f * MathF.Sin(Time.GameTime * 2.2f + Transform.Position.X);
        p.Circle(Vector2.Zero, radius * 0.8f, Glow.WithAlpha(0.12f * pulse));
        p.Circle(Vector2.Zero, radius * 0.55f, Glow.WithAlpha(0.22f * pulse));
        float w = radius * 0.32f, h = radius * 0.42f;
        p.RoundedRect(new Vector2(-w, -h), new Vector2(2 * w, 2 * h), w * 0.5f, Ink);
        p.RoundedRect(new Vector2(-w + 0.1f, -h + 0.1f), new Vector2(2 * w - 0.2f, 2 * h - 0.2f), w * 0.4f, Glow);
        p.Circle(Vector2.Zero, w * 0.45f, Core);
        p.Line(new Vector2(-w, 0), new Vector2(w, 0), 0.1f, Ink);
        p.Line(new Vector2(0, -h), new Vector2(0, h), 0.1f, Ink);
        p.Line(new Vector2(-w * 1.2f, h), new Vector2(w * 1.2f, h), 0.2f, Iron);
        p.Line(new Vector2(-w * 1.2f, -h), new Vector2(w * 1.2f, -h), 0.2f, Iron);
    }
}

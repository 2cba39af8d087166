/*
 * Paints one Pow body per call, with kind choosing the drawing and size scaling its geometry about
 * the zero point. PowTemplates adds the component and fills in kind, colours and size; Paint only
 * reads them. Nothing is kept between frames, and the orb alone changes over time, through the
 * game clock.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The drawn body of a Pow's effect, in the hero's colours: a glowing orb, an axe, a TNT stick, a shark or an emitter.</summary>
public sealed class PowShape : WorldRenderer
{
    public enum Kind { Orb, Axe, Stick, Shark, Emitter }

    public Kind kind;
    public Color fill = Color.White, accent = Color.White, outline = new(0.1f, 0.1f, 0.12f);
    public float size = 1.2f;

    /// <summary>
    /// Sorts one step below EffectArt.Order on the same layer, so effects at that order come out
    /// over the body.
    /// </summary>
    public PowShape() { SortingLayer = SortingLayers.Effects; SortingOrder = EffectArt.Order - 1; }

    protected override void Paint(Painter p)
    {
        float s = size;
        switch (kind)
        {
            case Kind.Orb:
                // The pulse swings the radius between 0.92 and 1.08 times size, about three times
                // a second of game time; at size 1.2 the body runs from about 1.10 to 1.30.
                float k = 1f + 0.08f * MathF.Sin(Time.GameTime * 20f);
                p.Circle(Vector2.Zero, s * 1.5f * k, accent.WithAlpha(0.3f));
                p.Circle(Vector2.Zero, s * k, fill);
                p.CircleOutline(Vector2.Zero, s * k, 0.12f, outline);
                p.Circle(new Vector2(-s * 0.3f, s * 0.3f), s * 0.25f, Color.White.WithAlpha(0.7f));
                break;
            case Kind.Axe:
                p.Line(new Vector2(0, -s * 1.2f), new Vector2(0, s * 1.2f), 0.25f, new Color(0.45f, 0.3f, 0.18f));
                p.Pie(new Vector2(0, s * 0.8f), s, -60f, 120f, new Color(0.78f, 0.8f, 0.86f));
                p.Line(new Vector2(0, -s * 1.2f), new Vector2(0, -s * 0.6f), 0.3f, accent);
                break;
            case Kind.Stick:
                p.RoundedRect(new Vector2(-s * 0.35f, -s), new Vector2(s * 0.7f, s * 2f), 0.15f, new Color(0.85f, 0.18f, 0.15f));
                p.Rect(new Vector2(-s * 0.35f, -s * 0.15f), new Vector2(s * 0.7f, s * 0.3f), accent);
                p.Line(new Vector2(0, s), new Vector2(s * 0.3f, s * 1.4f), 0.08f, outline);
                break;
            case Kind.Shark:
                // The fin reaches 1.6 sizes left, 1.4 right and 2.2 up; the translucent ellipse is
                // painted last so that it covers the fin's base.
                Span<Vector2> fin = stackalloc Vector2[] { new(-s * 1.6f, 0), new(s * 1.4f, 0), new(0, s * 2.2f) };
                p.Polygon(fin, fill);
                p.Polyline(fin, 0.12f, outline, true);
                p.Ellipse(new Vector2(0, -s * 0.2f), new Vector2(s * 2.2f, s * 0.6f), accent.WithAlpha(0.6f));
                break;
            case Kind.Emitter:
                p.Circle(Vector2.Zero, s, outline);
                p.Circle(Vector2.Zero, s * 0.7f, fill);
                p.Circle(new Vector2(0, -s * 0.2f), s * 0.35f, accent);
                break;
        }
    }
}

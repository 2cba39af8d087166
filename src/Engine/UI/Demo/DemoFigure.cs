using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine;

/// <summary>A posed ragdoll: thick round-capped limbs, round joints, a circle head, a dark outline, a sword.</summary>
internal sealed class DemoFigure : WorldRenderer
{
    /// <summary>The demo's own colours: a bright figure, a dull one, an outline, metal and a grip.</summary>
    internal static readonly Color Hero = new(0.18f, 0.55f, 1f), Enemy = new(0.55f, 0.14f, 0.21f), Ink = new(0.08f, 0.09f, 0.12f),
        MetalLight = new(0.87f, 0.89f, 0.92f), Metal = new(0.66f, 0.7f, 0.75f), MetalDark = new(0.41f, 0.44f, 0.49f), Grip = new(0.82f, 0.24f, 0.24f);

    static readonly Color[] Cards = { new(1f, 0.35f, 0.24f), Hero, new(0.24f, 0.8f, 0.35f), new(1f, 0.79f, 0.16f), new(0.64f, 0.36f, 1f) };

    /// <summary>The colour of demo card <paramref name="i"/> (wraps).</summary>
    internal static Color Card(int i) => Cards[((i % Cards.Length) + Cards.Length) % Cards.Length];

    public Color Body = Color.White;
    public bool Lunge;

    protected override void Paint(Painter p)
    {
        var ink = Ink;
        const float o = 0.1f;
        float s = Lunge ? -1 : 1;
        Vector2 hip = new(0, 2.1f), neck = new(0.15f * s, 3.7f);
        Vector2 kneeL = new(-0.55f * s, 1.1f), footL = new(-0.9f * s, 0.1f);
        Vector2 kneeR = new(0.6f * s, 1.2f), footR = new(0.75f * s, 0.1f);
        Vector2 elbowB = new(-0.55f * s, 3.0f), handB = new(-0.85f * s, 2.3f);
        Vector2 elbowF = new(0.85f * s, 3.6f), handF = new(1.55f * s, 3.9f);

        // Back limbs first, a shade darker, so the figure reads in depth.
        var back = UIStyle.Darker(Body, 0.22f);
        Limb(p, neck, elbowB, 0.34f, ink, back, o); Limb(p, elbowB, handB, 0.3f, ink, back, o);
        Limb(p, hip, kneeL, 0.42f, ink, back, o); Limb(p, kneeL, footL, 0.36f, ink, back, o);
        // Torso and head.
        Limb(p, hip, neck, 0.78f, ink, Body, o);
        p.Circle(neck + new Vector2(0.05f * s, 0.62f), 0.52f + o, ink);
        p.Circle(neck + new Vector2(0.05f * s, 0.62f), 0.52f, Body);
        p.Circle(neck + new Vector2(0.22f * s, 0.7f), 0.08f, ink);
        // The sword in the front hand: a metal blade with a coloured grip.
        var dir = Vector2.Normalize(new Vector2(1.1f * s, 1.3f));
        var hilt = handF;
        p.Line(hilt, hilt + dir * 2.2f, 0.2f + 2 * o, ink);
        p.Line(hilt, hilt + dir * 2.2f, 0.2f, MetalLight);
        p.Line(hilt + dir * 0.2f, hilt + dir * 2.1f, 0.06f, Metal);
        var guard = new Vector2(-dir.Y, dir.X) * 0.35f;
        p.Line(hilt + dir * 0.1f - guard, hilt + dir * 0.1f + guard, 0.14f + o, ink);
        p.Line(hilt + dir * 0.1f - guard, hilt + dir * 0.1f + guard, 0.14f, MetalDark);
        p.Line(hilt - dir * 0.35f, hilt, 0.16f, Grip);
        // Front limbs.
        Limb(p, hip, kneeR, 0.42f, ink, Body, o); Limb(p, kneeR, footR, 0.36f, ink, Body, o);
        Limb(p, neck, elbowF, 0.34f, ink, Body, o); Limb(p, elbowF, handF, 0.3f, ink, Body, o);
        p.Circle(handF, 0.2f + o, ink); p.Circle(handF, 0.2f, Body);
        // A soft shadow on the floor.
        p.Ellipse(new Vector2(0, 0.02f), new Vector2(1.2f, 0.12f), new Color(0, 0, 0, 0.25f));
    }

    static void Limb(Painter p, Vector2 a, Vector2 b, float w, Color ink, Color body, float o)
    {
        p.Line(a, b, w + 2 * o, ink);
        p.Line(a, b, w, body);
        p.Circle(a, w / 2 * 0.98f, body);
    }
}

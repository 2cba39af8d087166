using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The flying fist: a big round glove in the fighter's accent with its knuckles, and a spring back to the hand while it flies.</summary>
public sealed class FistArt : WorldRenderer
{
    public float radius = 0.45f;
    public Color fill = Color.White, outline = new(0.1f, 0.1f, 0.12f);
    /// <summary>The hand the spring runs to.</summary>
    public Transform? hand;

    public FistArt() { SortingLayer = 3; SortingOrder = 60; }

    protected override void Paint(Painter p)
    {
        if (hand is not null && Transform.Parent != hand)
        {
            var to = Transform.InverseTransformPoint(hand.TransformPoint(new Vector2(0f, 0f)));
            var d = to;
            float len = d.Length();
            if (len > radius)
            {
                // A zigzag spring from the glove to the hand.
                var n = new Vector2(-d.Y, d.X) / len * 0.18f;
                int coils = Math.Clamp((int)(len / 0.35f), 2, 24);
                var prev = Vector2.Zero;
                for (int i = 1; i <= coils; i++)
                {
                    var pt = d * (i / (float)coils) + (i == coils ? Vector2.Zero : (i % 2 == 0 ? n : -n));
                    p.Line(prev, pt, 0.08f, outline);
                    prev = pt;
                }
            }
        }
        p.Circle(Vector2.Zero, radius + 0.08f, outline);
        p.Circle(Vector2.Zero, radius, fill);
        for (int i = -1; i <= 1; i++) p.Circle(new Vector2(i * radius * 0.45f, -radius * 0.55f), radius * 0.2f, outline);
    }
}

/*
 * Paints a gate leaf in its own space, with the origin at the middle of its lower edge.
 * DoorFight.Leaf sets height and top when it builds the two leaves; Paint lays down outline,
 * planks, bands and finally teeth, so later shapes cover earlier ones.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One leaf of the arena gate: an iron-banded wooden panel with spikes where the two leaves meet.</summary>
public sealed class DoorArt : WorldRenderer
{
    public const float Width = 3.2f;
    public float height = 17f;
    /// <summary>The top leaf: its teeth point down.</summary>
    public bool top;

    static readonly Color Ink = new(0.1f, 0.09f, 0.1f);
    static readonly Color Wood = new(0.5f, 0.33f, 0.2f), WoodDark = new(0.4f, 0.26f, 0.16f), Band = new(0.32f, 0.33f, 0.37f);

    public DoorArt() { SortingLayer = SortingLayers.Default; SortingOrder = -100; }

    protected override void Paint(Painter p)
    {
        float w = Width, h = height;
        p.Rect(new Vector2(-w / 2f - 0.12f, 0f), new Vector2(w + 0.24f, h), Ink);
        p.Rect(new Vector2(-w / 2f, 0f), new Vector2(w, h), Wood);
        // The 0.1 margin keeps rounding from adding a seam on the right edge: seams fall near
        // -0.53 and 0.53 only.
        for (float x = -w / 2f + w / 3f; x < w / 2f - 0.1f; x += w / 3f) p.Line(new Vector2(x, 0.1f), new Vector2(x, h - 0.1f), 0.1f, WoodDark);
        for (float y = 2f; y < h - 1f; y += 4f)
        {
            p.Rect(new Vector2(-w / 2f, y), new Vector2(w, 0.45f), Band);
            p.Circle(new Vector2(-w / 2f + 0.35f, y + 0.22f), 0.13f, Ink);
            p.Circle(new Vector2(w / 2f - 0.35f, y + 0.22f), 0.13f, Ink);
        }
        // The teeth where the leaves meet.
        Span<Vector2> tooth = stackalloc Vector2[3];
        // The top leaf meets the other at its base, y = 0; the bottom leaf at its upper edge, y =
        // h.
        float edge = top ? 0f : h, dir = top ? -1f : 1f;
        for (int i = 0; i < 4; i++)
        {
            float x = -w / 2f + w * (i + 0.5f) / 4f;
            tooth[0] = new Vector2(x - 0.35f, edge);
            tooth[1] = new Vector2(x, edge + dir * 0.6f);
            tooth[2] = new Vector2(x + 0.35f, edge);
            p.Polygon(tooth, Band);
        }
    }
}

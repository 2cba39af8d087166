/*
 * Paints one weapon piece per component: Paint reads the piece and calls its shape method, which
 * draws back to front, so the order of the calls decides what ends up on top. Blades, heads and
 * shafts go down first in Ink and then slightly smaller in colour, and the rim left over is their
 * outline. Sword calls Grip itself, while Axe, Club and the flail reach it through Handle; a mace
 * is a club with spikes. No shape keeps state between paints: sizes are worked out anew from
 * length, width and tier.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Draws a weapon piece in its own space, the grip at the origin and the weapon along +x: swords, axes, clubs and
/// maces in metal greys with a coloured grip, and the links and ball of a chained part.
/// </summary>
public sealed class WeaponArt : WorldRenderer
{
    public enum Piece { Sword, Axe, Club, Mace, Flail, Link, Ball }

    public Piece piece;
    /// <summary>Reach from the grip's end to the tip, in units.</summary>
    public float length = 2.6f;
    /// <summary>
    /// Read differently by piece: the sword's full blade width, the club's and mace's head radius
    /// before the tier's increase, and the ball's radius. Axe, flail and link ignore it.
    /// </summary>
    public float width = 0.34f;
    /// <summary>0 plain; higher tiers add a guard, a second blade, more spikes.</summary>
    public int tier;
    public Color grip = FighterPalette.GripColors[0];

    static readonly Color Ink = new(0.1f, 0.1f, 0.13f);
    public const float GripFrom = -0.55f, GripTo = 0.3f;

    public WeaponArt() { SortingLayerName = StatusDz.DefaultLayer; SortingOrder = 120; }

    protected override void Paint(Painter p)
    {
        switch (piece)
        {
            case Piece.Sword: Sword(p); break;
            case Piece.Axe: Axe(p); break;
            case Piece.Club: Club(p, spikes: 0); break;
            case Piece.Mace: Club(p, spikes: 6 + 2 * tier); break;
            // Only the stick is drawn here; the chain and ball are pieces of their own, Link and
            // Ball.
            case Piece.Flail: Handle(p, length); break;
            case Piece.Link: Link(p); break;
            case Piece.Ball: Ball(p); break;
        }
    }

    void Grip(Painter p)
    {
        p.Line(new Vector2(GripFrom, 0), new Vector2(GripTo, 0), 0.34f, Ink);
        p.Line(new Vector2(GripFrom + 0.04f, 0), new Vector2(GripTo - 0.04f, 0), 0.2f, grip);
        // Slanted wrap marks over the grip colour: x runs -0.37, -0.17, 0.03, and the next, 0.23,
        // is past the 0.2 limit, so there are three.
        for (float x = GripFrom + 0.18f; x < GripTo - 0.1f; x += 0.2f)
            p.Line(new Vector2(x, -0.09f), new Vector2(x + 0.08f, 0.09f), 0.04f, Ink.WithAlpha(0.5f));
        p.Circle(new Vector2(GripFrom - 0.06f, 0), 0.16f, Ink);
        p.Circle(new Vector2(GripFrom - 0.06f, 0), 0.1f, FighterPalette.MetalDark);
    }

    void Sword(Painter p)
    {
        float w = width;
        Span<Vector2> blade = stackalloc Vector2[5];
        blade[0] = new Vector2(GripTo, w / 2f);
        blade[1] = new Vector2(length - w * 1.2f, w / 2f);
        blade[2] = new Vector2(length, 0);
        blade[3] = new Vector2(length - w * 1.2f, -w / 2f);
        blade[4] = new Vector2(GripTo, -w / 2f);
        p.Polygon(blade, Ink);
        // Pulls each corner 8% toward the blade's middle, so the Ink rim is wider at the far tip
        // than along the edges. With the default sizes the tip moves from 2.6 to 2.508 and the
        // half width from 0.17 to about 0.156.
        for (int i = 0; i < 5; i++) blade[i] = Vector2.Lerp(blade[i], new Vector2((GripTo + length) / 2f, 0), 0.08f);
        p.Polygon(blade, FighterPalette.MetalLight);
        p.Line(new Vector2(GripTo + 0.2f, 0), new Vector2(length - w * 1.3f, 0), 0.05f, FighterPalette.Metal);
        Grip(p);
        // Half the guard's length, growing up to tier 3: 0.4 at tier 0, 0.76 from tier 3 on.
        float guard = 0.4f + 0.12f * MathF.Min(tier, 3);
        p.Line(new Vector2(GripTo, -guard), new Vector2(GripTo, guard), 0.22f, Ink);
        p.Line(new Vector2(GripTo, -guard + 0.05f), new Vector2(GripTo, guard - 0.05f), 0.12f, tier >= 2 ? grip : FighterPalette.Metal);
    }

    void Axe(Painter p)
    {
        Handle(p, length);
        float h = 0.8f + 0.08f * MathF.Min(tier, 4);
        // The head's back edge moves toward the hand with the uncapped tier, though its height
        // stops growing at tier 4. At length 2.6, tier 0 spans 1.5 to 2.5 and tier 3 spans 1.32 to
        // 2.5.
        float x1 = length - 0.1f, x0 = x1 - 1f - 0.06f * tier;
        AxeHead(p, x0, x1, h);
        // Each y in AxeHead is a multiple of h, so a negative h mirrors the head below the shaft.
        if (tier >= 3) AxeHead(p, x0, x1, -h);
        p.Circle(new Vector2(length - 0.05f, 0), 0.14f, Ink);
    }

    static void AxeHead(Painter p, float x0, float x1, float h)
    {
        Span<Vector2> head = stackalloc Vector2[4];
        head[0] = new Vector2(x0 + 0.2f, 0);
        head[1] = new Vector2(x1 - 0.15f, 0);
        head[2] = new Vector2(x1 + 0.2f, h * 1.25f);
        head[3] = new Vector2(x0 - 0.2f, h * 1.15f);
        p.Polygon(head, Ink);
        var c = new Vector2((x0 + x1) / 2f, h * 0.55f);
        for (int i = 0; i < 4; i++) head[i] = Vector2.Lerp(head[i], c, 0.16f);
        p.Polygon(head, FighterPalette.Metal);
        p.Line(new Vector2(x0 - 0.1f, h * 1.08f), new Vector2(x1 + 0.1f, h * 1.17f), 0.07f, FighterPalette.MetalLight);
    }

    void Handle(Painter p, float to)
    {
        // Starts 0.1 inside the grip so that no gap shows at the join; Grip is drawn last and
        // covers the overlap.
        p.Line(new Vector2(GripTo - 0.1f, 0), new Vector2(to, 0), 0.3f, Ink);
        p.Line(new Vector2(GripTo - 0.1f, 0), new Vector2(to - 0.03f, 0), 0.18f, FighterPalette.MetalDark);
        Grip(p);
    }

    void Club(Painter p, int spikes)
    {
        Handle(p, length - 0.4f);
        float r = width + 0.1f * MathF.Min(tier, 3);
        var c = new Vector2(length - r, 0);
        // Spikes go down before the head, which then hides their bases: they start 0.7 r from the
        // centre, within the head's half height of 0.8 r.
        if (spikes > 0) Spikes(p, c, r, spikes);
        p.RoundedRect(new Vector2(length - 2.4f * r, -r * 0.8f), new Vector2(2.4f * r, 1.6f * r), r * 0.7f, Ink);
        p.RoundedRect(new Vector2(length - 2.4f * r + 0.06f, -r * 0.8f + 0.06f), new Vector2(2.4f * r - 0.12f, 1.6f * r - 0.12f), r * 0.6f, FighterPalette.Metal);
        p.Line(new Vector2(length - 2.1f * r, r * 0.35f), new Vector2(length - 0.5f * r, r * 0.35f), 0.06f, FighterPalette.MetalLight);
    }

    static void Spikes(Painter p, Vector2 c, float r, int n)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < n; i++)
        {
            // Spreads n spikes evenly round the circle, the first along +x; 6 spikes stand 60
            // degrees apart, each reaching 0.32 beyond r.
            float a = i * MathF.Tau / n;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            tri[0] = c + dir * r * 0.7f + side * 0.12f;
            tri[1] = c + dir * (r + 0.32f);
            tri[2] = c + dir * r * 0.7f - side * 0.12f;
            p.Polygon(tri, Ink);
        }
    }

    void Link(Painter p)
    {
        // Here length is the link's own length from the origin. The outline overhangs by 0.05 at
        // both ends, so links set one length apart overlap and look joined.
        p.RoundedRect(new Vector2(-0.05f, -0.1f), new Vector2(length + 0.1f, 0.2f), 0.1f, Ink);
        p.RoundedRect(new Vector2(0.01f, -0.05f), new Vector2(length - 0.02f, 0.1f), 0.05f, FighterPalette.MetalDark);
    }

    void Ball(Painter p)
    {
        // The ball is centred on the origin, not placed out at length like a club's head.
        float r = width;
        Spikes(p, Vector2.Zero, r, 8 + 2 * tier);
        p.Circle(Vector2.Zero, r, Ink);
        p.Circle(Vector2.Zero, r - 0.07f, FighterPalette.Metal);
        p.Circle(new Vector2(-r * 0.3f, r * 0.3f), r * 0.3f, FighterPalette.MetalLight);
    }
}

/*
 * Paints a trap piece from plain shapes around its local origin, with +y up. Paint picks one
 * drawing method by kind, and the pools, fire, orb and fireball also get the game time, from which
 * their motion is computed without stored state. Shapes are laid back to front, so the order of
 * calls within a method decides what stays visible. Stakes and Spear also read the piece's world
 * position through FloorLocal to find where the floor cuts them.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Draws one trap piece in code, in the piece's own space: saw, mace, stakes, pools, fire, ghost orb, arrow,
/// spear, stalactite, drip and fireball. Pieces that rise out of the floor are drawn only above it.
/// </summary>
public sealed class TrapArt : WorldRenderer
{
    public ObjectID kind;
    /// <summary>
    /// Full extents, not radii. Spear ignores width; the saw, mace, orb, arrow, drip and fireball
    /// ignore height.
    /// </summary>
    public float width = 2f, height = 2f;
    /// <summary>The mace's chain length up to its pivot.</summary>
    public float chain;

    static readonly Color Ink = new(0.1f, 0.1f, 0.13f);
    static readonly Color Steel = new(0.62f, 0.65f, 0.7f), SteelLight = new(0.85f, 0.87f, 0.9f), Iron = new(0.3f, 0.31f, 0.35f);
    static readonly Color Poison = new(0.55f, 0.25f, 0.7f), PoisonLight = new(0.75f, 0.5f, 0.9f);
    static readonly Color Acid = new(0.55f, 0.85f, 0.15f), AcidLight = new(0.82f, 1f, 0.45f);
    static readonly Color Flame = new(1f, 0.45f, 0.1f), FlameCore = new(1f, 0.85f, 0.3f);
    static readonly Color Ghost = new(0.55f, 0.95f, 0.9f), Rock = new(0.5f, 0.45f, 0.42f), Wood = new(0.55f, 0.38f, 0.22f);

    /// <summary>
    /// Shares DoorArt's layer but has a higher order than its -100, so traps are drawn over the
    /// gate.
    /// </summary>
    public TrapArt() { SortingLayer = SortingLayers.Default; SortingOrder = 10; }

    protected override void Paint(Painter p)
    {
        float t = Time.GameTime;
        // A kind without a case, such as None, paints nothing, so a new ObjectID needs a case here
        // to be seen.
        switch (kind)
        {
            case ObjectID.Luoicua: Saw(p); break;
            case ObjectID.Chuygai: Mace(p); break;
            case ObjectID.Chong: Stakes(p); break;
            case ObjectID.Vungdoc: Pool(p, Poison, PoisonLight, t); break;
            case ObjectID.VungAxit: Pool(p, Acid, AcidLight, t); break;
            case ObjectID.Lua: Fire(p, t); break;
            case ObjectID.Honma: Orb(p, t); break;
            case ObjectID.Muiten: Arrow(p); break;
            case ObjectID.Ngonthuong: Spear(p); break;
            case ObjectID.Thachnhu: Stalactite(p); break;
            case ObjectID.Axitroi: Drip(p); break;
            case ObjectID.Tinhcaulua: Fireball(p, t); break;
        }
    }

    /// <summary>The floor's height in this piece's space (pieces that use it do not turn).</summary>
    float FloorLocal => ArenaLayout.FloorY - Transform.Position.Y;

    /// <summary>
    /// The 32 points alternate between r and 0.82r at steps of π/16, which closes the circle with
    /// 16 teeth. The dark disc of 0.9r goes beneath, so it shows only in the notches.
    /// </summary>
    void Saw(Painter p)
    {
        float r = width / 2f;
        Span<Vector2> teeth = stackalloc Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.PI / 16f;
            float rr = i % 2 == 0 ? r : r * 0.82f;
            teeth[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        p.Circle(Vector2.Zero, r * 0.9f, Ink);
        p.Polygon(teeth, Steel);
        p.Polyline(teeth, 0.08f, Ink, closed: true);
        p.Circle(Vector2.Zero, r * 0.62f, SteelLight);
        p.Line(new Vector2(-r * 0.5f, 0), new Vector2(r * 0.5f, 0), 0.12f, Steel);
        p.Line(new Vector2(0, -r * 0.5f), new Vector2(0, r * 0.5f), 0.12f, Steel);
        p.Circle(Vector2.Zero, r * 0.18f, Ink);
    }

    /// <summary>
    /// The origin is the head's centre and the chain runs up to the pivot at y = chain. The head is
    /// painted last to hide the spikes' bases.
    /// </summary>
    void Mace(Painter p)
    {
        float r = width / 2f;
        // Links are 0.55 tall on a 0.7 step, leaving gaps of 0.15. With r = 1 and chain = 5 they
        // start at 1, 1.7 and so on up to 4.5, six in all; a chain no longer than r gets none.
        for (float y = r; y < chain; y += 0.7f)
        {
            p.RoundedRect(new Vector2(-0.16f, y), new Vector2(0.32f, 0.55f), 0.15f, Ink);
            p.RoundedRect(new Vector2(-0.1f, y + 0.06f), new Vector2(0.2f, 0.43f), 0.1f, Iron);
        }
        p.Circle(new Vector2(0, chain), 0.45f, Ink);
        p.Circle(new Vector2(0, chain), 0.3f, Iron);
        Span<Vector2> spike = stackalloc Vector2[3];
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            // Tips reach 1.5r, beyond the width: a mace of width 2 spans 3 from tip to tip. The
            // base corners lie about 0.85r out, inside the head's disc.
            spike[0] = d * r * 1.5f;
            spike[1] = d * r * 0.8f + n * r * 0.28f;
            spike[2] = d * r * 0.8f - n * r * 0.28f;
            p.Polygon(spike, SteelLight);
            p.Polyline(spike, 0.06f, Ink, closed: true);
        }
        p.Circle(Vector2.Zero, r + 0.08f, Ink);
        p.Circle(Vector2.Zero, r, Iron);
        p.Circle(new Vector2(-r * 0.3f, r * 0.3f), r * 0.25f, Steel);
    }

    /// <summary>A row of spikes standing on the piece's base, cut at the floor.</summary>
    void Stakes(Painter p)
    {
        float cut = MathF.Max(0f, FloorLocal);
        // Fully sunk stakes stop here. As cut is at least 0, this also catches a height of 0
        // before the division by height below.
        if (cut >= height) return;
        // Stakes are at least 0.8 wide unless the piece itself is narrower: width 2 gives 2 stakes
        // of 1 each.
        int n = Math.Max(1, (int)(width / 0.8f));
        float w = width / n;
        Span<Vector2> tri = stackalloc Vector2[4];
        for (int i = 0; i < n; i++)
        {
            float x0 = -width / 2f + i * w;
            float f = cut / height;
            // The triangle narrows evenly toward its tip, so its half-width at the floor shrinks
            // with the share sunk. With height 2, cut 0.5 and w = 1, f is 0.25 and half is 0.375.
            float half = w / 2f * (1f - f);
            float cx = x0 + w / 2f;
            tri[0] = new Vector2(cx - half, cut);
            tri[1] = new Vector2(cx, height);
            tri[2] = new Vector2(cx + half, cut);
            p.Polygon(tri[..3], Steel);
            p.Polyline(tri[..3], 0.07f, Ink, closed: true);
            p.Line(new Vector2(cx, MathF.Max(cut, height * 0.3f)), new Vector2(cx, height * 0.9f), 0.06f, SteelLight);
        }
        // The plank lies at the base, so it shows only while the base is at or above the floor.
        if (cut <= 0f) p.Rect(new Vector2(-width / 2f - 0.1f, 0f), new Vector2(width + 0.2f, 0.22f), Wood);
    }

    void Pool(Painter p, Color body, Color light, float t)
    {
        float w = width, h = height;
        p.RoundedRect(new Vector2(-w / 2f - 0.1f, -0.1f), new Vector2(w + 0.2f, h + 0.2f), h / 2f + 0.1f, Ink);
        p.RoundedRect(new Vector2(-w / 2f, 0f), new Vector2(w, h), h / 2f, body);
        p.RoundedRect(new Vector2(-w / 2f + 0.4f, h * 0.55f), new Vector2(w - 0.8f, h * 0.25f), h * 0.12f, light);
        for (int i = 0; i < 5; i++)
        {
            // Each bubble's phase runs from 0 to 1 in about 1.4 seconds, offset by 0.37 from its
            // neighbour's. At t = 1 the first has k = 0.7: it is 0.84 above the pool with alpha
            // 0.3. It has faded almost fully when the phase wraps, which hides the jump back down.
            float k = (t * 0.7f + i * 0.37f) % 1f;
            float x = -w / 2f + w * (0.12f + 0.19f * i);
            p.Circle(new Vector2(x, h + k * 1.2f), 0.18f * (1f - k) + 0.05f, light.WithAlpha(1f - k));
        }
    }

    void Fire(Painter p, float t)
    {
        p.RoundedRect(new Vector2(-width / 2f, 0f), new Vector2(width, 0.3f), 0.15f, Iron);
        Span<Vector2> flame = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            float x = -width / 2f + width * (i + 0.5f) / 4f;
            // Flames flicker between half and full height; the 1.7 offset per flame keeps them out
            // of step.
            float k = 0.75f + 0.25f * MathF.Sin(t * 11f + i * 1.7f);
            float h = height * k;
            // This is a half-width, so a flame's base is 1.4 times its quarter of the width and
            // neighbours overlap into one fire.
            float w = width / 4f * 0.7f;
            flame[0] = new Vector2(x - w, 0.2f);
            flame[1] = new Vector2(x - w * 0.4f, h * 0.6f);
            flame[2] = new Vector2(x + 0.15f * MathF.Sin(t * 7f + i), h);
            flame[3] = new Vector2(x + w, 0.2f);
            p.Polygon(flame, Flame);
            p.Ellipse(new Vector2(x, h * 0.3f), new Vector2(w * 0.55f, h * 0.28f), FlameCore);
        }
    }

    void Orb(Painter p, float t)
    {
        float r = width / 2f;
        // The outer glow swings between 1.12r and 1.6r, so at its smallest it sinks inside the
        // steady 1.25r halo.
        float k = 0.85f + 0.15f * MathF.Sin(t * 6f);
        p.Circle(Vector2.Zero, r * 1.6f * k, Ghost.WithAlpha(0.18f));
        p.Circle(Vector2.Zero, r * 1.25f, Ghost.WithAlpha(0.35f));
        p.Circle(Vector2.Zero, r, Ghost);
        p.Circle(new Vector2(-r * 0.35f, r * 0.15f), r * 0.2f, Ink);
        p.Circle(new Vector2(r * 0.35f, r * 0.15f), r * 0.2f, Ink);
        p.Ellipse(new Vector2(0, -r * 0.38f), new Vector2(r * 0.22f, r * 0.14f), Ink);
    }

    /// <summary>
    /// The tip points along +x and nothing here flips it, so the facing must come from the
    /// transform. The shaft runs 0.2 into the head, which is painted over the joint.
    /// </summary>
    void Arrow(Painter p)
    {
        float l = width / 2f;
        p.Line(new Vector2(-l, 0), new Vector2(l - 0.4f, 0), 0.24f, Ink);
        p.Line(new Vector2(-l, 0), new Vector2(l - 0.4f, 0), 0.14f, Wood);
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = new Vector2(l, 0); head[1] = new Vector2(l - 0.6f, 0.3f); head[2] = new Vector2(l - 0.6f, -0.3f);
        p.Polygon(head, Steel);
        p.Polyline(head, 0.06f, Ink, closed: true);
        head[0] = new Vector2(-l + 0.5f, 0); head[1] = new Vector2(-l, 0.32f); head[2] = new Vector2(-l + 0.15f, 0);
        p.Polygon(head, new Color(0.9f, 0.3f, 0.3f));
        // Only the outer corner changes for the lower feather; the other two points are kept from
        // the upper one, so the order of these steps matters.
        head[1] = new Vector2(-l, -0.32f);
        p.Polygon(head, new Color(0.9f, 0.3f, 0.3f));
    }

    void Spear(Painter p)
    {
        float cut = MathF.Max(0f, FloorLocal);
        if (cut >= height) return;
        float headH = 1.2f;
        float shaftTop = height - headH;
        // The shaft is drawn only while some of it is above the floor. With height 2 it ends at
        // 0.8, so a cut of 0.5 leaves 0.3 of shaft; from a cut of 0.8 on, only the head is
        // painted.
        if (cut < shaftTop)
        {
            p.Rect(new Vector2(-0.2f, cut), new Vector2(0.4f, shaftTop - cut), Ink);
            p.Rect(new Vector2(-0.12f, cut), new Vector2(0.24f, shaftTop - cut), Wood);
        }
        Span<Vector2> head = stackalloc Vector2[4];
        head[0] = new Vector2(0, height); head[1] = new Vector2(-0.4f, shaftTop + 0.3f);
        // The head's lowest corner rests on the shaft's end, then follows the floor once the shaft
        // has sunk.
        head[2] = new Vector2(0, MathF.Max(cut, shaftTop)); head[3] = new Vector2(0.4f, shaftTop + 0.3f);
        p.Polygon(head, SteelLight);
        p.Polyline(head, 0.06f, Ink, closed: true);
    }

    /// <summary>
    /// Centred on the origin, unlike the stakes and spear, which stand on it: the flat top is at
    /// height / 2 and the tip at -height / 2.
    /// </summary>
    void Stalactite(Painter p)
    {
        Span<Vector2> rock = stackalloc Vector2[5];
        rock[0] = new Vector2(-width / 2f, height / 2f);
        rock[1] = new Vector2(width / 2f, height / 2f);
        rock[2] = new Vector2(width * 0.3f, 0f);
        rock[3] = new Vector2(0.05f, -height / 2f);
        rock[4] = new Vector2(-width * 0.25f, -height * 0.05f);
        p.Polygon(rock, Rock);
        p.Polyline(rock, 0.08f, Ink, closed: true);
        p.Line(new Vector2(-width * 0.15f, height * 0.35f), new Vector2(0f, -height * 0.2f), 0.08f, new Color(0.68f, 0.63f, 0.6f));
    }

    void Drip(Painter p)
    {
        float r = width / 2f;
        Span<Vector2> top = stackalloc Vector2[3];
        top[0] = new Vector2(0, r * 2.4f); top[1] = new Vector2(-r * 0.85f, r * 0.4f); top[2] = new Vector2(r * 0.85f, r * 0.4f);
        // The dark rim goes under the pointed top as well as the drop, so the acid covers it where
        // the two join.
        p.Circle(Vector2.Zero, r + 0.06f, Ink);
        p.Polygon(top, Acid);
        p.Circle(Vector2.Zero, r, Acid);
        p.Circle(new Vector2(-r * 0.3f, r * 0.3f), r * 0.25f, AcidLight);
    }

    void Fireball(Painter p, float t)
    {
        float r = width / 2f;
        // The glow stays between 1.2r and 1.5r, so it always shows around the 1.1r body. The
        // brighter discs shift up and right as they shrink, which sets the hot spot off centre.
        float k = 0.9f + 0.1f * MathF.Sin(t * 14f);
        p.Circle(Vector2.Zero, r * 1.5f * k, Flame.WithAlpha(0.3f));
        p.Circle(Vector2.Zero, r * 1.1f, Flame);
        p.Circle(new Vector2(r * 0.1f, r * 0.1f), r * 0.7f, FlameCore);
        p.Circle(new Vector2(r * 0.2f, r * 0.2f), r * 0.3f, Color.White.WithAlpha(0.85f));
    }
}

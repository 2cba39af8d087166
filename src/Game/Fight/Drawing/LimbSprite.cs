/*
 * Paints one fighter part as stacked flat shapes, from the widest to the narrowest, so that what
 * stays uncovered of each layer becomes the rim or the outline. Submit drops a piece that is
 * almost clear, and Paint then picks the limb, head or bone by Shape. Colours, head shape and
 * accessory are read from Skin at each paint, so a change to a shared FighterPaint shows without
 * touching the sprite. A head is built in a fixed order: rim, neck, accessory parts behind, head,
 * accessory parts in front, boss crown.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// One drawn piece of a fighter, in its part's local space (the limb runs from the joint at the origin down the
/// local −y axis): a thick round-capped limb or the head with its accessory, outlined in the fighter's dark
/// colour; as an overlay (the hit flash) only the silhouette in <see cref="WorldRenderer.Color"/>; or the bone
/// shown at a high critical level.
/// </summary>
public sealed class LimbSprite : WorldRenderer
{
    public LimbShape Shape = LimbShape.Limb;
    /// <summary>
    /// Measured from the joint to the centre of the far round cap, so the drawn limb reaches half
    /// its thickness further at both ends.
    /// </summary>
    public float Length = 1f;
    public float Thickness = 0.4f;
    /// <summary>The head's radius; its centre sits this far up from the neck.</summary>
    public float Radius = 0.5f;
    /// <summary>A fist or a heel: a round end of this radius at the far end of the limb (0 for none).</summary>
    public float EndRadius;
    /// <summary>Draws only the silhouette, in <see cref="WorldRenderer.Color"/>.</summary>
    public bool Overlay;
    /// <summary>
    /// A sprite starts with a grey paint of its own; it follows its fighter's colours only once the
    /// fighter's shared instance is assigned here.
    /// </summary>
    public FighterPaint Skin = new();

    static readonly Color BoneColor = new(0.97f, 0.95f, 0.88f);

    // An overlay at rest is switched on but clear (its alpha is the flash's); it costs nothing then.
    public override void Submit(DrawList list)
    {
        if (Color.A <= 0.001f) return;
        base.Submit(list);
    }

    protected override void Paint(Painter p)
    {
        // LimbShape.None has no case and so paints nothing.
        switch (Shape)
        {
            case LimbShape.Limb: PaintLimb(p); break;
            case LimbShape.Head: PaintHead(p); break;
            case LimbShape.Bone: PaintBone(p); break;
        }
    }

    /// <summary>
    /// Each layer draws both the line and the end circle before the next begins, so no border shows
    /// where the fist or heel joins the limb. A line takes its full width and a circle its radius,
    /// hence 2 * o for one and o for the other. With Thickness 0.4 and the normal rim, the widths
    /// are 0.74, 0.58 and 0.4.
    /// </summary>
    void PaintLimb(Painter p)
    {
        var end = new Vector2(0, -Length);
        float o = FighterPaint.OutlineWidth;
        if (Overlay)
        {
            // The flash covers the body and the dark outline but leaves the rim out, so it is 0.58
            // wide for a 0.4 limb.
            p.Line(Vector2.Zero, end, Thickness + 2 * o, Color.White);
            if (EndRadius > 0) p.Circle(end, EndRadius + o, Color.White);
            return;
        }
        float rim = Skin.RimSize;
        p.Line(Vector2.Zero, end, Thickness + 2 * (o + rim), Skin.RimColor);
        if (EndRadius > 0) p.Circle(end, EndRadius + o + rim, Skin.RimColor);
        p.Line(Vector2.Zero, end, Thickness + 2 * o, Skin.Outline);
        if (EndRadius > 0) p.Circle(end, EndRadius + o, Skin.Outline);
        p.Line(Vector2.Zero, end, Thickness, Skin.Body);
        if (EndRadius > 0) p.Circle(end, EndRadius, Skin.Body);
    }

    /// <summary>
    /// Ignores Skin and Overlay: a bone has one colour and no outline. With Length 1 and Thickness
    /// 0.4, the shaft is 0.088 wide and runs from -0.12 to -0.88; the inset leaves room for the
    /// knobs inside the limb's length.
    /// </summary>
    void PaintBone(Painter p)
    {
        var end = new Vector2(0, -Length);
        float w = Thickness * 0.22f;
        p.Line(new Vector2(0, -Thickness * 0.3f), new Vector2(0, -Length + Thickness * 0.3f), w, BoneColor);
        // The two circles at each end sit closer together than their radius (0.6 w from the
        // middle, 0.9 w in radius), so they merge into one two-lobed knob.
        p.Circle(new Vector2(-w * 0.6f, -Thickness * 0.3f), w * 0.9f, BoneColor);
        p.Circle(new Vector2(w * 0.6f, -Thickness * 0.3f), w * 0.9f, BoneColor);
        p.Circle(new Vector2(-w * 0.6f, end.Y + Thickness * 0.3f), w * 0.9f, BoneColor);
        p.Circle(new Vector2(w * 0.6f, end.Y + Thickness * 0.3f), w * 0.9f, BoneColor);
    }

    void PaintHead(Painter p)
    {
        // The centre is one radius above the neck joint, so a round head just touches the origin
        // and turns about the neck.
        var c = new Vector2(0, Radius);
        float o = FighterPaint.OutlineWidth;
        if (Overlay)
        {
            HeadSilhouette(p, c, Radius + o, Color.White);
            return;
        }
        // The rim, the neck, then the head over it.
        float rim = Skin.RimSize;
        // Both rim pieces come before any outline; a rim drawn later would cut a light stripe
        // across the neck or the head.
        HeadSilhouette(p, c, Radius + o + rim, Skin.RimColor);
        p.Line(Vector2.Zero, c, Radius * 0.55f + 2 * (o + rim), Skin.RimColor);
        p.Line(Vector2.Zero, c, Radius * 0.55f + 2 * o, Skin.Outline);
        p.Line(Vector2.Zero, c, Radius * 0.55f, Skin.Body);
        // Drawn over the neck but under the head, which hides the inner ends of these parts.
        AccessoryBehind(p, c);
        HeadSilhouette(p, c, Radius + o, Skin.Outline);
        HeadSilhouette(p, c, Radius, Skin.Body);
        AccessoryFront(p, c);
        if (Skin.Boss) BossCrown(p, c);
    }

    /// <summary>A gold crown floating over the boss's head, above any accessory.</summary>
    void BossCrown(Painter p, Vector2 c)
    {
        float r = Radius, o = FighterPaint.OutlineWidth;
        var at = c + new Vector2(0, r * 1.75f);
        var gold = FighterPaint.BossRim;
        var ink = Skin.Outline;
        Span<Vector2> tri = stackalloc Vector2[3];
        // The whole crown is painted in ink, grown by the outline width, and then again in gold at
        // its true size. Finishing one spike at a time would let the ink of the next cut into its
        // gold.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? o : 0f;
            var colour = pass == 0 ? ink : gold;
            p.RoundedRect(at + new Vector2(-r * 0.72f - grow, -r * 0.3f - grow), new Vector2(r * 1.44f + 2 * grow, r * 0.38f + 2 * grow), r * 0.08f, colour);
            for (int k = -1; k <= 1; k++)
            {
                // Three spikes stand at -0.5 r, 0 and 0.5 r, the middle one taller. For a radius
                // of 0.5 that gives x of -0.25, 0 and 0.25, with tops at 0.225, 0.31 and 0.225
                // above the base.
                float x = k * r * 0.5f, top = k == 0 ? r * 0.62f : r * 0.45f;
                tri[0] = at + new Vector2(x - r * 0.24f - grow, 0f);
                tri[1] = at + new Vector2(x + r * 0.24f + grow, 0f);
                tri[2] = at + new Vector2(x, top + grow);
                p.Polygon(tri, colour);
            }
        }
        p.Circle(at + new Vector2(0f, r * 0.62f), r * 0.12f, Skin.Accent);
    }

    /// <summary>
    /// Callers get rim, outline and body by passing a larger or smaller r. The shape is scaled, not
    /// offset, so borders vary a little: on an oval, 0.09 more radius gives about 0.077 at the
    /// sides and 0.097 at the top.
    /// </summary>
    void HeadSilhouette(Painter p, Vector2 c, float r, Color color)
    {
        switch (Skin.HeadShape)
        {
            case HeadShape.Oval: p.Ellipse(c, new Vector2(r * 0.86f, r * 1.08f), color); break;
            case HeadShape.Square: p.RoundedRect(c - new Vector2(r * 0.92f), new Vector2(r * 1.84f), r * 0.38f, color); break;
            // A narrower ellipse set high and a wider circle set low overlap into one outline,
            // broader at the jaw.
            case HeadShape.Egg:
                p.Ellipse(c + new Vector2(0, r * 0.08f), new Vector2(r * 0.84f, r * 1.0f), color);
                p.Circle(c - new Vector2(0, r * 0.12f), r * 0.9f, color);
                break;
            case HeadShape.Diamond:
            {
                Span<Vector2> pts = stackalloc Vector2[8];
                for (int i = 0; i < 8; i++)
                {
                    // Starts at the top and steps by 45 degrees, with even points at 1.1 r and odd
                    // ones at 0.8 r. A straight edge between two tips would pass at about 0.78 r,
                    // so the sides bulge slightly and the shape stays convex.
                    float a = MathF.PI / 2f + i * MathF.PI / 4f;
                    float k = (i & 1) == 0 ? 1.1f : 0.8f;
                    pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * k;
                }
                p.Polygon(pts, color);
                break;
            }
            default: p.Circle(c, r, color); break;
        }
    }

    void AccessoryBehind(Painter p, Vector2 c)
    {
        float r = Radius, o = FighterPaint.OutlineWidth;
        var acc = Skin.Accent;
        var ol = Skin.Outline;
        switch (Skin.Accessory)
        {
            case HeroAccessory.Ponytail:
            {
                var a = c + new Vector2(-r * 0.7f, r * 0.5f);
                var b = c + new Vector2(-r * 1.5f, -r * 0.4f);
                p.Line(a, b, r * 0.45f + 2 * o, ol);
                p.Line(a, b, r * 0.45f, acc);
                break;
            }
            // The head painted next leaves only a border of the hood. With a round head of radius
            // 0.5, the accent shows 0.06 wide at the top and vanishes under the chin, where the
            // head's outline reaches lower than the hood.
            case HeroAccessory.Hood:
                p.Circle(c + new Vector2(0, r * 0.08f), r * 1.22f + o, ol);
                p.Circle(c + new Vector2(0, r * 0.08f), r * 1.22f, acc);
                break;
            // The ring's lower edge dips below the top of the head, which then covers it, so the
            // halo seems to pass behind.
            case HeroAccessory.Halo:
                p.CircleOutline(c + new Vector2(0, r * 1.45f), r * 0.62f, r * 0.16f, acc);
                break;
        }
    }

    void AccessoryFront(Painter p, Vector2 c)
    {
        float r = Radius, o = FighterPaint.OutlineWidth;
        var acc = Skin.Accent;
        var ol = Skin.Outline;
        switch (Skin.Accessory)
        {
            case HeroAccessory.Headband:
                Band(p, c + new Vector2(0, r * 0.38f), r, r * 0.3f, acc, ol);
                // The loose end trails toward local -x, as the ponytail does, while the cap's peak
                // points to +x: the head faces +x.
                p.Line(c + new Vector2(-r * 0.9f, r * 0.38f), c + new Vector2(-r * 1.5f, r * 0.05f), r * 0.16f, acc);
                break;
            case HeroAccessory.Bandana:
                Band(p, c + new Vector2(0, r * 0.5f), r, r * 0.42f, acc, ol);
                break;
            case HeroAccessory.Cap:
                p.RoundedRect(c + new Vector2(-r * 0.95f - o, r * 0.35f - o), new Vector2(r * 1.9f + 2 * o, r * 0.75f + 2 * o), r * 0.35f, ol);
                p.RoundedRect(c + new Vector2(-r * 0.95f, r * 0.35f), new Vector2(r * 1.9f, r * 0.75f), r * 0.35f, acc);
                p.Line(c + new Vector2(r * 0.4f, r * 0.4f), c + new Vector2(r * 1.45f, r * 0.35f), r * 0.2f, ol);
                break;
            case HeroAccessory.Bun:
                p.Circle(c + new Vector2(0, r * 1.15f), r * 0.42f + o, ol);
                p.Circle(c + new Vector2(0, r * 1.15f), r * 0.42f, acc);
                break;
            case HeroAccessory.Helmet:
                p.Pie(c + new Vector2(0, r * 0.05f), r * 1.08f + o, -5f, 190f, ol);
                p.Pie(c + new Vector2(0, r * 0.05f), r * 1.08f, -5f, 190f, acc);
                p.Line(c + new Vector2(0, r * 0.1f), c + new Vector2(0, r * 1.1f), r * 0.14f, ol);
                break;
            case HeroAccessory.Hood:
                p.Circle(c - new Vector2(0, r * 0.08f), r * 0.72f, Skin.Body);
                break;
            case HeroAccessory.Visor:
                p.RoundedRect(c + new Vector2(-r * 0.85f - o, r * 0.02f - o), new Vector2(r * 1.7f + 2 * o, r * 0.42f + 2 * o), r * 0.2f, ol);
                p.RoundedRect(c + new Vector2(-r * 0.85f, r * 0.02f), new Vector2(r * 1.7f, r * 0.42f), r * 0.2f, acc);
                break;
            case HeroAccessory.Mohawk:
            {
                Span<Vector2> pts = stackalloc Vector2[5];
                // The base lies at 0.8 r, inside a round head, so no gap opens under the crest.
                // The dip at pts[2] makes this polygon concave, as the crown's is.
                pts[0] = c + new Vector2(-r * 0.35f, r * 0.8f);
                pts[1] = c + new Vector2(-r * 0.15f, r * 1.55f);
                pts[2] = c + new Vector2(r * 0.05f, r * 1.2f);
                pts[3] = c + new Vector2(r * 0.25f, r * 1.6f);
                pts[4] = c + new Vector2(r * 0.4f, r * 0.8f);
                p.Polygon(pts, acc);
                p.Polyline(pts, o, ol, closed: true);
                break;
            }
            case HeroAccessory.Mask:
                Band(p, c + new Vector2(0, r * 0.15f), r, r * 0.36f, acc, ol);
                p.Circle(c + new Vector2(-r * 0.35f, r * 0.15f), r * 0.1f, ol);
                p.Circle(c + new Vector2(r * 0.35f, r * 0.15f), r * 0.1f, ol);
                break;
            case HeroAccessory.Horns:
                Horn(p, c, r, -1f, acc, ol);
                Horn(p, c, r, 1f, acc, ol);
                break;
            case HeroAccessory.Spikes:
            {
                Span<Vector2> tri = stackalloc Vector2[3];
                for (int i = -2; i <= 2; i++)
                {
                    // Five spikes fan out about 24 degrees apart, reaching 48 degrees to either
                    // side of straight up.
                    float a = MathF.PI / 2f + i * 0.42f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The direction turned by a right angle, giving each spike a base 0.4 r wide
                    // whatever way it points.
                    var side = new Vector2(-dir.Y, dir.X) * r * 0.2f;
                    tri[0] = c + dir * r * 0.85f + side;
                    tri[1] = c + dir * r * 1.55f;
                    tri[2] = c + dir * r * 0.85f - side;
                    p.Polygon(tri, acc);
                    p.Polyline(tri, o * 0.8f, ol, closed: true);
                }
                break;
            }
            case HeroAccessory.Crown:
            {
                Span<Vector2> pts = stackalloc Vector2[7];
                float y0 = r * 0.75f, y1 = r * 1.45f, w = r * 0.75f;
                pts[0] = c + new Vector2(-w, y0);
                pts[1] = c + new Vector2(-w, y1);
                // The valleys lie 45 percent of the way up: for r = 0.5 the base is at 0.375, the
                // valleys at 0.5325, the outer points at 0.725 and the middle one at 0.775.
                pts[2] = c + new Vector2(-w * 0.45f, y0 + (y1 - y0) * 0.45f);
                pts[3] = c + new Vector2(0, y1 + r * 0.1f);
                pts[4] = c + new Vector2(w * 0.45f, y0 + (y1 - y0) * 0.45f);
                pts[5] = c + new Vector2(w, y1);
                pts[6] = c + new Vector2(w, y0);
                p.Polygon(pts, acc);
                p.Polyline(pts, o, ol, closed: true);
                break;
            }
            case HeroAccessory.Antenna:
                // The stalk goes first so that the ball covers its upper end.
                p.Line(c + new Vector2(r * 0.2f, r * 0.9f), c + new Vector2(r * 0.55f, r * 1.75f), r * 0.12f, ol);
                p.Circle(c + new Vector2(r * 0.55f, r * 1.75f), r * 0.22f + o, ol);
                p.Circle(c + new Vector2(r * 0.55f, r * 1.75f), r * 0.22f, acc);
                break;
        }
    }

    /// <summary>
    /// Takes the band's centre and lays a grown box in the outline colour under the fill. The band
    /// is 2.04 r wide, so it reaches just past the edge of a round head and its outline meets the
    /// head's own.
    /// </summary>
    static void Band(Painter p, Vector2 centre, float r, float height, Color fill, Color outline)
    {
        float o = FighterPaint.OutlineWidth;
        var min = centre - new Vector2(r * 1.02f, height / 2f);
        p.RoundedRect(min - new Vector2(o), new Vector2(r * 2.04f, height) + new Vector2(2 * o), height * 0.4f, outline);
        p.RoundedRect(min, new Vector2(r * 2.04f, height), height * 0.4f, fill);
    }

    /// <summary>
    /// A side of -1 or 1 mirrors the horn. Mirroring also reverses the order in which the points go
    /// round, so both windings must fill alike.
    /// </summary>
    static void Horn(Painter p, Vector2 c, float r, float side, Color fill, Color outline)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = c + new Vector2(side * r * 0.35f, r * 0.75f);
        tri[1] = c + new Vector2(side * r * 1.25f, r * 1.55f);
        tri[2] = c + new Vector2(side * r * 0.85f, r * 0.45f);
        p.Polygon(tri, fill);
        p.Polyline(tri, FighterPaint.OutlineWidth, outline, closed: true);
    }
}

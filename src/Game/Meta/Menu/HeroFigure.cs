/*
 * Paints a stick-figure hero, or its head alone, from the colours, proportions, head shape and
 * accessory of a look. SetSprite stores the look and the avatar flag and sizes the box; Paint
 * reads them, pushes a matrix from figure units to the box and draws from back to front. Both
 * branches of Paint reach Head, which draws the accessory parts behind the skull, the skull
 * through Shape, then the parts on top. Limbs, fists and skull get their outline by being painted
 * twice, larger in ink and then in the fill colour, so the order of calls is part of the picture.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A hero drawn from its look in a UI box: the whole stick figure in a fighting stance that breathes on real
/// time, or (as an avatar) the head alone. Thick round limbs with round joints, a dark outline, the head shape
/// and the accessory of the look.
/// </summary>
public sealed class HeroFigure : Graphic
{
    /// <summary>
    /// Null is tolerated: Paint falls back to a default look.
    /// </summary>
    public HeroLook Look = new();
    /// <summary>Only the head, filling the box.</summary>
    public bool Avatar;
    /// <summary>
    /// One breath takes about 2.2 seconds (1 / 0.45).
    /// </summary>
    public const float StandardBreath = 0.45f;
    /// <summary>Breathing, in cycles per second; 0 stands still.</summary>
    public float Breath = StandardBreath;

    /// <summary>
    /// Added as a fixed amount, not multiplied by limb thickness or head radius, so a thin limb
    /// gets as wide a rim as a thick one. Only the pushed matrix scales it.
    /// </summary>
    const float O = 0.11f;   // outline width in figure units

    public HeroFigure() { RaycastTarget = false; }

    /// <summary>Shows a hero picture at its native size: its look, and the head alone for an avatar.</summary>
    public void SetSprite(HeroSprite? spr)
    {
        // Without a sprite the present look, mode and size stay. A sprite that has no look gets
        // the default one instead of keeping the last hero's.
        if (spr is null) return;
        Look = spr.Look ?? new HeroLook();
        Avatar = spr.view == SpriteView.Avatar;
        RectTransform.SizeDelta = new Vector2(spr.width, spr.height);
    }

    protected override void Paint(Painter p, Rect rect)
    {
        var look = Look ?? new HeroLook();
        p.Grayscale = EffectiveGrayscale;
        var tint = PaintColor;
        var body = look.Body * tint;
        var ink = look.Outline * tint;
        var accent = look.Accent * tint;
        // Swings between -1 and 1 and drives every movement below; at 0 the pose is the neutral
        // stance.
        float t = Breath > 0f ? MathF.Sin(Time.UnscaledTime * MathF.Tau * Breath) : 0f;

        if (Avatar)
        {
            // The head fills the box: a radius of 1 head unit is a third of the box.
            float r = 0.52f * look.headScale;
            // The drawn radius r * s is the shorter side / 3.1 whatever headScale is: a side of
            // 310 gives a radius of 100. The space left over is for hats, horns and the like. A
            // larger headScale only makes the outline look thinner here.
            float s = MathF.Min(rect.Width, rect.Height) / (r * 3.1f);
            // The head sits 0.15 of its radius below the centre, leaving more room for accessories
            // on top. The offset is multiplied by s because the translation comes after the scale.
            var old = p.Push(Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(rect.Center + new Vector2(0, -r * 0.15f * s)));
            Head(p, look, Vector2.Zero, r, body, ink, accent);
            // Push returned the earlier matrix; both ways out of Paint must put it back, or later
            // drawing with this painter would keep the figure's scale.
            p.Matrix = old;
            return;
        }

        // Figure units: feet on y = 0, the head near 5.4; one unit is a sixth of the box height.
        float unit = rect.Height / 6.1f;
        // The origin is the middle of the box, a quarter unit above its bottom edge, which leaves
        // room for the shadow and the foot outlines. A box 610 high gives a unit of 100 and a
        // floor 25 above the edge.
        var m = p.Push(Matrix3x2.CreateScale(unit) * Matrix3x2.CreateTranslation(new Vector2(rect.Center.X, rect.Min.Y + unit * 0.25f)));

        float leg = look.limbLength, arm = look.limbLength, torso = look.torsoLength, w = look.limbThickness;
        float bob = t * 0.05f;
        // A low guard: knees bent in a wide stance, the body leaning into the front foot, fists before the chin.
        var hip = new Vector2(0f, 0.1f + 1.78f * leg + bob);
        // The neck moves 1.5 times as far as the hip (0.075 against 0.05), so the chest seems to
        // fill with each breath.
        var neck = hip + new Vector2(0.3f, 1.58f * torso + bob * 0.5f);
        var kneeB = hip + new Vector2(-0.42f, -0.92f) * leg;
        // The feet use neither the hip nor the bob, so they stay planted while the knees give.
        var footB = new Vector2(-1.05f * leg, 0.12f);
        var kneeF = hip + new Vector2(0.78f, -0.78f) * leg;
        var footF = new Vector2(1.0f * leg, 0.12f);
        var elbowB = neck + new Vector2(-0.15f, -0.82f) * arm;
        var handB = neck + new Vector2(0.6f, -0.22f + t * 0.04f) * arm;
        var elbowF = neck + new Vector2(0.72f, -0.6f) * arm;
        var handF = neck + new Vector2(1.18f, 0.12f + t * 0.06f) * arm;

        // A soft shadow on the floor.
        p.Ellipse(new Vector2(0f, 0.1f), new Vector2(1.5f, 0.16f), new Color(0, 0, 0, 0.28f * tint.A));

        // The far arm and leg are darker and painted first, so that the torso, head and near limbs
        // overlap them.
        var back = UIStyle.Darker(body, 0.22f);
        Limb(p, hip, kneeB, 0.44f * w, ink, back); Limb(p, kneeB, footB, 0.38f * w, ink, back);
        Limb(p, neck, elbowB, 0.34f * w, ink, back); Limb(p, elbowB, handB, 0.3f * w, ink, back);
        Fist(p, handB, 0.2f * w, ink, back);
        Limb(p, hip, neck, 0.8f * w, ink, body);
        // The centre rises faster with headScale than the radius does (0.62 against 0.52), so a
        // bigger head does not sink into the neck. At scale 1 the skull's lower edge is 0.2 above
        // the neck point for a round head.
        var headAt = neck + new Vector2(0.08f, 0.62f * look.headScale + 0.1f);
        Head(p, look, headAt, 0.52f * look.headScale, body, ink, accent);
        Limb(p, hip, kneeF, 0.44f * w, ink, body); Limb(p, kneeF, footF, 0.38f * w, ink, body);
        Limb(p, neck, elbowF, 0.34f * w, ink, body); Limb(p, elbowF, handF, 0.3f * w, ink, body);
        Fist(p, handF, 0.21f * w, ink, body);
        p.Matrix = m;
    }

    static void Limb(Painter p, Vector2 a, Vector2 b, float w, Color ink, Color fill)
    {
        // The width grows by 2 * O, which is O on each side, matching the O that Fist adds to its
        // radius.
        p.Line(a, b, w + 2 * O, ink);
        p.Line(a, b, w, fill);
        // Covers the joint at the start, where this segment's ink has just been laid over the end
        // of the one before. The radius is a little under half the width, so the disc does not eat
        // into the outline.
        p.Circle(a, w * 0.49f, fill);
    }

    static void Fist(Painter p, Vector2 at, float r, Color ink, Color fill)
    {
        p.Circle(at, r + O, ink);
        p.Circle(at, r, fill);
    }

    /// <summary>The head (facing right) and the accessory drawn on it.</summary>
    static void Head(Painter p, HeroLook look, Vector2 c, float r, Color body, Color ink, Color accent)
    {
        // Behind the head.
        switch (look.accessory)
        {
            // These parts come before the skull, which then hides their inner ends. Hood and
            // Bandana have a second part in the switch below, so a change to one half usually
            // needs the other looked at too. Offsets are multiples of r and follow the head's
            // size.
            case HeroAccessory.Hood:
                p.Circle(c + new Vector2(-0.06f, 0.04f) * r, r * 1.28f + O, ink);
                p.Circle(c + new Vector2(-0.06f, 0.04f) * r, r * 1.28f, accent);
                break;
            case HeroAccessory.Ponytail:
                p.Line(c + new Vector2(-0.7f, 0.4f) * r, c + new Vector2(-1.55f, -0.35f) * r, r * 0.5f + 2 * O, ink);
                p.Line(c + new Vector2(-0.7f, 0.4f) * r, c + new Vector2(-1.55f, -0.35f) * r, r * 0.5f, accent);
                break;
            case HeroAccessory.Bandana:
                p.Line(c + new Vector2(-0.8f, 0.35f) * r, c + new Vector2(-1.6f, 0.05f) * r, r * 0.22f + 2 * O, ink);
                p.Line(c + new Vector2(-0.8f, 0.35f) * r, c + new Vector2(-1.6f, 0.05f) * r, r * 0.22f, accent);
                p.Line(c + new Vector2(-0.8f, 0.3f) * r, c + new Vector2(-1.45f, -0.3f) * r, r * 0.2f + 2 * O, ink);
                p.Line(c + new Vector2(-0.8f, 0.3f) * r, c + new Vector2(-1.45f, -0.3f) * r, r * 0.2f, accent);
                break;
            case HeroAccessory.Halo:
                Ring(p, c + new Vector2(0, 1.35f) * r, new Vector2(0.75f, 0.22f) * r, 0.1f * r + O, ink);
                Ring(p, c + new Vector2(0, 1.35f) * r, new Vector2(0.75f, 0.22f) * r, 0.1f * r, UIStyle.Coin);
                break;
        }

        // Shape applies its factors to r + O, so the rim varies with the form. An oval with r =
        // 0.52 gets about 0.095 at the sides and 0.12 at the top.
        Shape(p, look.headShape, c, r + O, ink);
        Shape(p, look.headShape, c, r, body);
        // The eye on the side the hero faces.
        p.Circle(c + new Vector2(0.42f, 0.14f) * r, 0.15f * r, ink);

        // On the head.
        Span<Vector2> tri = stackalloc Vector2[3];
        // Ponytail and Halo have no case here because they were finished behind the head. The
        // triangle buffer is allocated once, outside the loops, and each case that uses it sets
        // all three points before drawing.
        switch (look.accessory)
        {
            case HeroAccessory.Headband:
                Band(p, c + new Vector2(0, 0.42f) * r, r, 0.28f, ink, accent);
                break;
            case HeroAccessory.Bandana:
                Band(p, c + new Vector2(0, 0.45f) * r, r, 0.34f, ink, accent);
                break;
            case HeroAccessory.Cap:
                // The angles are a start and a sweep in degrees: 0 and 180 cover the upper half.
                p.Pie(c + new Vector2(0, 0.2f) * r, r * 1.02f + O, 0f, 180f, ink);
                p.Pie(c + new Vector2(0, 0.2f) * r, r * 1.02f, 0f, 180f, accent);
                p.Line(c + new Vector2(0.5f, 0.25f) * r, c + new Vector2(1.45f, 0.2f) * r, 0.2f * r + 2 * O, ink);
                p.Line(c + new Vector2(0.5f, 0.25f) * r, c + new Vector2(1.45f, 0.2f) * r, 0.2f * r, accent);
                break;
            case HeroAccessory.Bun:
                p.Circle(c + new Vector2(-0.35f, 1.0f) * r, 0.38f * r + O, ink);
                p.Circle(c + new Vector2(-0.35f, 1.0f) * r, 0.38f * r, accent);
                break;
            case HeroAccessory.Helmet:
                p.Pie(c + new Vector2(0, 0.05f) * r, r * 1.1f + O, 0f, 180f, ink);
                p.Pie(c + new Vector2(0, 0.05f) * r, r * 1.1f, 0f, 180f, FighterPalette.Metal);
                p.Line(c + new Vector2(-1.05f, 0.05f) * r, c + new Vector2(1.05f, 0.05f) * r, 0.18f * r, FighterPalette.MetalDark);
                p.Line(c + new Vector2(0, 0.3f) * r, c + new Vector2(0, 1.0f) * r, 0.16f * r, accent);
                break;
            case HeroAccessory.Hood:
                // Runs from 60 to 220 degrees, over the crown and the back, and leaves the face
                // with its eye (at about 18 degrees) open.
                p.Pie(c + new Vector2(-0.1f, 0.1f) * r, r * 1.05f, 60f, 160f, accent);
                break;
            case HeroAccessory.Visor:
                // The position is a corner, not the centre, so the outline moves it by O and grows
                // the size by 2 * O. The visor starts at the middle of the head and reaches
                // forward past the eye.
                p.RoundedRect(c + new Vector2(0.0f, 0.0f) * r - new Vector2(O), new Vector2(1.1f * r + 2 * O, 0.36f * r + 2 * O), 0.18f * r + O, ink);
                p.RoundedRect(c + new Vector2(0.0f, 0.0f) * r, new Vector2(1.1f * r, 0.36f * r), 0.18f * r, accent);
                break;
            case HeroAccessory.Mohawk:
                for (int i = 0; i < 4; i++)
                {
                    // The spikes stand at -0.55, -0.22, 0.11 and 0.44. Each base is 0.4 wide, more
                    // than the 0.33 step, so neighbours overlap without gaps.
                    float x = -0.55f + i * 0.33f;
                    tri[0] = c + new Vector2(x - 0.2f, 0.8f) * r; tri[1] = c + new Vector2(x + 0.2f, 0.85f) * r; tri[2] = c + new Vector2(x - 0.05f, 1.55f) * r;
                    p.Polygon(tri, accent);
                }
                break;
            case HeroAccessory.Mask:
                p.Pie(c, r * 0.98f, 190f, 160f, accent);
                // The mask's lower sector can cover part of the eye, so the eye is painted again
                // with the same numbers as above.
                p.Circle(c + new Vector2(0.42f, 0.14f) * r, 0.15f * r, ink);
                break;
            case HeroAccessory.Horns:
                for (int s = -1; s <= 1; s += 2)
                {
                    tri[0] = c + new Vector2(0.3f * s - 0.18f, 0.8f) * r; tri[1] = c + new Vector2(0.3f * s + 0.18f, 0.8f) * r; tri[2] = c + new Vector2(0.75f * s, 1.55f) * r;
                    p.Polygon(tri, ink);
                    // The same points are pulled inwards for the fill, which leaves the ink
                    // showing as a rim. This must follow the ink polygon, since it overwrites the
                    // points. The factor s mirrors the tip for the left horn.
                    tri[0] += new Vector2(0.06f, 0.05f) * r; tri[1] += new Vector2(-0.06f, 0.05f) * r; tri[2] += new Vector2(-0.04f * s, -0.14f) * r;
                    p.Polygon(tri, accent);
                }
                break;
            case HeroAccessory.Spikes:
                for (int i = 0; i < 5; i++)
                {
                    // Five directions from 27 to 153 degrees in steps of 31.5, symmetrical about
                    // the vertical.
                    float a = MathF.PI * (0.15f + 0.175f * i);
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var side = new Vector2(-dir.Y, dir.X) * 0.22f;
                    tri[0] = c + (dir * 0.85f - side) * r; tri[1] = c + (dir * 0.85f + side) * r; tri[2] = c + dir * 1.5f * r;
                    p.Polygon(tri, accent);
                }
                break;
            case HeroAccessory.Crown:
            {
                Span<Vector2> crown = stackalloc Vector2[7];
                crown[0] = c + new Vector2(-0.6f, 0.72f) * r; crown[1] = c + new Vector2(-0.7f, 1.45f) * r; crown[2] = c + new Vector2(-0.3f, 1.1f) * r;
                crown[3] = c + new Vector2(0f, 1.6f) * r; crown[4] = c + new Vector2(0.3f, 1.1f) * r; crown[5] = c + new Vector2(0.7f, 1.45f) * r;
                crown[6] = c + new Vector2(0.6f, 0.72f) * r;
                // The stroke is centred on the edge and 2 * O wide; the fill painted next hides
                // its inner half, leaving a rim of O.
                p.Polyline(crown, O * 2f, ink, closed: true);
                p.Polygon(crown, UIStyle.Coin);
                break;
            }
            case HeroAccessory.Antenna:
                p.Line(c + new Vector2(0.1f, 0.9f) * r, c + new Vector2(0.45f, 1.7f) * r, 0.1f * r + O, ink);
                p.Circle(c + new Vector2(0.45f, 1.7f) * r, 0.2f * r + O, ink);
                p.Circle(c + new Vector2(0.45f, 1.7f) * r, 0.2f * r, accent);
                break;
        }
    }

    static void Band(Painter p, Vector2 centre, float r, float height, Color ink, Color accent)
    {
        // The ink stands out 0.6 * O above and below, while at the ends the accent is drawn in by
        // 0.4 * O instead. The band therefore never gets wider than 0.98 of the radius on each
        // side.
        float hw = r * 0.98f, hh = r * height / 2f;
        p.Rect(centre - new Vector2(hw, hh + O * 0.6f), new Vector2(2 * hw, 2 * hh + O * 1.2f), ink);
        p.Rect(centre - new Vector2(hw - O * 0.4f, hh), new Vector2(2 * hw - O * 0.8f, 2 * hh), accent);
    }

    static void Ring(Painter p, Vector2 centre, Vector2 radii, float thickness, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[24];
        for (int i = 0; i < pts.Length; i++)
        {
            // Points are 15 degrees apart and stop at 345; the closed polyline joins the last to
            // the first, so no point is repeated.
            float a = MathF.Tau * i / pts.Length;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        p.Polyline(pts, thickness, color, closed: true);
    }

    static void Shape(Painter p, HeadShape shape, Vector2 c, float r, Color color)
    {
        switch (shape)
        {
            case HeadShape.Oval: p.Ellipse(c, new Vector2(r * 0.86f, r * 1.1f), color); break;
            case HeadShape.Square: p.RoundedRect(c - new Vector2(r * 0.92f), new Vector2(r * 1.84f), r * 0.38f, color); break;
            case HeadShape.Egg:
                // A wide lower ellipse and a narrower raised one merge into the egg. Head calls
                // Shape once per colour, so both ink ellipses lie under both fills and no line
                // shows where they meet.
                p.Ellipse(c + new Vector2(0, -r * 0.08f), new Vector2(r * 0.98f, r * 0.9f), color);
                p.Ellipse(c + new Vector2(0, r * 0.2f), new Vector2(r * 0.8f, r * 0.9f), color);
                break;
            case HeadShape.Diamond:
            {
                Span<Vector2> d = stackalloc Vector2[4];
                d[0] = c + new Vector2(0, r * 1.15f); d[1] = c + new Vector2(-r * 1.02f, 0); d[2] = c + new Vector2(0, -r * 1.15f); d[3] = c + new Vector2(r * 1.02f, 0);
                p.Polygon(d, color);
                break;
            }
            // A shape without a case of its own is drawn round.
            default: p.Circle(c, r, color); break;
        }
    }
}

/*
 * Two renderers that rebuild their picture from the current screen size on each Submit, appending
 * shapes to the draw list, so both follow a resized window. One fills the whole screen with sky,
 * hills and floor. The other draws either an emblem or a title around an anchor, sized by its
 * transform's X scale and faded by Alpha. Neither relies on call order for depth: pieces stack by
 * offsets of up to 4 added to SortingOrder, so a neighbour in the same layer must stay outside
 * that range.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A full-screen arena backdrop: a sky gradient, far silhouettes and a floor with a clear edge.</summary>
public sealed class Backdrop : Renderer
{
    public Color skyTop = Color.FromBytes(40, 46, 84);
    public Color skyBottom = Color.FromBytes(196, 110, 92);
    public Color far = Color.FromBytes(58, 50, 82);
    public Color floor = Color.FromBytes(44, 38, 52);
    public Color floorEdge = Color.FromBytes(236, 180, 120);
    /// <summary>Heights of the far hills, as fractions of the screen height.</summary>
    public float[] hills = { 0.22f, 0.3f, 0.18f, 0.34f, 0.24f, 0.28f, 0.2f };

    const int Bands = 24;
    /// <summary>
    /// Corners of one hill segment, overwritten on each pass of the hill loop to spare an
    /// allocation per frame.
    /// </summary>
    readonly Vector2[] tri = new Vector2[4];

    public override void Submit(DrawList list)
    {
        var s = list.ScreenSize;
        float band = s.Y / Bands;
        // Dividing by Bands - 1 makes the last band exactly skyBottom. The extra unit of height
        // overlaps the next band and hides rounding seams.
        for (int i = 0; i < Bands; i++)
            list.Rect(new Vector2(0, i * band), new Vector2(s.X, band + 1), Color.Lerp(skyTop, skyBottom, i / (Bands - 1f)), SortingLayer, SortingOrder);
        float horizon = s.Y * 0.74f;
        // Seven heights give six segments. With a single height the loop below never runs, so the
        // infinite step goes unused.
        float step = s.X / (hills.Length - 1);
        for (int i = 0; i < hills.Length - 1; i++)
        {
            tri[0] = new Vector2(i * step, horizon);
            // Y grows downward, so height is subtracted: a 0.34 hill peaks at 0.40 of the screen
            // height.
            tri[1] = new Vector2(i * step, horizon - hills[i] * s.Y);
            tri[2] = new Vector2((i + 1) * step, horizon - hills[i + 1] * s.Y);
            tri[3] = new Vector2((i + 1) * step, horizon);
            // The ref makes the writes below land in the list's own command instead of a copy.
            ref var c = ref list.Add(DrawKind.Polygon, SortingLayer, SortingOrder + 1, far);
            c.PointStart = list.AddPoints(tri);
            c.PointCount = 4;
            c.Source = this;
        }
        list.Rect(new Vector2(0, horizon), new Vector2(s.X, s.Y - horizon), floor, SortingLayer, SortingOrder + 2);
        list.Rect(new Vector2(0, horizon - 3), new Vector2(s.X, 6), floorEdge, SortingLayer, SortingOrder + 3);
    }
}

/// <summary>A splash piece: the emblem (a stick fighter in a ring) or the title, scaled and faded by its clip.</summary>
public sealed class SplashLogo : Renderer, IAlphaTarget
{
    public bool title;
    public Vector2 anchor = new(0.5f, 0.4f);
    public float Alpha { get; set; }

    public override void Submit(DrawList list)
    {
        float a = Math.Clamp(Alpha, 0f, 1f);
        float k = Transform.LocalScale.X;
        if (a <= 0f || k <= 0f) return;
        var s = list.ScreenSize;
        var c = new Vector2(anchor.X * s.X, anchor.Y * s.Y);
        // One unit is 1% of screen height times scale: 10.8 at height 1080 and scale 1, giving the
        // ring a radius of 162.
        float u = s.Y * 0.01f * k;
        // Multiplies alpha rather than replacing it, so the translucent Panel colour stays
        // translucent.
        Color A(Color col) => new(col.R, col.G, col.B, col.A * a);
        if (title)
        {
            const string name = "RAGFIGHT";
            float px = 11f * u;
            // Width is estimated at 0.62 of the font size per glyph, here 54.56u, to centre the
            // title.
            float w = name.Length * px * 0.62f;
            var pos = new Vector2(c.X - w / 2f, c.Y - px / 2f);
            Draw.Text(list, name, pos + new Vector2(0.6f * u, 0.8f * u), px, A(Palette.Outline), SortingLayer, SortingOrder, this);
            Draw.Text(list, name, pos, px, A(Palette.Primary), SortingLayer, SortingOrder + 1, this);
            const string sub = "ragdoll fighting";
            float sp = 3.2f * u;
            Draw.Text(list, sub, new Vector2(c.X - sub.Length * sp * 0.25f, c.Y + px * 0.6f), sp, A(Palette.Text), SortingLayer, SortingOrder + 1, this);
            return;
        }
        // Ring.
        Draw.Circle(list, c, 15f * u, A(Palette.Outline), SortingLayer, SortingOrder, this);
        Draw.Circle(list, c, 13.5f * u, A(Palette.Secondary), SortingLayer, SortingOrder + 1, this);
        Draw.Circle(list, c, 11.5f * u, A(Palette.Panel), SortingLayer, SortingOrder + 2, this);
        // A fighter mid-kick: thick rounded limbs with round joints.
        var limb = A(Palette.Primary);
        var hip = c + new Vector2(0, 2f * u);
        var neck = c + new Vector2(-1.5f * u, -5f * u);
        // Limbs share two orders, outlines below fills, so no outline cuts across a joint.
        Limb(list, neck, hip, 2.4f * u, limb);
        Limb(list, hip, hip + new Vector2(-4f * u, 7.5f * u), 2.2f * u, limb);
        Limb(list, hip, hip + new Vector2(8f * u, -2.5f * u), 2.2f * u, limb);
        Limb(list, neck, neck + new Vector2(-6f * u, 2f * u), 2f * u, limb);
        Limb(list, neck, neck + new Vector2(5f * u, -3.5f * u), 2f * u, limb);
        Draw.Circle(list, neck + new Vector2(-0.8f * u, -3.4f * u), 3f * u, A(Palette.Outline), SortingLayer, SortingOrder + 3, this);
        Draw.Circle(list, neck + new Vector2(-0.8f * u, -3.4f * u), 2.4f * u, limb, SortingLayer, SortingOrder + 4, this);
    }

    void Limb(DrawList list, Vector2 a, Vector2 b, float w, Color col)
    {
        // The outline adds 0.6 per side at any scale, and takes its alpha from the already faded
        // col.
        list.Line(a, b, w + 1.2f, new Color(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, col.A), SortingLayer, SortingOrder + 3);
        list.Line(a, b, w, col, SortingLayer, SortingOrder + 4);
    }
}

/*
 * Composes the dojo yard from fixed positions and two seeded hill ranges, with Pagoda stacking the
 * roofs of the middle plane. Build fills a BackdropArt and seals it; Compose hands that to the
 * arena, while Backdrops calls Build directly for previews. The planes are painted by depth
 * whatever the order of calls, but within a plane later shapes cover earlier ones, which the sun,
 * hills, gate and lanterns rely on.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 1: a dojo yard at dusk: a low sun, mauve hills, pagoda roofs, a gate and lantern posts, a plank floor.</summary>
public sealed class DojoBackdrop : ArenaBackdrop
{
    public override int MapNumber => 1;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Dusk Dojo",
            SkyTop = BackdropArt.Hex(0x3B3552), SkyHorizon = BackdropArt.Hex(0xC98C6E),
            Floor = BackdropArt.Hex(0x5A4034), FloorLip = BackdropArt.Hex(0x36251E), FloorEdge = BackdropArt.Hex(0xEBC793),
            Wall = BackdropArt.Hex(0x3E2E30), WallEdge = BackdropArt.Hex(0x9A7A62),
        };
        var sky = BackdropPlane.Sky;
        a.Circle(sky, BackdropArt.Hex(0xEFC29A, 0.15f), new Vector2(-10, 10), 7f);
        a.Circle(sky, BackdropArt.Hex(0xEFC29A, 0.6f), new Vector2(-10, 10), 4.2f);
        a.Cloud(sky, BackdropArt.Hex(0xE3AE92, 0.3f), new Vector2(9, 18), 11);
        a.Cloud(sky, BackdropArt.Hex(0xE3AE92, 0.25f), new Vector2(-24, 20), 8);
        a.Cloud(sky, BackdropArt.Hex(0xE3AE92, 0.25f), new Vector2(28, 14), 9);

        a.Hills(BackdropPlane.Far, BackdropArt.Hex(0x7A5A6A), -2f, 10f, 42f, 11);
        // The lower range, up to 4 against 8, comes second so it stands in front without hiding
        // the higher one.
        a.Hills(BackdropPlane.Far, BackdropArt.Hex(0x6A4C5E), -2f, 6f, 28f, 12);

        var roofs = BackdropArt.Hex(0x4F3A4C);
        // Its top lies at -1 + 2.6 = 1.6, the height at which Pagoda starts its first tier.
        a.Rect(BackdropPlane.Mid, roofs, new Vector2(-90, -1), new Vector2(180, 2.6f));
        foreach (var (x, tiers) in new[] { (-36f, 3), (-19f, 2), (5f, 4), (22f, 2), (40f, 3) })
            Pagoda(a, roofs, x, tiers);

        var wood = BackdropArt.Hex(0x3A2A2A);
        var gate = BackdropArt.Hex(0x7A4038);
        // The gate in the middle of the yard.
        a.Rect(BackdropPlane.Near, gate, new Vector2(-6.6f, 0), new Vector2(1.1f, 11.5f));
        a.Rect(BackdropPlane.Near, gate, new Vector2(5.5f, 0), new Vector2(1.1f, 11.5f));
        a.Rect(BackdropPlane.Near, gate, new Vector2(-8f, 9.2f), new Vector2(16f, 0.8f));
        // Narrows from 19 wide at the bottom to 17.2 at the top, and starts 0.1 below the posts'
        // tops to cover the joints.
        Span<Vector2> beam = stackalloc Vector2[] { new(-9.5f, 11.4f), new(9.5f, 11.4f), new(8.6f, 12.6f), new(-8.6f, 12.6f) };
        a.Polygon(BackdropPlane.Near, BackdropArt.Hex(0x5E302C), beam);
        foreach (var x in new[] { -22f, -14f, 14f, 22f })
        {
            a.Rect(BackdropPlane.Near, wood, new Vector2(x - 0.25f, 0), new Vector2(0.5f, 6.5f));
            a.Line(BackdropPlane.Near, wood, new Vector2(x - 1.2f, 6.3f), new Vector2(x + 1.2f, 6.3f), 0.25f);
            // The glow is added before the lantern body, so it shows as a ring around it.
            a.Circle(BackdropPlane.Near, BackdropArt.Hex(0xF0A070, 0.14f), new Vector2(x, 4.6f), 1.5f);
            a.RoundedRect(BackdropPlane.Near, BackdropArt.Hex(0xB0604A), new Vector2(x - 0.55f, 3.9f), new Vector2(1.1f, 1.5f), 0.45f);
        }

        var seam = BackdropArt.Hex(0x46302A);
        // Steps of 2.5 from -32 end at 30.5, since the next seam, at 33, would pass the limit.
        for (float x = -32f; x <= 32f; x += 2.5f)
            a.Line(BackdropPlane.Floor, seam, new Vector2(x, -1.1f), new Vector2(x, -6f), 0.08f);
        // Runs 2 units past ViewHalfWidth on each side, so its ends lie beyond the camera's limit.
        a.Line(BackdropPlane.Floor, seam, new Vector2(-34, -2.4f), new Vector2(34, -2.4f), 0.08f);
        return a.Seal();
    }

    /// <summary>
    /// Stacks tiers of a 1.6 high body and a 1.1 high roof, each 0.78 as wide as the one below,
    /// then adds a spire. Two tiers go from 1.6 to 4.3 to 7, and the spire ends at 8.4.
    /// </summary>
    static void Pagoda(BackdropArt a, Engine.Color c, float x, int tiers)
    {
        float y = 1.6f, w = 6f;
        Span<Vector2> roof = stackalloc Vector2[6];
        for (int t = 0; t < tiers; t++)
        {
            a.Rect(BackdropPlane.Mid, c, new Vector2(x - w * 0.35f, y), new Vector2(w * 0.7f, 1.6f));
            y += 1.6f;
            // The outer corners sit 0.5 above the roof's lower edge, which gives the eaves their
            // upturned tips.
            roof[0] = new(x - w * 0.75f, y + 0.5f); roof[1] = new(x - w * 0.55f, y); roof[2] = new(x + w * 0.55f, y);
            roof[3] = new(x + w * 0.75f, y + 0.5f); roof[4] = new(x + w * 0.3f, y + 1.1f); roof[5] = new(x - w * 0.3f, y + 1.1f);
            a.Polygon(BackdropPlane.Mid, c, roof);
            y += 1.1f;
            w *= 0.78f;
        }
        // By now y is the top of the last roof, so the spire stands on it for any number of tiers.
        a.Line(BackdropPlane.Mid, c, new Vector2(x, y), new Vector2(x, y + 1.4f), 0.18f);
    }
}

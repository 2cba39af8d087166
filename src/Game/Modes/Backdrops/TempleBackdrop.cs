/*
 * Composes the backdrop of map 7, with Compose forwarding to the static Build. Build adds the sky,
 * hills, temple, near ruins and floor in that order, then calls Seal. The temple is stacked from
 * separate shapes whose heights must agree, so moving one part means moving those above it.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 7: the moonlit court of an old temple: a great moon, dark hills, a colonnade, broken pillars, stone tiles.</summary>
public sealed class TempleBackdrop : ArenaBackdrop
{
    public override int MapNumber => 7;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Moon Temple",
            SkyTop = BackdropArt.Hex(0x2C2E56), SkyHorizon = BackdropArt.Hex(0x8A78A8),
            Floor = BackdropArt.Hex(0x524E6E), FloorLip = BackdropArt.Hex(0x2E2B46), FloorEdge = BackdropArt.Hex(0xD4C6F0),
            Wall = BackdropArt.Hex(0x2F2D4C), WallEdge = BackdropArt.Hex(0x9288C0),
        };
        a.Dots(BackdropPlane.Sky, BackdropArt.Hex(0xE6E2F6, 0.5f), 12f, 32f, 0.05f, 0.12f, 50, 71);
        // A faint disc of radius 6.5 shares the moon's centre and shows as a halo around the disc
        // of radius 4.
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xEDE6CE, 0.12f), new Vector2(-12, 17), 6.5f);
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xEDE6CE, 0.85f), new Vector2(-12, 17), 4f);

        a.Hills(BackdropPlane.Far, BackdropArt.Hex(0x514A7A), -2f, 8f, 36f, 72);

        var stone = BackdropArt.Hex(0x57518A);
        // The colonnade: steps, columns, beam and pediment.
        a.Rect(BackdropPlane.Mid, stone, new Vector2(-13f, -1), new Vector2(26f, 2f));
        a.Rect(BackdropPlane.Mid, stone, new Vector2(-12f, 1), new Vector2(24f, 0.7f));
        // Eight columns stand from x -11 to 8.25, as the next step, 11, is past the limit. Each
        // rises from the upper step at 1.7 to the beam at 10.
        for (float x = -11f; x <= 10.5f; x += 2.75f) a.Rect(BackdropPlane.Mid, stone, new Vector2(x, 1.7f), new Vector2(0.95f, 8.3f));
        a.Rect(BackdropPlane.Mid, stone, new Vector2(-12f, 10f), new Vector2(24f, 1.4f));
        // The pediment starts at 11.4, the beam's top, and overhangs it by 0.6 on each side.
        a.Polygon(BackdropPlane.Mid, stone, new Vector2[] { new(-12.6f, 11.4f), new(12.6f, 11.4f), new(0, 14.4f) });
        // Ruined columns to either side.
        foreach (var (x, h) in new[] { (-32f, 5f), (-27f, 7.5f), (-20f, 3f), (20f, 6f), (26f, 2.5f), (33f, 8f) })
        {
            // The column starts at -1, so the extra 1 in its height brings its top to h.
            a.Rect(BackdropPlane.Mid, stone, new Vector2(x, -1), new Vector2(1f, h + 1));
            a.Rect(BackdropPlane.Mid, stone, new Vector2(x - 0.3f, h - 0.1f), new Vector2(1.6f, 0.5f));
        }

        var pillar = BackdropArt.Hex(0x3E3A68);
        foreach (var (x, h) in new[] { (-23f, 5.5f), (19f, 4.2f) })
        {
            a.Rect(BackdropPlane.Near, pillar, new Vector2(x - 1f, 0), new Vector2(2.2f, 0.6f));
            // The right side stops 0.6 below the left, which gives the shaft a slanted, broken
            // top.
            a.Polygon(BackdropPlane.Near, pillar, new Vector2[] { new(x - 0.7f, 0.6f), new(x + 0.9f, 0.6f), new(x + 0.9f, h - 0.6f), new(x - 0.7f, h) });
        }
        a.Polygon(BackdropPlane.Near, pillar, new Vector2[] { new(-15f, 0), new(-11f, 0), new(-11.2f, 0.9f), new(-14.6f, 1.1f) });

        var seam = BackdropArt.Hex(0x423E5E);
        for (float x = -32f; x <= 32f; x += 3f) a.Line(BackdropPlane.Floor, seam, new Vector2(x, -1.1f), new Vector2(x, -6f), 0.08f);
        a.Line(BackdropPlane.Floor, seam, new Vector2(-34, -2.8f), new Vector2(34, -2.8f), 0.08f);
        return a.Seal();
    }
}

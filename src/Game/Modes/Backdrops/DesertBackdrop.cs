/*
 * Composes the canyon as shapes in a BackdropArt: sun and cloud, a random run of mesas, dunes,
 * then cacti, rocks and sand ripples. Both the arena component and the previews get their art from
 * Build, and seeded generators make the result repeatable. The art is sealed at the end, after
 * which adding a shape throws.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 4: a canyon floor: a dusty sky, flat-topped mesas, dunes, cacti and rocks, rippled sand.</summary>
public sealed class DesertBackdrop : ArenaBackdrop
{
    public override int MapNumber => 4;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Red Canyon",
            SkyTop = BackdropArt.Hex(0x6F819B), SkyHorizon = BackdropArt.Hex(0xE2B58C),
            Floor = BackdropArt.Hex(0xA9845C), FloorLip = BackdropArt.Hex(0x6E5238), FloorEdge = BackdropArt.Hex(0xF5E2B8),
            Wall = BackdropArt.Hex(0x7C553E), WallEdge = BackdropArt.Hex(0xD0A47C),
        };
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xF6E2B8, 0.2f), new Vector2(-16, 14), 5f);
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xF6E2B8, 0.7f), new Vector2(-16, 14), 3f);
        a.Cloud(BackdropPlane.Sky, BackdropArt.Hex(0xF0D2B4, 0.25f), new Vector2(12, 20), 14);

        var mesa = BackdropArt.Hex(0xA8735A);
        // The draws are used in sequence, so adding or reordering a NextDouble call changes the
        // mesas that follow.
        var rnd = new Random(41);
        // One buffer serves every mesa, since Polygon copies the points into its own list.
        Span<Vector2> m = stackalloc Vector2[6];
        // Steps are 10 to 18 units and mesas 8 to 18 wide, so neighbours may overlap or leave a
        // gap.
        for (float x = -80f; x < 80f; x += 10f + 8f * (float)rnd.NextDouble())
        {
            float h = 5f + 7f * (float)rnd.NextDouble(), top = 4f + 8f * (float)rnd.NextDouble(), slope = 2f + (float)rnd.NextDouble();
            m[0] = new(x, -1); m[1] = new(x + slope * 0.6f, h * 0.6f); m[2] = new(x + slope, h);
            // With x = 0, h = 10, slope = 2 and top = 6, the outline runs (0,-1), (1.2,6), (2,10),
            // (8,10), (9.2,5.5), (10,-1).
            m[3] = new(x + slope + top, h); m[4] = new(x + slope * 1.6f + top, h * 0.55f); m[5] = new(x + 2 * slope + top, -1);
            a.Polygon(BackdropPlane.Far, mesa, m);
            // A lighter cap over the top 0.5 units, added after its own mesa so that it shows.
            a.Rect(BackdropPlane.Far, BackdropArt.Hex(0xB98468), new Vector2(x + slope, h - 0.5f), new Vector2(top, 0.5f));
        }
        a.Hills(BackdropPlane.Mid, BackdropArt.Hex(0x9C6C50), -1f, 4.5f, 30f, 42);

        var cactus = BackdropArt.Hex(0x5F6A48);
        foreach (var (x, h) in new[] { (-20f, 6.5f), (-9f, 4f), (16f, 7f), (25f, 4.5f) })
        {
            a.RoundedRect(BackdropPlane.Near, cactus, new Vector2(x - 0.5f, 0), new Vector2(1f, h), 0.5f);
            a.RoundedRect(BackdropPlane.Near, cactus, new Vector2(x - 1.8f, h * 0.45f), new Vector2(1.3f, 0.7f), 0.35f);
            // Rises from the outer end of the side arm to 0.8 of h; the right arm reaches 0.83, so
            // both stay below the trunk's top.
            a.RoundedRect(BackdropPlane.Near, cactus, new Vector2(x - 1.8f, h * 0.45f), new Vector2(0.7f, h * 0.35f), 0.35f);
            a.RoundedRect(BackdropPlane.Near, cactus, new Vector2(x + 0.5f, h * 0.55f), new Vector2(1.2f, 0.6f), 0.3f);
            a.RoundedRect(BackdropPlane.Near, cactus, new Vector2(x + 1.1f, h * 0.55f), new Vector2(0.6f, h * 0.28f), 0.3f);
        }
        var rock = BackdropArt.Hex(0x7C5642);
        a.Polygon(BackdropPlane.Near, rock, new Vector2[] { new(-5f, 0), new(-4.2f, 1.4f), new(-2.8f, 1.8f), new(-1.6f, 0.9f), new(-1.2f, 0) });
        a.Polygon(BackdropPlane.Near, rock, new Vector2[] { new(6f, 0), new(6.8f, 1.1f), new(8.2f, 1.3f), new(9f, 0) });

        var ripple = BackdropArt.Hex(0x967450);
        // A generator of its own keeps the ripples the same when the mesa loop changes.
        var r2 = new Random(43);
        for (int i = 0; i < 30; i++)
        {
            // Heights run from -1.4 down to -5.4, and the 0.15 rise still leaves each ripple below
            // the floor's lip.
            float x = -32 + 64 * (float)r2.NextDouble(), y = -1.4f - 4f * (float)r2.NextDouble();
            a.Line(BackdropPlane.Floor, ripple, new Vector2(x, y), new Vector2(x + 1.6f, y + 0.15f), 0.1f);
        }
        return a.Seal();
    }
}

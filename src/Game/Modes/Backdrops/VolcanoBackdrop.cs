/*
 * Composes the backdrop of map 6, with Compose forwarding to the static Build. Build adds shapes
 * from Sky to Floor and calls Seal last. The basalt heights and floor cracks come from fixed
 * seeds, so every build gives the same ones.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 6: inside a caldera: a smoky red dusk, a smouldering cone, jagged rocks, basalt columns, a glowing floor edge.</summary>
public sealed class VolcanoBackdrop : ArenaBackdrop
{
    public override int MapNumber => 6;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Ember Caldera",
            SkyTop = BackdropArt.Hex(0x3A2A30), SkyHorizon = BackdropArt.Hex(0x9A5440),
            Floor = BackdropArt.Hex(0x3E2F2D), FloorLip = BackdropArt.Hex(0x221817), FloorEdge = BackdropArt.Hex(0xE88A55),
            Wall = BackdropArt.Hex(0x2C1F20), WallEdge = BackdropArt.Hex(0xA85A3E),
        };
        a.Dots(BackdropPlane.Sky, BackdropArt.Hex(0xB08070, 0.35f), 4f, 32f, 0.05f, 0.12f, 50, 61);

        var cone = BackdropArt.Hex(0x5A3A36);
        a.Polygon(BackdropPlane.Far, cone, new Vector2[] { new(-44, -2), new(-20, 14), new(-13, 14.4f), new(-6, 13.6f), new(16, -2) });
        // The glow reuses the cone's three top points and dips to about 12.6 between them; change
        // both polygons together or the crater leaves the rim.
        a.Polygon(BackdropPlane.Far, BackdropArt.Hex(0xC2603A, 0.55f), new Vector2[] { new(-20, 14), new(-13, 14.4f), new(-6, 13.6f), new(-9, 12.6f), new(-17, 12.8f) });
        var smoke = BackdropArt.Hex(0x6A5250, 0.3f);
        // Each puff is further right, higher and larger than the one before: the first is at (-13,
        // 16) with radius 1.6, the last at (-4, 27) with radius 4.6.
        for (int i = 0; i < 6; i++) a.Circle(BackdropPlane.Far, smoke, new Vector2(-13 + i * 1.8f, 16 + i * 2.2f), 1.6f + i * 0.6f);
        a.Ridge(BackdropPlane.Far, BackdropArt.Hex(0x4A3030), -2f, 2f, 6f, 5f, 62);
        a.Ridge(BackdropPlane.Mid, BackdropArt.Hex(0x3A2628), -1f, 1.5f, 6.5f, 2.6f, 63);

        var basalt = BackdropArt.Hex(0x2E2022);
        var top = BackdropArt.Hex(0x4A3432);
        foreach (var (x, n) in new[] { (-22f, 4), (13f, 3), (21f, 5) })
        {
            // The seed comes from the cluster's x, such as 78 for -22, so each cluster has its own
            // heights.
            var rnd = new Random((int)x + 100);
            for (int k = 0; k < n; k++)
            {
                // Heights run from 2 to 7. The 1.3 step against a width of 1.25 leaves a thin gap
                // between columns.
                float h = 2f + 5f * (float)rnd.NextDouble(), cx = x + k * 1.3f;
                a.Rect(BackdropPlane.Near, basalt, new Vector2(cx, 0), new Vector2(1.25f, h));
                a.Rect(BackdropPlane.Near, top, new Vector2(cx, h - 0.25f), new Vector2(1.25f, 0.25f));
            }
        }
        var crack = BackdropArt.Hex(0xB4502E, 0.6f);
        var r2 = new Random(64);
        for (int i = 0; i < 12; i++)
        {
            // Each crack draws x first, then y; changing the order or number of draws moves the
            // cracks.
            float x = -30 + 60 * (float)r2.NextDouble(), y = -1.3f - 3.5f * (float)r2.NextDouble();
            a.Line(BackdropPlane.Floor, crack, new Vector2(x, y), new Vector2(x + 1.2f, y - 0.5f), 0.1f);
            // The second stroke starts where the first ends and turns slightly upwards, making a
            // bend.
            a.Line(BackdropPlane.Floor, crack, new Vector2(x + 1.2f, y - 0.5f), new Vector2(x + 2.2f, y - 0.3f), 0.1f);
        }
        return a.Seal();
    }
}

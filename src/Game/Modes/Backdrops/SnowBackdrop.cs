/*
 * Composes the backdrop of map 5, with Compose forwarding to the static Build. Build adds shapes
 * from Sky to Floor and ends with Seal. The far ridge is the one shape whose result is used again:
 * its returned points decide where the snow caps go.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 5: a high snowfield: a pale sky with falling snow, snow-capped peaks, snowy pines, ice rocks.</summary>
public sealed class SnowBackdrop : ArenaBackdrop
{
    public override int MapNumber => 5;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Frost Peaks",
            SkyTop = BackdropArt.Hex(0x5C7090), SkyHorizon = BackdropArt.Hex(0xCCD8E4),
            Floor = BackdropArt.Hex(0x8E9FB3), FloorLip = BackdropArt.Hex(0x5E6F86), FloorEdge = BackdropArt.Hex(0xF4F8FC),
            Wall = BackdropArt.Hex(0x66788F), WallEdge = BackdropArt.Hex(0xD0DCE8),
        };
        a.Dots(BackdropPlane.Sky, BackdropArt.Hex(0xFFFFFF, 0.45f), 2f, 32f, 0.06f, 0.16f, 80, 51);

        var peaks = a.Ridge(BackdropPlane.Far, BackdropArt.Hex(0x8A99B0), -2f, 6f, 17f, 8f, 52);
        var cap = BackdropArt.Hex(0xE2EAF2);
        // The buffer is allocated once, outside the loop, because stackalloc memory is only
        // released when the method returns.
        Span<Vector2> tri = stackalloc Vector2[3];
        // These bounds keep i - 1 and i + 1 inside the array; with fewer than six points no cap is
        // drawn.
        for (int i = 2; i < peaks.Length - 3; i++)
        {
            var p = peaks[i];
            // Only a point strictly above both neighbours and at least 9 high gets a cap, so a
            // flat top is skipped.
            if (p.Y <= peaks[i - 1].Y || p.Y <= peaks[i + 1].Y || p.Y < 9f) continue;
            // The cap's lower corners lie 30% of the way to each neighbour, on the ridge line
            // itself: a peak at (0, 15) beside (8, 5) gives (2.4, 12).
            tri[0] = Vector2.Lerp(p, peaks[i - 1], 0.3f); tri[1] = p; tri[2] = Vector2.Lerp(p, peaks[i + 1], 0.3f);
            a.Polygon(BackdropPlane.Far, cap, tri);
        }
        a.Hills(BackdropPlane.Mid, BackdropArt.Hex(0xA9B8C9), -1f, 3f, 26f, 53);
        a.Pines(BackdropPlane.Mid, BackdropArt.Hex(0x5E7186), 0.8f, 3.5f, 7f, 3.2f, 54, BackdropArt.Hex(0xE3EBF2));

        var ice = BackdropArt.Hex(0x9FB3C6);
        var shine = BackdropArt.Hex(0xDDE8F2, 0.8f);
        foreach (var x in new[] { -19f, 7f, 21f })
        {
            a.Polygon(BackdropPlane.Near, ice, new Vector2[] { new(x - 2f, 0), new(x - 1.2f, 2.6f), new(x + 0.2f, 3.4f), new(x + 1.6f, 1.8f), new(x + 2.2f, 0) });
            a.Line(BackdropPlane.Near, shine, new Vector2(x - 1f, 0.6f), new Vector2(x - 0.6f, 2.2f), 0.12f);
        }
        var drift = BackdropArt.Hex(0xB4C2D2, 0.7f);
        foreach (var x in new[] { -24f, -8f, 3f, 15f })
            a.RoundedRect(BackdropPlane.Floor, drift, new Vector2(x, -2.6f), new Vector2(5f, 0.8f), 0.4f);
        return a.Seal();
    }
}

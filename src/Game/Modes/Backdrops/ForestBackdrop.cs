/*
 * Composes the backdrop of map 2 as flat shapes on one BackdropArt. Compose only forwards to the
 * static Build, which needs no instance. Build sets the palette, adds shapes plane by plane from
 * Sky to Floor, and calls Seal last, once every shape is in. It keeps no state between calls.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 2: a clearing in a mountain forest: grey-blue ranges, a line of pines, two great trunks, a mossy floor.</summary>
public sealed class ForestBackdrop : ArenaBackdrop
{
    public override int MapNumber => 2;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Pine Ridge",
            SkyTop = BackdropArt.Hex(0x3E5E70), SkyHorizon = BackdropArt.Hex(0xB4C8BE),
            Floor = BackdropArt.Hex(0x4B4A36), FloorLip = BackdropArt.Hex(0x2E2E21), FloorEdge = BackdropArt.Hex(0xD3DCA0),
            Wall = BackdropArt.Hex(0x343A30), WallEdge = BackdropArt.Hex(0x8A9772),
        };
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xEEF2DE, 0.35f), new Vector2(15, 17), 2.8f);
        a.Cloud(BackdropPlane.Sky, BackdropArt.Hex(0xDCE6DE, 0.3f), new Vector2(-14, 19), 12);
        a.Cloud(BackdropPlane.Sky, BackdropArt.Hex(0xDCE6DE, 0.22f), new Vector2(22, 21), 9);

        a.Ridge(BackdropPlane.Far, BackdropArt.Hex(0x7A9298), -2f, 6f, 15f, 7f, 21);
        a.Ridge(BackdropPlane.Far, BackdropArt.Hex(0x66807F), -2f, 3f, 9f, 4.5f, 22);
        // This band covers x -90 to 90 and y -1 to 1.2 in the pines' own colour, so trees and
        // ground read as one mass.
        a.Rect(BackdropPlane.Mid, BackdropArt.Hex(0x4A655A), new Vector2(-90, -1), new Vector2(180, 2.2f));
        a.Pines(BackdropPlane.Mid, BackdropArt.Hex(0x4A655A), 0.8f, 4f, 8f, 2.4f, 23);

        var trunk = BackdropArt.Hex(0x2E4238);
        foreach (var x in new[] { -25f, 24f })
        {
            a.Rect(BackdropPlane.Near, trunk, new Vector2(x - 0.9f, 0), new Vector2(1.8f, 40f));
            // The root flare narrows from 4.4 wide at the ground to 1.8 at height 1.6, where it
            // meets the trunk's sides.
            a.Polygon(BackdropPlane.Near, trunk, new Vector2[] { new(x - 2.2f, 0), new(x + 2.2f, 0), new(x + 0.9f, 1.6f), new(x - 0.9f, 1.6f) });
            // The sign of x turns the lower branch towards the middle: -25 reaches -20, and 24
            // reaches 19. The upper branch goes outwards, to -29 and 28.
            a.Line(BackdropPlane.Near, trunk, new Vector2(x, 14), new Vector2(x + (x < 0 ? 5 : -5), 17.5f), 0.5f);
            a.Line(BackdropPlane.Near, trunk, new Vector2(x, 20), new Vector2(x + (x < 0 ? -4 : 4), 23f), 0.45f);
        }
        var bush = BackdropArt.Hex(0x3A5244);
        foreach (var (x, r) in new[] { (-16f, 1.6f), (-14.6f, 1.1f), (-2f, 1.3f), (11f, 1.8f), (12.8f, 1.2f), (19f, 1.4f) })
            a.Circle(BackdropPlane.Near, bush, new Vector2(x, 0.2f), r);

        var tuft = BackdropArt.Hex(0x8FA06A);
        // The fixed seed puts the tufts in the same places on every build.
        var rnd = new Random(24);
        for (int i = 0; i < 40; i++)
        {
            float x = -30 + 60 * (float)rnd.NextDouble();
            a.Polygon(BackdropPlane.Floor, tuft, new Vector2[] { new(x - 0.25f, -0.1f), new(x + 0.25f, -0.1f), new(x + 0.05f, 0.45f) });
        }
        var speck = BackdropArt.Hex(0x3D3C2C);
        a.Dots(BackdropPlane.Floor, speck, -6f, -1.4f, 0.08f, 0.2f, 60, 25, 32f);
        return a.Seal();
    }
}

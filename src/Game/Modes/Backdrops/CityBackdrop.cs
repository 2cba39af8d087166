/*
 * Composes the night rooftop as a list of coloured shapes, laid from the sky through two rows of
 * towers to the roof and its floor seams. Build serves both Compose and the preview table in
 * Backdrops, so the arena and its preview show the same picture. The random seeds are fixed, so
 * each build gives the same city. Shapes in one plane must be added back to front, because Seal
 * sorts by plane but keeps their order within it.
 */
using System.Numerics;

namespace Ragfight;

/// <summary>Map 3: a rooftop in the city at night: a violet dusk, two rows of towers with a few lit windows, a water tank and a railing.</summary>
public sealed class CityBackdrop : ArenaBackdrop
{
    public override int MapNumber => 3;
    protected override BackdropArt Compose() => Build();

    public static BackdropArt Build()
    {
        var a = new BackdropArt
        {
            Name = "Neon Rooftops",
            SkyTop = BackdropArt.Hex(0x2A2D4E), SkyHorizon = BackdropArt.Hex(0x8A6C8E),
            Floor = BackdropArt.Hex(0x4E5062), FloorLip = BackdropArt.Hex(0x2C2D3A), FloorEdge = BackdropArt.Hex(0xB8C0EA),
            Wall = BackdropArt.Hex(0x30324C), WallEdge = BackdropArt.Hex(0x7A7EB0),
        };
        a.Dots(BackdropPlane.Sky, BackdropArt.Hex(0xD8DAF2, 0.55f), 10f, 32f, 0.05f, 0.13f, 70, 31);
        // The faint wide halo goes in before the smaller disc, so the disc is painted over it.
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xE4E0F4, 0.12f), new Vector2(18, 18), 3.6f);
        a.Circle(BackdropPlane.Sky, BackdropArt.Hex(0xE4E0F4, 0.85f), new Vector2(18, 18), 2.2f);

        a.Skyline(BackdropPlane.Far, BackdropArt.Hex(0x55527E), BackdropArt.Hex(0x8C86B0, 0.5f), -2f, 6f, 17f, 3f, 6f, 0.12f, 32);
        // Tops reach 2 to 8 here against 4 to 15 in the far row, so the taller far towers show
        // above.
        a.Skyline(BackdropPlane.Mid, BackdropArt.Hex(0x46466C), BackdropArt.Hex(0xD6B66A, 0.5f), -1f, 3f, 9f, 4f, 8f, 0.1f, 33);

        var metal = BackdropArt.Hex(0x2C2D48);
        // A water tank on legs.
        a.Line(BackdropPlane.Near, metal, new Vector2(-21.5f, 0), new Vector2(-21.2f, 3.2f), 0.25f);
        a.Line(BackdropPlane.Near, metal, new Vector2(-17.5f, 0), new Vector2(-17.8f, 3.2f), 0.25f);
        a.RoundedRect(BackdropPlane.Near, metal, new Vector2(-22f, 3f), new Vector2(5f, 4f), 0.4f);
        // Overlaps the tank's top at 7 by 0.1, leaving no gap, and overhangs each side by 0.3.
        a.Polygon(BackdropPlane.Near, metal, new Vector2[] { new(-22.3f, 6.9f), new(-16.7f, 6.9f), new(-19.5f, 8.6f) });
        // Air units and an aerial with a red light.
        a.Rect(BackdropPlane.Near, metal, new Vector2(11f, 0), new Vector2(3.2f, 1.8f));
        a.Rect(BackdropPlane.Near, metal, new Vector2(14.6f, 0), new Vector2(2.2f, 1.3f));
        a.Line(BackdropPlane.Near, metal, new Vector2(24f, 0), new Vector2(24f, 10f), 0.18f);
        a.Line(BackdropPlane.Near, metal, new Vector2(22.8f, 8f), new Vector2(25.2f, 8f), 0.12f);
        a.Circle(BackdropPlane.Near, BackdropArt.Hex(0xC85A66, 0.8f), new Vector2(24f, 10.1f), 0.22f);
        // The railing along the roof's edge.
        var rail = BackdropArt.Hex(0x3E4062);
        a.Line(BackdropPlane.Near, rail, new Vector2(-30, 1.8f), new Vector2(30, 1.8f), 0.14f);
        // Near does not shift with the camera, so the end posts at -30 and 30 stay on the walls'
        // inner faces.
        for (float x = -30f; x <= 30f; x += 3f) a.Line(BackdropPlane.Near, rail, new Vector2(x, 0), new Vector2(x, 1.8f), 0.12f);

        var seam = BackdropArt.Hex(0x3C3D4E);
        // Starts at -1.1, below the floor's dark lip that ends at -0.9, because Floor pieces are
        // painted over the lip and edge line.
        for (float x = -32f; x <= 32f; x += 4f) a.Line(BackdropPlane.Floor, seam, new Vector2(x, -1.1f), new Vector2(x, -6f), 0.1f);
        a.Rect(BackdropPlane.Floor, seam, new Vector2(-6f, -2.6f), new Vector2(3f, 0.8f));
        return a.Seal();
    }
}

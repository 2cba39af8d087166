using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The shapes of one arena backdrop, built once and painted every frame without allocating: a sky gradient that
/// fills the view, planes of silhouettes that move with the camera by depth (the sky most, the near plane not at all),
/// the floor with its edge line, the side walls and the ceiling.
/// </summary>
public sealed class BackdropArt
{
    enum Kind : byte { Polygon, Rect, RoundedRect, Circle, Line }

    struct Piece
    {
        public Kind Kind;
        public BackdropPlane Plane;
        public Color Color;
        public Vector2 A, B;
        public float R;
        public int Start, Count;
        public float MinX, MaxX;
    }

    /// <summary>How far each plane follows the camera: 1 stays with the view, 0 stays with the world.</summary>
    static readonly float[] follow = { 0.95f, 0.8f, 0.5f, 0f, 0f };

    /// <summary>The camera height at which the planes stand where they were built.</summary>
    public const float RestCameraY = ArenaLayout.ViewBottomY + 13f;


    const int SkyBands = 72;
    public Color SkyTop = Color.FromBytes(40, 44, 70);
    public Color SkyHorizon = Color.FromBytes(150, 120, 120);
    public Color Floor = Color.FromBytes(70, 60, 60);
    public Color FloorLip = Color.FromBytes(40, 34, 36);
    public Color FloorEdge = Color.FromBytes(230, 200, 160);
    public Color Wall = Color.FromBytes(50, 44, 50);
    public Color WallEdge = Color.FromBytes(140, 120, 120);
    public string Name = "";

    readonly List<Piece> pieces = new();
    readonly List<Vector2> pointList = new();
    Vector2[] points = Array.Empty<Vector2>();
    bool sealedUp;

    public int PieceCount => pieces.Count;

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    // ---- building ----

    void Add(Piece p)
    {
        if (sealedUp) throw new InvalidOperationException("the backdrop is built already");
        pieces.Add(p);
    }

    public void Polygon(BackdropPlane plane, Color color, ReadOnlySpan<Vector2> pts)
    {
        if (pts.Length < 3) return;
        float min = float.MaxValue, max = float.MinValue;
        int start = pointList.Count;
        foreach (var v in pts) { pointList.Add(v); min = MathF.Min(min, v.X); max = MathF.Max(max, v.X); }
        Add(new Piece { Kind = Kind.Polygon, Plane = plane, Color = color, Start = start, Count = pts.Length, MinX = min, MaxX = max });
    }

    public void Rect(BackdropPlane plane, Color color, Vector2 min, Vector2 size) =>
        Add(new Piece { Kind = Kind.Rect, Plane = plane, Color = color, A = min, B = size, MinX = min.X, MaxX = min.X + size.X });

    public void RoundedRect(BackdropPlane plane, Color color, Vector2 min, Vector2 size, float radius) =>
        Add(new Piece { Kind = Kind.RoundedRect, Plane = plane, Color = color, A = min, B = size, R = radius, MinX = min.X, MaxX = min.X + size.X });

    public void Circle(BackdropPlane plane, Color color, Vector2 centre, float radius) =>
        Add(new Piece { Kind = Kind.Circle, Plane = plane, Color = color, A = centre, R = radius, MinX = centre.X - radius, MaxX = centre.X + radius });

    public void Line(BackdropPlane plane, Color color, Vector2 from, Vector2 to, float thickness) =>
        Add(new Piece { Kind = Kind.Line, Plane = plane, Color = color, A = from, B = to, R = thickness, MinX = MathF.Min(from.X, to.X) - thickness, MaxX = MathF.Max(from.X, to.X) + thickness });

    /// <summary>A mountain range: straight slopes between peaks of random height, closed down to the base.</summary>
    public Vector2[] Ridge(BackdropPlane plane, Color color, float baseY, float minHeight, float maxHeight, float step, int seed, float span = 90f)
    {
        var rnd = new Random(seed);
        var pts = new List<Vector2> { new(-span, baseY) };
        bool up = true;
        for (float x = -span; x <= span; x += step * (0.6f + 0.8f * (float)rnd.NextDouble()))
        {
            float h = up ? minHeight + (maxHeight - minHeight) * (0.55f + 0.45f * (float)rnd.NextDouble())
                         : minHeight + (maxHeight - minHeight) * 0.45f * (float)rnd.NextDouble();
            pts.Add(new Vector2(x, baseY + h));
            up = !up;
        }
        pts.Add(new Vector2(span, baseY + minHeight));
        pts.Add(new Vector2(span, baseY));
        var all = pts.ToArray();
        Polygon(plane, color, all);
        return all;
    }

    /// <summary>Rolling hills: a sum of two waves over the base.</summary>
    public void Hills(BackdropPlane plane, Color color, float baseY, float height, float wave, int seed, float span = 90f)
    {
        var rnd = new Random(seed);
        float p1 = (float)rnd.NextDouble() * MathF.Tau, p2 = (float)rnd.NextDouble() * MathF.Tau;
        var pts = new List<Vector2> { new(-span, baseY) };
        for (float x = -span; x <= span + 0.01f; x += wave / 8f)
        {
            float y = 0.5f + 0.35f * MathF.Sin(x / wave * MathF.Tau + p1) + 0.15f * MathF.Sin(x / wave * 2.7f * MathF.Tau + p2);
            pts.Add(new Vector2(x, baseY + height * y));
        }
        pts.Add(new Vector2(span, baseY));
        Polygon(plane, color, pts.ToArray());
    }

    /// <summary>A row of pine trees (stacked triangles on a trunk) standing on the base.</summary>
    public void Pines(BackdropPlane plane, Color color, float baseY, float minHeight, float maxHeight, float gap, int seed, Color? snow = null, float span = 90f)
    {
        var rnd = new Random(seed);
        for (float x = -span; x <= span; x += gap * (0.5f + (float)rnd.NextDouble()))
        {
            float h = minHeight + (maxHeight - minHeight) * (float)rnd.NextDouble();
            Pine(plane, color, new Vector2(x, baseY), h, snow);
        }
    }

    public void Pine(BackdropPlane plane, Color color, Vector2 foot, float height, Color? snow = null)
    {
        float w = height * 0.42f;
        Rect(plane, color, new Vector2(foot.X - w * 0.08f, foot.Y), new Vector2(w * 0.16f, height * 0.25f));
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int k = 0; k < 3; k++)
        {
            float b = foot.Y + height * (0.18f + 0.24f * k), top = b + height * (0.5f - 0.08f * k), half = w * (1f - 0.22f * k) / 2f;
            tri[0] = new Vector2(foot.X - half, b); tri[1] = new Vector2(foot.X + half, b); tri[2] = new Vector2(foot.X, top);
            Polygon(plane, color, tri);
            if (snow is { } s)
            {
                tri[0] = new Vector2(foot.X - half * 0.3f, top - (top - b) * 0.3f);
                tri[1] = new Vector2(foot.X + half * 0.3f, top - (top - b) * 0.3f);
                tri[2] = new Vector2(foot.X, top);
                Polygon(plane, s, tri);
            }
        }
    }

    /// <summary>City blocks of random width and height, with a few lit windows.</summary>
    public void Skyline(BackdropPlane plane, Color color, Color window, float baseY, float minHeight, float maxHeight,
        float minWidth, float maxWidth, float windowChance, int seed, float span = 90f)
    {
        var rnd = new Random(seed);
        for (float x = -span; x < span;)
        {
            float w = minWidth + (maxWidth - minWidth) * (float)rnd.NextDouble();
            float h = minHeight + (maxHeight - minHeight) * (float)rnd.NextDouble();
            Rect(plane, color, new Vector2(x, baseY), new Vector2(w + 0.02f, h));
            if (rnd.NextDouble() < 0.3) Rect(plane, color, new Vector2(x + w * 0.3f, baseY + h), new Vector2(w * 0.4f, h * 0.08f));
            if (rnd.NextDouble() < 0.2) Line(plane, color, new Vector2(x + w * 0.5f, baseY + h), new Vector2(x + w * 0.5f, baseY + h * 1.18f), 0.12f);
            for (float wy = baseY + 1f; wy < baseY + h - 1f; wy += 1.4f)
                for (float wx = x + 0.5f; wx < x + w - 0.6f; wx += 1.1f)
                    if (rnd.NextDouble() < windowChance) Rect(plane, window, new Vector2(wx, wy), new Vector2(0.5f, 0.7f));
            x += w + (float)rnd.NextDouble() * 0.6f;
        }
    }

    /// <summary>Small round dots scattered over a band (stars, ash, snow).</summary>
    public void Dots(BackdropPlane plane, Color color, float minY, float maxY, float minRadius, float maxRadius, int count, int seed, float span = 60f)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(-span + 2 * span * (float)rnd.NextDouble(), minY + (maxY - minY) * (float)rnd.NextDouble());
            Circle(plane, color, c, minRadius + (maxRadius - minRadius) * (float)rnd.NextDouble());
        }
    }

    /// <summary>A soft cloud: overlapping round shapes.</summary>
    public void Cloud(BackdropPlane plane, Color color, Vector2 centre, float width)
    {
        float h = width * 0.22f;
        RoundedRect(plane, color, new Vector2(centre.X - width / 2f, centre.Y - h / 2f), new Vector2(width, h), h / 2f);
        Circle(plane, color, centre + new Vector2(-width * 0.12f, h * 0.35f), h * 0.75f);
        Circle(plane, color, centre + new Vector2(width * 0.14f, h * 0.45f), h * 0.95f);
    }

    /// <summary>Ends building: the points are packed for painting.</summary>
    public BackdropArt Seal()
    {
        // Back to front by plane; within a plane in the order drawn.
        var ordered = pieces.OrderBy(static q => (int)q.Plane).ToList();
        pieces.Clear();
        pieces.AddRange(ordered);
        points = pointList.ToArray();
        sealedUp = true;
        return this;
    }

    // ---- painting ----

    /// <summary>
    /// Paints the whole backdrop for a view (world units) seen by a camera standing at <paramref name="camera"/>.
    /// Painter coordinates are world units, y up.
    /// </summary>
    public void Paint(Painter p, Vector2 viewMin, Vector2 viewMax, Vector2 camera)
    {
        PaintSky(p, viewMin, viewMax);
        PaintScene(p, viewMin, viewMax, camera);
    }

    /// <summary>
    /// The sky over the view: the horizon colour at the view's bottom shading smoothly to the top colour at its
    /// top, in strips that each shade on from where the one below ends. It fills the view wherever the camera is.
    /// </summary>
    public void PaintSky(Painter p, Vector2 viewMin, Vector2 viewMax)
    {
        float bandH = (viewMax.Y - viewMin.Y) / SkyBands;
        for (int i = 0; i < SkyBands; i++)
            p.GradientRect(new Vector2(viewMin.X, viewMin.Y + i * bandH), new Vector2(viewMax.X - viewMin.X, bandH),
                Color.Lerp(SkyHorizon, SkyTop, i / (float)SkyBands), Color.Lerp(SkyHorizon, SkyTop, (i + 1) / (float)SkyBands));
    }

    /// <summary>What stands in front of the sky: the planes by depth, the walls, the ceiling and the floor.</summary>
    public void PaintScene(Painter p, Vector2 viewMin, Vector2 viewMax, Vector2 camera)
    {
        if (!sealedUp) Seal();
        var rest = new Vector2(0f, RestCameraY);
        var baseMatrix = p.Matrix;
        int plane = -1;
        float shiftX = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if ((int)piece.Plane == (int)BackdropPlane.Floor) continue;
            if ((int)piece.Plane != plane)
            {
                plane = (int)piece.Plane;
                var shift = (camera - rest) * follow[plane];
                shiftX = shift.X;
                p.Matrix = Matrix3x2.CreateTranslation(shift) * baseMatrix;
            }
            if (piece.MaxX + shiftX < viewMin.X || piece.MinX + shiftX > viewMax.X) continue;
            PaintPiece(p, piece);
        }
        p.Matrix = baseMatrix;

        PaintArena(p, viewMin, viewMax);
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Plane != BackdropPlane.Floor || piece.MaxX < viewMin.X || piece.MinX > viewMax.X) continue;
            PaintPiece(p, piece);
        }
    }

    void PaintPiece(Painter p, in Piece piece)
    {
        switch (piece.Kind)
        {
            case Kind.Polygon: p.Polygon(points.AsSpan(piece.Start, piece.Count), piece.Color); break;
            case Kind.Rect: p.Rect(piece.A, piece.B, piece.Color); break;
            case Kind.RoundedRect: p.RoundedRect(piece.A, piece.B, piece.R, piece.Color); break;
            case Kind.Circle: p.Circle(piece.A, piece.R, piece.Color); break;
            case Kind.Line: p.Line(piece.A, piece.B, piece.R, piece.Color); break;
        }
    }

    // The floor, walls and ceiling stand where the fight's colliders are.
    void PaintArena(Painter p, Vector2 viewMin, Vector2 viewMax)
    {
        const float floorY = ArenaLayout.FloorY, half = ArenaLayout.HalfWidth, ceiling = ArenaLayout.CeilingY, thick = ArenaLayout.WallThickness;
        float left = MathF.Min(viewMin.X, -half - thick) - 1f, right = MathF.Max(viewMax.X, half + thick) + 1f;
        float bottom = MathF.Min(viewMin.Y, floorY - 4f) - 1f, top = MathF.Max(viewMax.Y, ceiling + thick) + 1f;

        // Walls and ceiling, with a light line along the faces the fighters meet.
        p.Rect(new Vector2(left, floorY), new Vector2(-half - left, top - floorY), Wall);
        p.Rect(new Vector2(half, floorY), new Vector2(right - half, top - floorY), Wall);
        p.Rect(new Vector2(-half, ceiling), new Vector2(2 * half, top - ceiling), Wall);
        p.Line(new Vector2(-half, floorY), new Vector2(-half, ceiling), 0.2f, WallEdge);
        p.Line(new Vector2(half, floorY), new Vector2(half, ceiling), 0.2f, WallEdge);
        p.Line(new Vector2(-half, ceiling), new Vector2(half, ceiling), 0.2f, WallEdge);

        // The floor: its body, a dark lip under the top, and a bright edge line right on the top face.
        p.Rect(new Vector2(left, bottom), new Vector2(right - left, floorY - bottom), Floor);
        p.Rect(new Vector2(left, floorY - 0.9f), new Vector2(right - left, 0.6f), FloorLip);
        p.Rect(new Vector2(left, floorY - 0.3f), new Vector2(right - left, 0.3f), FloorEdge);
    }
}

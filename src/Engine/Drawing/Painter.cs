/*
 * Turns shapes in local coordinates into commands on a draw list. Begin must come first: it sets
 * the list, matrix, sort values and source, and resets tint, grayscale and clip. Each shape method
 * then drops what cannot be seen, maps its geometry to pixels and fills in a command from Add,
 * which stamps the shared state on it. Several shapes have a compact command for simple matrices
 * and fall back to Polygon or Polyline when the matrix turns or stretches them. Changing a field
 * between shapes affects only the commands added afterwards.
 */
using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// Draws shapes given in a local space (y up) onto the draw list through <see cref="Matrix"/> (local to screen
/// pixels, y down). World renderers, procedural sprites and the UI all paint through one of these; the
/// painter is reused, so painting allocates nothing.
/// </summary>
public sealed class Painter
{
    const int CircleSegments = 32;

    /// <summary>
    /// Null until Begin runs.
    /// </summary>
    public DrawList List = null!;
    public Matrix3x2 Matrix = Matrix3x2.Identity;
    public int Layer;
    public int Order;
    /// <summary>
    /// Multiplied into the colour of each command. Its alpha also decides whether a shape is
    /// skipped.
    /// </summary>
    public Color Tint = Color.White;
    public float Grayscale;
    public Vector4 Clip;
    public EngineObject? Source;

    /// <summary>
    /// Buffer for the points of Pie, reused from call to call.
    /// </summary>
    readonly Vector2[] scratch = new Vector2[64];

    /// <summary>
    /// Set Tint, Grayscale and Clip after this call, since it resets them.
    /// </summary>
    public void Begin(DrawList list, Matrix3x2 matrix, int layer, int order, EngineObject? source)
    {
        List = list; Matrix = matrix; Layer = layer; Order = order; Source = source;
        Tint = Color.White; Grayscale = 0; Clip = default;
    }

    // ---- the matrix ----

    public Vector2 Map(Vector2 p) => Vector2.Transform(p, Matrix);
    /// <summary>
    /// Length of the local x axis once mapped to the screen. It is never negative, so a mirrored
    /// matrix gives the same scale as an unmirrored one.
    /// </summary>
    public float ScaleX => MathF.Sqrt(Matrix.M11 * Matrix.M11 + Matrix.M12 * Matrix.M12);
    public float ScaleY => MathF.Sqrt(Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22);
    /// <summary>
    /// One factor for widths when the axes differ: scales of 100 and 50 turn a thickness of 0.1
    /// into 7.5 pixels.
    /// </summary>
    float MeanScale => (ScaleX + ScaleY) * 0.5f;
    /// <summary>
    /// True for plain scaling, mirroring and half turns, but not for a quarter turn, where M11 is
    /// near 0 and M12 is large. The small constant lets a matrix scaled to zero pass.
    /// </summary>
    bool AxisAligned => MathF.Abs(Matrix.M12) < 1e-4f * MathF.Abs(Matrix.M11) + 1e-6f && MathF.Abs(Matrix.M21) < 1e-4f * MathF.Abs(Matrix.M22) + 1e-6f;
    /// <summary>
    /// Compares axis lengths with 1% tolerance: 100 against 99 still counts as uniform.
    /// </summary>
    bool Uniform { get { float a = ScaleX, b = ScaleY; return MathF.Abs(a - b) <= 0.01f * MathF.Max(a, b); } }
    /// <summary>Clockwise screen rotation of the local x axis, in degrees.</summary>
    public float ScreenRotation => MathF.Atan2(Matrix.M12, Matrix.M11) * (180f / MathF.PI);

    /// <summary>Appends a local transform (applied before the current one) and returns the old matrix to restore.</summary>
    public Matrix3x2 Push(Matrix3x2 local)
    {
        var old = Matrix;
        // Vectors are rows here, so the left factor acts first. The caller undoes the push by
        // assigning the returned matrix back to Matrix.
        Matrix = local * Matrix;
        return old;
    }

    /// <summary>
    /// Returns a reference so that the caller can write the shape's own fields in place. The colour
    /// is already tinted at this point.
    /// </summary>
    ref DrawCommand Add(DrawKind kind, Color color)
    {
        ref var c = ref List.Add(kind, Layer, Order, color * Tint);
        c.Source = Source; c.Grayscale = Grayscale; c.Clip = Clip;
        return ref c;
    }

    /// <summary>
    /// At or below this combined alpha no command is added, so callers cannot count on List.Count
    /// growing.
    /// </summary>
    bool Visible(Color c) => c.A * Tint.A > 0.001f;

    // ---- shapes (local coordinates, y up) ----

    public void Rect(Vector2 min, Vector2 size, Color color)
    {
        if (!Visible(color) || size.X == 0 || size.Y == 0) return;
        if (AxisAligned)
        {
            var a = Map(min); var b = Map(min + size);
            ref var c = ref Add(DrawKind.Rect, color);
            // Screen y points down and sizes may be negative, so the mapped corners come in any
            // order. Corners (400, 300) and (500, 100) give A = (400, 100) and B = (100, 200).
            c.A = Vector2.Min(a, b); c.B = Vector2.Abs(b - a);
            return;
        }
        ref var r = ref Add(DrawKind.Rect, color);
        // A is the corner of the box before turning, placed around the mapped centre. A 2 by 1 box
        // at scale 50 centred on (300, 200) gets A = (250, 175) and B = (100, 50).
        var centre = Map(min + size / 2f);
        var s = new Vector2(MathF.Abs(size.X) * ScaleX, MathF.Abs(size.Y) * ScaleY);
        r.A = centre - s / 2f; r.B = s; r.Rotation = ScreenRotation;
    }

    /// <summary>
    /// A box shaded smoothly from <paramref name="atMin"/> at its low edge (local y) to <paramref name="atMax"/> at
    /// its high edge, interpolated per pixel; drawn axis-aligned on screen.
    /// </summary>
    public void GradientRect(Vector2 min, Vector2 size, Color atMin, Color atMax)
    {
        // Skipped only when both ends are invisible, so a fade to clear is still drawn.
        if ((!Visible(atMin) && !Visible(atMax)) || size.X == 0 || size.Y == 0) return;
        var a = Map(min); var b = Map(min + size);
        // The first colour belongs to the upper screen edge. With local y up, the low edge maps to
        // the larger screen y, so atMax goes first.
        ref var c = ref Add(DrawKind.GradientRect, a.Y <= b.Y ? atMin : atMax);
        // Add tints only the first colour, so the second is tinted here.
        c.Color2 = (a.Y <= b.Y ? atMax : atMin) * Tint;
        c.A = Vector2.Min(a, b); c.B = Vector2.Abs(b - a);
    }

    /// <summary>A texture stretched over the box, tinted; drawn axis-aligned on screen.</summary>
    public void Texture(Texture texture, Vector2 min, Vector2 size, Color tint)
    {
        if (!Visible(tint) || size.X == 0 || size.Y == 0) return;
        var a = Map(min); var b = Map(min + size);
        ref var c = ref Add(DrawKind.Texture, tint);
        c.A = Vector2.Min(a, b); c.B = Vector2.Abs(b - a); c.Texture = texture;
    }

    public void RectOutline(Vector2 min, Vector2 size, float thickness, Color color)
    {
        if (!Visible(color)) return;
        if (AxisAligned)
        {
            var a = Map(min); var b = Map(min + size);
            ref var c = ref Add(DrawKind.RectOutline, color);
            c.A = Vector2.Min(a, b); c.B = Vector2.Abs(b - a); c.Thickness = thickness * MeanScale;
            return;
        }
        Span<Vector2> q = stackalloc Vector2[4];
        // Corners go round the box in order, so that the closed line follows its edges. The
        // thickness stays local because Polyline scales it.
        q[0] = min; q[1] = new Vector2(min.X + size.X, min.Y); q[2] = min + size; q[3] = new Vector2(min.X, min.Y + size.Y);
        Polyline(q, thickness, color, closed: true);
    }

    public void RoundedRect(Vector2 min, Vector2 size, float radius, Color color) => RoundedRectCore(min, size, radius, 0, color);

    /// <summary>
    /// The core method reads thickness 0 as a filled shape, so an outline is kept just above 0.
    /// </summary>
    public void RoundedRectOutline(Vector2 min, Vector2 size, float radius, float thickness, Color color) =>
        RoundedRectCore(min, size, radius, Math.Max(thickness, 0.0001f), color);

    void RoundedRectCore(Vector2 min, Vector2 size, float radius, float thickness, Color color)
    {
        if (!Visible(color) || size.X == 0 || size.Y == 0) return;
        // At most half the shorter side, so corners cannot overlap: a 2 by 1 box with radius 0.8
        // gets 0.5. Negative radii become 0 and lead to the plain rectangle.
        radius = Math.Clamp(radius, 0, Math.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f);
        if (radius <= 0) { if (thickness > 0) RectOutline(min, size, thickness, color); else Rect(min, size, color); return; }
        // The compact command holds a single radius, so both axes must scale alike for it to fit.
        if (AxisAligned && Uniform)
        {
            var a = Map(min); var b = Map(min + size);
            ref var c = ref Add(DrawKind.RoundedRect, color);
            c.A = Vector2.Min(a, b); c.B = Vector2.Abs(b - a); c.Radius = radius * ScaleX; c.Thickness = thickness * MeanScale;
            return;
        }
        // Turned or stretched: a polygon with rounded corners.
        const int perCorner = 6;
        Span<Vector2> pts = stackalloc Vector2[perCorner * 4];
        int k = 0;
        var max = min + size;
        Span<Vector2> centres = stackalloc Vector2[4];
        // Corner centres run counter-clockwise from low y, high x, matching the start angles -90,
        // 0, 90 and 180 degrees below.
        centres[0] = new Vector2(max.X - radius, min.Y + radius);
        centres[1] = new Vector2(max.X - radius, max.Y - radius);
        centres[2] = new Vector2(min.X + radius, max.Y - radius);
        centres[3] = new Vector2(min.X + radius, min.Y + radius);
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2f + corner * MathF.PI / 2f;
            for (int i = 0; i < perCorner; i++)
            {
                // Dividing by perCorner - 1 puts points on both ends of the quarter arc, 18
                // degrees apart. The straight sides appear where one corner's last point joins the
                // next one's first.
                float a = start + (MathF.PI / 2f) * i / (perCorner - 1);
                pts[k++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        if (thickness > 0) Polyline(pts, thickness, color, closed: true);
        else Polygon(pts, color);
    }

    public void Circle(Vector2 centre, float radius, Color color)
    {
        if (!Visible(color) || radius <= 0) return;
        if (Uniform)
        {
            ref var c = ref Add(DrawKind.Circle, color);
            c.A = Map(centre); c.Radius = radius * ScaleX;
            return;
        }
        // Under unequal scales a circle becomes an ellipse on screen, which the mapped polygon
        // reproduces.
        Ellipse(centre, new Vector2(radius, radius), color);
    }

    public void CircleOutline(Vector2 centre, float radius, float thickness, Color color)
    {
        if (!Visible(color) || radius <= 0) return;
        // Stays a true circle under any matrix: radius 1 with scales of 100 and 50 is drawn at 75
        // pixels.
        ref var c = ref Add(DrawKind.CircleOutline, color);
        c.A = Map(centre); c.Radius = radius * MeanScale; c.Thickness = thickness * MeanScale;
    }

    public void Ellipse(Vector2 centre, Vector2 radii, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[CircleSegments];
        // Steps of 11.25 degrees; the loop stops before a full turn so the first point is not
        // repeated.
        for (int i = 0; i < CircleSegments; i++)
        {
            float a = MathF.Tau * i / CircleSegments;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        Polygon(pts, color);
    }

    /// <summary>A thick line with round caps.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!Visible(color) || thickness <= 0) return;
        ref var c = ref Add(DrawKind.Line, color);
        c.A = Map(from); c.B = Map(to); c.Thickness = thickness * MeanScale;
    }

    /// <summary>A filled polygon; concave ones are cut into triangles by the backend.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (!Visible(color) || points.Length < 3) return;
        ref var c = ref Add(DrawKind.Polygon, color);
        // The command refers to a range in the list's shared point array, so the start must be
        // read before its points are appended.
        c.PointStart = List.Points.Count;
        c.PointCount = points.Length;
        for (int i = 0; i < points.Length; i++) List.AddPoint(Map(points[i]));
    }

    /// <summary>Connected thick segments with round joints.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed)
    {
        if (!Visible(color) || points.Length < 2) return;
        ref var c = ref Add(DrawKind.Polyline, color);
        c.PointStart = List.Points.Count;
        c.PointCount = points.Length;
        // Points are mapped one by one, but the width has a single value and takes the mean scale.
        c.Thickness = thickness * MeanScale;
        c.Closed = closed;
        for (int i = 0; i < points.Length; i++) List.AddPoint(Map(points[i]));
    }

    /// <summary>A pie slice from <paramref name="startDegrees"/> (counter-clockwise from +x) over <paramref name="sweepDegrees"/> (negative: clockwise).</summary>
    public void Pie(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Color color)
    {
        if (!Visible(color) || radius <= 0 || sweepDegrees == 0) return;
        if (MathF.Abs(sweepDegrees) >= 360f) { Circle(centre, radius, color); return; }
        // 48 segments make a full turn and 2 is the minimum: 90 degrees gives 12 segments and 14
        // points. Sweeps below 360 need at most 50 points, which fits the buffer.
        int segs = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 360f * 48));
        Span<Vector2> pts = scratch.AsSpan(0, Math.Min(scratch.Length, segs + 2));
        segs = pts.Length - 2;
        pts[0] = centre;
        float a0 = startDegrees * MathF.PI / 180f, sweep = sweepDegrees * MathF.PI / 180f;
        // Runs to segs inclusive, as n segments need n + 1 rim points after the centre. A negative
        // sweep steps clockwise.
        for (int i = 0; i <= segs; i++)
        {
            float a = a0 + sweep * i / segs;
            pts[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Polygon(pts, color);
    }

    /// <summary>One run of text whose box starts at <paramref name="topLeft"/> (local, y up: the top edge).</summary>
    public void Text(string text, Vector2 topLeft, float fontSize, Color color, FontFace face = FontFace.Regular, bool joinsNext = false)
    {
        if (!Visible(color) || string.IsNullOrEmpty(text) || fontSize <= 0) return;
        ref var c = ref Add(DrawKind.Text, color);
        c.A = Map(topLeft); c.Text = text; c.FontSize = fontSize * ScaleY; c.Font = face; c.JoinsNext = joinsNext;
        // Mirrored and half-turned matrices also count as axis-aligned, so M11 must be positive
        // for the angle to be 0. Otherwise tiny matrix errors would not be cleared from upright
        // text, and M11 = -100 needs its half turn.
        c.Rotation = AxisAligned && Matrix.M11 > 0 ? 0f : ScreenRotation;
    }

    /// <summary>
    /// A laid-out text in a box (local, y up). Runs without a colour tag take <paramref name="color"/>;
    /// tagged runs keep their colour, faded by its alpha. A shadow, when given, is drawn first.
    /// </summary>
    public void TextBlock(TextLayout layout, Vector2 boxMin, Vector2 boxSize, TextAnchor anchor, float fontSize, FontFace face,
        Color color, Color shadow = default, Vector2 shadowOffset = default)
    {
        int n = layout.LineCount;
        if (n == 0) return;
        // Anchors are numbered row by row, three to a row: 5 gives column 2 and row 1, so
        // right-aligned and vertically centred.
        int h = (int)anchor % 3, v = (int)anchor / 3;
        float boxTop = boxMin.Y + boxSize.Y;
        // Local y of the first line's top edge. For a box from 0 to 4 and a layout 2 high, the
        // three cases give 4, 3 and 2.
        float top = v switch
        {
            0 => boxTop,
            1 => boxMin.Y + boxSize.Y / 2f + layout.Height / 2f,
            _ => boxMin.Y + layout.Height,
        };
        bool hasShadow = shadow.A > 0.001f;
        // Pass 0 paints the whole shadow and pass 1 the text, so no shadow covers a neighbouring
        // run. Without a shadow, pass 0 is skipped.
        for (int pass = hasShadow ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? shadowOffset : Vector2.Zero;
            for (int i = 0; i < n; i++)
            {
                var line = layout.Line(i);
                float x = h switch
                {
                    0 => boxMin.X,
                    1 => boxMin.X + (boxSize.X - line.Width) / 2f,
                    _ => boxMin.X + boxSize.X - line.Width,
                };
                float y = top - i * layout.LineHeight;
                var runs = line.Runs;
                for (int r = 0; r < runs.Count; r++)
                {
                    var run = runs[r];
                    Color c;
                    // The shadow fades with the text: alpha 0.5 under a colour of alpha 0.5 gives
                    // 0.25.
                    if (pass == 0) c = shadow.WithAlpha(shadow.A * color.A);
                    else c = run.HasColorTag ? run.Color.WithAlpha(run.Color.A * color.A) : color;
                    // Text adds nothing for an empty or invisible run. Comparing counts keeps the
                    // flag below from landing on an earlier command.
                    int before = List.Count;
                    Text(run.Text, new Vector2(x + run.X, y) + offset, fontSize, c, face, joinsNext: pass == 1 && r < runs.Count - 1);
                    // A shadow is drawn but is not text a player reads.
                    if (pass == 0 && List.Count > before) List[List.Count - 1].Decoration = true;
                }
            }
        }
    }
}

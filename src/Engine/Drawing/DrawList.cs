using System.Numerics;

namespace Ragfight.Engine;

public enum DrawKind : byte { Rect, RectOutline, RoundedRect, Circle, CircleOutline, Line, Polygon, Text }

/// <summary>
/// One thing to draw, in screen pixels (y down). Sorted by <see cref="Layer"/>, then <see cref="Order"/>,
/// then submission. Polygons keep their points in the list's shared point buffer.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int Layer;
    public int Order;
    public int Sequence;
    public Color Color;
    public Vector2 A;        // rect min / circle centre / line start / text position
    public Vector2 B;        // rect size / line end
    public float Radius;     // circle radius, corner radius
    public float Thickness;  // line and outline width
    public float Rotation;   // rect rotation in degrees about its centre
    public float FontSize;
    public string? Text;
    public int PointStart, PointCount;
    /// <summary>The object that submitted it, for tests that ask what is on screen.</summary>
    public EngineObject? Source;
    /// <summary>0..1 grayscale applied by the backend.</summary>
    public float Grayscale;
    /// <summary>Clip rectangle (x, y, w, h); zero size means none.</summary>
    public Vector4 Clip;
}

/// <summary>The frame's draw list. Filled by renderers and the UI, drawn by the window backend, kept by the headless host.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[1024];
    readonly List<Vector2> points = new(1024);
    int count;
    int sequence;

    public int Count => count;
    public ref DrawCommand this[int i] => ref items[i];
    public IReadOnlyList<Vector2> Points => points;
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Color Background { get; set; } = new(0.1f, 0.11f, 0.14f);

    public void Clear() { count = 0; sequence = 0; points.Clear(); }

    public ref DrawCommand Add(DrawKind kind, int layer, int order, Color color)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        ref var c = ref items[count++];
        c = default;
        c.Kind = kind; c.Layer = layer; c.Order = order; c.Color = color; c.Sequence = sequence++;
        return ref c;
    }

    public void Rect(Vector2 min, Vector2 size, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(DrawKind.Rect, layer, order, color); c.A = min; c.B = size;
    }

    public void Circle(Vector2 centre, float radius, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(DrawKind.Circle, layer, order, color); c.A = centre; c.Radius = radius;
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(DrawKind.Line, layer, order, color); c.A = from; c.B = to; c.Thickness = thickness;
    }

    public void Text(string text, Vector2 position, float fontSize, Color color, int layer = 0, int order = 0)
    {
        ref var c = ref Add(DrawKind.Text, layer, order, color); c.A = position; c.Text = text; c.FontSize = fontSize;
    }

    /// <summary>Adds a polygon's points to the shared buffer and returns where they start.</summary>
    public int AddPoints(ReadOnlySpan<Vector2> pts)
    {
        int start = points.Count;
        foreach (var p in pts) points.Add(p);
        return start;
    }

    public void Sort()
    {
        if (count > 1) Array.Sort(items, 0, count, Comparer.Instance);
    }

    sealed class Comparer : IComparer<DrawCommand>
    {
        public static readonly Comparer Instance = new();
        public int Compare(DrawCommand x, DrawCommand y)
        {
            int c = x.Layer.CompareTo(y.Layer);
            if (c != 0) return c;
            c = x.Order.CompareTo(y.Order);
            return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
        }
    }

    /// <summary>Texts on screen this frame, for tests.</summary>
    public List<string> Texts()
    {
        var l = new List<string>();
        for (int i = 0; i < count; i++) if (items[i].Kind == DrawKind.Text && items[i].Text is { } t) l.Add(t);
        return l;
    }
}

/// <summary>A behaviour that puts shapes on the draw list each frame.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer;
    public int SortingOrder;

    /// <summary>Adds this frame's shapes.</summary>
    public abstract void Submit(DrawList list);
}

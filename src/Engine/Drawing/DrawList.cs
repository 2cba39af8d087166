using System.Numerics;

namespace Ragfight.Engine;

/// <summary>The frame's draw list. Filled by renderers and the UI, drawn by the window backend, kept by the headless host.</summary>
public sealed class DrawList
{
    // Room for a crowded fight's frame from the start: growing in the middle of a fight would allocate.
    const int Capacity = 2048;
    DrawCommand[] items = new DrawCommand[Capacity];
    readonly List<Vector2> points = new(4 * Capacity);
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

    /// <summary>Adds one point to the shared buffer and returns its index.</summary>
    public int AddPoint(Vector2 p)
    {
        points.Add(p);
        return points.Count - 1;
    }

    // Sorting moves small keys, not the commands: a command is large, and most frames arrive nearly sorted.
    SortKey[] keys = new SortKey[Capacity];
    DrawCommand[] spare = new DrawCommand[Capacity];

    readonly struct SortKey(ulong rank, int index) : IComparable<SortKey>
    {
        public readonly ulong Rank = rank;
        public readonly int Index = index;
        // Submission order breaks ties, which makes the sort stable.
        public int CompareTo(SortKey other) => Rank != other.Rank ? Rank.CompareTo(other.Rank) : Index.CompareTo(other.Index);
    }

    // Layer then order, each signed, packed so that unsigned order matches.
    static ulong Rank(int layer, int order) => ((ulong)(uint)(layer ^ int.MinValue) << 32) | (uint)(order ^ int.MinValue);

    /// <summary>Orders the frame: by layer, then order, then submission (stable and allocation-free).</summary>
    public void Sort()
    {
        if (count < 2) return;
        if (keys.Length < count) keys = new SortKey[items.Length];
        bool sorted = true;
        for (int i = 0; i < count; i++)
        {
            keys[i] = new SortKey(Rank(items[i].Layer, items[i].Order), i);
            if (sorted && i > 0 && keys[i].Rank < keys[i - 1].Rank) sorted = false;
        }
        if (sorted) return;
        keys.AsSpan(0, count).Sort();
        if (spare.Length < items.Length) spare = new DrawCommand[items.Length];
        for (int i = 0; i < count; i++) spare[i] = items[keys[i].Index];
        (items, spare) = (spare, items);
    }

    // ---- questions tests ask about the frame ----

    /// <summary>
    /// Texts on screen this frame, in draw order: the runs of one line (split by colour tags) joined back,
    /// one entry per line. Tags are gone; a wrapped line keeps its trailing space.
    /// </summary>
    public List<string> Texts()
    {
        var l = new List<string>();
        string? pending = null;
        for (int i = 0; i < count; i++)
        {
            ref var c = ref items[i];
            if (c.Kind != DrawKind.Text || c.Text is null || c.Decoration) continue;
            pending = pending is null ? c.Text : pending + c.Text;
            if (!c.JoinsNext) { l.Add(pending); pending = null; }
        }
        if (pending is not null) l.Add(pending);
        return l;
    }

    /// <summary>True when a line on screen contains the text.</summary>
    public bool ShowsText(string text)
    {
        foreach (var t in Texts()) if (t.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The commands that an object submitted this frame, in draw order.</summary>
    public List<DrawCommand> From(EngineObject source)
    {
        var l = new List<DrawCommand>();
        for (int i = 0; i < count; i++) if (ReferenceEquals(items[i].Source, source)) l.Add(items[i]);
        return l;
    }

    /// <summary>Index in draw order of the first command from the object, or -1.</summary>
    public int IndexOf(EngineObject source)
    {
        for (int i = 0; i < count; i++) if (ReferenceEquals(items[i].Source, source)) return i;
        return -1;
    }
}

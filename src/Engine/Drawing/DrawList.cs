using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// The frame's draw list. Filled by renderers and the UI, drawn by the window backend, kept by the headless host.
/// While it fills, index i is the i-th command submitted; after <see cref="Sort"/>, the i-th in draw order.
/// </summary>
public sealed class DrawList
{
    // Room for a crowded fight's frame from the start: growing in the middle of a fight would allocate.
    const int Capacity = 2048;
    DrawCommand[] items = new DrawCommand[Capacity];
    List<Vector2> points = new(4 * Capacity);
    int count;
    int sequence;

    public int Count => count;
    public ref DrawCommand this[int i] => ref items[reordered ? drawOrder[i] : i];
    public IReadOnlyList<Vector2> Points => points;
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Color Background { get; set; } = new(0.1f, 0.11f, 0.14f);

    /// <summary>Counts the frames the list was filled for; a kept painting names the frame it comes from.</summary>
    public int Frame { get; private set; }

    // The last frame's commands in submission order and its points, which kept paintings replay from.
    DrawCommand[] lastItems = new DrawCommand[Capacity];
    List<Vector2> lastPoints = new(4 * Capacity);
    int lastCount;

    /// <summary>Starts a new frame; the frame before is kept for replays.</summary>
    public void Clear()
    {
        (items, lastItems) = (lastItems, items);
        (points, lastPoints) = (lastPoints, points);
        lastCount = count;
        Frame++;
        count = 0; sequence = 0; points.Clear(); runCount = 0; reordered = false;
    }

    public ref DrawCommand Add(DrawKind kind, int layer, int order, Color color)
    {
        if (reordered) Settle();
        if (count == items.Length) Array.Resize(ref items, count * 2);
        NoteRank(Rank(layer, order));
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

    /// <summary>
    /// Appends again commands of the last frame (by submission index, with the points they use) at a layer,
    /// order and source of this frame. False when the last frame holds no such commands.
    /// </summary>
    internal bool ReplayLastFrame(int start, int n, int pointStart, int pointCount, int layer, int order, EngineObject? source)
    {
        if (start < 0 || n < 0 || start + n > lastCount || pointStart < 0 || pointStart + pointCount > lastPoints.Count) return false;
        if (reordered) Settle();
        int pointShift = points.Count - pointStart;
        points.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lastPoints).Slice(pointStart, pointCount));
        if (items.Length < count + n) Array.Resize(ref items, Math.Max(items.Length * 2, count + n));
        ulong rank = Rank(layer, order);
        for (int i = 0; i < n; i++)
        {
            NoteRank(rank);
            ref var c = ref items[count++];
            c = lastItems[start + i];
            c.Layer = layer; c.Order = order; c.Source = source; c.Sequence = sequence++;
            if (c.PointCount > 0) c.PointStart += pointShift;
        }
        return true;
    }

    /// <summary>True after <see cref="Sort"/> moved commands: indices are in draw order, no longer as submitted.</summary>
    public bool Reordered => reordered;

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

    // ---- the draw order ----
    //
    // A renderer submits all its commands at one layer and order, so a frame arrives as runs of equal rank:
    // a few hundred runs for a thousand commands. Sorting the runs (by rank, then where they start) gives the
    // same order as a stable sort of the commands. The order is kept as indices, so the large commands never
    // move, and a frame whose runs have the last sorted frame's ranks (the usual case: only the lengths change,
    // as particles come and go) keeps the order of its runs without sorting again.

    struct Run
    {
        public ulong Rank;
        public int Start, Length;
    }

    readonly struct RunKey(ulong rank, int run) : IComparable<RunKey>
    {
        public readonly ulong Rank = rank;
        public readonly int Run = run;
        // Runs are numbered in submission order, so ties keep it: the sort is stable.
        public int CompareTo(RunKey other) => Rank != other.Rank ? Rank.CompareTo(other.Rank) : Run.CompareTo(other.Run);
    }

    Run[] runs = new Run[Capacity / 4];
    int runCount;
    // The ranks of the runs that runKeys was sorted for.
    ulong[] orderedRanks = new ulong[Capacity / 4];
    int orderedRunCount = -1;
    RunKey[] runKeys = new RunKey[Capacity / 4];
    int[] drawOrder = new int[Capacity];
    bool reordered;
    DrawCommand[] spare = new DrawCommand[Capacity];

    // Layer then order, each signed, packed so that unsigned order matches.
    static ulong Rank(int layer, int order) => ((ulong)(uint)(layer ^ int.MinValue) << 32) | (uint)(order ^ int.MinValue);

    void NoteRank(ulong rank)
    {
        if (runCount > 0 && runs[runCount - 1].Rank == rank) { runs[runCount - 1].Length++; return; }
        if (runCount == runs.Length) Array.Resize(ref runs, runCount * 2);
        runs[runCount++] = new Run { Rank = rank, Start = count, Length = 1 };
    }

    /// <summary>Orders the frame: by layer, then order, then submission (stable and allocation-free).</summary>
    public void Sort()
    {
        reordered = false;
        bool sorted = true;
        for (int i = 1; i < runCount && sorted; i++) sorted = runs[i].Rank > runs[i - 1].Rank;
        if (sorted) return;
        if (!SameRanksAsLastOrder()) OrderRuns();
        if (drawOrder.Length < count) drawOrder = new int[items.Length];
        int at = 0;
        for (int k = 0; k < runCount; k++)
        {
            ref var run = ref runs[runKeys[k].Run];
            for (int j = 0; j < run.Length; j++) drawOrder[at++] = run.Start + j;
        }
        reordered = true;
    }

    // The order of the runs depends only on their ranks in submission order, not on their lengths.
    bool SameRanksAsLastOrder()
    {
        if (runCount != orderedRunCount) return false;
        for (int i = 0; i < runCount; i++)
            if (runs[i].Rank != orderedRanks[i]) return false;
        return true;
    }

    void OrderRuns()
    {
        if (runKeys.Length < runCount) runKeys = new RunKey[runs.Length];
        for (int i = 0; i < runCount; i++) runKeys[i] = new RunKey(runs[i].Rank, i);
        runKeys.AsSpan(0, runCount).Sort();
        if (orderedRanks.Length < runCount) orderedRanks = new ulong[runs.Length];
        for (int i = 0; i < runCount; i++) orderedRanks[i] = runs[i].Rank;
        orderedRunCount = runCount;
    }

    // A command added after the sort goes last: the commands are put in draw order first, as submitted anew.
    void Settle()
    {
        if (spare.Length < items.Length) spare = new DrawCommand[items.Length];
        for (int i = 0; i < count; i++) spare[i] = items[drawOrder[i]];
        (items, spare) = (spare, items);
        reordered = false;
        // Indices moved: what was kept this frame no longer points at its commands.
        Frame++;
        runCount = 0;
        int n = count;
        count = 0;
        for (int i = 0; i < n; i++) { NoteRank(Rank(items[i].Layer, items[i].Order)); count++; }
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
            ref var c = ref this[i];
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
        for (int i = 0; i < count; i++) if (ReferenceEquals(this[i].Source, source)) l.Add(this[i]);
        return l;
    }

    /// <summary>Index in draw order of the first command from the object, or -1.</summary>
    public int IndexOf(EngineObject source)
    {
        for (int i = 0; i < count; i++) if (ReferenceEquals(this[i].Source, source)) return i;
        return -1;
    }
}

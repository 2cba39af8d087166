using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// A painting kept from the last frame and replayed while what it was painted from stays the same: the
/// painter's matrix, tint, grayscale and clip, and the owner's own key (what it draws and every value its look
/// depends on; a record struct compares them all, a class by reference). A replay copies last frame's commands onto this frame's list at the painter's layer, order and
/// source, so the frame is the same as if it had been painted again. A painting skipped for a frame is painted
/// anew. Only for paintings that depend on nothing else (no clock, no random source).
/// </summary>
public sealed class DrawRecording<TKey>
{
    DrawList? list;
    int frame = -1;
    int start, count, pointStart, pointCount;

    // What the kept painting was made from.
    Matrix3x2 matrix;
    Color tint;
    float grayscale;
    Vector4 clip;
    TKey key = default!;

    // The recording under way.
    int fromCommand = -1, fromPoint, layer, order;

    /// <summary>Replays last frame's painting when it was made from the same state; false when it must be painted.</summary>
    public bool TryReplay(Painter p, in TKey key)
    {
        var l = p.List;
        if (!ReferenceEquals(l, list) || frame != l.Frame - 1
            || p.Matrix != matrix || p.Tint != tint || p.Grayscale != grayscale || p.Clip != clip || !EqualityComparer<TKey>.Default.Equals(key, this.key)) return false;
        int at = l.Count, pointsAt = l.Points.Count;
        if (!l.ReplayLastFrame(start, count, pointStart, pointCount, p.Layer, p.Order, p.Source)) return false;
        // This frame's copy is what the next frame replays.
        start = at; pointStart = pointsAt; frame = l.Frame;
        return true;
    }

    /// <summary>Starts keeping what the painter adds from here, until <see cref="End"/>; notes the painter's state.</summary>
    public void Begin(Painter p)
    {
        frame = -1;
        fromCommand = p.List.Count;
        fromPoint = p.List.Points.Count;
        layer = p.Layer;
        order = p.Order;
        matrix = p.Matrix; tint = p.Tint; grayscale = p.Grayscale; clip = p.Clip;
    }

    /// <summary>Keeps what was painted since <see cref="Begin"/>, made from the painter's state then and the given key.</summary>
    public void End(Painter p, in TKey key)
    {
        var l = p.List;
        int from = fromCommand;
        fromCommand = -1;
        if (from < 0 || from > l.Count || l.Reordered) return;
        // A painting that moved itself to another layer or order is painted every frame.
        for (int i = from; i < l.Count; i++)
            if (l[i].Layer != layer || l[i].Order != order) return;
        list = l;
        frame = l.Frame;
        start = from; count = l.Count - from;
        pointStart = fromPoint; pointCount = l.Points.Count - fromPoint;
        this.key = key;
    }
}

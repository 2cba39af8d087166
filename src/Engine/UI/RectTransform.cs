using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// The transform of a UI object: a box placed in its parent's box by anchors (0..1 of the parent),
/// a pivot (0..1 of its own box), a size delta and an anchored position, in canvas units (y up).
/// The box's size is the parent's size × (anchor max − anchor min) + size delta. The local position is
/// the anchor reference point + the anchored position; when a parent's box changes, children keep their
/// anchored positions. After a parent change the anchored position last set is kept, unless the object
/// has been moved since by its local position (or the parent change kept its world position).
/// </summary>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);
    Vector2 size = new(100, 100);
    Vector2 cachedRef;
    Vector2 lastWrittenLocal, lastWrittenAnchored;

    internal Graphic? graphic;
    internal Mask? mask;
    internal Canvas? canvas;
    internal Selectable? selectable;

    public RectTransform? ParentRect => Parent as RectTransform;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin == value) return; anchorMin = value; Recalc(true); } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax == value) return; anchorMax = value; Recalc(true); } }
    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; Recalc(true); } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta == value) return; sizeDelta = value; Recalc(true); } }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition - ComputeRef();
        set
        {
            var r = ComputeRef();
            cachedRef = r;
            LocalPosition = r + value;
            lastWrittenLocal = LocalPosition;
            lastWrittenAnchored = value;
        }
    }

    /// <summary>Size of the box in local units.</summary>
    public Vector2 Size => size;
    /// <summary>The box in local space: its pivot sits on the origin.</summary>
    public Rect Rect => new(-pivot * size, size);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set { var max = OffsetMax; SetOffsets(value, max); }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set { var min = OffsetMin; SetOffsets(min, value); }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        var sd = max - min;
        SizeDelta = sd;
        AnchoredPosition = min + sd * pivot;
    }

    /// <summary>Sets anchors, pivot, size delta and anchored position in one go (children move once).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        this.anchorMin = anchorMin; this.anchorMax = anchorMax; this.pivot = pivot; this.sizeDelta = sizeDelta;
        Recalc(true);
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Anchored at one point of the parent (its pivot on that point unless given) with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Set(anchor, anchor, pivot ?? anchor, size, position);

    /// <summary>Stretched over the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0) =>
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-2 * inset), Vector2.Zero);

    /// <summary>Sets the box's size on one axis (0 x, 1 y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var parentSize = ParentRect?.size ?? Vector2.Zero;
        var sd = sizeDelta;
        if (axis == 0) sd.X = value - parentSize.X * (anchorMax.X - anchorMin.X);
        else sd.Y = value - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = sd;
    }

    // ---- world and screen ----

    /// <summary>Corners of the box in world space (canvas world: screen pixels, y up), counter-clockwise from lower left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), m);
    }

    /// <summary>Screen point (pixels, y down) to this box's local space; false when the box has no area.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var world = new Vector2(screen.X, Input.ScreenSize.Y - screen.Y);
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>Local point to the screen (pixels, y down).</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var w = Vector2.Transform(local, LocalToWorld);
        return new Vector2(w.X, Input.ScreenSize.Y - w.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var l) && Rect.Contains(l);

    /// <summary>Centre of the box on screen (pixels, y down).</summary>
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>The box's bounds on screen (x, y, w, h; y down).</summary>
    public Vector4 ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            float h = Input.ScreenSize.Y;
            var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                var s = new Vector2(c[i].X, h - c[i].Y);
                min = Vector2.Min(min, s); max = Vector2.Max(max, s);
            }
            return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    // ---- keeping the layout ----

    Vector2 ComputeRef()
    {
        if (ParentRect is not { } p) return Vector2.Zero;
        var parentMin = -p.pivot * p.size;
        return parentMin + p.size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    Vector2 ComputeSize() => ParentRect is { } p ? p.size * (anchorMax - anchorMin) + sizeDelta : sizeDelta;

    /// <summary>Recomputes size and reference point; keeps the anchored position by moving the local position.</summary>
    void Recalc(bool touchChildren)
    {
        var newRef = ComputeRef();
        var delta = newRef - cachedRef;
        cachedRef = newRef;
        if (delta != Vector2.Zero)
        {
            bool synced = LocalPosition == lastWrittenLocal;
            LocalPosition += delta;
            if (synced) lastWrittenLocal = LocalPosition;
        }
        var newSize = ComputeSize();
        bool resized = newSize != size;
        size = newSize;
        if (resized || touchChildren) RecalcChildren();
    }

    void RecalcChildren()
    {
        var ch = Children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform c) c.Recalc(false);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        ParentChanged += OnParentChanged;
    }

    void OnParentChanged(Transform _)
    {
        var newRef = ComputeRef();
        if (LocalPosition == lastWrittenLocal)
        {
            LocalPosition = newRef + lastWrittenAnchored;
            lastWrittenLocal = LocalPosition;
        }
        cachedRef = newRef;
        var newSize = ComputeSize();
        size = newSize;
        RecalcChildren();
    }
}

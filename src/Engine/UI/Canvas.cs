using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// The root of a screen UI: its box covers the screen, in canvas units scaled so that the reference
/// resolution (1920 × 1080) fits the window. Canvases paint above the world, ordered by
/// <see cref="SortingOrder"/>; inside one, sibling order is draw order (later siblings on top) and the
/// pointer goes to the top-most graphic that takes it. A canvas below another UI object with
/// <see cref="OverrideSorting"/> paints its subtree at its own sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceResolution = new(1920, 1080);
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Expand;
    public float Match = 0.5f;
    public int SortingOrder;
    public bool OverrideSorting;

    public float ScaleFactor { get; private set; } = 1f;
    public RectTransform RectTransform => (RectTransform)Transform;

    static readonly List<Canvas> all = new();
    static readonly List<Canvas> passes = new();

    /// <summary>A root canvas, or one that sorts by itself.</summary>
    internal bool IsPass => Transform is UI.RectTransform && (Transform.Parent is not UI.RectTransform || OverrideSorting);
    internal bool IsRoot => Transform.Parent is not UI.RectTransform;

    public static IReadOnlyList<Canvas> All => all;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (Transform is RectTransform rt) rt.canvas = this;
        else Log.Error($"Canvas on {GameObject.Name} needs a RectTransform; nothing under it will be drawn");
        DrawingSystem.Ensure();
    }

    internal override void OnDetached()
    {
        if (Transform is RectTransform rt && rt.canvas == this) rt.canvas = null;
        base.OnDetached();
    }

    protected override void OnEnable()
    {
        DrawingSystem.Ensure();
        if (!all.Contains(this)) all.Add(this);
        Fit();
    }

    protected override void OnDisable() => all.Remove(this);

    internal static void ResetAll() { all.Clear(); passes.Clear(); }

    /// <summary>Scale from canvas units to screen pixels for a screen size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var r = ReferenceResolution;
        if (r.X <= 0 || r.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float sx = screen.X / r.X, sy = screen.Y / r.Y;
        return ScaleMode switch
        {
            CanvasScaleMode.Expand => Math.Min(sx, sy),
            CanvasScaleMode.Shrink => Math.Max(sx, sy),
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(Match, 0f, 1f))),
            _ => 1f,
        };
    }

    /// <summary>Fits a root canvas to the screen: centred, scaled, sized.</summary>
    internal void Fit()
    {
        if (!IsRoot || Transform is not RectTransform rt) return;
        var screen = Input.ScreenSize;
        float s = ScaleFor(screen);
        ScaleFactor = s;
        var scale = new Vector2(s, s);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        var centre = screen / 2f;
        if (rt.LocalPosition != centre) rt.LocalPosition = centre;
        if (rt.Pivot != new Vector2(0.5f)) rt.Pivot = new Vector2(0.5f);
        var size = screen / s;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
    }

    /// <summary>Brings every root canvas in line with the screen.</summary>
    public static void LayoutAll()
    {
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsAlive() && c.IsRoot) c.Fit();
        }
    }

    /// <summary>Canvases in paint order: by sorting order, then as they were enabled.</summary>
    static List<Canvas> Passes()
    {
        passes.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsAlive() || !c.IsActiveAndEnabled || !c.IsPass) continue;
            // Insertion keeps equal orders in enabling order.
            int at = passes.Count;
            while (at > 0 && passes[at - 1].SortingOrder > c.SortingOrder) at--;
            passes.Insert(at, c);
        }
        return passes;
    }

    static int Layer(Canvas c) => SortingLayers.CanvasBase + Math.Clamp(c.SortingOrder, -32768, 32767);

    // ---- painting ----

    static int order;

    internal static void PaintAll(DrawList list)
    {
        var ps = Passes();
        order = 0;
        var p = DrawingSystem.Painter;
        float h = Input.ScreenSize.Y;
        var flip = new Matrix3x2(1, 0, 0, -1, 0, h);
        for (int i = 0; i < ps.Count; i++)
        {
            var c = ps[i];
            p.Begin(list, Matrix3x2.Identity, Layer(c), 0, null);
            PaintNode(p, c.RectTransform, c, Matrix3x2.Identity, flip, default);
        }
    }

    static void PaintNode(Painter p, RectTransform rt, Canvas pass, Matrix3x2 visual, Matrix3x2 flip, Vector4 clip)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (rt.canvas is { } own && own != pass && own.OverrideSorting && own.IsActiveAndEnabled) return;

        // A pressed button shrinks a little about its centre, children and all; only the look changes.
        if (rt.selectable is { } sel && sel.VisualScale != 1f)
        {
            var centre = Vector2.Transform(rt.Rect.Center, rt.LocalToWorld);
            visual = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(sel.VisualScale) * Matrix3x2.CreateTranslation(centre) * visual;
        }
        var m = rt.LocalToWorld * visual * flip;
        var rect = rt.Rect;
        bool masks = rt.mask is { } mk && mk.IsActiveAndEnabled;

        var g = rt.graphic;
        if (g is not null && g.IsActiveAndEnabled && (!masks || rt.mask!.ShowMaskGraphic))
        {
            p.Matrix = m; p.Order = order++; p.Source = g; p.Clip = clip; p.Tint = Color.White; p.Grayscale = 0;
            try { g.Paint(p, rect); }
            catch (Exception e) { Runtime.Report(g, "Paint", e); }
        }

        if (masks)
        {
            p.Matrix = m;
            var box = Image.ScreenBox(p, rect);
            clip = Image.Intersect(clip, box);
            if (clip.Z <= 0.001f || clip.W <= 0.001f) return;
        }

        var ch = rt.Children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform c) PaintNode(p, c, pass, visual, flip, clip);
    }

    // ---- the pointer ----

    /// <summary>The top-most graphic under a screen point (pixels, y down) that takes the pointer, or null.</summary>
    public static GameObject? Raycast(Vector2 screen)
    {
        var ps = Passes();
        var world = new Vector2(screen.X, Input.ScreenSize.Y - screen.Y);
        for (int i = ps.Count - 1; i >= 0; i--)
        {
            var c = ps[i];
            var hit = HitNode(c.RectTransform, c, world);
            if (hit is not null) return hit;
        }
        return null;
    }

    static GameObject? HitNode(RectTransform rt, Canvas pass, Vector2 world)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (rt.canvas is { } own && own != pass && own.OverrideSorting && own.IsActiveAndEnabled) return null;
        bool inside = Local(rt, world, out var local) && rt.Rect.Contains(local);
        if (rt.mask is { } mk && mk.IsActiveAndEnabled && !inside) return null;
        var ch = rt.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            if (i >= ch.Count) continue;
            if (ch[i] is RectTransform c)
            {
                var hit = HitNode(c, pass, world);
                if (hit is not null) return hit;
            }
        }
        var g = rt.graphic;
        if (g is not null && g.RaycastTarget && g.IsActiveAndEnabled && inside && g.Hit(local, rt.Rect)) return go;
        return null;
    }

    static bool Local(RectTransform rt, Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(rt.LocalToWorld, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>True when the object is under a live canvas that paints (its root canvas is enabled).</summary>
    public static bool IsOnCanvas(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t is RectTransform r && r.canvas is { } c && c.IsActiveAndEnabled && c.IsPass) return true;
        return false;
    }

}

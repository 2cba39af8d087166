/*
 * Moves a content box under a view box by writing the content's AnchoredPosition. Pointer handlers
 * move it at once through SetContent or, for pages, set a snap target; LateUpdate then runs the
 * snap, spring or glide, and afterwards compares the position with the previous frame's to refresh
 * the scroll bars and raise OnValueChanged. Because of that comparison, moves made by handlers,
 * setters or other code are reported in the same place. Offset, NormalizedPosition and the page
 * arithmetic rest on Bounds, which needs Content and View to be non-null. Velocity is measured
 * while dragging and used up after release.
 */
using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (put a
/// <see cref="Mask"/> on the viewport to clip it); on release it glides on (inertia) and, when elastic,
/// springs back inside its bounds. With <see cref="SnapToPages"/> it comes to rest on a page: the nearest,
/// or the next one in the direction of a quick flick. Pages run left to right, or top to bottom for a
/// vertical view; their number is <see cref="PageCount"/> or the content's active children. Runs on real
/// time, so menus scroll while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public MovementType MovementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time in seconds for the spring back to the edge; smaller pulls harder.
    /// </summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    /// <summary>
    /// Share of the speed left after one second of gliding: at 0.135, a speed of 900 falls to about
    /// 121.
    /// </summary>
    public float DecelerationRate = 0.135f;
    public float ScrollSensitivity = 60f;
    public Scrollbar? HorizontalScrollbar;
    public Scrollbar? VerticalScrollbar;
    public bool SnapToPages;
    public int PageCount;
    public float SnapTime = 0.12f;
    /// <summary>Release speed (canvas units per second) above which a drag counts as a flick to the next page.</summary>
    public float FlickSpeed = 900f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();
    public UIEvent<int> OnPageChanged { get; } = new();

    /// <summary>
    /// Canvas units per second. LateUpdate glides on any non-zero value while Inertia is on, but
    /// resets it to zero during a snap.
    /// </summary>
    public Vector2 Velocity;
    bool dragging, snapping;
    /// <summary>
    /// pointerStart is in the view's local space; contentStart, prevPosition and snapTarget are
    /// anchored positions of the content. snapVelocity is the snap's own speed, kept apart from
    /// Velocity.
    /// </summary>
    Vector2 pointerStart, contentStart, prevPosition, snapTarget, snapVelocity;
    /// <summary>
    /// The page last passed to ScrollToPage, after clamping. Free scrolling does not change it,
    /// which is why CurrentPage trusts it only during a snap.
    /// </summary>
    int page;
    bool hasPrev;

    public RectTransform RectTransform => (RectTransform)Transform;
    public bool IsDragging => dragging;
    public bool IsSnapping => snapping;
    /// <summary>The page the view rests on or is heading for.</summary>
    public int CurrentPage => snapping ? page : NearestPage();

    RectTransform? View => Viewport ?? Transform as RectTransform;
    /// <summary>
    /// The axis pages run along; when both directions are enabled, pages are horizontal.
    /// </summary>
    int Axis => Horizontal ? 0 : 1;

    public int Pages
    {
        get
        {
            if (PageCount > 0) return PageCount;
            if (Content is null) return 0;
            int n = 0;
            for (int i = 0; i < Content.ChildCount; i++) if (Content.GetChild(i).GameObject.ActiveSelf) n++;
            return n;
        }
    }

    // ---- bounds ----

    void Bounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        // Callers check Content and View for null first. Both boxes are compared in the view's
        // local space, and the differences are later added to the content's anchored position, so
        // the content's parent should share the view's scale and axes.
        var view = View!;
        var vr = view.Rect;
        viewMin = vr.Min; viewMax = vr.Max;
        var cr = Content!.Rect;
        Matrix3x2.Invert(view.LocalToWorld, out var toView);
        var m = Content.LocalToWorld * toView;
        var a = Vector2.Transform(cr.Min, m); var b = Vector2.Transform(cr.Max, m);
        // Sorting the corners keeps min below max even when a negative scale mirrors the content.
        contentMin = Vector2.Min(a, b); contentMax = Vector2.Max(a, b);
        // Content smaller than the view counts as the view's size, from its left or top edge.
        if (contentMax.X - contentMin.X < viewMax.X - viewMin.X) contentMax.X = contentMin.X + (viewMax.X - viewMin.X);
        if (contentMax.Y - contentMin.Y < viewMax.Y - viewMin.Y) contentMin.Y = contentMax.Y - (viewMax.Y - viewMin.Y);
    }

    /// <summary>How far the content must move to be inside the view after moving by <paramref name="delta"/>.</summary>
    Vector2 Offset(Vector2 delta)
    {
        // A zero result means there is nothing to correct.
        if (MovementType == MovementType.Unrestricted || Content is null || View is null) return Vector2.Zero;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        cMin += delta; cMax += delta;
        var o = Vector2.Zero;
        if (Horizontal)
        {
            // With a view from 0 to 400 and content that would span 30 to 1030, the left gap gives
            // -30. Bounds has made the content at least as large as the view, so a gap opens on
            // one side at a time.
            if (cMin.X > vMin.X) o.X = vMin.X - cMin.X;
            else if (cMax.X < vMax.X) o.X = vMax.X - cMax.X;
        }
        if (Vertical)
        {
            if (cMax.Y < vMax.Y) o.Y = vMax.Y - cMax.Y;
            else if (cMin.Y > vMin.Y) o.Y = vMin.Y - cMin.Y;
        }
        return o;
    }

    /// <summary>0..1 per axis: x 0 left, 1 right; y 0 bottom, 1 top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null || View is null) return Vector2.Zero;
            Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
            var hidden = (cMax - cMin) - (vMax - vMin);
            // View 400 wide, content 1000 wide with its left edge 150 before the view's: 150 / 600
            // = 0.25. Pulled past an edge, the value leaves 0..1. With half a unit or less hidden,
            // the division is skipped and the result is left or top.
            float x = hidden.X > 0.5f ? (vMin.X - cMin.X) / hidden.X : 0f;
            float y = hidden.Y > 0.5f ? (vMin.Y - cMin.Y) / hidden.Y : 1f;
            return new Vector2(x, y);
        }
        set
        {
            if (Content is null) return;
            // The value is not clamped here. Stopping the glide and the snap afterwards keeps
            // LateUpdate from carrying the content away from the position just set.
            SetContent(PositionFor(value, Vector2.One));
            Velocity = Vector2.Zero;
            snapping = false;
        }
    }

    /// <summary>The content position that shows a normalized position on the axes in <paramref name="axes"/> (1 = set).</summary>
    Vector2 PositionFor(Vector2 normalized, Vector2 axes)
    {
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        var hidden = Vector2.Max(Vector2.Zero, (cMax - cMin) - (vMax - vMin));
        // Normalized 0 puts the content's lower-left corner on the view's; 1 shifts it back by the
        // whole hidden size, so the upper-right corners meet.
        var desiredMin = vMin - normalized * hidden;
        var delta = (desiredMin - cMin) * axes;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        return Content!.AnchoredPosition + delta;
    }

    /// <summary>
    /// Spreads the pages evenly over 0..1: of five, page 1 sits at 0.25, or at 0.75 in a vertical
    /// view, where page 0 is at the top and y counts from the bottom.
    /// </summary>
    float PageNormalized(int p)
    {
        int n = Pages;
        if (n <= 1) return Axis == 0 ? 0f : 1f;
        float t = Math.Clamp(p, 0, n - 1) / (float)(n - 1);
        return Axis == 0 ? t : 1f - t;
    }

    /// <summary>
    /// The inverse of PageNormalized, with a fraction between pages. Clamping makes content pulled
    /// past an end count as the end page.
    /// </summary>
    float PageFloat()
    {
        int n = Pages;
        if (n <= 1) return 0;
        var norm = NormalizedPosition;
        float t = Axis == 0 ? norm.X : 1f - norm.Y;
        return Math.Clamp(t, 0f, 1f) * (n - 1);
    }

    int NearestPage() => Content is null ? 0 : (int)MathF.Round(PageFloat());

    /// <summary>Moves to a page, gliding there or at once.</summary>
    public void ScrollToPage(int p, bool animate = true)
    {
        if (Content is null || View is null) return;
        int n = Pages;
        p = n <= 0 ? 0 : Math.Clamp(p, 0, n - 1);
        var axes = Axis == 0 ? new Vector2(1, 0) : new Vector2(0, 1);
        var norm = Axis == 0 ? new Vector2(PageNormalized(p), 0) : new Vector2(0, PageNormalized(p));
        // The axes mask leaves the cross axis where it is, so changing page does not reset it.
        var target = PositionFor(norm, axes);
        Velocity = Vector2.Zero;
        bool changed = p != page;
        page = p;
        if (animate) { snapping = true; snapTarget = target; snapVelocity = Vector2.Zero; }
        else { snapping = false; SetContent(target); }
        // Raised when the page is chosen, not when the glide arrives, and only if it differs from
        // the last chosen one. State is set beforehand, so a listener already sees the new
        // CurrentPage.
        if (changed) OnPageChanged.Invoke(p);
    }

    // ---- the pointer ----

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || View is null || !IsActiveAndEnabled) return;
        // From the press, so the content stays under the finger (the drag threshold is not lost).
        if (!View.ScreenToLocal(e.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
        // A press alone clears only Velocity; a running snap goes on until a drag begins here.
        snapping = false;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null || View is null) return;
        if (!View.ScreenToLocal(e.Position, out var local)) return;
        var delta = local - pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        // Measured from the start of the drag, not from the last event, so errors do not add up
        // and the rubber band always works on the finger's full overshoot.
        var pos = contentStart + delta;
        var offset = Offset(pos - Content.AnchoredPosition);
        // Brings the content to the edge; for Elastic, the lines below give part of the overshoot
        // back. With a 400-wide view and the finger 100 too far, the content shows about 48 past
        // the edge.
        pos += offset;
        if (MovementType == MovementType.Elastic)
        {
            Bounds(out var vMin, out var vMax, out _, out _);
            var viewSize = vMax - vMin;
            if (offset.X != 0) pos.X -= Rubber(offset.X, viewSize.X);
            if (offset.Y != 0) pos.Y -= Rubber(offset.Y, viewSize.Y);
        }
        SetContent(pos);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        if (!SnapToPages || Content is null) return;
        float f = PageFloat();
        float v = Axis == 0 ? -Velocity.X : Velocity.Y; // positive: towards later pages
        int target;
        // From 1.3, a forward flick gives 2 and a backward one 1. The 0.001 absorbs rounding:
        // 1.9999 counts as page 2, so a forward flick reaches 3. ScrollToPage clamps targets
        // beyond the ends. Dragging measures speed only with Inertia on; otherwise the nearest
        // page is taken.
        if (v > FlickSpeed) target = (int)MathF.Floor(f + 0.001f) + 1;
        else if (v < -FlickSpeed) target = (int)MathF.Ceiling(f - 0.001f) - 1;
        else target = (int)MathF.Round(f);
        ScrollToPage(target, animate: true);
    }

    public void OnScroll(PointerEventData e, float delta)
    {
        if (Content is null || View is null || !IsActiveAndEnabled) return;
        // One page per event, whatever the size of delta; positive goes to an earlier page. During
        // a snap CurrentPage is the target, so repeated events advance from there.
        if (SnapToPages) { ScrollToPage(CurrentPage - Math.Sign(delta)); return; }
        var pos = Content.AnchoredPosition;
        if (Vertical) pos.Y -= delta * ScrollSensitivity;
        else pos.X += delta * ScrollSensitivity;
        // Elastic views are held at the edge here too; only dragging stretches past it.
        if (MovementType != MovementType.Unrestricted) pos += Offset(pos - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContent(pos);
    }

    /// <summary>
    /// Damps an overshoot: it grows ever more slowly and stays below viewSize, keeping the sign of
    /// over.
    /// </summary>
    static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    /// <summary>
    /// Locked axes keep their current value whatever the caller computed, and an unchanged position
    /// is not written again.
    /// </summary>
    void SetContent(Vector2 pos)
    {
        if (Content is null) return;
        if (!Horizontal) pos.X = Content.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content.AnchoredPosition.Y;
        if (pos != Content.AnchoredPosition) Content.AnchoredPosition = pos;
    }

    // ---- the frame ----

    protected override void LateUpdate()
    {
        if (Content is null || View is null) return;
        float dt = Time.UnscaledDeltaTime;
        // Both Damp and the drag speed below divide by dt.
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        if (!dragging)
        {
            if (snapping)
            {
                pos = new Vector2(Damp(pos.X, snapTarget.X, ref snapVelocity.X, SnapTime, dt), Damp(pos.Y, snapTarget.Y, ref snapVelocity.Y, SnapTime, dt));
                // The approach only creeps closer, so the last half unit is jumped to end the snap
                // exactly on the page.
                if (Vector2.Distance(pos, snapTarget) < 0.5f) { pos = snapTarget; snapping = false; }
                Velocity = Vector2.Zero;
                SetContent(pos);
            }
            else
            {
                var offset = Offset(Vector2.Zero);
                if (offset != Vector2.Zero || Velocity != Vector2.Zero)
                {
                    for (int axis = 0; axis < 2; axis++)
                    {
                        float o = axis == 0 ? offset.X : offset.Y;
                        float v = axis == 0 ? Velocity.X : Velocity.Y;
                        float p = axis == 0 ? pos.X : pos.Y;
                        if (MovementType == MovementType.Elastic && o != 0)
                        {
                            // The target is the edge, found afresh each frame from the current
                            // offset; v carries the release speed into the spring.
                            p = Damp(p, p + o, ref v, Elasticity, dt);
                            if (MathF.Abs(v) < 1) v = 0;
                        }
                        else if (Inertia)
                        {
                            // The power of dt makes the slowdown independent of frame rate. Speeds
                            // below 1 become 0, so the glide ends.
                            v *= MathF.Pow(DecelerationRate, dt);
                            if (MathF.Abs(v) < 1) v = 0;
                            p += v * dt;
                        }
                        else v = 0;
                        if (axis == 0) { pos.X = p; Velocity.X = v; } else { pos.Y = p; Velocity.Y = v; }
                    }
                    if (MovementType == MovementType.Clamped) pos += Offset(pos - Content.AnchoredPosition);
                    SetContent(pos);
                }
            }
        }
        // Read again because the steps above, or a drag since the last frame, may have moved the
        // content.
        pos = Content.AnchoredPosition;
        if (dragging && Inertia && hasPrev)
        {
            var now = (pos - prevPosition) / dt;
            // Blends in the newest speed, about a sixth of it at 60 frames per second, so one
            // jerky frame does not decide a flick and a finger held still lets the speed fade
            // before release.
            Velocity = Vector2.Lerp(Velocity, now, Math.Clamp(dt * 10f, 0f, 1f));
        }
        if (!hasPrev || pos != prevPosition)
        {
            UpdateScrollbars();
            // The first pass only records the position and fills the bars; listeners hear of later
            // moves.
            if (hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            prevPosition = pos;
            hasPrev = true;
        }
    }

    void UpdateScrollbars()
    {
        if (HorizontalScrollbar is null && VerticalScrollbar is null) return;
        Bounds(out var vMin, out var vMax, out var cMin, out var cMax);
        var cs = cMax - cMin; var vs = vMax - vMin;
        var norm = NormalizedPosition;
        if (HorizontalScrollbar is { } h && h.IsAlive())
        {
            // The handle's share of the bar is the visible share: a 400 view over 1000 of content
            // gives 0.4.
            h.Size = cs.X > 0 ? Math.Clamp(vs.X / cs.X, 0f, 1f) : 1f;
            // Set without notifying, since the listeners added in Start write NormalizedPosition,
            // which would stop the glide or snap.
            h.SetValueWithoutNotify(norm.X);
        }
        if (VerticalScrollbar is { } v && v.IsAlive())
        {
            v.Size = cs.Y > 0 ? Math.Clamp(vs.Y / cs.Y, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(norm.Y);
        }
    }

    protected override void Start()
    {
        // Dragging a scroll bar moves the view.
        HorizontalScrollbar?.OnValueChanged.AddListener(v => { if (!dragging) NormalizedPosition = new Vector2(v, NormalizedPosition.Y); });
        // Listeners are attached only here, so a bar must be assigned before Start to move the
        // view. Each one keeps the other axis at its current value.
        VerticalScrollbar?.OnValueChanged.AddListener(v => { if (!dragging) NormalizedPosition = new Vector2(NormalizedPosition.X, v); });
        UpdateScrollbars();
    }

    protected override void OnDisable()
    {
        // Later drag and end-drag events are ignored until a new drag begins.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Critically damped approach of <paramref name="target"/> taking about <paramref name="smoothTime"/>.</summary>
    static float Damp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when the smoothing time is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates e^-x without an exponential call. From 0 to 100 at rest, with 0.12 s
        // smoothing and dt 1/60, x is 0.278, exp 0.758 and the first step about 3.2.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // If the step passed the target, stop on it; velocity then becomes 0, so there is no swing
        // back.
        if ((target - current > 0f) == (result > target)) { result = target; velocity = (result - target) / dt; }
        return result;
    }
}

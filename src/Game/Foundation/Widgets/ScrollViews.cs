using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A vertical scroll in pages of <see cref="rangeY"/>: the container is kept within its pages and, when
/// released past half a page, glides to the nearest page at <see cref="fSpeedFocus"/> units per second of game time.
/// </summary>
public sealed class ScrollViewCantro : Behaviour
{
    public Transform? container;
    public float min, max;
    public int numberSteps;
    public Scrollbar? scrollBar;
    public float rangeY = 100f;
    public bool bDragging, bFocus;
    public float fSpeedFocus = 100f;
    public Vector2 newTarget;
    Routine? snap;

    protected override void Start()
    {
        var pages = container.IsAlive() && container!.ChildCount > 0 ? container.GetChild(0) : null;
        numberSteps = (pages?.ChildCount ?? 0) + 1;
        if (scrollBar is not null)
        {
            scrollBar.NumberOfSteps = numberSteps;
            scrollBar.Size = 1f / numberSteps;
        }
        min = 0f;
        max = rangeY * (numberSteps - 1);
    }

    protected override void Update()
    {
        if (!container.IsAlive()) return;
        var p = container!.LocalPosition;
        float y = p.Y;
        if (!bFocus)
        {
            y = Math.Clamp(y, min, Math.Max(min, max));
            if (y != p.Y) container.LocalPosition = new Vector2(p.X, y);
        }
        // One page (or none) has nowhere to scroll: the bar rests at the start.
        if (scrollBar is not null) scrollBar.Value = max > 0f ? y / max : 0f;
    }

    public void OnDrag()
    {
        bDragging = true;
        StopSnap();
    }

    public void EndDrag()
    {
        bDragging = false;
        if (!container.IsAlive() || !(rangeY > 0f)) return;
        float y = container!.LocalPosition.Y;
        if (y <= rangeY / 2f) return;
        float target = rangeY * MathF.Floor((y + rangeY / 2f) / rangeY);
        newTarget = new Vector2(container.LocalPosition.X, target);
        StopSnap();
        snap = StartRoutine(Snap());
    }

    void StopSnap()
    {
        if (snap is not null) StopRoutine(snap);
        snap = null;
        bFocus = false;
    }

    IEnumerator Snap()
    {
        bFocus = true;
        while (container.IsAlive() && container!.LocalPosition != newTarget)
        {
            container.LocalPosition = Mover.MoveTowards(container.LocalPosition, newTarget, fSpeedFocus * Time.DeltaTime);
            yield return null;
        }
        bFocus = false;
        snap = null;
    }
}

/// <summary>Keeps a container within [<see cref="min"/>, <see cref="max"/>] on one axis and tells how far along it is.</summary>
public sealed class ScrollViewLimit : Behaviour
{
    public Transform? rectContainer;
    public float min, max, ratio, x;
    /// <summary>Clamp vertically (else horizontally).</summary>
    public bool bY;

    protected override void Start() => x = Math.Abs(max) > Math.Abs(min) ? max : min;

    protected override void Update()
    {
        if (!rectContainer.IsAlive()) return;
        var p = rectContainer!.LocalPosition;
        float v = Math.Clamp(bY ? p.Y : p.X, Math.Min(min, max), Math.Max(min, max));
        rectContainer.LocalPosition = bY ? new Vector2(p.X, v) : new Vector2(v, p.Y);
        // No room to scroll: the ratio stays at the start.
        ratio = x != 0f ? v / x : 0f;
    }
}

/// <summary>A drawn scroll bar whose handle follows a ratio.</summary>
public sealed class ScrollBarCustomByMvk : Behaviour
{
    public Transform? content;
    public float min, max;

    public void Sync(float ratio)
    {
        if (!content.IsAlive()) return;
        float b = Math.Abs(max) > Math.Abs(min) ? max : min;
        content!.LocalPosition = new Vector2(ratio * b, 0f);
    }
}

/// <summary>Keeps a custom scroll bar in step with a limited scroll while the player drags it.</summary>
public sealed class ScrollCustomByMvk : Behaviour
{
    public ScrollBarCustomByMvk? scrollBar;
    public ScrollViewLimit? limit;
    public bool bDragging;

    protected override void Start() => limit = GameObject.GetComponent<ScrollViewLimit>();

    public void PointerDown() => bDragging = true;
    public void PointerUp() => bDragging = false;

    protected override void Update()
    {
        if (bDragging && limit is not null) scrollBar?.Sync(limit.ratio);
    }
}

/// <summary>A scroll handle that swells a little and sinks while held.</summary>
public sealed class ScrollBarEffect : Behaviour
{
    public Transform? rect;
    public Vector2 originalScale, originalPos;

    protected override void Start()
    {
        rect ??= Transform;
        originalPos = rect.LocalPosition;
        originalScale = rect.LocalScale;
    }

    public void PointerDown()
    {
        if (!rect.IsAlive()) return;
        rect!.LocalScale = originalScale + new Vector2(0f, 0.05f);
        rect.LocalPosition = originalPos - new Vector2(0f, 2f);
    }

    public void PointerUp()
    {
        if (!rect.IsAlive()) return;
        rect!.LocalScale = originalScale;
        rect.LocalPosition = originalPos;
    }
}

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

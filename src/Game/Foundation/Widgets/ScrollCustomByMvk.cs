using Ragfight.Engine;

namespace Ragfight;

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

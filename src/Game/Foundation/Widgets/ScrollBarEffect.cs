/*
 * Start records the handle's resting position and scale, PointerDown offsets from them and
 * PointerUp restores them, so Start has to run first.
 */
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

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
        // Built from the stored scale, not the current one, so repeated presses do not add up: (1,
        // 1) gives (1, 1.05).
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

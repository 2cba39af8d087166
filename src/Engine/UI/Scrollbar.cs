/*
 * Turns presses and drags along a track into a value from 0 to 1, and lays the handle out with
 * anchors so that it covers a share of its parent equal to the size. Pointer input passes through
 * FromPointer to the Value setter and on to Set, which clamps, snaps and redraws before it raises
 * OnValueChanged, and does so only for a changed value. OnBeginDrag must run before OnDrag, which
 * uses the grab offset it stores.
 */
using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>A scroll bar: a handle of <see cref="Size"/> (0..1 of the track) at <see cref="Value"/> (0..1).</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler
{
    float value, size = 0.2f;
    int steps;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public RectTransform? HandleRect;
    public UIEvent<float> OnValueChanged { get; } = new();
    Vector2 grabOffset;

    public float Value { get => value; set => Set(value, true); }
    public float Size { get => size; set { size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); UpdateVisuals(); } }
    /// <summary>Positions the value snaps to (0 or 1: none).</summary>
    public int NumberOfSteps { get => steps; set { steps = Math.Max(0, value); Set(this.value, true); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = Math.Clamp(v, 0f, 1f);
        // Snaps to evenly spaced positions: with 5 steps, 0.6 * 4 = 2.4 rounds to 2, which gives
        // 0.5.
        if (steps > 1) v = MathF.Round(v * (steps - 1)) / (steps - 1);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (HandleRect is null || !HandleRect.IsAlive()) return;
        float v = Reversed ? 1f - value : value;
        // The handle travels only over the part of the track it does not cover: size 0.2 at value
        // 0.5 runs from 0.4 to 0.6, and at value 1 it ends exactly at 1.
        float start = v * (1f - size);
        var min = Vector2.Zero; var max = Vector2.One;
        if (Vertical) { min.Y = start; max.Y = start + size; } else { min.X = start; max.X = start + size; }
        HandleRect.AnchorMin = min; HandleRect.AnchorMax = max;
    }

    RectTransform? Track => HandleRect?.ParentRect ?? Transform as RectTransform;

    public void OnBeginDrag(PointerEventData e)
    {
        // Cleared first, so a drag that begins off the handle does not reuse the offset of an
        // earlier grab.
        grabOffset = Vector2.Zero;
        if (HandleRect is not null && HandleRect.ScreenToLocal(e.PressPosition, out var l) && HandleRect.Rect.Contains(l))
            grabOffset = l - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable()) return;
        FromPointer(e.Position, grabOffset);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        // A press on the track (not the handle) moves the handle there.
        if (HandleRect is not null && HandleRect.ContainsScreenPoint(e.Position)) return;
        FromPointer(e.Position, Vector2.Zero);
    }

    void FromPointer(Vector2 screen, Vector2 offset)
    {
        var track = Track;
        if (track is null || !track.ScreenToLocal(screen, out var local)) return;
        local -= offset;
        var r = track.Rect;
        float len = (Vertical ? r.Height : r.Width) * (1f - size);
        // A handle as long as the track has nowhere to go, and the division below would be by
        // zero.
        if (len <= 1e-3f) return;
        // The pointer marks the handle's centre, so half its length comes off. On a 100-unit track
        // with size 0.2, a pointer at 50 gives 40, and 40 / 80 = 0.5.
        float handleStart = (Vertical ? local.Y - r.Min.Y : local.X - r.Min.X) - (Vertical ? r.Height : r.Width) * size / 2f;
        float t = Math.Clamp(handleStart / len, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }
}

/*
 * Maps a pointer position along an area to a value in a range, and shows that value by moving the
 * anchors of an optional fill and handle. Presses and drags go through FromPointer,
 * NormalizedValue and Value to Set, where the value is clamped, rounded, drawn and, if changed,
 * announced. SetValueWithoutNotify takes the same path without raising the event.
 */
using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider. The fill rect stretches from the start to the value; the handle sits on the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IImmediateDrag
{
    float value;
    /// <summary>
    /// The range, WholeNumbers and Direction are plain fields: changing one neither clamps the
    /// value again nor redraws, so set the value or call UpdateVisuals afterwards.
    /// </summary>
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public RectTransform? FillRect;
    public RectTransform? HandleRect;
    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing by zero.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        // The bounds are sorted because Math.Clamp throws when the lower exceeds the upper. A
        // range from 10 down to 0 therefore works: value 10 is normalized 0.
        float lo = Math.Min(MinValue, MaxValue), hi = Math.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void UpdateVisuals()
    {
        float n = Math.Clamp(NormalizedValue, 0f, 1f);
        int axis = Vertical ? 1 : 0;
        if (FillRect is not null && FillRect.IsAlive())
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // A reversed fill grows from the far edge: at 0.3 it spans 0.7 to 1 instead of 0 to
            // 0.3.
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            FillRect.AnchorMin = min; FillRect.AnchorMax = max;
        }
        if (HandleRect is not null && HandleRect.IsAlive())
        {
            var min = Vector2.Zero; var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Both anchors meet at one point on this axis, so the handle's length along it comes
            // from its own size.
            Set(ref min, axis, at); Set(ref max, axis, at);
            HandleRect.AnchorMin = min; HandleRect.AnchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FromPointer(e.Position);
    }

    void FromPointer(Vector2 screen)
    {
        // Measured along the area the fill and handle move in: their parent, else the slider itself.
        var area = (HandleRect?.ParentRect ?? FillRect?.ParentRect) ?? Transform as RectTransform;
        if (area is null || !area.ScreenToLocal(screen, out var local)) return;
        var r = area.Rect;
        // The floor on the length keeps a collapsed area from causing a division by zero.
        float t = Vertical ? (local.Y - r.Min.Y) / Math.Max(r.Height, 1e-3f) : (local.X - r.Min.X) / Math.Max(r.Width, 1e-3f);
        if (Reversed) t = 1f - t;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }
}

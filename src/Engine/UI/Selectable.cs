/*
 * Keeps the hovered, pressed and interactable flags of a control and turns them into a tint and a
 * grey level on one graphic. Pointer handlers, property setters and the enable and disable hooks
 * change the flags, then call ApplyState, which works the look out afresh from all of them.
 * Derived controls that override a handler or Awake call the base version so that this state stays
 * right.
 */
namespace Ragfight.Engine.UI;

/// <summary>
/// A control the pointer works: interactable or not, with a look per state (normal, highlighted, pressed,
/// disabled) on its <see cref="TargetGraphic"/> (the graphic on its object unless set).
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    Graphic? target;
    public Transition Transition = Transition.ColorTintAndScale;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(1f, 1f, 1f);
    public Color PressedColor = new(0.82f, 0.82f, 0.86f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.8f, 0.9f);
    public float PressedScale = 0.94f;
    /// <summary>How grey the target graphic turns while not interactable.</summary>
    public float DisabledGrayscale = 0.85f;

    internal bool hovered, pressed;

    public bool Interactable
    {
        get => interactable;
        // The press is dropped here so that a control disabled while held down does not look
        // pressed once it is enabled again.
        set { if (interactable == value) return; interactable = value; if (!value) pressed = false; ApplyState(); }
    }

    public Graphic? TargetGraphic
    {
        get => target;
        set
        {
            // The old graphic goes back to a neutral look, since ApplyState will no longer reach
            // it after the swap.
            if (target is not null && target != value) { target.stateTint = Color.White; target.stateGray = 0; }
            target = value;
            ApplyState();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;
    public bool IsPressed => pressed;
    public bool IsHovered => hovered;

    /// <summary>Takes the pointer: interactable, enabled and active.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    /// <summary>Scale of the pressed look (1 when not pressed).</summary>
    internal float VisualScale => Transition == Transition.ColorTintAndScale && pressed && interactable ? PressedScale : 1f;

    internal override void OnAttached()
    {
        base.OnAttached();
        // The first selectable on an object keeps the slot; OnDetached clears it only if this
        // instance holds it.
        if (Transform is RectTransform rt) rt.selectable ??= this;
        target ??= GameObject.GetComponent<Graphic>();
    }

    internal override void OnDetached()
    {
        if (Transform is RectTransform rt && rt.selectable == this) rt.selectable = null;
        if (target is not null) { target.stateTint = Color.White; target.stateGray = 0; }
        base.OnDetached();
    }

    protected override void Awake()
    {
        // Looks again, because the graphic may have been added after this component was attached.
        target ??= GameObject.GetComponent<Graphic>();
        ApplyState();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        hovered = pressed = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (target is null) return;
        if (Transition == Transition.None) { target.stateTint = Color.White; target.stateGray = 0; return; }
        target.stateGray = interactable ? 0 : DisabledGrayscale;
        // Order decides when several flags hold: disabled beats pressed, and pressed beats
        // hovered.
        target.stateTint = !interactable ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        // Not guarded by IsInteractable, so a release still clears the press if the control was
        // disabled meanwhile.
        pressed = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData e) { hovered = true; ApplyState(); }
    public virtual void OnPointerExit(PointerEventData e) { hovered = false; ApplyState(); }
}

namespace Ragfight.Engine.UI;

public enum Transition : byte
{
    None,
    ColorTint,
    /// <summary>Colour tint, and the object shrinks a little while pressed.</summary>
    ColorTintAndScale,
}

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
        set { if (interactable == value) return; interactable = value; if (!value) pressed = false; ApplyState(); }
    }

    public Graphic? TargetGraphic
    {
        get => target;
        set
        {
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
        pressed = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData e) { hovered = true; ApplyState(); }
    public virtual void OnPointerExit(PointerEventData e) { hovered = false; ApplyState(); }
}

/// <summary>A button: its click listeners run on a click while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks from code, under the same rule (nothing happens while not interactable).</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}

/// <summary>An on/off switch; its <see cref="Graphic"/> (a check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;
    public Graphic? Graphic;
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) { ShowGraphic(); return; }
        if (!value && group is { AllowSwitchOff: false } g && g.IsOnlyOn(this)) return;
        isOn = value;
        ShowGraphic();
        if (value) group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic is not null && Graphic.IsAlive()) Graphic.Enabled = isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !isOn;
    }

    protected override void OnDestroy() => group?.Remove(this);
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();
    public bool AllowSwitchOff;

    internal void Add(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn)
            {
                var t = toggles[i];
                bool allow = AllowSwitchOff;
                AllowSwitchOff = true;
                t.IsOn = false;
                AllowSwitchOff = allow;
            }
    }

    internal bool IsOnlyOn(Toggle t)
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i] != t && toggles[i].IsOn) return false;
        return true;
    }

    public Toggle? ActiveToggle
    {
        get { for (int i = 0; i < toggles.Count; i++) if (toggles[i].IsOn) return toggles[i]; return null; }
    }
}

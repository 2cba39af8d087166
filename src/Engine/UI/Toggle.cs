/*
 * Keeps an on/off state whose changes, by click or by code, pass through Set, which asks the group
 * for permission, updates the graphic and then tells group and listeners.
 */
namespace Ragfight.Engine.UI;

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
            // A toggle that joins while on wins: the others in the group go off.
            if (isOn) group?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        // An unchanged value raises no event, but still brings a newly assigned graphic into line.
        if (isOn == value) { ShowGraphic(); return; }
        if (!value && group is { AllowSwitchOff: false } g && g.IsOnlyOn(this)) return;
        isOn = value;
        ShowGraphic();
        // The others switch off first, so their events come before this one's.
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

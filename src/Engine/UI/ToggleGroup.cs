/*
 * Holds the toggles that joined through Toggle.Group, switches the others off when one goes on,
 * and tells a toggle whether it may go off.
 */
namespace Ragfight.Engine.UI;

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
                // Lifted so that Toggle.Set cannot refuse this switch-off, then restored; going
                // through IsOn also raises the event of the toggle going off.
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

using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A stamina display; it follows the stored value, so a pack bought anywhere shows at once.</summary>
public sealed class StaminaUI : Behaviour
{
    public Label? textStamina, textClock;
    int shown = -1;

    public void UpdateStamina(object stamina) { if (textStamina.IsAlive()) textStamina!.Text = Convert.ToString(stamina, CultureInfo.InvariantCulture) ?? ""; }
    public void UpdateTime(object time) { if (textClock.IsAlive()) textClock!.Text = Convert.ToString(time, CultureInfo.InvariantCulture) ?? ""; }

    protected override void Update()
    {
        int now = GameData.Stamina;
        if (now == shown) return;
        shown = now;
        if (textStamina.IsAlive()) textStamina!.Text = TaskUtil.Convert(now);
    }
}

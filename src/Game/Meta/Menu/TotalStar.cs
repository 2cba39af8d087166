using System.Collections;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The star total bar: two fills, the current count and "/" with the total, and a short flash on a change.</summary>
public sealed class TotalStar : Behaviour
{
    public const float FlashLength = 0.1f;

    public Image? imgFill, imgEffect;
    public Label? textCurrent, textTotal;
    Routine? flash;

    public void UpdateStar(float ratio, string cur, string total, bool bEffect)
    {
        if (imgFill.IsAlive()) imgFill!.FillAmount = ratio;
        if (imgEffect.IsAlive()) imgEffect!.FillAmount = ratio;
        if (textCurrent.IsAlive()) textCurrent!.Text = cur ?? "";
        if (textTotal.IsAlive()) textTotal!.Text = "/" + total;
        // A bar set while still hidden (a result screen fills it before it shows) has no flash to play.
        if (!bEffect || !GameObject.ActiveInHierarchy) return;
        if (flash is not null) StopRoutine(flash);
        flash = StartRoutine(Flash());
    }

    IEnumerator Flash()
    {
        if (imgEffect.IsAlive()) imgEffect!.Enabled = true;
        yield return Wait.RealSeconds(FlashLength);
        if (imgEffect.IsAlive()) imgEffect!.Enabled = false;
        flash = null;
    }
}

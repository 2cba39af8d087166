/*
 * Shows money spent against a target: LoadData reads the stored total, UpdateSpend adds to it and
 * stores it, and both end in Refresh, which derives the fill, light and reward button from the two
 * values.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The money-spent bar: the stored dollars spent against a target, lit when the target is reached.</summary>
public sealed class GemSpend : Behaviour
{
    public float currentValue;
    public float targetValue = 20f;
    public float fillAmount;
    public Label? textCurrent, textTarget;
    public Image? imgFill;
    public Transform? rectLight;
    public Button? btnReward;

    protected override void Start() => LoadData();

    public void LoadData()
    {
        currentValue = GameData.GemSpendUSD;
        Refresh();
    }

    public void UpdateSpend(float adValue)
    {
        // The sum builds on the field, not on a new read of the store, so LoadData must have run
        // first.
        currentValue += adValue;
        GameData.GemSpendUSD = currentValue;
        Refresh();
    }

    void Refresh()
    {
        if (textCurrent.IsAlive()) textCurrent!.Text = currentValue.ToString(CultureInfo.InvariantCulture);
        if (textTarget.IsAlive()) textTarget!.Text = targetValue.ToString(CultureInfo.InvariantCulture);
        // A target of 0 or less is never reached.
        fillAmount = targetValue > 0f ? Math.Clamp(currentValue / targetValue, 0f, 1f) : 0f;
        if (imgFill.IsAlive()) imgFill!.FillAmount = fillAmount;
        // At 5 of 20 the bar is a quarter full and the reward is off; at 25 the fill stops at 1
        // while the text shows 25.
        bool full = targetValue > 0f && currentValue >= targetValue;
        if (rectLight.IsAlive()) rectLight!.GameObject.SetActive(full);
        if (btnReward.IsAlive()) btnReward!.Interactable = full;
    }
}

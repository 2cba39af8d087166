using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One reward card of the survival result: an icon and the amount.</summary>
public sealed class CardReward : Behaviour
{
    public Label? textValue;

    public void Setup(string value)
    {
        if (textValue.IsAlive()) textValue!.Text = value ?? "";
    }
}

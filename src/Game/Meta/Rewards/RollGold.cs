using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A reward preview that shows an amount: coins and the three items.</summary>
public sealed class RollGold : Behaviour
{
    public Label? textCoin;

    public void SetGold(string text)
    {
        if (textCoin.IsAlive()) textCoin!.Text = "+" + text;
    }
}

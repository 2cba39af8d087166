using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One card of the VIP scene: a rank's benefits and the gems it takes.</summary>
public sealed class VipMember : Behaviour
{
    public int id = 1;
    public Label? textSub, textBuy;

    protected override void Start()
    {
        if (textSub.IsAlive()) textSub!.Text = VipMemberData.Benefits(id);
        int at = Math.Clamp(id, 0, VipMemberData.VipRange.Length - 1);
        if (textBuy.IsAlive()) textBuy!.Text = "BUY " + VipMemberData.VipRange[at].ToString(CultureInfo.InvariantCulture);
    }
}

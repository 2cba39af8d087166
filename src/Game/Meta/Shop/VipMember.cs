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
        if (textSub.IsAlive()) textSub!.Text = Benefits(id);
        int at = Math.Clamp(id, 0, VipMemberData.VipRange.Length - 1);
        if (textBuy.IsAlive()) textBuy!.Text = "BUY " + VipMemberData.VipRange[at].ToString(CultureInfo.InvariantCulture);
    }

    public static string Benefits(int id) => id switch
    {
        1 => VipMemberData.VIP1, 2 => VipMemberData.VIP2, 3 => VipMemberData.VIP3, 4 => VipMemberData.VIP4, 5 => VipMemberData.VIP5, _ => "",
    };
}

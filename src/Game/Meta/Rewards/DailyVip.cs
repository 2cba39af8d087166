using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The daily reward's badge that advertises the next VIP rank's multiplier; hidden at the top rank.</summary>
public sealed class DailyVip : Behaviour
{
    public const int TopRank = 5;
    public Transform? rectVip;
    public Label? imgVip, textSub;

    protected override void Start()
    {
        int r = Math.Clamp(GameData.UserVip, 0, TopRank);
        if (r == TopRank) { rectVip?.GameObject.SetActive(false); return; }
        if (imgVip.IsAlive()) imgVip!.Text = "VIP" + (r + 1).ToString(CultureInfo.InvariantCulture);
        var rates = VipMemberData.rateDailyLogin;
        float rate = r + 1 < rates.Length ? rates[r + 1] : 1f;
        if (textSub.IsAlive()) textSub!.Text = "to increase reward's value " + rate.ToString(CultureInfo.InvariantCulture) + " times";
    }
}

/*
 * Works once, in Start: the VIP rank is clamped to the known ranks, and the badge sprite, its size
 * and the multiplier text are all taken from the rank above it.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The daily reward's badge that advertises the next VIP rank's multiplier; hidden at the top rank.</summary>
public sealed class DailyVip : Behaviour
{
    public Transform? rectVip;
    public Image? imgVip;
    public Label? textSub;

    protected override void Start()
    {
        int top = VipBadges.TopRank;
        int r = Math.Clamp(GameData.UserVip, 0, top);
        if (r == top) { rectVip?.GameObject.SetActive(false); return; }
        if (imgVip.IsAlive())
        {
            imgVip!.Sprite = Sprites.Get(VipBadges.Sprite(r + 1));
            if (imgVip.Sprite is { } s) imgVip.RectTransform.SizeDelta = s.Size;
        }
        var rates = VipMemberData.rateDailyLogin;
        // Rank 2 reads rates[3]; a table too short for the next rank gives 1.
        float rate = r + 1 < rates.Length ? rates[r + 1] : 1f;
        if (textSub.IsAlive()) textSub!.Text = "to increase reward's value " + rate.ToString(CultureInfo.InvariantCulture) + " times";
    }
}

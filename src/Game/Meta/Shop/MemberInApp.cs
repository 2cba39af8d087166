/*
 * Draws the shop's VIP widget from two sources: the rank index in VipMemberData for the badges,
 * and the live VipContainer for the fill and texts. Start draws once, then registers UpdateNow,
 * which the container calls after recomputing its own values. A press hands over to the
 * container's ShowScene.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The shop's VIP widget: the current and next rank, the progress to it, and a way to the VIP scene.</summary>
public sealed class MemberInApp : Behaviour
{
    public Image? imgStart, imgEnd, imgFill;
    public Label? textProcess, textBuy, textVip;
    public Transform? rectInfo;
    public Button? btnMember;
    public int vipRank;

    protected override void Start()
    {
        Check();
        VipContainer.Instance?.RegisterIAP(UpdateNow);
        btnMember?.OnClick.AddListener(ShowMember);
    }

    public void Check()
    {
        vipRank = VipMemberData.RankIndex;
        int top = VipMemberData.VipRange.Length - 1;
        if (imgStart.IsAlive()) imgStart!.SpriteName = VipBadges.Sprite(vipRank);
        // With 5 as the last index, rank 2 shows badges 2 and 3, while rank 5 shows badge 5 twice
        // rather than asking for a sixth.
        if (imgEnd.IsAlive()) imgEnd!.SpriteName = VipBadges.Sprite(vipRank >= top ? top : vipRank + 1);
        if (rectInfo.IsAlive()) rectInfo!.GameObject.SetActive(vipRank < top);
        var vip = VipContainer.Instance;
        // Without a container the badges are already right; the progress keeps its last values.
        if (vip is null) return;
        if (imgFill.IsAlive()) imgFill!.FillAmount = vip.ratio;
        if (textProcess.IsAlive()) textProcess!.Text = vip.GetProcess();
        if (textBuy.IsAlive()) textBuy!.Text = vip.Need();
        if (textVip.IsAlive()) textVip!.Text = vip.VipNext();
    }

    public void UpdateNow() => Check();
    public void ShowMember() => VipContainer.Instance?.ShowScene();

    public static string Rank(int r) => "VIP " + r.ToString(CultureInfo.InvariantCulture);
}

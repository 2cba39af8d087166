using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The menu's VIP badge of the stored rank; a press opens the VIP scene.</summary>
public sealed class UIUserVip : Behaviour
{
    public Image? imgPreview;
    public Label? textRank;

    public void UpdatePreview()
    {
        int rank = VipMemberData.RankIndex;
        if (imgPreview.IsAlive()) imgPreview!.SpriteName = VipBadges.Sprite(rank);
        if (textRank.IsAlive()) textRank!.Text = "VIP " + rank.ToString(CultureInfo.InvariantCulture);
    }
}

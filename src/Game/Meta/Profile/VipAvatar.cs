/*
 * Sets the image's sprite once, at start, from the stored VIP rank; Ensure goes first because it
 * registers the badges under the paths looked up here.
 */
using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The VIP badge of the stored rank, "Image/Uservip/VIP" + rank.</summary>
public sealed class VipAvatar : Behaviour
{
    public const string PathPrefix = "Image/Uservip/VIP";
    public Image? img;

    protected override void Start()
    {
        VipBadges.Ensure();
        if (img.IsAlive()) img!.Sprite = Sprites.Get(PathPrefix + Math.Clamp(GameData.UserVip, 0, VipBadges.TopRank).ToString(CultureInfo.InvariantCulture));
    }
}

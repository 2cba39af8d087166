using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The VIP badges drawn from code: a shield with the rank, warmer as it rises.</summary>
public static class VipBadges
{
    public static int TopRank => VipMemberData.VipRange.Length - 1;

    /// <summary>The badge sprite of a rank, clamped to the ranks there are.</summary>
    public static string Sprite(int rank)
    {
        Ensure();
        return VipAvatar.PathPrefix + Math.Clamp(rank, 0, TopRank).ToString(CultureInfo.InvariantCulture);
    }

    public static void Ensure()
    {
        if (Sprites.Exists(VipAvatar.PathPrefix + "0")) return;
        for (int rank = 0; rank <= TopRank; rank++)
        {
            var color = rank == 0 ? UIStyle.Neutral : Color.Lerp(UIStyle.Secondary, UIStyle.Coin, rank / (float)Math.Max(1, TopRank));
            int pips = rank;
            Sprites.Register(VipAvatar.PathPrefix + rank.ToString(CultureInfo.InvariantCulture), new Vector2(100, 100), p =>
            {
                Span<Vector2> shield = stackalloc Vector2[] { new(-40, 40), new(40, 40), new(40, -6), new(0, -46), new(-40, -6) };
                p.Polygon(shield, color);
                p.Polyline(shield, 6, UIStyle.Ink, true);
                // One pip a rank, in a row across the shield.
                for (int k = 0; k < pips; k++) p.Circle(new Vector2((k - (pips - 1) / 2f) * 14, 8), 5.5f, UIStyle.Ink);
            });
        }
    }
}

using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// What a paid purchase grants, found by the payload its request carried, so a purchase that arrives when its
/// caller is gone (at start, or after the shop closed) still pays what was bought. Every purchase removes the ads
/// besides (the purchase glue does that).
/// </summary>
public static class PurchaseGrants
{
    public static void Grant(string? payload)
    {
        if (string.IsNullOrEmpty(payload)) return;
        int cut = payload.LastIndexOf('_');
        int pack = -1;
        bool numbered = cut > 0 && int.TryParse(payload.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out pack);
        if (numbered && payload[..cut] == InAppManager.keyPrefix)
        {
            InAppManager.GrantPack(pack);
            return;
        }
        if (numbered && payload[..cut] == FlashSaleCantro.PayloadPrefix && (pack == 0 || pack == 1))
        {
            FlashSaleCantro.Grant(pack);
            return;
        }
        // The remove-ads pack grants what every purchase grants.
        Log.Info("Purchase " + payload + " grants no more than the ads removed.");
    }
}

/*
 * Turns a tap on a panel into a store visit: DirectButton picks the method by panel type, and both
 * pass through Open, which checks the identifier before AttributionManager gets it.
 */
using Ragfight.Engine;
using VarnelSDK.Advertising;

namespace VarnelSDK.CrossPromotion;

/// <summary>Opens a promoted game's store page through the attribution service, credited to the panel's campaign.</summary>
public static class ClickAdsHandler
{
    public const string FixedCampaign = "cross_promotion_fixed_ads", FloatCampaign = "cross_promotion_float_ads";

    public static void OnClickFixedAds(string appId) => Open(appId, FixedCampaign);
    public static void OnClickFloatAds(string appId) => Open(appId, FloatCampaign);

    static void Open(string appId, string campaign)
    {
        if (string.IsNullOrEmpty(appId)) return;
        // An empty identifier is ignored silently above; a malformed one, such as "a/b", is
        // logged.
        if (!AndroidHelper.IsValidPackageName(appId)) { Log.Warning("Refused to open the store for a bad app identifier"); return; }
        AttributionManager.AttributeAndOpenStore(appId, campaign);
    }
}

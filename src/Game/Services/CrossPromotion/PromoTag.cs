/*
 * Keeps three tag names as compile-time constants, each spelled exactly like its value.
 */
namespace VarnelSDK.CrossPromotion;

public static class PromoTag
{
    public const string ZeltorPromoAds = "ZeltorPromoAds";
    public const string ZeltorFloatPromo = "ZeltorFloatPromo";
    public const string ZeltorFixedPromo = "ZeltorFixedPromo";
}

/*
 * Splits groups by ad kind; MediationInfo.Parse reads only the first rewardedVideo group.
 */
namespace VarnelSDK;

public sealed class MD_instancesMap
{
    public MD_instancesConfig[]? rewardedVideo, interstitial;
}

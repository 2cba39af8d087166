namespace Ragfight;

/// <summary>The kind of ad in the server's ad log; sent by member name.</summary>
public enum AdsType { RewardedVideo = 0, Interstitial = 1 }

namespace Ragfight;

/// <summary>How an ad ended, in the server's ad log; sent by member name.</summary>
public enum AdsStatus { Open = 0, Fail = 1, Success = 2 }

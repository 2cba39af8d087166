namespace Ragfight;

/// <summary>The shop's video offers; the member name is part of the video-reward keys.</summary>
public enum VideoType { None = 0, StaminaShop = 1, GoldShop = 2 }

namespace Ragfight;

/// <summary>How a hero is unlocked; the amount is the hero's <c>ValueToUnlock</c>.</summary>
public enum TYPE_UNLOCK
{
    None = 0,
    Gold = 1,
    Gem = 2,
    VideoCount = 3,
    ShareSocial = 4,
    ShareMicroblog = 5,
    Usd = 6,
}

namespace VarnelSDK.CrossPromotion;

/// <summary>When a game last showed in the fixed panel; the earliest date until it has shown.</summary>
public sealed class PromoLastShow
{
    public CrossGameItem GameItem = new();
    public DateTime LastShow = DateTime.MinValue;
}

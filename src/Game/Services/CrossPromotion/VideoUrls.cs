namespace VarnelSDK.CrossPromotion;

/// <summary>Sample video addresses for trying the module by hand; nothing reads them.</summary>
public static class VideoUrls
{
    public static readonly IReadOnlyList<string> Sample = new[]
    {
        "https://promo.ragfight.example/videos/sample-1.mp4",
        "https://promo.ragfight.example/videos/sample-2.mp4",
        "https://promo.ragfight.example/videos/sample-3.mp4",
        "https://promo.ragfight.example/videos/sample-4.mp4",
    };
}

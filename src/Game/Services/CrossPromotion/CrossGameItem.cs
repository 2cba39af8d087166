namespace VarnelSDK.CrossPromotion;

/// <summary>One promoted game, as the configuration server lists it and the cache keeps it.</summary>
public sealed class CrossGameItem
{
    public string Name = "";
    public string PackageName = "";
    public string VideoFixedUrl = "";
    public string VideoFloatUrl = "";
    public string Version = "";
    public int MaxNumberToShow;
    public int Capping;
    /// <summary>Full paths of the cached videos; set only by our own downloads.</summary>
    public string VideoFixedCache = "";
    public string VideoFloatCache = "";

    public CrossGameItem Clone() => (CrossGameItem)MemberwiseClone();

    public string Url(PromoType type) => type == PromoType.Fixed ? VideoFixedUrl : VideoFloatUrl;
    public string Cache(PromoType type) => type == PromoType.Fixed ? VideoFixedCache : VideoFloatCache;

    public void SetCache(PromoType type, string path)
    {
        if (type == PromoType.Fixed) VideoFixedCache = path;
        else VideoFloatCache = path;
    }
}

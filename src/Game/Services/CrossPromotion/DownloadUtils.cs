using Ragfight;
using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// The addresses and the bookkeeping of one download batch. Downloaded lists are cleaned before anything uses
/// them: an entry whose name cannot be a file name or whose app identifier is not plain is dropped, video
/// addresses other than http and https are dropped, and the cache paths a server sends are cleared (only our own
/// downloads set them).
/// </summary>
public sealed class DownloadUtils
{
    public readonly HashSet<CrossGameItem> _videoDownloaded = new(ReferenceEqualityComparer.Instance);
    public readonly HashSet<CrossGameItem> _videoDownloadError = new(ReferenceEqualityComparer.Instance);

    public static string ConfigUrl => CrossPromotionSettings.Read().configUrl ?? "";

    public static string AppConfigUrl => ConfigUrl + Application.Identifier + ".cnf";
    public static string DefaultConfigUrl => ConfigUrl + "default.cnf";

    /// <summary>An http or https address, or null.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) ? u : null;

    /// <summary>The list as it may be used: see the class summary.</summary>
    public static List<CrossGameItem> Clean(CrossGameItem[] items)
    {
        var list = new List<CrossGameItem>();
        foreach (var item in items)
        {
            if (!CacheController.IsSafeName(item.Name)) { Log.Warning("Cross promotion entry refused: its name cannot be a file name"); continue; }
            if (!AndroidHelper.IsValidPackageName(item.PackageName)) { Log.Warning("Cross promotion entry refused: bad app identifier for " + item.Name); continue; }
            item.VideoFixedCache = "";
            item.VideoFloatCache = "";
            item.Version ??= "";
            item.VideoFixedUrl = CheckedUrl(item.VideoFixedUrl, item.Name);
            item.VideoFloatUrl = CheckedUrl(item.VideoFloatUrl, item.Name);
            list.Add(item);
        }
        return list;
    }

    static string CheckedUrl(string? url, string name)
    {
        if (string.IsNullOrEmpty(url)) return "";
        if (WebAddress(url) is not null) return url;
        Log.Warning("Cross promotion video address of " + name + " is not http or https; ignored");
        return "";
    }
}

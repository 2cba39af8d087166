using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// The module's cache: the list of promoted games ("identifier.cnf") and their videos under "Fixed/" and "Float/",
/// all in "ZeltorAds" in the application's cache folder. Nothing here writes, reads or deletes outside that folder:
/// names from the server become file names only when they are plain names, and a cached path is used only when it
/// lies inside the folder. File errors are logged and the operation skipped.
/// </summary>
public static class CacheController
{
    public const string CacheDirectoryName = "ZeltorAds";
    /// <summary>Longest game name used as a file name.</summary>
    public const int MaxNameLength = 100;

    public static string CachePath => Application.CachePath + "/" + CacheDirectoryName + "/";

    public static string CacheFilePath => CachePath + Application.Identifier + ".cnf";

    /// <summary>Where a game's video of a type is cached; null when the name cannot be a file name.</summary>
    public static string? VideoPath(PromoType type, string name) => IsSafeName(name) ? CachePath + type + "/" + name + ".mp4" : null;

    /// <summary>A plain file name: no folder separators, no "..", not rooted, nothing a file system refuses.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength) return false;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name)) return false;
        if (name.Trim() != name || name.EndsWith('.')) return false;
        foreach (var c in name) if (char.IsControl(c) || c == ':' || Array.IndexOf(Path.GetInvalidFileNameChars(), c) >= 0) return false;
        return true;
    }

    /// <summary>Whether the path lies inside the cache folder.</summary>
    public static bool IsInsideCache(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        try
        {
            var root = Path.GetFullPath(CachePath);
            var full = Path.GetFullPath(path);
            return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }

    public static bool WriteFile(string path, byte[] bytes)
    {
        if (!IsInsideCache(path)) { Log.Warning("Refused to write outside the cache: " + path); return false; }
        try
        {
            CreateDirectoriesIfNoExist(path, true);
            var tmp = path + ".part";
            File.WriteAllBytes(tmp, bytes);
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("Writing file failed " + e.Message);
            return false;
        }
    }

    public static bool WriteJson(string path, string text) => WriteFile(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static string? ReadJson(string path)
    {
        if (!IsInsideCache(path)) return null;
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Reading file failed " + e.Message);
            return null;
        }
    }

    /// <summary>The cached list, cleaned as a downloaded one is; empty when missing or unreadable.</summary>
    public static List<CrossGameItem> GetCachePromoInfos()
    {
        var text = ReadJson(CacheFilePath);
        if (string.IsNullOrEmpty(text)) return new List<CrossGameItem>();
        var items = JsonHelper.FromJson<CrossGameItem>(text);
        var list = new List<CrossGameItem>();
        if (items is null) return list;
        foreach (var item in items)
        {
            if (!IsSafeName(item.Name) || !AndroidHelper.IsValidPackageName(item.PackageName)) continue;
            // Only the video this game's own name leads to is ever played or deleted.
            if (item.VideoFixedCache != "" && item.VideoFixedCache != VideoPath(PromoType.Fixed, item.Name)) item.VideoFixedCache = "";
            if (item.VideoFloatCache != "" && item.VideoFloatCache != VideoPath(PromoType.Float, item.Name)) item.VideoFloatCache = "";
            item.Version ??= ""; item.VideoFixedUrl ??= ""; item.VideoFloatUrl ??= "";
            list.Add(item);
        }
        return list;
    }

    public static void SaveCache(List<CrossGameItem> items) => WriteJson(CacheFilePath, JsonHelper.ToJson(items.ToArray(), true));

    /// <summary>
    /// The downloaded games that need a video download, with the cache brought up to date: a new version deletes
    /// the game's cached videos; installed games are left out.
    /// </summary>
    public static List<CrossGameItem> CompareToGetNewPromo()
    {
        var downloaded = VSDK.CrossPromotion.CrossGameItems;
        var cache = GetCachePromoInfos();
        var result = new List<CrossGameItem>();
        if (cache.Count == 0)
        {
            foreach (var d in downloaded)
            {
                if (AndroidHelper.IsAppInstalled(d.PackageName)) continue;
                d.VideoFixedCache = "";
                d.VideoFloatCache = "";
                result.Add(d);
            }
            return result;
        }

        bool changed = false;
        var needs = new List<CrossGameItem>();
        foreach (var d in downloaded)
        {
            bool matched = false, needDownload = false;
            foreach (var c in cache)
            {
                if (c.Name != d.Name) continue;
                if (c.Version == d.Version)
                {
                    matched = true;
                    needDownload = Missing(d.VideoFixedUrl, c.VideoFixedCache) || Missing(d.VideoFloatUrl, c.VideoFloatCache);
                    if (IsFileExisted(c.VideoFixedCache)) d.VideoFixedCache = c.VideoFixedCache;
                    if (IsFileExisted(c.VideoFloatCache)) d.VideoFloatCache = c.VideoFloatCache;
                    break;
                }
                c.Version = d.Version;
                c.Capping = d.Capping;
                c.MaxNumberToShow = d.MaxNumberToShow;
                DeleteFile(c.VideoFixedCache);
                DeleteFile(c.VideoFloatCache);
                c.VideoFixedCache = "";
                c.VideoFloatCache = "";
                changed = true;
            }
            if (!matched || needDownload) needs.Add(d);
        }
        if (changed) SaveCache(cache);
        foreach (var d in needs) if (!AndroidHelper.IsAppInstalled(d.PackageName)) result.Add(d);
        return result;
    }

    /// <summary>A given address whose cached video is not there.</summary>
    static bool Missing(string url, string cached) => !string.IsNullOrEmpty(url) && (string.IsNullOrEmpty(cached) || !IsFileExisted(cached));

    public static bool IsFileExisted(string path)
    {
        if (!IsInsideCache(path)) return false;
        try { return File.Exists(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Check file existed failed " + e.Message);
            return false;
        }
    }

    public static void DeleteFile(string path)
    {
        if (!IsInsideCache(path)) return;
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Deleting file failed " + e.Message);
        }
    }

    /// <summary>One show fewer for every cached entry of the game's app.</summary>
    public static void UpdateNumberShow(CrossGameItem item)
    {
        var cache = GetCachePromoInfos();
        foreach (var c in cache) if (c.PackageName == item.PackageName) c.MaxNumberToShow -= 1;
        SaveCache(cache);
    }

    /// <summary>Drops the cached games whose apps are installed now.</summary>
    public static void RemoveGameDownloaded()
    {
        var cache = GetCachePromoInfos();
        if (cache.Count == 0) return;
        cache.RemoveAll(c => AndroidHelper.IsAppInstalled(c.PackageName));
        SaveCache(cache);
    }

    public static void CreateDirectoriesIfNoExist(string path, bool fromFilePath)
    {
        var folder = fromFilePath ? Path.GetDirectoryName(path) : path;
        if (string.IsNullOrEmpty(folder)) throw new IOException("Wrong Directory Name");
        Directory.CreateDirectory(folder);
    }
}

/*
 * Runs one chain from Awake: StartConfig fetches the list, OnConfig cleans and publishes it,
 * CheckVideoToDownload asks CacheController what is missing, and DownloadVideos starts one fetch
 * per missing video. The requests run on worker tasks, but their callbacks go through ServiceLoop,
 * so the batch's fields are used without locks. Results leave through CrossPromoFlag and the saved
 * cache list, and End closes the batch.
 */
using System.Text;
using Ragfight;
using Ragfight.Engine;
using VarnelSDK.Singleton;

namespace VarnelSDK.CrossPromotion;

/// <summary>
/// Downloads the list of promoted games (the application's own, or the default one when the server has none) and
/// then the videos the cache lacks. It lives from its creation until its batch ends, and ending it stops the
/// downloads still under way. Answers come back on the main thread; sizes are capped by the settings.
/// </summary>
public sealed class PromoDownloadController : VSDK_PersistentSingleton<PromoDownloadController>
{
    /// <summary>
    /// Shared by all fetches, so one Cancel in OnDestroy stops them together.
    /// </summary>
    readonly CancellationTokenSource cancel = new();
    CrossPromotionSettings settings = new();
    DownloadUtils? batch;
    List<CrossGameItem> newItems = new();
    /// <summary>
    /// Videos still to be stored, not games: a game lacking both its videos counts as 2.
    /// </summary>
    int pending;
    /// <summary>
    /// Set once by End; answers that arrive later are dropped because of it.
    /// </summary>
    bool ended;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate must not start a second batch beside the living instance.
        if (IsDuplicate) return;
        settings = CrossPromotionSettings.Read();
        StartConfig();
    }

    void StartConfig()
    {
        var url = DownloadUtils.AppConfigUrl;
        Log.Warning("Start Download File Config:" + url);
        Fetch(url, settings.maxListBytes, result =>
        {
            // Only an Http failure leads to the default list. With an empty configUrl the address
            // is not absolute, so Fetch reports Network and OnConfig goes straight to
            // ConfigFailed.
            if (result.Failure == HttpFetch.Failure.Http)
            {
                Log.Warning("Promotion Config Not Existed, Try To Download Test Config");
                Log.Warning("Default Config Url: " + DownloadUtils.DefaultConfigUrl);
                Fetch(DownloadUtils.DefaultConfigUrl, settings.maxListBytes, OnConfig);
                return;
            }
            OnConfig(result);
        });
    }

    void OnConfig(HttpFetch.Result result)
    {
        if (!result.Ok)
        {
            Log.Warning(result.Error);
            ConfigFailed();
            return;
        }
        var items = JsonHelper.FromJson<CrossGameItem>(Encoding.UTF8.GetString(result.Bytes!));
        var list = items is null ? null : DownloadUtils.Clean(items);
        // Published before the check below, because CompareToGetNewPromo reads the list from there
        // and not from a parameter.
        if (list is not null) VSDK.CrossPromotion.CrossGameItems = list;
        CheckVideoToDownload(list);
    }

    void ConfigFailed()
    {
        Log.Warning("Download Cross Promotion File Config Failed");
        // What an earlier run cached can still be shown.
        CrossPromoFlag.ReadyToShowPromo = CacheController.GetCachePromoInfos().Count > 0;
        End();
    }

    void CheckVideoToDownload(List<CrossGameItem>? list)
    {
        if (CrossPromoFlag.IsDownloading) return;
        CrossPromoFlag.NoInternet = false;
        if (list is null || list.Count == 0)
        {
            Log.Warning("Received data failed");
            // Also set when the list is unreadable or empty after cleaning; PromoController shows
            // nothing while it is true.
            CrossPromoFlag.NoInternet = true;
            return;
        }
        var fresh = CacheController.CompareToGetNewPromo();
        // Empty when each listed game is either installed or has its videos cached at the current
        // version.
        if (fresh.Count == 0)
        {
            Log.Info("Have not new video");
            CrossPromoFlag.ReadyToShowPromo = true;
            End();
            return;
        }
        DownloadVideos(fresh);
    }

    void DownloadVideos(List<CrossGameItem> items)
    {
        // Raised before any fetch starts, so a show requested meanwhile waits in PromoController
        // until the batch ends.
        CrossPromoFlag.IsDownloading = true;
        batch = new DownloadUtils();
        newItems = items;
        var jobs = new List<(CrossGameItem item, PromoType type)>();
        // CompareToGetNewPromo has already filled in the paths of cached files, so a game with
        // both addresses and only its fixed video on disk gives one job, the float one.
        foreach (var item in items)
            foreach (var type in new[] { PromoType.Fixed, PromoType.Float })
                if (!string.IsNullOrEmpty(item.Url(type)) && string.IsNullOrEmpty(item.Cache(type))) jobs.Add((item, type));
        pending = jobs.Count;
        // Nothing to fetch (no address given) is a finished batch, not one that waits for ever.
        if (pending == 0) { AllDownloaded(); return; }
        foreach (var (item, type) in jobs) DownloadVideo(item, type);
    }

    void DownloadVideo(CrossGameItem item, PromoType type)
    {
        var url = item.Url(type);
        Log.Info("Video Start Downloading: " + url);
        Fetch(url, settings.maxVideoBytes, result =>
        {
            // The first failure ends the whole batch, so answers of its other videos stop here.
            if (ended || batch is null) return;
            if (result.Ok && Store(item, type, result.Bytes!)) { Downloaded(item); return; }
            if (!result.Ok) Log.Warning(result.Error);
            batch._videoDownloadError.Add(item);
            if (result.Failure is HttpFetch.Failure.Http or HttpFetch.Failure.TooLarge) OnHttpError(item);
            else OnNetworkError(item);
            if (batch._videoDownloadError.Count == newItems.Count) Log.Info("Downloaded Video Error");
        });
    }

    /// <summary>
    /// Saves the video first and lists it second, so the cache list never gains a path whose write
    /// failed. False means that nothing was listed, and the caller counts the video as failed.
    /// </summary>
    bool Store(CrossGameItem item, PromoType type, byte[] bytes)
    {
        Log.Info("Download done: " + item.Name);
        var path = CacheController.VideoPath(type, item.Name);
        if (path is null || !CacheController.WriteFile(path, bytes)) return false;
        item.SetCache(type, path);
        // Read again for each video, since an earlier one may have changed the list. A game's
        // first video adds an entry with one path; its second finds that entry by name and version
        // and copies both paths.
        var cache = CacheController.GetCachePromoInfos();
        bool matched = false;
        foreach (var c in cache)
        {
            if (c.Name != item.Name || c.Version != item.Version) continue;
            c.VideoFixedCache = item.VideoFixedCache;
            c.VideoFloatCache = item.VideoFloatCache;
            matched = true;
        }
        if (!matched) cache.Add(item.Clone());
        CacheController.SaveCache(cache);
        return true;
    }

    void Downloaded(CrossGameItem item)
    {
        batch!._videoDownloaded.Add(item);
        // Reaches zero only when each job was stored, as failures do not lower it.
        if (--pending == 0) AllDownloaded();
    }

    void AllDownloaded()
    {
        Log.Warning("Downloaded All Video Success");
        CrossPromoFlag.ReadyToShowPromo = true;
        End();
    }

    void OnNetworkError(CrossGameItem item)
    {
        Log.Warning("Network Error: " + item.Name);
        // Videos cached earlier, or stored by this batch before the failure, can still be shown.
        CrossPromoFlag.ReadyToShowPromo = CacheController.GetCachePromoInfos().Count > 0;
        End();
    }

    void OnHttpError(CrossGameItem item)
    {
        Log.Warning("Http Error, please check url and try again: " + item.Name);
        End();
    }

    /// <summary>
    /// Lowering the flag releases the shows that wait for it, so callers set ReadyToShowPromo
    /// first; destroying the object leads to OnDestroy, which cancels the remaining requests.
    /// </summary>
    void End()
    {
        ended = true;
        CrossPromoFlag.IsDownloading = false;
        EngineObject.Destroy(GameObject);
    }

    /// <summary>
    /// Hands the result to the callback only while the batch is open and this object alive. An
    /// unusable address is answered through the same callback, as a Network failure, so callers
    /// need no separate check.
    /// </summary>
    void Fetch(string url, int maxBytes, Action<HttpFetch.Result> then)
    {
        var uri = DownloadUtils.WebAddress(url);
        if (uri is null)
        {
            ServiceLoop.Later(() => { if (!ended && this.IsAlive()) then(new HttpFetch.Result(null, HttpFetch.Failure.Network, "not an http or https address: " + url)); });
            return;
        }
        // Keeps a bad setting usable: 0 becomes 1 second and 1000 becomes 300.
        var timeout = TimeSpan.FromSeconds(Math.Clamp(settings.timeoutSeconds, 1f, 300f));
        // Taken here, on the calling side, so the task does not touch the source itself.
        var token = cancel.Token;
        ServiceLoop.Ensure();
        _ = Task.Run(async () =>
        {
            var result = await HttpFetch.GetBytesAsync(uri, timeout, Math.Max(1, maxBytes), token).ConfigureAwait(false);
            ServiceLoop.FromAnyThread(() => { if (!ended && this.IsAlive()) then(result); });
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Repeated from End for a destruction that did not come through it; otherwise waiting
        // shows would never go on.
        CrossPromoFlag.IsDownloading = false;
        cancel.Cancel();
    }
}

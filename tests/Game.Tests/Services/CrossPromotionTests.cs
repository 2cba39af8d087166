/*
 * Runs the cross promotion module against a loopback server, from reading a game list to caching
 * videos and showing panels. A test publishes games with Fixture.List, and Fixture.Start boots the
 * game once, begins a load and pumps frames until the downloader object is gone. Results are then
 * read from the server's request counts, the log, the CrossPromoFlag values and the files in the
 * cache. The panel tests start from Shown, which caches one game and replaces the device clock so
 * that resting times can be stepped by hand.
 */
using System.Diagnostics;
using System.Text.Json;
using Ragfight.Engine;
using Ragfight.Engine.Tests.Video;
using VarnelSDK.CrossPromotion;
using Xunit;
using Promo = VarnelSDK.CrossPromotion.VSDK.CrossPromotion;

namespace Ragfight.Game.Tests.Services;

/// <summary>
/// The module's flags, the cache path and the device clock are static. Classes in one xUnit
/// collection do not run in parallel, which keeps the tests of this collection from changing them
/// under each other.
/// </summary>
[Collection("Game")]
public class CrossPromotionTests
{
    // The data side only moves bytes; where mp4 cannot be made here, any bytes stand for a video (panels then show a still frame).
    static readonly byte[] Video = TestVideo.Available ? TestVideo.Bytes(64, 36, frames: 8, fps: 12) : "not a video, just bytes"u8.ToArray();
    /// <summary>
    /// The game asks for the list under its own identifier first; the default one is its fallback.
    /// </summary>
    const string AppList = "/promo-config/com.ragfight.desktop.cnf", DefaultList = "/promo-config/default.cnf";

    /// <summary>
    /// Builds one list entry whose property names become the JSON names. A video switched off gets
    /// an empty address, and an explicit address wins over the switch. VIDEO/ is a marker that List
    /// replaces, so Game("Tanks", ..., floatVideo: false) gives "VIDEO/v/Tanks_fixed.mp4" and an
    /// empty float address.
    /// </summary>
    static object Game(string name, string package, string version = "1", int max = 5, int capping = 0, bool fixedVideo = true, bool floatVideo = true,
        string fixedCache = "", string floatCache = "", string? fixedUrl = null, string? floatUrl = null) => new
    {
        Name = name, PackageName = package, Version = version, MaxNumberToShow = max, Capping = capping,
        VideoFixedUrl = fixedUrl ?? (fixedVideo ? "VIDEO/v/" + name + "_fixed.mp4" : ""),
        VideoFloatUrl = floatUrl ?? (floatVideo ? "VIDEO/v/" + name + "_float.mp4" : ""),
        VideoFixedCache = fixedCache, VideoFloatCache = floatCache,
    };

    /// <summary>A promotion server, its list (addresses relative to it), the games' videos, and a boot pointed at it.</summary>
    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the server's address is known
        /// when the settings are built from it.
        /// </summary>
        public readonly LoopbackHttpServer Server = new();
        public readonly ServiceBoot Boot;
        public TestHost? Host;
        /// <summary>
        /// Taken when the fixture is made, before a test can put its own clock in place, so Dispose
        /// can put it back.
        /// </summary>
        readonly IDeviceClock savedClock = Application.DeviceClock;

        public Fixture(object? extraSettings = null, string[]? installed = null, int maxVideoBytes = 32 * 1024 * 1024)
        {
            Boot = new ServiceBoot(new
            {
                crossPromotion = new { configUrl = Server.BaseUrl + "promo-config/", installed = installed ?? Array.Empty<string>(), maxVideoBytes },
                attribution = new { storeUrl = "https://store.example/app?id=" },
            });
        }

        /// <summary>
        /// Publishes a list and its videos. Calling it again also serves the standard video bytes
        /// again, so a test that wants other bytes or a missing video must change the server after
        /// this call.
        /// </summary>
        public void List(string path, params object[] games)
        {
            // The marker is replaced in the finished text, so addresses become absolute:
            // "VIDEO/v/Rally_fixed.mp4" turns into the server's base address followed by
            // "v/Rally_fixed.mp4".
            var text = JsonSerializer.Serialize(new { Videos = games }).Replace("VIDEO/", Server.BaseUrl);
            Server.Serve(path, text);
            foreach (var g in games)
            {
                // The games are anonymous objects passed as object, so the name can be read only
                // by reflection. Both videos are served even if the entry lists one or none; a
                // request count of 0 then means that the game did not ask.
                var name = (string)g.GetType().GetProperty("Name")!.GetValue(g)!;
                Server.Serve("/v/" + name + "_fixed.mp4", Video);
                Server.Serve("/v/" + name + "_float.mp4", Video);
            }
        }

        /// <summary>
        /// Can be called repeatedly: the first call boots, later ones load the list again in the
        /// same running game. Server counts and log lines therefore add up over the calls.
        /// </summary>
        public TestHost Start()
        {
            Host ??= Boot.Boot();
            Host.Frames(1);
            Promo.InitCrossPromotion();
            // The load counts as over when the downloader object is no longer alive, whether it
            // succeeded or failed, so callers check the flags and the log for the outcome.
            Pump(Host, () => !GameObject.Find(Promo.PromoDownloader, true).IsAlive());
            return Host;
        }

        /// <summary>
        /// The clock is static and would otherwise leak into later tests. The game stops before the
        /// server it downloads from; Host is still null if the test never started it.
        /// </summary>
        public void Dispose()
        {
            Application.DeviceClock = savedClock;
            Host?.Dispose();
            Server.Dispose();
            Boot.Dispose();
        }
    }

    /// <summary>Runs frames until the condition holds; the downloads answer on other threads, so real time is allowed, bounded.</summary>
    static void Pump(TestHost host, Func<bool> done, double realSeconds = 20)
    {
        // Measures real time, not game time, because the frames run here say nothing about how
        // long a download thread needs.
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("the promotion module did not get there");
            host.Frames(1);
            // Gives the download threads a chance to run instead of spinning through frames.
            Thread.Sleep(1);
        }
        // One more frame lets the game act on the state that ended the wait before the test looks
        // at it.
        host.Frames(1);
    }

    /// <summary>
    /// The path ends with a separator, which the checks that join it directly with
    /// "Fixed/Rally.mp4" depend on.
    /// </summary>
    static string CacheRoot => CacheController.CachePath;
    static List<CrossGameItem> Cached() => CacheController.GetCachePromoInfos();

    [Fact]
    public void Without_a_list_of_its_own_the_default_list_is_loaded_and_its_videos_cached_with_a_pretty_printed_list()
    {
        using var f = new Fixture();
        f.List(DefaultList, Game("Rally", "com.example.rally"), Game("Tanks", "com.example.tanks", floatVideo: false));
        var host = f.Start();

        // One request for each list shows the order of the fallback: the game's own list was asked
        // for, was missing, and only then came the default.
        Assert.Equal(1, f.Server.Count(AppList));
        Assert.Equal(1, f.Server.Count(DefaultList));
        Assert.True(host.Log.Contains("Promotion Config Not Existed, Try To Download Test Config", LogLevel.Warning));
        Assert.True(host.Log.Contains("Default Config Url: " + f.Server.BaseUrl + "promo-config/default.cnf", LogLevel.Warning));
        Assert.True(host.Log.Contains("Downloaded All Video Success"));
        Assert.True(CrossPromoFlag.ReadyToShowPromo);
        Assert.False(CrossPromoFlag.IsDownloading);

        Assert.True(File.Exists(Path.Combine(CacheRoot, "Fixed", "Rally.mp4")));
        Assert.True(File.Exists(Path.Combine(CacheRoot, "Float", "Rally.mp4")));
        Assert.True(File.Exists(Path.Combine(CacheRoot, "Fixed", "Tanks.mp4")));
        Assert.False(File.Exists(Path.Combine(CacheRoot, "Float", "Tanks.mp4")));
        Assert.Equal(Video, File.ReadAllBytes(Path.Combine(CacheRoot, "Fixed", "Rally.mp4")));

        // The cached list carries the game's own identifier even though its content came from the
        // default list.
        var text = File.ReadAllText(Path.Combine(CacheRoot, "com.ragfight.desktop.cnf"));
        Assert.Contains("\n  \"Videos\": [", text);
        var cached = Cached();
        Assert.Equal(new[] { "Rally", "Tanks" }, cached.Select(c => c.Name).OrderBy(n => n));
        var rally = cached.Single(c => c.Name == "Rally");
        Assert.Equal(CacheRoot + "Fixed/Rally.mp4", rally.VideoFixedCache);
        Assert.Equal(CacheRoot + "Float/Rally.mp4", rally.VideoFloatCache);
        // A game without a float video keeps an empty path, not the path of a file that does not
        // exist.
        Assert.Equal("", cached.Single(c => c.Name == "Tanks").VideoFloatCache);
    }

    [Fact]
    public void An_unchanged_list_downloads_nothing_and_a_new_version_deletes_and_downloads_both_videos_again()
    {
        using var f = new Fixture();
        f.List(AppList, Game("Rally", "com.example.rally", version: "1"));
        var host = f.Start();
        Assert.Equal(1, f.Server.Count("/v/Rally_fixed.mp4"));

        // Second load in the same game. The counts are totals, so a video count still at 1 means
        // that nothing was fetched this time.
        f.Start();
        Assert.True(host.Log.Contains("Have not new video"));
        Assert.Equal(1, f.Server.Count("/v/Rally_fixed.mp4"));
        Assert.Equal(0, f.Server.Count(DefaultList));

        f.List(AppList, Game("Rally", "com.example.rally", version: "2", max: 9, capping: 30));
        // Served videos change with the version; the cache must hold the new ones.
        var second = TestVideo.Available ? TestVideo.Bytes(32, 32, frames: 3) : "other bytes"u8.ToArray();
        // Must follow List, which has just served the first bytes again under the same addresses.
        f.Server.Serve("/v/Rally_fixed.mp4", second);
        f.Server.Serve("/v/Rally_float.mp4", second);
        f.Start();
        // One download per version makes 2. Both videos are fetched again although only the
        // entry's version, limits and served bytes differ.
        Assert.Equal(2, f.Server.Count("/v/Rally_fixed.mp4"));
        Assert.Equal(2, f.Server.Count("/v/Rally_float.mp4"));
        var rally = Assert.Single(Cached());
        Assert.Equal(("2", 9, 30), (rally.Version, rally.MaxNumberToShow, rally.Capping));
        Assert.Equal(second, File.ReadAllBytes(rally.VideoFixedCache));
        Assert.Equal(second, File.ReadAllBytes(rally.VideoFloatCache));
    }

    [Fact]
    public void An_installed_game_is_not_downloaded_and_leaves_the_cache_at_the_next_start()
    {
        using (var f = new Fixture())
        {
            f.List(AppList, Game("Rally", "com.example.rally"), Game("Tanks", "com.example.tanks"));
            f.Start();
            Assert.Equal(2, Cached().Count);
            // The same data folder, now with Tanks installed.
            var dir = f.Boot.DataDir;
            // Only the game is stopped. The fixture keeps its data folder and server, so the next
            // boot finds the cache with both games in it.
            f.Host!.Dispose();
            // Cleared so that the fixture does not dispose the stopped host a second time if the
            // new boot throws.
            f.Host = null;
            File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), JsonSerializer.Serialize(new
            {
                crossPromotion = new { configUrl = f.Server.BaseUrl + "promo-config/", installed = new[] { "com.example.tanks" } },
            }));
            // Booted directly and not through Start, so no list is loaded and the cleaning call
            // below works on the cache as the earlier run left it.
            f.Host = new TestHost(GameStartup.Configure, dir);
            f.Host.Frames(1);
            CacheController.RemoveGameDownloaded();
            Assert.Equal(new[] { "Rally" }, Cached().Select(c => c.Name));
        }

        // The other half of the rule: with Tanks installed from the first boot, its video is never
        // requested and it does not enter the cache.
        using var g = new Fixture(installed: new[] { "com.example.tanks" });
        g.List(AppList, Game("Rally", "com.example.rally"), Game("Tanks", "com.example.tanks"));
        g.Start();
        Assert.Equal(0, g.Server.Count("/v/Tanks_fixed.mp4"));
        Assert.Equal(new[] { "Rally" }, Cached().Select(c => c.Name));
    }

    [Theory]
    // Nothing to download for a new game must still end the batch.
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_batch_ends_whatever_videos_a_game_gives(bool fixedVideo, bool floatVideo)
    {
        using var f = new Fixture();
        f.List(AppList, Game("Rally", "com.example.rally", fixedVideo: fixedVideo, floatVideo: floatVideo));
        var host = f.Start();
        Assert.False(CrossPromoFlag.IsDownloading);
        Assert.True(CrossPromoFlag.ReadyToShowPromo);
        Assert.True(host.Log.Contains("Downloaded All Video Success"));
        // The counts follow the switches: with both off there is no request at all, yet the batch
        // must still have finished and be ready to show.
        Assert.Equal(fixedVideo ? 1 : 0, f.Server.Count("/v/Rally_fixed.mp4"));
        Assert.Equal(floatVideo ? 1 : 0, f.Server.Count("/v/Rally_float.mp4"));
    }

    [Fact]
    public void A_failed_video_ends_the_batch_keeping_what_was_stored_and_no_list_at_all_ends_it_too()
    {
        using var f = new Fixture();
        f.List(AppList, Game("Rally", "com.example.rally", floatVideo: false));
        // Removed after List, which serves it, so the list names a video that the server no longer
        // has.
        f.Server.Remove("/v/Rally_fixed.mp4");
        var host = f.Start();
        Assert.True(host.Log.Contains("Http Error, please check url and try again: Rally", LogLevel.Warning));
        Assert.True(host.Log.Contains("Downloaded Video Error"));
        Assert.False(CrossPromoFlag.IsDownloading);
        // After a failure the two flags part: downloading is over, but there is nothing declared
        // ready to show.
        Assert.False(CrossPromoFlag.ReadyToShowPromo);

        // The default list was never served here, so the fallback fails as well and the whole load
        // ends without a list.
        f.Server.Remove(AppList);
        f.Start();
        Assert.True(host.Log.Contains("Download Cross Promotion File Config Failed", LogLevel.Warning));
        Assert.False(CrossPromoFlag.IsDownloading);
    }

    /// <summary>Caches one game with a fixed video (through a real download), then shows it by the module's rules.</summary>
    static (Fixture f, TestHost host, FixedDeviceClock clock) Shown(int capping, int max)
    {
        // Only prepares the game; the caller asks for the panel itself. The caller also takes over
        // the fixture and must dispose it, which restores the clock replaced below.
        var f = new Fixture();
        f.List(AppList, Game("Rally", "com.example.rally", capping: capping, max: max));
        var host = f.Start();
        var clock = new FixedDeviceClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local));
        Application.DeviceClock = clock;
        return (f, host, clock);
    }

    static int FixedPanels() => EngineObject.FindAll<VideoController>().Count(v => v.promoType == PromoType.Fixed);

    /// <summary>
    /// With a capping of 120 seconds, a second ask after 90 finds the game still resting, and one
    /// after 121 may show it again.
    /// </summary>
    [Theory]
    [InlineData(90, false)]
    [InlineData(121, true)]
    public void A_game_rests_for_its_capping_after_a_fixed_show(int secondsLater, bool showsAgain)
    {
        var (f, host, clock) = Shown(capping: 120, max: 5);
        using (f)
        {
            Promo.ShowFixedPromo();
            host.Frames(3);
            Assert.Equal(1, FixedPanels());
            Assert.True(host.Log.Contains("Add new last show", LogLevel.Warning));
            // Removes the first panel at once, so the later count sees only a panel made by the
            // second ask.
            EngineObject.DestroyImmediate(GameObject.Find("FixedPromo"));

            clock.LocalNow = clock.LocalNow.AddSeconds(secondsLater);
            Promo.ShowFixedPromo();
            host.Frames(3);
            Assert.Equal(showsAgain ? 1 : 0, FixedPanels());
            // The message is logged only when no game could be shown, so it must be the exact
            // opposite of a second panel.
            Assert.Equal(!showsAgain, host.Log.Contains("Have Not Fixed Promo Available To Show", LogLevel.Warning));
        }
    }

    [Fact]
    public void Each_fixed_show_counts_down_the_cached_shows_and_a_game_at_0_is_no_longer_shown()
    {
        // The clock stands still in this test, so the capping of -1 is what lets one show follow
        // another without a rest.
        var (f, host, _) = Shown(capping: -1, max: 2);
        using (f)
        {
            for (int shown = 1; shown <= 2; shown++)
            {
                Promo.ShowFixedPromo();
                host.Frames(3);
                // The count is written back to the cached list: from 2 it goes to 1 after the
                // first show and to 0 after the second, which leaves the third ask without a game.
                Assert.Equal(2 - shown, Cached().Single().MaxNumberToShow);
            }
            Promo.ShowFixedPromo();
            host.Frames(3);
            Assert.True(host.Log.Contains("Have Not Fixed Promo Available To Show", LogLevel.Warning));
        }
    }

    [Fact]
    public void The_earliest_date_counts_in_64_bits_and_never_blocks_a_first_show()
    {
        // From year 1 to 2026 there are 63,902,822,400 seconds, far beyond the 2,147,483,647 an
        // int can hold. A 32-bit count could wrap and make a game that was never shown look as if
        // it were resting.
        var seconds = Promo.WholeSecondsSince(DateTime.MinValue, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(seconds > int.MaxValue);
        // The difference is 90.9 seconds; the fraction is cut off, not rounded up to 91.
        Assert.Equal(90, Promo.WholeSecondsSince(new DateTime(2026, 1, 1, 0, 0, 0), new DateTime(2026, 1, 1, 0, 1, 30, 900)));
    }

    [Fact]
    public void A_fixed_show_asked_for_during_the_downloads_waits_for_them_and_a_second_ask_meanwhile_is_ignored()
    {
        var (f, host, _) = Shown(capping: 0, max: 5);
        using (f)
        {
            // Set by hand after the real downloads have ended, to hold the module in its waiting
            // state for as long as the test needs.
            CrossPromoFlag.IsDownloading = true;
            var controller = Promo.Controller()!;
            var item = Cached().Single();
            controller.ShowFixedPromo(item);
            controller.ShowFixedPromo(item);
            host.Frames(5);
            // This flag marks the waiting ask. While it is set the second ask adds nothing, so a
            // single panel appears once the downloads end, and the flag is cleared.
            Assert.True(controller._tryToShowFixed);
            Assert.Equal(0, FixedPanels());
            CrossPromoFlag.IsDownloading = false;
            host.Frames(3);
            Assert.Equal(1, FixedPanels());
            Assert.False(controller._tryToShowFixed);
        }
    }

    /// <summary>
    /// The content is 880 wide and its height follows the video's shape: 880 * 1080 / 1920 = 495.
    /// The video is 12 smaller both ways, giving 868 by 483. Only the ratio matters, so 1280 by 720
    /// gives the same result.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 880, 495, 868, 483)]
    [InlineData(1280, 720, 880, 495, 868, 483)]
    [InlineData(1080, 1080, 880, 880, 868, 868)]
    public void The_fixed_panel_takes_the_shape_of_its_video(int w, int h, float cw, float ch, float vw, float vh)
    {
        var (content, video) = VideoController.FixedSize(w, h);
        Assert.Equal(cw, content.X, 2);
        Assert.Equal(ch, content.Y, 0);
        Assert.Equal(vw, video.X, 2);
        Assert.Equal(vh, video.Y, 0);
    }

    /// <summary>
    /// The comparison has no margin: 1000 by 1001 is taller by a single pixel and already counts as
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1080, 1920)]
    [InlineData(1000, 1001, 1080, 1920)]
    [InlineData(1280, 720, 1920, 1080)]
    public void The_promotion_canvas_is_portrait_when_the_screen_is_narrower_than_it_is_tall(int sw, int sh, int rw, int rh)
    {
        Assert.Equal(new System.Numerics.Vector2(rw, rh), PromoCanvasCreator.ReferenceFor(new System.Numerics.Vector2(sw, sh)));
    }

    [Fact]
    public void A_hostile_list_creates_deletes_and_opens_nothing_outside_the_cache()
    {
        using var f = new Fixture(maxVideoBytes: 200_000);
        // Lies in the data folder but beside the cache, so a path that leaves the cache folder
        // could reach it.
        var outside = Path.Combine(f.Boot.DataDir, "keep.txt");
        File.WriteAllText(outside, "the player's own file");
        f.List(AppList,
            Game("../x", "com.example.escape"),
            Game("/abs", "com.example.rooted"),
            Game("a\\b", "com.example.backslash"),
            Game("Shell", "com.example;rm -rf ~"),
            Game("Steal", "com.example.steal", fixedCache: outside, floatCache: outside, fixedUrl: "file://" + outside, floatVideo: false),
            Game("Huge", "com.example.huge", floatVideo: false));
        // Replaces the small video that List served. Its 300,000 bytes exceed the limit of 200,000
        // given to this fixture.
        f.Server.Serve("/v/Huge_fixed.mp4", new byte[300_000]);
        var host = f.Start();

        Assert.True(File.Exists(outside));
        Assert.False(File.Exists(Path.Combine(CacheRoot, "..", "x.mp4")));
        Assert.False(File.Exists(Path.Combine(CacheRoot, "Fixed", "..", "x.mp4")));
        Assert.False(File.Exists(Path.Combine(CacheRoot, "Fixed", "Huge.mp4")));
        Assert.Equal(0, f.Server.Count("/v/../x_fixed.mp4") + f.Server.Count("/v/x_fixed.mp4"));
        // Names holding path separators and the package with characters outside an identifier drop
        // out of the list. Huge and Steal stay as entries, although the video of Huge was not
        // stored.
        Assert.Equal(new[] { "Huge", "Steal" }, Promo.CrossGameItems.Select(c => c.Name).OrderBy(n => n));
        Assert.All(Promo.CrossGameItems, c => Assert.Equal("", c.VideoFloatCache));
        // Looks through the whole data folder except the cache, to catch a video or list written
        // anywhere else in it.
        var files = Directory.GetFiles(f.Boot.DataDir, "*", SearchOption.AllDirectories)
            .Where(p => !p.StartsWith(Path.GetFullPath(CacheRoot), StringComparison.Ordinal)).Select(Path.GetFileName).ToArray();
        Assert.DoesNotContain(files, n => n!.EndsWith(".mp4", StringComparison.Ordinal) || n.EndsWith(".cnf", StringComparison.Ordinal));

        // A cache list edited to point outside plays and deletes nothing there either.
        Directory.CreateDirectory(CacheRoot);
        // Written straight to disk, so the paths come from the cache list itself and not from a
        // download. Reading it must blank a path outside the cache.
        File.WriteAllText(CacheController.CacheFilePath, JsonSerializer.Serialize(new { Videos = new[] { Game("Steal", "com.example.steal", fixedCache: outside, floatCache: outside) } }));
        Assert.Equal("", Cached().Single().VideoFixedCache);
        // A new version makes the module delete the old videos before fetching again, which is the
        // moment when an outside path would cost the player the file.
        f.List(AppList, Game("Steal", "com.example.steal", version: "2"));
        f.Start();
        Assert.True(File.Exists(outside));

        // A bad identifier never reaches the store opener.
        ClickAdsHandler.OnClickFixedAds("com.example;rm -rf ~");
        ClickAdsHandler.OnClickFloatAds("");
        host.Frames(2);
        Assert.False(host.Log.Contains("Open link:"));
    }

    [Fact]
    public void Float_panels_show_even_when_a_fixed_panel_came_first_under_the_canvas()
    {
        var (f, host, _) = Shown(capping: 0, max: 5);
        using (f)
        {
            Promo.ShowFixedPromo();
            host.Frames(3);
            var canvas = GameObject.Find(Promo.ZeltorPromoCanvas)!.GetComponent<PromoController>()!;
            Assert.True(canvas.IsPromoTypeExisted(PromoType.Fixed));
            // Built by hand and added after the fixed panel, so the search for a float panel has
            // to go past a child of the other type.
            var panel = new GameObject("FloatPromo", static _ => new Ragfight.Engine.UI.RectTransform());
            panel.Transform.SetParent(canvas.Transform, false);
            panel.AddComponent<VideoController>().promoType = PromoType.Float;
            // Hidden first, so that being active at the end can come only from ShowFloatPromo.
            panel.SetActive(false);
            Promo.ShowFloatPromo();
            host.Frames(2);
            Assert.True(panel.ActiveSelf);
        }
    }
}

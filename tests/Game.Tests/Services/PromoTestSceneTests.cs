/*
 * Takes the developer promotion scene from download to closed panels against a loopback server
 * that supplies both the configuration and the clip. The routes are filled first, then ServiceBoot
 * writes settings that point at the server, and only then does the host start and load the scene.
 * Steps that depend on downloads or decoding wait in Pump, while the rest advance by a fixed
 * number of frames or seconds.
 */
using System.Diagnostics;
using System.Text.Json;
using Ragfight.Engine;
using Ragfight.Engine.Tests.Video;
using Ragfight.Engine.UI;
using VarnelSDK.CrossPromotion;
using Xunit;

namespace Ragfight.Game.Tests.Services;

[Collection("Game")]
public class PromoTestSceneTests
{
    /// <summary>
    /// Downloads run on real time, so each frame is followed by a short sleep. The limit is 20 s of
    /// wall-clock time, after which a stalled scene fails instead of hanging; a condition already
    /// met costs no frame.
    /// </summary>
    static void Pump(TestHost host, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > 20) throw new TimeoutException("the promotion scene did not get there");
            host.Frames(1);
            Thread.Sleep(1);
        }
    }

    [SkippableFact]
    public void The_developer_scene_shows_a_playing_fixed_panel_that_opens_the_store_and_closes_and_the_float_panels()
    {
        // Without the means to make a test clip the test is reported as skipped, not failed.
        Skip.IfNot(TestVideo.Available, TestVideo.Unavailable);
        using var server = new LoopbackHttpServer();
        var video = TestVideo.Bytes(64, 36, frames: 8, fps: 12);
        server.Serve("/v/rally.mp4", video);
        server.Serve("/promo-config/com.ragfight.desktop.cnf", JsonSerializer.Serialize(new
        {
            Videos = new[]
            {
                new { Name = "Rally Rush", PackageName = "com.example.rally", VideoFixedUrl = server.BaseUrl + "v/rally.mp4", VideoFloatUrl = server.BaseUrl + "v/rally.mp4", Version = "1", MaxNumberToShow = 3, Capping = 0 },
            },
        }));
        using var boot = new ServiceBoot(new
        {
            crossPromotion = new { configUrl = server.BaseUrl + "promo-config/" },
            attribution = new { storeUrl = "https://store.example/app?id=" },
        });
        // Declared after the server and the boot, so it is disposed before them and the scene
        // never outlives what it downloads from.
        using var host = new TestHost(() => { GameStartup.Configure(); SceneManager.LoadNow(PromoTest.SceneName); }, boot.DataDir);
        host.Frames(1);
        Assert.True(SceneManager.IsLoaded(PromoTest.SceneName));
        Pump(host, () => CrossPromoFlag.ReadyToShowPromo);
        host.Frames(2);
        Assert.Equal("ready", host.Find("textState")!.GetComponent<Label>()!.Text);

        host.Click("btnShowFixed");
        Pump(host, () => host.Find("FixedPromo/Content") is not null);
        var raw = host.Find("FixedPromo/Content/VideoPlayer")!.GetComponent<RawImage>()!;
        Assert.NotNull(raw.Texture);
        // 880 by 495 keeps the 16:9 shape of the 64 by 36 clip.
        Assert.Equal(new System.Numerics.Vector2(880, 495), host.Find("FixedPromo/Content")!.GetComponent<RectTransform>()!.SizeDelta);
        // The texture is updated in place, so playback shows as a rising Version. The clip lasts 8
        // / 12, about 0.67 s, so the second that follows covers all of it.
        int version = raw.Texture!.Version;
        host.Seconds(1);
        Assert.True(raw.Texture.Version > version, "the video plays");
        Assert.Contains(host.DrawList.From(raw), c => c.Kind == DrawKind.Texture && c.Texture == raw.Texture);

        host.Click("FixedPromo/Content");
        host.Frames(2);
        Assert.True(host.Log.Contains("Rally Rush Fixed"));
        // The link is the configured storeUrl with the promoted package name added to its end.
        Assert.True(host.Log.Contains("Open link: https://store.example/app?id=com.example.rally"));
        var opened = Assert.Single(ServiceEventRecord.ReadAll(), e => e.Event == "store_opened");
        Assert.Equal("cross_promotion_fixed_ads", opened.Params["campaign"]);
        Assert.Equal("com.example.rally", opened.Params["app_id"]);

        host.Click("FixedPromo/Content/CloseButton");
        host.Frames(2);
        // Closing removes the whole panel, not just its Content.
        Assert.Null(host.Find("FixedPromo"));

        host.Click("btnShowFloat");
        host.Frames(3);
        Assert.NotNull(host.Find("FloatPromoLeft"));
        // The left panel's object is there within three frames, but the right one's Content may
        // take longer to appear, so it is waited for.
        Pump(host, () => host.Find("FloatPromoRight/Content") is not null);
        Assert.Equal("Rally Rush", host.Find("FloatPromoRight/Content/gameName")!.GetComponent<Label>()!.Text);
        host.Click("btnHideFloat");
        host.Frames(1);
        Assert.Null(host.Find("FloatPromoLeft"));
    }
}

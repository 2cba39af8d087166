/*
 * Runs VideoPlayer inside a headless TestHost and checks preparation, real-time playback, looping,
 * stopping and the two ways a video can fail to open. Each test writes its own clip or bad file
 * into a temporary directory, prepares a player on it and then steps frames by hand. The decoder
 * hook in VideoDecoders is static, so it is reset before and after each test. Tests that need real
 * decoding skip themselves where TestVideo is not available; the still-frame test replaces the
 * decoder and needs no such check.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Video;

[Collection("Engine")]
public class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own
    /// directory.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "ragfight-vp-" + Guid.NewGuid().ToString("N"));

    public VideoPlayerTests() { Directory.CreateDirectory(dir); VideoDecoders.ResetForTests(); }

    public void Dispose()
    {
        VideoDecoders.ResetForTests();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Accepts a channel up to 40 steps off, so a wanted 200 passes from 160 to 240.
    /// </summary>
    static void Near((byte R, byte G, byte B) want, Color got)
    {
        Assert.InRange(got.R8, want.R - 40, want.R + 40);
        Assert.InRange(got.G8, want.G - 40, want.G + 40);
        Assert.InRange(got.B8, want.B - 40, want.B + 40);
    }

    [SkippableFact]
    public void A_prepared_video_shows_its_first_frame_announces_it_a_frame_later_and_plays_on_real_time_looping()
    {
        Skip.IfNot(TestVideo.Available, TestVideo.Unavailable);
        var path = Path.Combine(dir, "a.mp4");
        TestVideo.Write(path, 64, 36, frames: 6, fps: 12);
        using var host = new TestHost();
        var player = new GameObject("v").AddComponent<VideoPlayer>();
        player.url = path;
        player.isLooping = true;
        int prepared = 0;
        player.prepareCompleted += _ => prepared++;
        player.Prepare();
        Assert.True(player.isPrepared);
        // Prepare has already set isPrepared and the first picture; only the event waits for the
        // next frame.
        Assert.Equal(0, prepared);
        Assert.Equal((64, 36), (player.width, player.height));
        Near(TestVideo.ColourOf(0), player.texture!.GetPixel(32, 18));

        host.Frames(1);
        Assert.Equal(1, prepared);
        player.Play();
        // Paused game time does not hold a video back.
        Time.TimeScale = 0f;
        int version = player.texture.Version;
        // About 0.103 s, past the frame boundary at 0.083 s and short of the next at 0.167 s, so
        // frame 1 must be showing.
        host.Seconds(1.0 / 12 + 0.02);
        Assert.True(player.texture.Version > version);
        Near(TestVideo.ColourOf(1), player.texture.GetPixel(32, 18));

        // Six frames at 12 fps: two seconds go round the loop four times.
        host.Seconds(2);
        Assert.True(player.isPlaying);
        // 2.103 s at 12 fps is about 25 frames; the range leaves slack for rounding to host
        // frames.
        Assert.InRange(player.framesShown, 22, 26);
        Time.TimeScale = 1f;
    }

    [SkippableFact]
    public void Without_a_loop_the_video_stops_on_its_last_frame()
    {
        Skip.IfNot(TestVideo.Available, TestVideo.Unavailable);
        var path = Path.Combine(dir, "b.mp4");
        TestVideo.Write(path, 32, 32, frames: 4, fps: 12);
        using var host = new TestHost();
        var player = new GameObject("v").AddComponent<VideoPlayer>();
        player.url = path;
        player.Prepare();
        player.Play();
        // Four frames last a third of a second, so one second runs well past the end.
        host.Seconds(1);
        Assert.False(player.isPlaying);
        Near(TestVideo.ColourOf(3), player.texture!.GetPixel(16, 16));
    }

    [SkippableTheory]
    [InlineData("missing")]
    [InlineData("not a video")]
    public void A_file_that_is_not_a_video_leaves_the_player_unprepared_with_a_warning(string what)
    {
        Skip.IfNot(TestVideo.Available, TestVideo.Unavailable);
        var path = Path.Combine(dir, "c.mp4");
        if (what != "missing") File.WriteAllText(path, "this is text, not frames");
        using var host = new TestHost();
        var player = new GameObject("v").AddComponent<VideoPlayer>();
        player.url = path;
        bool called = false;
        player.prepareCompleted += _ => called = true;
        player.Prepare();
        // A wrongly raised prepareCompleted would come a frame after Prepare, so frames must pass
        // before its absence means anything.
        host.Frames(2);
        Assert.False(player.isPrepared);
        Assert.False(called);
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Where_the_video_library_cannot_load_players_show_a_still_frame_and_it_is_logged_once()
    {
        var path = Path.Combine(dir, "d.mp4");
        // The file has to exist, so that the failure comes from the decoder and not from a missing
        // path.
        File.WriteAllBytes(path, new byte[] { 0, 0, 0, 24 });
        VideoDecoders.Open = _ => throw new DllNotFoundException("libOpenCvSharpExtern.so: libgtk-3.so.0 missing");
        using var host = new TestHost();
        var players = new[] { new GameObject("v1").AddComponent<VideoPlayer>(), new GameObject("v2").AddComponent<VideoPlayer>() };
        int prepared = 0;
        foreach (var p in players)
        {
            p.url = path;
            p.prepareCompleted += _ => prepared++;
            p.Prepare();
        }
        host.Frames(1);
        Assert.Equal(2, prepared);
        Assert.All(players, p => Assert.True(p.isStill && p.isPrepared && p.width > p.height));
        players[0].Play();
        int version = players[0].texture!.Version;
        host.Seconds(1);
        // An unchanged texture version after a second of play shows that a still is not redrawn.
        Assert.Equal(version, players[0].texture!.Version);
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message.StartsWith("Video decoding unavailable", StringComparison.Ordinal)));
    }
}

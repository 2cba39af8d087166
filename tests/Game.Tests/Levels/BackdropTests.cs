/*
 * Checks the code-drawn backdrops of maps 1 to 7 by running a bare host, creating a backdrop and
 * reading back the shapes it submitted. Most tests place a camera first, run a frame, and then
 * pick the backdrop's own commands out of the host's draw list. Positions are compared in screen
 * pixels through the same camera, so the arena's floor height is the shared reference. Other tests
 * cover colours, templates and previews, allocations while painting, and the scene that cycles
 * through the backdrops.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Levels;

/// <summary>The arena backdrops drawn from code, one per map.</summary>
[Collection("Game")]
public sealed class BackdropTests
{
    /// <summary>
    /// Carries the main camera tag and is set up before a frame runs, so the frame is drawn from
    /// the given position and size.
    /// </summary>
    static Camera FightCamera(Vector2 at, float size = 13f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        go.Transform.Position = at;
        return cam;
    }

    /// <summary>
    /// Picks out one component's commands by reference and keeps their order in the draw list, so
    /// shapes from other sources do not count.
    /// </summary>
    static List<DrawCommand> From(TestHost host, EngineObject source)
    {
        var list = new List<DrawCommand>();
        var d = host.DrawList;
        for (int i = 0; i < d.Count; i++) if (ReferenceEquals(d[i].Source, source)) list.Add(d[i]);
        return list;
    }

    public static TheoryData<int> Maps() => new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_has_a_backdrop_behind_the_fighters_with_a_plain_floor_edge(int map)
    {
        using var host = LevelBoot.Bare();
        var cam = FightCamera(new Vector2(0, BackdropArt.RestCameraY));
        var go = Backdrops.Create(map)!;
        host.Frames(1);

        Assert.Equal("Map" + map, go.Name);
        var backdrop = go.GetComponent<ArenaBackdrop>()!;
        Assert.Equal(map, backdrop.MapNumber);
        var drawn = From(host, backdrop);
        Assert.True(drawn.Count > 100, $"only {drawn.Count} shapes");
        Assert.All(drawn, c => Assert.Equal(SortingLayers.Background, c.Layer));

        // The edge line spans the view with its top on the floor's top face.
        var edgeY = cam.WorldToScreen(new Vector2(0, ArenaLayout.FloorY)).Y;
        var edge = drawn.Where(c => c.Kind == DrawKind.Rect && c.Color == backdrop.Art.FloorEdge).ToList();
        // The edge is recognised by its colour alone, so no other rectangle of the backdrop may
        // use the FloorEdge colour.
        Assert.Single(edge);
        Assert.Equal(edgeY, edge[0].A.Y, 1f);
        // A is the rectangle's corner and B its size, so A.X + B.X is its right side; the line
        // must reach both sides of the screen.
        Assert.True(edge[0].A.X <= 0 && edge[0].A.X + edge[0].B.X >= host.DrawList.ScreenSize.X);
        // The edge stands out from the floor below it.
        Assert.True(Contrast(backdrop.Art.FloorEdge, backdrop.Art.Floor) > 0.25f, "the floor edge is hard to see");
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Rec. 709 weights, which add up to 1: black gives 0 and white 1, so the 0.25 asked of the
    /// floor edge is a quarter of the full range.
    /// </summary>
    static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
    static float Contrast(Color a, Color b) => MathF.Abs(Luma(a) - Luma(b));

    [Fact]
    public void The_maps_look_different_and_their_skies_stay_muted()
    {
        using var host = LevelBoot.Bare();
        var arts = new List<BackdropArt>();
        for (int map = 1; map <= Backdrops.Count; map++) arts.Add(Backdrops.Create(map)!.GetComponent<ArenaBackdrop>()!.Art);
        Assert.Equal(arts.Count, arts.Select(a => a.Name).Distinct().Count());
        // The three colours are compared as one tuple: two maps may share a sky or a floor, but
        // not all three.
        Assert.Equal(arts.Count, arts.Select(a => (a.SkyTop, a.SkyHorizon, a.Floor)).Distinct().Count());
        foreach (var a in arts)
            foreach (var c in new[] { a.SkyTop, a.SkyHorizon, a.Floor, a.Wall })
            {
                // The spread between the strongest and weakest channel measures how vivid a colour
                // is, whatever its brightness: (0.2, 0.5, 0.6) spreads 0.4 and passes, while (0.1,
                // 0.5, 0.6) spreads 0.5 and fails.
                float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
                Assert.True(max - min < 0.45f, $"{a.Name}: {c} is too bright a colour for a backdrop");
            }
    }

    [Theory]
    [InlineData(-10f, 10f)]
    [InlineData(9f, 22f)]
    [InlineData(0f, 12.8f)]
    public void The_floor_stays_at_its_world_height_wherever_the_camera_looks(float x, float y)
    {
        using var host = LevelBoot.Bare();
        var cam = FightCamera(new Vector2(x, y), size: 13f);
        var backdrop = Backdrops.Create(4)!.GetComponent<ArenaBackdrop>()!;
        host.Frames(1);
        var edge = From(host, backdrop).Single(c => c.Kind == DrawKind.Rect && c.Color == backdrop.Art.FloorEdge);
        // The expected height is worked out again for each camera position, with one pixel of
        // tolerance, so a floor that slid with the camera would fail.
        Assert.Equal(cam.WorldToScreen(new Vector2(0, ArenaLayout.FloorY)).Y, edge.A.Y, 1f);
        // The sky fills the whole view whatever part of the arena is seen.
        var sky = From(host, backdrop).Where(c => c.Kind == DrawKind.Rect).ToList();
        Assert.True(sky.Min(c => c.A.Y) <= 0 && sky.Max(c => c.A.Y + c.B.Y) >= host.DrawList.ScreenSize.Y);
    }

    [Fact]
    public void Far_planes_follow_the_camera_more_than_the_floor()
    {
        using var host = LevelBoot.Bare();
        var cam = FightCamera(new Vector2(0, BackdropArt.RestCameraY));
        var backdrop = Backdrops.Create(3)!.GetComponent<ArenaBackdrop>()!;
        host.Frames(1);
        // The moon is a circle of the sky plane: it keeps almost still on screen while the camera moves.
        Vector2 Moon() => From(host, backdrop).Where(c => c.Kind == DrawKind.Circle).MaxBy(c => c.Radius).A;
        // The moon is found as the largest circle, so a bigger circle added to this backdrop would
        // be measured in its place.
        var before = Moon();
        cam.Transform.Position += new Vector2(8, 0);
        host.Frames(1);
        var after = Moon();
        float ppu = cam.PixelsPerUnit;
        // Dividing by pixels per unit turns the shift back into world units. A shape fixed in the
        // world would move 8 units left on screen; the moon may move at most 1, and not to the
        // right.
        Assert.InRange((before.X - after.X) / ppu, 0f, 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_map_without_a_theme_gets_none_and_is_logged(int map)
    {
        using var host = LevelBoot.Bare();
        Assert.Null(Backdrops.Create(map));
        Assert.True(host.Log.Contains($"No arena backdrop for map {map}", LogLevel.Error));
    }

    [Fact]
    public void Templates_and_map_previews_are_registered()
    {
        using var host = LevelBoot.Bare();
        Backdrops.Register();
        var parent = new GameObject("arena");
        for (int map = 1; map <= Backdrops.Count; map++)
        {
            var go = Templates.Instantiate(Backdrops.TemplatePrefix + map, parent.Transform);
            Assert.NotNull(go);
            Assert.Equal(map, go.GetComponent<ArenaBackdrop>()!.MapNumber);
            Assert.Same(parent.Transform, go.Transform.Parent);
            var config = MapConfig.Load(map)!;
            Assert.NotNull(config.Preview);
            Assert.NotNull(config.PreviewSmall);
            var list = new DrawList();
            var painter = new Painter();
            // Scales by 20 with y turned over, then moves by 200, so the preview's origin lands at
            // (200, 200) and its point (1, 1) at (220, 180).
            painter.Begin(list, Matrix3x2.CreateScale(20, -20) * Matrix3x2.CreateTranslation(200, 200), 0, 0, null);
            config.PreviewSmall.Draw(painter);
            Assert.True(list.Count > 50);
        }
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Painting_a_backdrop_allocates_nothing()
    {
        using var host = LevelBoot.Bare();
        FightCamera(new Vector2(3, 14));
        var backdrop = Backdrops.Create(2)!.GetComponent<ArenaBackdrop>()!;
        var list = new DrawList();
        // Warm-up passes let one-time allocations, such as growth of the list's storage, happen
        // before the counter is read.
        for (int i = 0; i < 3; i++) { list.Clear(); backdrop.Submit(list); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) { list.Clear(); backdrop.Submit(list); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_test_scene_shows_each_backdrop_in_turn()
    {
        using var host = new TestHost(() => { GameStartup.Configure(); SceneManager.LoadNow(BackdropTest.SceneName); });
        host.Frames(2);
        Assert.Contains(BackdropTest.SceneName, host.LoadedScenes);
        Assert.NotNull(EngineObject.FindFirst<DojoBackdrop>());
        host.Seconds(BackdropTest.SecondsEach);
        Assert.NotNull(EngineObject.FindFirst<ForestBackdrop>());
        // The old backdrop is looked for one frame after the new one appears, which leaves its
        // removal time to take effect.
        host.Frames(1);
        Assert.Null(EngineObject.FindFirst<DojoBackdrop>());
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}

/*
 * Checks scene loading, unloading and templates against a small set of registered scenes. Boot
 * hands TestHost a set-up action that registers the scenes and loads Preload, so every test starts
 * with that one scene. Asynchronous work advances only as the host runs frames, so the tests step
 * frames and then look at the operation, the loaded scene names and the objects each scene
 * created.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public class SceneTests
{
    static TestHost Boot() => new(() =>
    {
        SceneManager.Register("Preload", 0, _ => new GameObject("PreloadThing"));
        SceneManager.Register("Menu", 1, _ => new GameObject("MenuThing"));
        // Index 4 leaves a gap after 1, so unloading by index works only if it goes by the
        // registered number and not by position in the list.
        SceneManager.Register("Overlay", 4, _ => new GameObject("OverlayThing"));
        SceneManager.LoadNow("Preload");
    });

    [Fact]
    public void Async_load_holds_at_ninety_percent_until_allowed()
    {
        using var host = Boot();
        var op = SceneManager.LoadSceneAsync("Menu")!;
        // Activation is held back before any frame runs; otherwise the load could finish first.
        op.AllowSceneActivation = false;
        Assert.False(SceneManager.IsLoaded("Menu"));
        host.Frames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.False(SceneManager.IsLoaded("Menu"));
        op.AllowSceneActivation = true;
        host.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        // A load without the additive mode replaces what was loaded, so Preload and its object are
        // gone.
        Assert.Equal(new[] { "Menu" }, host.LoadedScenes);
        Assert.NotNull(GameObject.Find("MenuThing"));
        Assert.Null(GameObject.Find("PreloadThing"));
    }

    [Fact]
    public void Async_load_finishes_on_a_later_frame_with_progress_rising()
    {
        using var host = Boot();
        var op = SceneManager.LoadSceneAsync(1)!;
        var seen = new List<float>();
        // The limit of 20 frames turns a load that never finishes into a failed check instead of
        // an endless loop.
        while (!op.IsDone && seen.Count < 20) { host.Frames(1); seen.Add(op.Progress); }
        Assert.True(op.IsDone);
        Assert.True(seen.Count >= 2);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
    }

    [Fact]
    public void Additive_load_and_unload_by_name_and_index()
    {
        using var host = Boot();
        SceneManager.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        host.Frames(5);
        Assert.Equal(new[] { "Preload", "Overlay" }, host.LoadedScenes);
        SceneManager.UnloadSceneAsync(4);
        host.Frames(2);
        Assert.Equal(new[] { "Preload" }, host.LoadedScenes);
        Assert.Null(GameObject.Find("OverlayThing"));
    }

    [Fact]
    public void Unknown_scene_and_template_are_logged_and_give_nothing()
    {
        using var host = Boot();
        // Unknown names return null and log an error rather than throw, so callers have to check
        // the result.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Null(Templates.Instantiate("UI/Missing"));
        Assert.True(host.Log.Contains("Nowhere", LogLevel.Error));
        Assert.True(host.Log.Contains("UI/Missing", LogLevel.Error));
        host.Frames(2);
        Assert.Equal(new[] { "Preload" }, host.LoadedScenes);
    }

    [Fact]
    public void Template_instantiates_under_a_parent_at_a_place()
    {
        using var host = Boot();
        Templates.Register("Thing", () => new GameObject("Thing"));
        var parent = new GameObject("Parent");
        parent.Transform.Position = new(10, 0);
        // With worldSpace false the place is relative to the parent: X is 10 + 1 = 11 in the
        // world, while the rotation is kept as the local 45.
        var t = Templates.Get("Thing")!.Instantiate(parent.Transform, new(1, 2), 45f, new(2, 2), worldSpace: false)!;
        Assert.Same(parent.Transform, t.Transform.Parent);
        Assert.Equal(11f, t.Transform.Position.X, 4);
        Assert.Equal(45f, t.Transform.LocalRotation);
    }
}

/*
 * Pins down the order of component callbacks and what becomes of objects when they are destroyed,
 * deactivated or left behind by a scene change. Probe components write entries such as
 * "Awake:root" to the static Probe.Journal, and the tests compare positions and counts in it.
 * Tests that read the journal clear it first, before the host exists, because a host's start
 * callback may already load a scene and wake objects. The last tests cover lookup, transforms and
 * sibling order without the journal.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Runtime;

[Collection("Engine")]
public class LifecycleTests
{
    /// <summary>
    /// Each probe gets its label before it is added, so even its Awake entry carries the right
    /// name.
    /// </summary>
    static GameObject BuildPair(string root, string child)
    {
        var go = new GameObject(root);
        go.AddComponent(new Probe { Label = root });
        var c = new GameObject(child);
        c.Transform.SetParent(go.Transform);
        c.AddComponent(new Probe { Label = child });
        return go;
    }

    [Fact]
    public void Template_wakes_everything_before_any_start_and_starts_before_first_step()
    {
        Probe.Journal.Clear();
        using var host = new TestHost(() =>
        {
            // The scene's builder instantiates this template, so it has to be registered before
            // LoadNow runs the builder.
            Templates.Register("Test/Pair", () => BuildPair("root", "child"));
            SceneManager.Register("S", 0, _ => Templates.Instantiate("Test/Pair"));
            SceneManager.LoadNow("S");
        });
        host.Frames(3);
        var j = Probe.Journal;
        // The later of the two enables against the earlier of the two starts: if these are in
        // order, both objects were enabled before either one started.
        int lastWake = Math.Max(j.IndexOf("OnEnable:root"), j.IndexOf("OnEnable:child"));
        int firstStart = Math.Min(j.IndexOf("Start:root"), j.IndexOf("Start:child"));
        Assert.True(j.IndexOf("Awake:root") >= 0 && j.IndexOf("Awake:child") >= 0, string.Join(",", j));
        // IndexOf gives -1 for a missing entry. A missing Start makes firstStart -1, so the
        // comparison fails instead of passing by accident.
        Assert.True(lastWake >= 0 && lastWake < firstStart, string.Join(",", j));
        Assert.True(j.IndexOf("Start:root") < j.IndexOf("FirstFixed:root") && j.Contains("FirstFixed:root"), string.Join(",", j));
        Assert.True(j.IndexOf("Start:root") < j.IndexOf("FirstUpdate:root"));
    }

    [Fact]
    public void Scene_unload_disables_then_destroys()
    {
        Probe.Journal.Clear();
        using var host = new TestHost(() =>
        {
            SceneManager.Register("A", 0, _ => BuildPair("a", "a2"));
            SceneManager.Register("B", 1, _ => { });
            SceneManager.LoadNow("A");
        });
        host.Frames(2);
        // Taken while scene A is loaded, so that the reference can be tested after the unload.
        var probe = EngineObject.FindFirst<Probe>();
        SceneManager.LoadScene("B");
        host.Frames(2);
        var j = Probe.Journal;
        // The check for >= 0 matters: a missing OnDisable would be -1 and would count as earlier
        // than the destroy.
        Assert.True(j.IndexOf("OnDisable:a") >= 0 && j.IndexOf("OnDisable:a") < j.IndexOf("OnDestroy:a"));
        Assert.Contains("OnDestroy:a2", j);
        Assert.False(probe.IsAlive());
        Assert.Equal(new[] { "B" }, host.LoadedScenes);
    }

    [Fact]
    public void Destroyed_object_reads_as_none_everywhere()
    {
        using var host = new TestHost();
        var go = new GameObject("Doomed");
        var p = go.AddComponent<Probe>();
        host.Frames(1);
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive()); // destroyed at the end of the phase, as the frame goes on
        host.Frames(1);
        Assert.False(go.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Null(EngineObject.FindFirst<Probe>());
        // Asking a destroyed object for a component must give null, not throw.
        Assert.Null(go.GetComponent<Probe>());
        EngineObject.Destroy(go); // twice is harmless
        EngineObject.Destroy(null);
    }

    [Fact]
    public void Delayed_destroy_waits_game_time()
    {
        using var host = new TestHost();
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 1f);
        // The two waits end at 0.9 and 1.1 seconds, on either side of the one-second delay.
        host.Seconds(0.9);
        Assert.True(go.IsAlive());
        host.Seconds(0.2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_throwing_component_is_logged_with_its_name_and_the_others_go_on()
    {
        using var host = new TestHost();
        var bad = new GameObject("Bad").AddComponent<Probe>();
        bad.ThrowInUpdate = true;
        var good = new GameObject("Good").AddComponent<Probe>();
        host.Frames(5);
        Assert.Equal(5, good.Updates);
        // The faulty probe reaches 5 as well, so a throw doesn't take a component out of later
        // frames.
        Assert.Equal(5, bad.Updates);
        Assert.True(host.Log.Contains("Update of Bad (Probe) threw", LogLevel.Error));
    }

    [Fact]
    public void Deactivating_calls_disable_and_reactivating_enable_without_a_second_start()
    {
        Probe.Journal.Clear();
        using var host = new TestHost();
        var root = BuildPair("p", "c");
        // Lets Start run before the root is switched off, so that a second Start would show in the
        // count.
        host.Frames(1);
        root.SetActive(false);
        // Only the root was switched off; the child is inactive through its parent.
        Assert.False(root.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        root.SetActive(true);
        host.Frames(1);
        var j = Probe.Journal;
        Assert.True(j.Count(s => s == "OnEnable:c") == 2, string.Join(",", j));
        Assert.Equal(1, j.Count(s => s == "Start:c"));
        // One enable comes from building the pair and one from switching it back on, with a single
        // disable between them.
        Assert.Equal(2, j.Count(s => s == "OnEnable:c"));
        Assert.Equal(1, j.Count(s => s == "OnDisable:c"));
    }

    [Fact]
    public void Object_created_inactive_wakes_on_first_activation()
    {
        Probe.Journal.Clear();
        using var host = new TestHost();
        var go = new GameObject("Sleeper");
        go.SetActive(false);
        // The label can be set after adding because the object is inactive and Awake hasn't run
        // yet.
        go.AddComponent<Probe>().Label = "s";
        host.Frames(2);
        // Two frames pass without an entry, so even Awake waits for the activation.
        Assert.Empty(Probe.Journal);
        go.SetActive(true);
        host.Frames(1);
        // The first three entries must match exactly; the first update is only searched for, since
        // other entries may come before it.
        Assert.Equal(new[] { "Awake:s", "OnEnable:s", "Start:s" }, Probe.Journal.Take(3));
        Assert.Contains("FirstUpdate:s", Probe.Journal);
    }

    [Fact]
    public void Persistent_objects_survive_scene_changes()
    {
        using var host = new TestHost(() =>
        {
            SceneManager.Register("A", 0, _ => { });
            SceneManager.Register("B", 1, _ => { });
            SceneManager.LoadNow("A");
        });
        // Both objects are made after scene A has loaded and differ only in the DontDestroyOnLoad
        // call, so that call alone decides which one survives.
        var keep = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keep);
        var lose = new GameObject("Loser");
        SceneManager.LoadScene("B");
        host.Frames(2);
        Assert.True(keep.IsAlive());
        Assert.False(lose.IsAlive());
        Assert.Same(keep, GameObject.Find("Keeper"));
    }

    [Fact]
    public void Find_by_path_name_and_tag()
    {
        using var host = new TestHost();
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("Panel"); panel.Transform.SetParent(canvas.Transform);
        var button = new GameObject("Button") { Tag = "Player" }; button.Transform.SetParent(panel.Transform);
        Assert.Same(button, GameObject.Find("Canvas/Panel/Button"));
        // A path may start below the root of the hierarchy.
        Assert.Same(button, GameObject.Find("Panel/Button"));
        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(button, GameObject.FindWithTag("Player"));
        // Transform.Find starts below the canvas, so the path leaves out the canvas's own name.
        Assert.Same(button.Transform, canvas.Transform.Find("Panel/Button"));
        Assert.Null(GameObject.Find("Canvas/Nope"));
        // Switching off the panel hides the button from the plain search, though the button's own
        // state isn't touched.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("Button"));
        Assert.Same(button, GameObject.Find("Button", includeInactive: true));
    }

    [Fact]
    public void Transform_world_and_local_agree()
    {
        using var host = new TestHost();
        var parent = new GameObject("P");
        parent.Transform.Position = new(2, 1);
        parent.Transform.Rotation = 90;
        parent.Transform.LocalScale = new(2, 2);
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new(1, 0);
        // Local (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by (2,
        // 1), which gives (2, 3).
        var p = child.Transform.Position;
        Assert.Equal(2f, p.X, 4);
        Assert.Equal(3f, p.Y, 4);
        // Setting the world position must work back to a local one, here (-0.5, 1): scaled to (-1,
        // 2), turned to (-2, -1), and moved by (2, 1) to the origin.
        child.Transform.Position = new(0, 0);
        var back = parent.Transform.InverseTransformPoint(new(0, 0));
        Assert.Equal(back.X, child.Transform.LocalPosition.X, 4);
        Assert.Equal(back.Y, child.Transform.LocalPosition.Y, 4);
        // Without the flag the world pose is kept, so the child stays at the origin and takes over
        // the parent's 90 degrees as its own.
        child.Transform.SetParent(null);
        Assert.Equal(0f, child.Transform.Position.X, 4);
        Assert.Equal(90f, child.Transform.Rotation, 3);
    }

    [Fact]
    public void Sibling_index_orders_children()
    {
        using var host = new TestHost();
        var p = new GameObject("P");
        var a = new GameObject("a"); a.Transform.SetParent(p.Transform);
        var b = new GameObject("b"); b.Transform.SetParent(p.Transform);
        // The order changes from a, b to b, a, so b is now at index 0 and a at 1.
        a.Transform.SetAsLastSibling();
        Assert.Equal("b", p.Transform.GetChild(0).Name);
        Assert.Equal(1, a.Transform.SiblingIndex);
    }
}

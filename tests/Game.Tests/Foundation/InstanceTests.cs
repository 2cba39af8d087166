/*
 * Pins down how single instances are held, using small components that forward Awake and OnDestroy
 * to a holder or inherit from an SDK base. SceneInstance keeps the first claimant and forgets it
 * with its scene, while PersistentInstance moves the first to the persistent scene and lets later
 * copies destroy themselves. Of the SDK bases, one behaves like the persistent holder and the
 * other hands over to the newest. Adding, destroying and switching scenes is what drives the
 * tests.
 */
using Ragfight.Engine;
using VarnelSDK.Singleton;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

public sealed class SceneThing : Behaviour
{
    public static SceneThing? Instance => SceneInstance<SceneThing>.Current;
    protected override void Awake() => SceneInstance<SceneThing>.Claim(this);
    protected override void OnDestroy() => SceneInstance<SceneThing>.Release(this);
}

public sealed class KeptThing : Behaviour
{
    public int awakened;
    public static KeptThing? Instance => PersistentInstance<KeptThing>.Current;
    /// <summary>
    /// Keep answers true only for the object that becomes the instance, so work placed behind it is
    /// skipped on a copy: awakened stays 0 there.
    /// </summary>
    protected override void Awake() { if (PersistentInstance<KeptThing>.Keep(this)) awakened++; }
    protected override void OnDestroy() => PersistentInstance<KeptThing>.Release(this);
}

public sealed class SdkKept : VSDK_PersistentSingleton<SdkKept> { }
public sealed class SdkScene : VSDK_Singleton<SdkScene> { }

[Collection("Game")]
public class InstanceTests
{
    [Fact]
    public void A_scene_instance_is_the_first_to_wake_and_reads_as_none_once_destroyed()
    {
        using var host = Boot.Game();
        var first = new GameObject("first").AddComponent<SceneThing>();
        var second = new GameObject("second").AddComponent<SceneThing>();
        Assert.Same(first, SceneThing.Instance);
        EngineObject.DestroyImmediate(first.GameObject);
        // The second object is still alive, but its claim came too late and it is not promoted
        // when the first one goes.
        Assert.Null(SceneThing.Instance);
        Assert.True(second.GameObject.IsAlive());
    }

    [Fact]
    public void A_scene_instance_goes_with_its_scene_and_with_the_boot()
    {
        using (var host = Boot.ToMenu())
        {
            new GameObject("in menu").AddComponent<SceneThing>();
            Assert.NotNull(SceneThing.Instance);
            SceneManager.LoadScene(nameof(SceneName.Setting));
            host.Frames(2);
            Assert.Null(SceneThing.Instance);
            // Still alive when the host is disposed, so the next boot has an old instance to
            // forget.
            new GameObject("again").AddComponent<SceneThing>();
        }
        using var next = Boot.Game();
        Assert.Null(SceneThing.Instance);
    }

    [Fact]
    public void A_persistent_instance_survives_a_scene_change_and_a_later_copy_destroys_itself()
    {
        using var host = Boot.ToMenu();
        var kept = new GameObject("kept").AddComponent<KeptThing>();
        Assert.Equal(SceneManager.PersistentScene, kept.GameObject.Scene);
        var copy = new GameObject("copy").AddComponent<KeptThing>();
        host.Frames(1);
        Assert.False(copy.GameObject.IsAlive());
        Assert.Equal(0, copy.awakened);
        SceneManager.LoadScene(nameof(SceneName.Setting));
        host.Frames(2);
        Assert.Same(kept, KeptThing.Instance);
        Assert.Equal(1, kept.awakened);
    }

    [Fact]
    public void The_sdk_bases_keep_the_first_across_scenes_or_take_the_newest()
    {
        using var host = Boot.Game();
        // No SdkKept has been added at this point; reading Instance creates one.
        var made = SdkKept.Instance;
        Assert.Same(made, SdkKept.Instance);
        Assert.Equal(SceneManager.PersistentScene, made.GameObject.Scene);
        var copy = new GameObject("copy").AddComponent<SdkKept>();
        host.Frames(1);
        Assert.False(copy.GameObject.IsAlive());

        var a = new GameObject("a").AddComponent<SdkScene>();
        var b = new GameObject("b").AddComponent<SdkScene>();
        // The last to wake wins here, the reverse of SceneInstance.
        Assert.Same(b, SdkScene.Instance);
        Assert.NotEqual(SceneManager.PersistentScene, a.GameObject.Scene);
    }
}

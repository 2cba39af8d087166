/*
 * Checks how Singleton finds, makes and refuses its instance, with two empty probe types standing
 * for real managers. Instance adopts an object already in the scene or else creates a persistent
 * one, and after a destruction it returns null until the next boot. The tests read both the
 * returned object and the log line for each road.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

public sealed class Probe : Singleton<Probe> { }
public sealed class Probe2 : Singleton<Probe2> { }

[Collection("Game")]
public class SingletonTests
{
    [Fact]
    public void Instance_makes_a_persistent_object_named_after_the_type_and_refuses_after_it_is_destroyed()
    {
        using var host = Boot.Game();
        var p = Probe.Instance!;
        Assert.Equal("(singleton) Probe", p.GameObject.Name);
        Assert.Equal(SceneManager.PersistentScene, p.GameObject.Scene);
        Assert.Same(p, Probe.Instance);
        // Destroying at once, not at the end of the frame, lets the next read of Instance meet the
        // destroyed state.
        EngineObject.DestroyImmediate(p.GameObject);
        Assert.Null(Probe.Instance);
        Assert.True(host.Log.Contains("[Singleton] Instance 'Probe' already destroyed on application quit. Won't create again - returning null.", LogLevel.Warning));
    }

    [Fact]
    public void The_quitting_state_ends_with_the_boot()
    {
        using (var host = Boot.Game())
        {
            EngineObject.DestroyImmediate(Probe.Instance!.GameObject);
            Assert.Null(Probe.Instance);
        }
        // The first host is disposed before this boot, which must clear the refusal that the block
        // above left in Probe's static state.
        using var again = Boot.Game();
        Assert.NotNull(Probe.Instance);
    }

    [Fact]
    public void A_scene_placed_instance_is_used_and_no_other_is_made()
    {
        using var host = Boot.Game();
        var placed = new GameObject("placed").AddComponent<Probe2>();
        Assert.Same(placed, Probe2.Instance);
        // The log line tells adoption apart from creation, and the single Probe2 found below shows
        // that no second one was made beside it.
        Assert.True(host.Log.Contains("[Singleton] Using instance already created: placed"));
        Assert.Single(EngineObject.FindAll<Probe2>());
    }

    [Fact]
    public void Several_scene_instances_are_reported_and_the_first_is_used()
    {
        using var second = Boot.Game();
        var one = new GameObject("one").AddComponent<Probe2>();
        new GameObject("two").AddComponent<Probe2>();
        Assert.Same(one, Probe2.Instance);
        Assert.True(second.Log.Contains("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.", LogLevel.Error));
    }
}

/*
 * Checks the event dispatcher that game objects use to signal each other, and at the end the
 * Common assert and warning helpers. Each test boots a game, registers callbacks under an event
 * id, posts that id and compares what the callbacks recorded. The rules that callers lean on are
 * fixed here: calls come in registration order, a post is not affected by changes made during it,
 * and exceptions reach the poster.
 */
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

[Collection("Game")]
public class EventTests
{
    sealed class Listener
    {
        /// <summary>
        /// Keeps each parameter received, null included, so both the number of calls and their
        /// values can be checked.
        /// </summary>
        public readonly List<object?> got = new();
        public void On(object? p) => got.Add(p);
    }

    [Fact]
    public void Listeners_are_called_in_registration_order_with_the_parameter_and_a_double_registration_counts_twice()
    {
        using var host = Boot.Game();
        var d = EventDispatcher.Instance!;
        var order = new List<string>();
        var a = new Listener();
        d.RegisterListener(EventID.SlowMotion, p => order.Add("first " + p));
        d.RegisterListener(EventID.SlowMotion, a.On);
        d.RegisterListener(EventID.SlowMotion, a.On);
        d.RegisterListener(EventID.SlowMotion, p => order.Add("last " + p));
        d.PostEvent(EventID.SlowMotion, "0.8_0.1");
        Assert.Equal(new[] { "first 0.8_0.1", "last 0.8_0.1" }, order);
        Assert.Equal(new object?[] { "0.8_0.1", "0.8_0.1" }, a.got);

        // Removes one of the two registrations, so the next post adds a single call: 2 + 1 = 3.
        d.RemoveListener(EventID.SlowMotion, a.On);
        d.PostEvent(EventID.SlowMotion, "T");
        Assert.Equal(3, a.got.Count);
    }

    [Fact]
    public void An_emptied_id_is_removed_by_its_next_post_and_unknown_ids_and_callbacks_are_ignored()
    {
        using var host = Boot.Game();
        var d = EventDispatcher.Instance!;
        var a = new Listener();
        d.RemoveListener(EventID.OpenDoor, a.On);
        d.PostEvent(EventID.OpenDoor);
        d.RegisterListener(EventID.OpenDoor, a.On);
        // A delegate equals another only if its target is the same too, so the On of a new
        // Listener matches nothing in the list.
        d.RemoveListener(EventID.OpenDoor, new Listener().On);
        d.RemoveListener(EventID.OpenDoor, a.On);
        // Removing the last callback leaves an empty entry behind; the post that finds it empty
        // drops it.
        Assert.True(d.HasEntry(EventID.OpenDoor));
        d.PostEvent(EventID.OpenDoor);
        Assert.False(d.HasEntry(EventID.OpenDoor));
        Assert.Empty(a.got);
    }

    [Fact]
    public void A_post_walks_the_list_as_it_stood_when_it_began()
    {
        using var host = Boot.Game();
        var d = EventDispatcher.Instance!;
        int selfRemoving = 0, removedByEarlier = 0, addedDuring = 0;
        Action<object?> late = _ => addedDuring++;
        Action<object?> victim = _ => removedByEarlier++;
        // Declared before it is assigned because the lambda has to refer to itself in order to
        // unregister.
        Action<object?>? self = null;
        self = _ => { selfRemoving++; d.RemoveListener(EventID.HealthLower, self!); };
        d.RegisterListener(EventID.HealthLower, self);
        d.RegisterListener(EventID.HealthLower, _ => { d.RemoveListener(EventID.HealthLower, victim); d.RegisterListener(EventID.HealthLower, late); });
        d.RegisterListener(EventID.HealthLower, victim);

        // The victim is removed before its turn but still runs, and late, added meanwhile, does
        // not.
        d.PostEvent(EventID.HealthLower);
        Assert.Equal((1, 1, 0), (selfRemoving, removedByEarlier, addedDuring));
        // Self and victim are gone now. The second listener registers late once more, but this
        // post sees only the copy added last time, so the count is 1 and not 2.
        d.PostEvent(EventID.HealthLower);
        Assert.Equal((1, 1, 1), (selfRemoving, removedByEarlier, addedDuring));
    }

    [Fact]
    public void Clear_all_and_the_extension_shorthands()
    {
        using var host = Boot.Game();
        // Any component will do; it is only there to call the extension methods on, which must
        // reach the same dispatcher.
        var comp = new GameObject("poster").AddComponent<TestDisable>();
        var a = new Listener();
        comp.RegisterListener(EventID.PauseButton, a.On);
        comp.PostEvent(EventID.PauseButton, true);
        comp.PostEvent(EventID.PauseButton);
        // A post without an argument delivers null.
        Assert.Equal(new object?[] { true, null }, a.got);
        EventDispatcher.Instance!.ClearAllListener();
        comp.PostEvent(EventID.PauseButton, false);
        Assert.Equal(2, a.got.Count);
    }

    [Fact]
    public void A_listener_that_throws_is_not_caught_by_the_dispatcher()
    {
        using var host = Boot.Game();
        var d = EventDispatcher.Instance!;
        d.RegisterListener(EventID.BreakWeapon, _ => throw new InvalidOperationException("listener fault"));
        // The exception passes through PostEvent to whoever posted.
        Assert.Throws<InvalidOperationException>(() => d.PostEvent(EventID.BreakWeapon));
    }

    [Fact]
    public void The_dispatcher_is_made_again_after_it_is_destroyed_because_it_has_its_own_handler()
    {
        using var host = Boot.Game();
        var first = EventDispatcher.Instance!;
        Assert.Equal("(singleton) EventDispatcher", first.GameObject.Name);
        // Destroying the dispatcher must not block the next Instance from building a new one, with
        // a different identity.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = EventDispatcher.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Common_asserts_throw_with_their_message_and_warnings_log_only_when_false()
    {
        using var host = Boot.Game();
        Common.Assert(true, "fine");
        // The message is a format string filled from the further arguments: "{0} broke" with "x"
        // gives "x broke".
        var e = Assert.Throws<AssertException>(() => Common.Assert(false, "{0} broke", "x"));
        Assert.Equal("x broke", e.Message);
        Common.Warning(true, "quiet");
        Common.Warning(false, "loud");
        Assert.False(host.Log.Contains("quiet"));
        Assert.True(host.Log.Contains("loud", LogLevel.Warning));
    }
}

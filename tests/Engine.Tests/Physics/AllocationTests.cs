/*
 * Checks that a physics step with its contacts, triggers, callbacks and line casts allocates no
 * managed memory once it is warm. Each case builds ragdolls on a ground, repeats a local Step
 * until the buffers have grown, then compares the thread's allocated bytes before and after 100
 * more steps. A last check on the callback counters shows that the measured steps had real work to
 * do.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class AllocationTests : IDisposable
{
    /// <summary>
    /// UseTestLayers hands back the settings that were in force, and Dispose restores them, as they
    /// are static.
    /// </summary>
    readonly PhysicsSettings oldSettings = TestRagdoll.UseTestLayers();
    public void Dispose() => Physics2D.Settings = oldSettings;

    /// <summary>
    /// The callbacks only add to a number, so whatever is allocated comes from the engine and not
    /// from the listener.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int Calls;
        protected override void OnCollisionEnter2D(Collision2D c) => Calls += c.ContactCount;
        protected override void OnCollisionStay2D(Collision2D c) => Calls += c.ContactCount;
        protected override void OnCollisionExit2D(Collision2D c) => Calls++;
    }

    [Fact]
    public void Steps_with_contacts_casts_and_callbacks_allocate_nothing_once_warm()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        var listeners = new List<Listener>();
        var dolls = new List<TestRagdoll>();
        for (int i = 0; i < 3; i++)
            dolls.Add(TestRagdoll.Build(new Vector2(i * 3, 0), onPart: p => listeners.Add(p.AddComponent<Listener>())));
        var hits = new List<RaycastHit2D>(16);
        var world = Make.World;
        void Step()
        {
            // Bodies at rest would fall asleep and leave the step little to do, so each doll is
            // woken every time.
            foreach (var d in dolls) d.RootBody.WakeUp();
            dolls[0].Parts[2].AddForce(new Vector2(20, 0));
            world.Step(0.02f);
            world.DispatchCallbacks();
            Physics2D.Linecast(new Vector2(0, 5), new Vector2(0, -1));
            // The same list is filled again in each step, so its storage is reused.
            Physics2D.LinecastAll(new Vector2(-1, 0.5f), new Vector2(10, 0.5f), hits);
        }
        for (int i = 0; i < 200; i++) Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(listeners.Exists(l => l.Calls > 0));
    }

    sealed class TriggerCounter : Behaviour
    {
        public int Stays;
        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    [Fact]
    public void Triggers_over_moving_bodies_cost_no_allocation_inside_the_physics_step()
    {
        using var host = new TestHost();
        TestRagdoll.Ground();
        var doll = TestRagdoll.Build(Vector2.Zero);
        // A wide circle and a box, both over every part of the ragdoll (circles and polygons alike).
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector2(0f, 1f);
        zone.AddComponent<CircleCollider2D>().IsTrigger = true;
        zone.GetComponent<CircleCollider2D>()!.Radius = 3f;
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(4f, 4f);
        var counter = zone.AddComponent<TriggerCounter>();
        var world = Make.World;
        void Step()
        {
            doll.RootBody.WakeUp();
            world.Step(0.02f);
            world.DispatchCallbacks();
        }
        for (int i = 0; i < 100; i++) Step();
        // Stays from the warm-up are taken off, so the last check counts only the measured steps.
        int staysBefore = counter.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Asks for at least ten overlaps per step on average, so a zone that missed the doll
        // cannot pass as free of cost.
        Assert.True(counter.Stays - staysBefore >= 100 * 10, $"only {counter.Stays - staysBefore} stays");
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ragfight.Engine;
using Ragfight.Engine.Tests.Physics;

namespace Ragfight.Bench;

/// <summary>Counts contact calls, the way the fighters' hit code listens on every part.</summary>
public sealed class ContactListener : Behaviour
{
    public int Calls;
    protected override void OnCollisionEnter2D(Collision2D collision) => Calls += collision.ContactCount;
    protected override void OnCollisionStay2D(Collision2D collision) => Calls += collision.ContactCount;
    protected override void OnCollisionExit2D(Collision2D collision) => Calls++;
    protected override void OnTriggerEnter2D(Collider2D other) => Calls++;
    protected override void OnTriggerStay2D(Collider2D other) => Calls++;
}

/// <summary>
/// One physics step (0.02 s) with ragdolls of thirteen parts standing on the ground, kept awake as fighters
/// are in a fight. With listeners, every part has a behaviour that takes its contact calls.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    [Params(1, 5, 20)] public int Ragdolls;
    [Params(false, true)] public bool Listeners;

    Runtime runtime = null!;
    IPhysicsSystem physics = null!;
    PhysicsSettings oldSettings = null!;
    readonly List<TestRagdoll> dolls = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        runtime = Runtime.Boot(new ManualClock());
        oldSettings = TestRagdoll.UseTestLayers();
        TestRagdoll.Ground(width: 4f * Ragdolls + 20f);
        Action<GameObject>? listen = Listeners ? p => p.AddComponent<ContactListener>() : null;
        for (int i = 0; i < Ragdolls; i++)
            dolls.Add(TestRagdoll.Build(new Vector2((i - Ragdolls / 2) * 4f, 0), $"Ragdoll{i}", standing: true, onPart: listen));
        physics = runtime.Physics ?? throw new InvalidOperationException("no physics world");
        for (int i = 0; i < 100; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < dolls.Count; i++) dolls[i].RootBody.WakeUp();
        physics.Step(0.02f);
        physics.DispatchCallbacks();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Shutdown(callQuit: false);
        Physics2D.Settings = oldSettings;
        dolls.Clear();
    }
}

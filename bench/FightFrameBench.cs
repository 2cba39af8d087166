using BenchmarkDotNet.Attributes;
using Ragfight.Engine;

namespace Ragfight.Bench;

/// <summary>
/// A whole fight frame (game logic and one physics step, headless, no drawing) against a bare Aether step of
/// the same world. Frames are 0.02 s long so each holds exactly one step. The goal: the frame costs at most
/// 1.5 times the bare step, and allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBench
{
    TestHost host = null!;
    PhysicsWorld world = null!;
    nkast.Aether.Physics2D.Dynamics.SolverIterations iterations;

    /// <summary>Fighters in the arena: the hero and enemies.</summary>
    [Params(2, 6)]
    public int Fighters;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(() =>
        {
            GameStartup.Configure();
            SceneManager.Register("Bench", 9100, _ =>
            {
                FightArena.Build();
                FightArena.SpawnHero(CharacterID.C1, -6f);
                for (int i = 1; i < Fighters; i++) FightArena.SpawnEnemy(CharacterID.C2 + (i % 5), -6f + i * 3f);
            });
        });
        SceneManager.LoadNow("Bench");
        host.Seconds(3); // let the fighters settle
        world = PhysicsWorld.Existing ?? throw new InvalidOperationException("no physics world");
        iterations = world.Iterations;
        // In a fight the fighters never rest (posture and steering push them every step): keep them awake, or
        // both sides measure a sleeping world.
        foreach (var b in world.world.BodyList) b.SleepingAllowed = false;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareAetherStep() => world.world.Step(0.02f, ref iterations);

    [Benchmark]
    public void FightFrame()
    {
        host.Clock.Advance(0.02);
        host.Runtime.Frame();
    }
}

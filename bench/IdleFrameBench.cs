using BenchmarkDotNet.Attributes;

namespace Ragfight.Bench;

/// <summary>
/// The idle case: the fighters stand in the arena with the fight never opened, so the AI waits and nothing
/// touches. The whole headless frame against a bare Aether step of the same world.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBench
{
    RealFight fight = null!;

    [Params(2, 6, 10, 20)]
    public int Fighters;

    [GlobalSetup]
    public void Setup() => fight = RealFight.Open(Fighters, active: false);

    [GlobalCleanup]
    public void Cleanup() => fight.Dispose();

    [Benchmark(Baseline = true)]
    public void BareAetherStep() => fight.BareStep();

    [Benchmark]
    public void IdleFrame() => fight.Frame();
}

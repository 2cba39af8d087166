using BenchmarkDotNet.Attributes;

namespace Ragfight.Bench;

/// <summary>
/// A real fight: the fight opened, every enemy's AI steering and striking at the hero, the hero steered by a
/// chasing script, blows landing both ways, and every fighter's health topped up so the count stays. The whole
/// headless frame (update, one physics step, the draw-list fill) against a bare Aether step of the same world.
/// Targets: at most 1.3 times the bare step, no allocation by our code.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBench
{
    RealFight fight = null!;

    [Params(2, 6, 10, 20)]
    public int Fighters;

    [GlobalSetup]
    public void Setup() => fight = RealFight.Open(Fighters, active: true);

    [GlobalCleanup]
    public void Cleanup() => fight.Dispose();

    [Benchmark(Baseline = true)]
    public void BareAetherStep() => fight.BareStep();

    [Benchmark]
    public void FightFrame() => fight.Frame();
}

using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Fight;

/// <summary>A steady fight frame allocates nothing.</summary>
[Collection("Game")]
public sealed class FrameCostTests
{
    [Fact]
    public void A_steady_fight_frame_allocates_nothing()
    {
        using var a = Arena.Open();
        a.GameSeconds(2f);
        for (int i = 0; i < 60; i++) a.Host.Host.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            a.Host.Clock.Advance(TestHost.FrameTime);
            a.Host.Host.Frame();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 120 frames");
    }

    [Fact]
    public void Six_hundred_frames_of_a_fight_with_blows_landing_both_ways_allocate_nothing_of_ours()
    {
        using var f = LiveFight.Open();
        // The effect pools grow to the fight's busiest moment and the texts of the numbers shown are made once,
        // each copy making its callbacks at its first use: forty seconds of fight cover them.
        f.Frames(2400);
        var world = PhysicsWorld.Existing!;
        int heroHits = f.HeroHits, enemyHits = f.EnemyHits;
        long aether = world.AetherStepBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(600);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (world.AetherStepBytes - aether);
        Assert.True(f.HeroHits > heroHits && f.EnemyHits > enemyHits, $"blows on the hero {f.HeroHits - heroHits}, on the enemy {f.EnemyHits - enemyHits}");
        Assert.True(bytes == 0, $"{bytes} bytes of ours in 600 frames");
    }

    [Fact]
    public void From_the_first_blows_both_ways_six_hundred_frames_of_a_fight_allocate_nothing_of_ours()
    {
        // The pools, the texts of the numbers and the sound player are made with the fight, so no warm-up beyond
        // the first exchange is needed: the frames from there on allocate nothing of ours.
        using var f = LiveFight.Open();
        int frames = 0;
        while ((f.HeroHits == 0 || f.EnemyHits == 0) && frames < 3000) { f.Frames(1); frames++; }
        Assert.True(f.HeroHits > 0 && f.EnemyHits > 0, $"no exchange in {frames} frames");
        var world = PhysicsWorld.Existing!;
        int heroHits = f.HeroHits, enemyHits = f.EnemyHits;
        long aether = world.AetherStepBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(600);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (world.AetherStepBytes - aether);
        Assert.True(f.HeroHits > heroHits && f.EnemyHits > enemyHits, $"blows on the hero {f.HeroHits - heroHits}, on the enemy {f.EnemyHits - enemyHits}");
        Assert.True(bytes == 0, $"{bytes} bytes of ours in 600 frames after the first exchange");
    }
}

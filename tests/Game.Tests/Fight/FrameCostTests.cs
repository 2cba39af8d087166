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
}

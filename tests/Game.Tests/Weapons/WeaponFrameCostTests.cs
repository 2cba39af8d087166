/*
 * Counts the bytes the current thread allocates in 200 fight frames while the hero holds a weapon,
 * and expects none. The enemy is sent after a decoy and a swing is run first, so the measured
 * frames are steady ones.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Game.Tests.Campaign;
using Xunit;

namespace Ragfight.Game.Tests.Weapons;

/// <summary>A steady fight frame with a weapon in the hero's hand allocates nothing, after a swing as before.</summary>
[Collection("Game")]
public sealed class WeaponFrameCostTests
{
    [Fact]
    public void A_fight_frame_with_a_held_weapon_allocates_nothing_after_a_swing_as_before()
    {
        using var f = CampaignFight.Open(level: 1, before: () => CharacterData.CurrentCharacterID = "C2");
        f.RunToReady();
        var held = EngineObject.FindAll<WeaponControl>().Single(w => w.bPicked && w.classChar == ClassChar.Player);
        Assert.True(f.Host.RunUntil(() => held.bReady, 3));
        // The enemy keeps away.
        var ai = CampaignFight.Enemy!.GetComponent<AIMovement>()!;
        var decoy = new GameObject("decoy");
        decoy.Transform.Position = new Vector2(20f, 26f);
        ai.player = ai.tCachePlayer = decoy.Transform;
        WeaponPlayerCantro.Instance!.Attack();
        // Not measured: the swing runs out here, together with allocations that come only with
        // first use.
        for (int i = 0; i < 150; i++) f.Host.Frames(1);

        long bytes = 0;
        for (int i = 0; i < 200; i++)
        {
            double clock = SlowmotionManager.timer;
            // Advancing the clock stays outside the measured span. Frame and Draw are called
            // separately so that each has its own byte count, and Draw's can be left out alone.
            f.Host.Clock.Advance(TestHost.FrameTime);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Runtime.Frame();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Runtime.Draw();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            bytes += b1 - b0;
            // A new clock text is laid out once a second.
            if (SlowmotionManager.timer == clock) bytes += b2 - b1;
        }
        Assert.True(held.bPicked);
        Assert.True(bytes == 0, $"{bytes} bytes in 200 frames");
    }
}

using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>
/// A steady frame of the campaign fight allocates nothing: the hero steered, the enemy flying and spinning, the camera,
/// the clock and the HUD. Drawing lays a new clock text out once a second; that is the only allowance.
/// </summary>
[Collection("Game")]
public sealed class FightFrameCostTests
{
    /// <summary>Bytes allocated by the frames' work and by their drawing, outside the frames where the clock changed.</summary>
    static (long frame, long draw, long tickDraw) Measure(CampaignFight f, int frames, Action? each = null)
    {
        for (int i = 0; i < 120; i++) { each?.Invoke(); f.Host.Frames(1); }
        long frame = 0, draw = 0, tickDraw = 0;
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke();
            double clock = SlowmotionManager.timer;
            f.Host.Clock.Advance(TestHost.FrameTime);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Runtime.Frame();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Runtime.Draw();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            frame += b1 - b0;
            if (SlowmotionManager.timer != clock) tickDraw += b2 - b1;
            else draw += b2 - b1;
        }
        return (frame, draw, tickDraw);
    }

    [Fact]
    public void A_fight_frame_with_the_hero_steering_and_the_enemy_flying_allocates_nothing()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        // The enemy flies after a point high in the arena instead of the hero, so no hit breaks the steady state.
        var ai = CampaignFight.Enemy!.GetComponent<AIMovement>()!;
        var decoy = new GameObject("decoy");
        decoy.Transform.Position = new Vector2(12f, 24f);
        ai.player = decoy.Transform;
        ai.tCachePlayer = decoy.Transform;
        var hero = CampaignFight.Hero!;
        bool left = true;
        var (frame, draw, tick) = Measure(f, 300, () =>
        {
            // The hero sways between x = -18 and -6 in the air, clear of the walls and the enemy.
            var p = hero.Transform.Position;
            if (p.X < -18f) left = false;
            else if (p.X > -6f) left = true;
            f.Host.Axes(left ? -0.7f : 0.7f, p.Y < 10f ? 0.6f : -0.2f);
        });
        Assert.True(frame == 0, $"{frame} bytes in 300 frames");
        Assert.True(draw == 0, $"{draw} bytes drawn in 300 frames");
        Assert.InRange(tick, 0, 5 * 64);
        Assert.True(SlowmotionManager.timer >= 5);
        Assert.False(ai.toIdle);
    }

    [Fact]
    public void A_fight_frame_with_the_enemy_paused_and_spinning_allocates_nothing()
    {
        using var f = CampaignFight.Open(level: 1);
        f.RunToReady();
        var ai = CampaignFight.Enemy!.GetComponent<AIMovement>()!;
        // A pause as a hit series ends it: a new spin starts and the body is eased upright; one arm stiffens.
        ai.bRotate = false;
        ai.MoveRotate();
        ai.toIdle = true;
        var spinner = ai.ainguvkl!;
        var (frame, draw, _) = Measure(f, 200);
        Assert.True(spinner.Turning);
        Assert.True(ai.toIdle);
        Assert.True(frame == 0 && draw == 0, $"{frame} + {draw} bytes in 240 frames");
    }
}

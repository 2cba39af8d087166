/*
 * Drives CameraControl in a small scene that holds only a camera and the two height limits, and
 * checks where it stands, how it zooms and shakes, and what it counts as visible. Open builds the
 * scene and hands back the host with the control; tests then add targets, call a zoom, shake or
 * focus, and step frames to see the result. Zooming advances by frames, its hold by game time, and
 * shakes by real time, so the tests measure each in its own unit.
 */
using System.Numerics;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Campaign;

/// <summary>The fight camera: placement from its targets, the zoom pulse, the shake, the last-hit and hero focus, what it sees.</summary>
[Collection("Game")]
public sealed class CameraTests
{
    /// <summary>A scene with the fight camera on the arena's limits and no targets.</summary>
    static (TestHost host, CameraControl cc) Open(int countTrap = 0)
    {
        // Filled by the scene builder, which LoadNow runs inside the host's constructor, so it is
        // set by the time Open returns.
        CameraControl? c = null;
        var host = new TestHost(() =>
        {
            GameState.ResetAll();
            // Stored before the scene loads, because the view size in the trap fight follows from
            // this value.
            Prefs.SetInt(CameraControl.CountTrapKey, countTrap);
            SceneManager.Register("Cam", 1, _ =>
            {
                var top = new GameObject("top");
                top.Transform.Position = new Vector2(0, ArenaLayout.ViewTopY);
                var bot = new GameObject("bot");
                bot.Transform.Position = new Vector2(0, ArenaLayout.ViewBottomY);
                var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                go.Transform.Position = new Vector2(0, 10);
                var cam = go.AddComponent<Camera>();
                c = go.AddComponent<CameraControl>();
                c.cam = cam;
                c.tLimitTop = top.Transform;
                c.tLimitBot = bot.Transform;
            });
            SceneManager.LoadNow("Cam");
        });
        // The control needs a frame to start up before its sizes and ranges can be read.
        host.Frames(1);
        return (host, c!);
    }

    static Transform Target(float x, float y = 20f)
    {
        var go = new GameObject("target");
        go.Transform.Position = new Vector2(x, y);
        return go.Transform;
    }

    /// <summary>
    /// The averages are 2, 20 and -20; with a range of 6 they become 2, 6 and -6.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 10f, 2f)]
    [InlineData(20f, 20f, 20f, 6f)]
    [InlineData(-30f, -20f, -10f, -6f)]
    public void Three_targets_put_the_camera_over_their_average_clamped_to_the_arena(float a, float b, float c, float x)
    {
        var (host, cc) = Open();
        // A deconstructed tuple cannot be declared with using, so the host gets a second name that
        // disposes it.
        using var _h = host;
        // A range of 6 either side of the middle.
        cc.xWidthLimit = 6f + cc.width;
        // rangeX is derived from the width limit less the view's width, so it has to be recomputed
        // after the limit changes.
        cc.UpdateSize();
        Assert.Equal(6f, cc.rangeX, 3);
        cc.AddTarget(Target(a)); cc.AddTarget(Target(b)); cc.AddTarget(Target(c));
        host.Frames(1);
        Assert.Equal(x, cc.Transform.Position.X, 3);
        // 5 below the targets, within the heights the view may take.
        Assert.Equal(15f, cc.Transform.Position.Y, 3);
    }

    [Fact]
    public void With_the_hero_first_and_one_enemy_the_camera_centres_its_range_from_the_hero_toward_the_enemy()
    {
        var (host, cc) = Open();
        using var _h = host;
        var hero = Target(-5f, 18f);
        var enemy = Target(5f, 18f);
        cc.AddTarget(hero); cc.AddTarget(enemy);
        // Adding a target that is already listed changes nothing, so the count stays at two.
        cc.AddTarget(hero);
        Assert.Equal(2, cc.listTarget.Count);
        host.Frames(1);
        // The enemy stands to the right, so the offset is added; the camera does not go to the
        // midpoint, which would be 0.
        Assert.Equal(-5f + cc.rangePlayer, cc.Transform.Position.X, 3);
        // With this flag set the enemy no longer pulls the view, although it is still in the list.
        cc.bFollowPlayer = true;
        host.Frames(1);
        Assert.Equal(-5f, cc.Transform.Position.X, 3);
        // Targets high up and low down: the view keeps to the arena.
        hero.Position = new Vector2(-5f, 60f);
        host.Frames(1);
        // The orthographic size is half the view's height, so the centre stops that far below the
        // top limit and, further down, that far above the bottom one.
        Assert.Equal(ArenaLayout.ViewTopY - cc.sizeOr, cc.Transform.Position.Y, 3);
        hero.Position = new Vector2(-5f, -20f);
        host.Frames(1);
        Assert.Equal(ArenaLayout.ViewBottomY + cc.sizeOr, cc.Transform.Position.Y, 3);
        // A removed target is gone; with none the camera stays.
        cc.RemoveAllTarget();
        var at = cc.Transform.Position;
        host.Frames(3);
        Assert.Equal(at, cc.Transform.Position);
    }

    [Fact]
    public void A_zoom_pulse_zooms_in_by_frames_holds_half_a_game_second_and_zooms_out_and_a_hit_meanwhile_does_not_restart_it()
    {
        var (host, cc) = Open();
        using var _h = host;
        cc.ZoomIn(true);
        int inFrames = 0;
        while (cc.sizeTemp > cc.sizeOr - cc.sizeZoom + 1e-4f && inFrames < 1000)
        {
            // A second hit in the middle of the zoom must leave the size alone. A restart here
            // would also push the count to about 400 frames, outside the range checked below.
            if (inFrames == 100)
            {
                float s = cc.sizeTemp;
                cc.ZoomIn(true);
                Assert.Equal(s, cc.sizeTemp);
            }
            host.Frames(1);
            inFrames++;
        }
        // Three units, from 13 to 10, in about 300 frames is 0.01 a frame; the way back takes
        // about 30 frames, ten times as fast.
        Assert.InRange(inFrames, 295, 305);
        Assert.Equal(10f, cc.cam!.OrthographicSize, 1);
        float held = Time.GameTime;
        // The first growth of the size marks the end of the hold, which is timed on the game
        // clock.
        Assert.True(host.RunUntil(() => cc.sizeTemp > cc.sizeZoomIn + 1e-4f, 2));
        Assert.InRange(Time.GameTime - held, 0.48f, 0.55f);
        int outFrames = 0;
        while (cc.bZooming && outFrames < 100) { host.Frames(1); outFrames++; }
        Assert.InRange(outFrames, 28, 33);
        Assert.Equal(13f, cc.cam.OrthographicSize, 1);
        // Another damaging hit zooms again.
        cc.ZoomIn(true);
        host.Frames(10);
        Assert.True(cc.cam.OrthographicSize < 13f);
    }

    [Fact]
    public void A_shake_that_cuts_a_zoom_short_puts_the_size_back_and_later_zooms_run()
    {
        var (host, cc) = Open();
        using var _h = host;
        cc.ZoomIn(true);
        host.Frames(60);
        // Sixty frames at 0.01 take the size from 13 to about 12.4.
        Assert.True(cc.cam!.OrthographicSize < 12.5f);
        cc.ShakeCamera();
        Assert.False(cc.bZooming);
        Assert.Equal(cc.sizeOr, cc.cam.OrthographicSize);
        // Lets the shake run out before the next zoom is asked for.
        host.Seconds(1);
        cc.ZoomIn(true);
        Assert.True(cc.bZooming);
        host.Frames(30);
        // Thirty frames zoom in by about 0.3, so 0.2 tells a running zoom from a refused one.
        Assert.True(cc.cam.OrthographicSize < cc.sizeOr - 0.2f, "a zoom after the shake was refused");
    }

    [Fact]
    public void Every_shake_shakes_for_its_real_time_and_puts_the_camera_back()
    {
        var (host, cc) = Open();
        using var _h = host;
        var rest = cc.Transform.Position;
        // The second pass shows that the first left nothing behind: both are measured from the
        // same resting place and must return to it exactly.
        for (int shake = 0; shake < 2; shake++)
        {
            cc.ShakeCamera();
            float moved = 0f;
            for (int i = 0; i < 10; i++)
            {
                host.Frames(1);
                var off = cc.Transform.Position - rest;
                moved = MathF.Max(moved, off.Length());
                // The bound holds for each axis on its own, so the diagonal offset may be longer.
                Assert.True(MathF.Abs(off.X) <= 1.1f * cc.shakeamout + 1e-4f && MathF.Abs(off.Y) <= 1.1f * cc.shakeamout + 1e-4f);
            }
            Assert.True(moved > 0.05f, $"shake {shake + 1} did not move the camera");
            Assert.True(host.RunUntil(() => !cc.Shaking, 2));
            Assert.Equal(rest, cc.Transform.Position);
        }
    }

    [Fact]
    public void The_last_hit_focus_keeps_only_the_dying_enemy_once_and_the_hero_focus_follows_smoothly_while_a_running_pulse_goes_on()
    {
        var (host, cc) = Open();
        using var _h = host;
        var hero = Target(-20f, 18f);
        var enemy = Target(15f, 18f);
        cc.AddTarget(hero); cc.AddTarget(enemy);
        cc.LastHitTarget(enemy);
        Assert.Equal(new[] { enemy }, cc.listTarget);
        // After the last-hit focus the enemy can be neither cleared nor replaced by another last
        // hit; only FocusPlayer changes the list below.
        cc.ClearTarget(enemy);
        cc.LastHitTarget(hero);
        Assert.Equal(new[] { enemy }, cc.listTarget);

        cc.ZoomIn(true);
        host.Frames(5);
        cc.FocusPlayer(hero);
        Assert.Equal(new[] { hero }, cc.listTarget);
        Assert.True(cc.bSmoothness);
        float x = cc.Transform.Position.X;
        host.Frames(1);
        // At most 10 units a second toward the hero.
        Assert.InRange(x - cc.Transform.Position.X, 0.1f, 10f / 60f + 1e-3f);
        // The refused focus zoom: the pulse zooms back out to the normal size.
        Assert.True(host.RunUntil(() => !cc.bZooming, 10));
        Assert.Equal(cc.sizeOr, cc.cam!.OrthographicSize, 2);
    }

    [Fact]
    public void In_the_fight_that_gets_a_trap_the_view_is_wider()
    {
        var (host, cc) = Open(countTrap: 2);
        using var _h = host;
        Assert.Equal(15.8f, cc.sizeOr, 4);
        Assert.Equal(15.8f, cc.cam!.OrthographicSize, 4);
    }

    [Fact]
    public void A_point_on_the_edge_of_the_screen_is_not_seen()
    {
        var (host, cc) = Open();
        using var _h = host;
        var c = cc.Transform.Position;
        // ViewSize spans the whole view, so half of it reaches from the centre to an edge.
        var half = cc.cam!.ViewSize / 2f;
        Assert.True(cc.bCheckTarget(c));
        Assert.True(cc.bCheckTarget(c + half * 0.99f));
        // The comparison is strict: a point exactly half a view away is already outside.
        Assert.False(cc.bCheckTarget(c + new Vector2(half.X, 0f)));
        Assert.False(cc.bCheckTarget(c - new Vector2(0f, half.Y)));
        Assert.False(cc.bCheckTarget(c + half * 1.5f));
    }
}

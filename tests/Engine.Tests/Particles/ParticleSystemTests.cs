/*
 * Checks how a particle system emits, moves, draws and drops its particles. Make builds an emitter
 * and sets it up before anything is emitted; a case then starts it with Play or Emit. Time moves
 * on either through the host's frames, at 60 a second, or through direct calls to Simulate where
 * the exact step matters. Minimum and maximum are mostly set to the same value, which takes the
 * chance out of lifetimes, speeds and sizes.
 */
using System.Numerics;
using Xunit;

namespace Ragfight.Engine.Tests.Particles;

[Collection("Engine")]
public class ParticleSystemTests
{
    /// <summary>
    /// The setup runs after the component is added and before the caller plays or emits, so the
    /// first particles already see its values.
    /// </summary>
    static ParticleSystem Make(string name = "Sparks", Action<ParticleSystem>? setup = null)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        setup?.Invoke(ps);
        return ps;
    }

    [Theory]
    [InlineData(false, 2.0, 30)]  // one cycle of 1 s at 30 a second
    [InlineData(true, 2.0, 60)]   // two cycles
    public void The_rate_emits_over_each_cycle(bool looping, double seconds, int expected)
    {
        using var host = new TestHost();
        // A life of 10 s outlasts the run, so the count of live particles equals the number
        // emitted.
        var ps = Make(setup: p => { p.EmissionRate = 30f; p.Duration = 1f; p.Looping = looping; p.LifetimeMin = p.LifetimeMax = 10f; });
        ps.Play();
        host.Seconds(seconds);
        // One particle fewer is accepted, since the last may fall due just after the run ends.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
        // Without looping the system stops playing after its cycle, even though its particles are
        // still alive.
        Assert.Equal(looping, ps.IsPlaying);
    }

    [Fact]
    public void Bursts_fire_at_their_times_and_particles_die_at_the_end_of_their_life()
    {
        using var host = new TestHost();
        var ps = Make(setup: p =>
        {
            p.Bursts.Add(new ParticleBurst(0f, 10));
            p.Bursts.Add(new ParticleBurst(0.5f, 5));
            p.LifetimeMin = p.LifetimeMax = 0.3f;
        });
        ps.Play();
        host.Frames(1);
        Assert.Equal(10, ps.ParticleCount);
        host.Frames(20); // 0.35 s: the first burst is gone
        Assert.Equal(0, ps.ParticleCount);
        host.Frames(10); // 0.52 s
        Assert.Equal(5, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // the cycle lasts 1 s
        ps.Play(); // a new request restarts the cycle: the first burst again
        host.Frames(1);
        // The 5 particles of the second burst are still alive, because Play restarts the cycle
        // without clearing them, and the first burst adds 10.
        Assert.Equal(15, ps.ParticleCount);
    }

    [Fact]
    public void Speed_direction_and_gravity_move_a_particle()
    {
        using var host = new TestHost();
        var ps = Make(setup: p =>
        {
            p.Direction = 0f; p.SpeedMin = p.SpeedMax = 2f; p.Gravity = new Vector2(0f, -10f);
            p.LifetimeMin = p.LifetimeMax = 5f;
        });
        ps.Transform.Position = new Vector2(3f, 1f);
        ps.Emit(1);
        // Fifty steps of 0.01 s make 0.5 s: x = 3 + 2 * 0.5 = 4, and the fall is 10 * 0.5² / 2 =
        // 1.25.
        for (int i = 0; i < 50; i++) ps.Simulate(0.01f);
        var at = ps.WorldPosition(0);
        Assert.Equal(4f, at.X, 3);
        // The band leaves room for the error of stepping. Changing the speed before the position
        // falls 1.275, which fits; moving first falls only 1.225, which does not.
        Assert.InRange(at.Y, 1f - 1.25f - 0.06f, 1f - 1.25f + 0.01f);
    }

    [Fact]
    public void The_spread_keeps_directions_inside_the_cone_and_turns_with_the_emitter()
    {
        using var host = new TestHost();
        // The spread is the whole angle of the cone, 45 degrees to each side. The pool is set to
        // 200 so that it holds every particle emitted below.
        var ps = Make(setup: p => { p.Direction = 0f; p.Spread = 90f; p.MaxParticles = 200; p.LifetimeMin = p.LifetimeMax = 5f; p.SpeedMin = p.SpeedMax = 1f; });
        ps.Transform.LocalRotation = 90f; // the cone now points up
        ps.Emit(200);
        // The particles start at the origin, where they have no angle to measure. After one step
        // each position points along its own direction.
        ps.Simulate(0.1f);
        for (int i = 0; i < ps.ParticleCount; i++)
        {
            var d = ps.WorldPosition(i);
            float deg = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            Assert.InRange(deg, 45f - 0.01f, 135f + 0.01f);
        }
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0f)]
    [InlineData(ParticleSpace.Local, 5f)]
    public void World_particles_stay_behind_and_local_ones_follow(ParticleSpace space, float expectedX)
    {
        using var host = new TestHost();
        // With no speed, only the move of the emitter can change where the particle is.
        var ps = Make(setup: p => { p.Space = space; p.SpeedMin = p.SpeedMax = 0f; p.LifetimeMin = p.LifetimeMax = 5f; });
        ps.Emit(1);
        ps.Transform.Position = new Vector2(5f, 0f);
        host.Frames(1);
        Assert.Equal(expectedX, ps.WorldPosition(0).X, 4);
    }

    [Fact]
    public void Stop_lets_particles_finish_and_clear_removes_them()
    {
        using var host = new TestHost();
        var ps = Make(setup: p => { p.EmissionRate = 60f; p.Looping = true; p.LifetimeMin = p.LifetimeMax = 1f; });
        ps.Play();
        host.Frames(30);
        int alive = ps.ParticleCount;
        Assert.True(alive > 0);
        ps.Stop();
        host.Frames(10);
        Assert.False(ps.IsPlaying);
        // After 40 frames, about 0.67 s, no particle has reached its life of 1 s, so Stop must
        // leave some and add none.
        Assert.InRange(ps.ParticleCount, 1, alive);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.Frames(10);
        // Clear removes the particles only; unlike Stop it leaves the system playing.
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Paused_game_time_freezes_the_particles()
    {
        using var host = new TestHost();
        var ps = Make(setup: p => { p.Bursts.Add(new ParticleBurst(0f, 4)); p.LifetimeMin = p.LifetimeMax = 0.2f; });
        ps.Play();
        host.Frames(1);
        Time.TimeScale = 0f;
        // This is five times the particles' life, so they survive only if their age follows the
        // scaled time.
        host.Seconds(1);
        Assert.Equal(4, ps.ParticleCount);
        Time.TimeScale = 1f;
        host.Seconds(0.5);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Particles_are_drawn_as_dots_in_their_start_colour_and_size()
    {
        using var host = new TestHost();
        var blood = new Color(0.8f, 0f, 0f);
        var ps = Make("Blood", p =>
        {
            p.StartColor = blood; p.SizeMin = p.SizeMax = 1f; p.SpeedMin = p.SpeedMax = 0f;
            p.LifetimeMin = p.LifetimeMax = 1f; p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.SortingLayer = 3;
        });
        // Both hooks are static. They are kept here and put back in the finally block, otherwise
        // later cases would draw through this mapping even after a failed check.
        var (oldMap, oldPpu) = (ParticleSystem.WorldToScreen, ParticleSystem.PixelsPerUnit);
        // Ten pixels to a unit with y turned down: (2, 1) lands on (120, 90).
        ParticleSystem.WorldToScreen = w => new Vector2(100f + w.X * 10f, 100f - w.Y * 10f);
        ParticleSystem.PixelsPerUnit = () => 10f;
        try
        {
            ps.Transform.Position = new Vector2(2f, 1f);
            ps.Emit(3);
            ps.StartColor = Color.White; // later colour changes leave live particles alone
            host.Frames(30);              // half their life: half their size
            var dots = new List<DrawCommand>();
            for (int i = 0; i < host.DrawList.Count; i++) if (host.DrawList[i].Source == ps) dots.Add(host.DrawList[i]);
            Assert.Equal(3, dots.Count);
            foreach (var d in dots)
            {
                Assert.Equal(DrawKind.Circle, d.Kind);
                Assert.Equal(blood, d.Color);
                Assert.Equal(3, d.Layer);
                Assert.Equal(new Vector2(120f, 90f), d.A);
                // At half its life the curve gives 0.5, so a size of 1 is 5 pixels across and the
                // radius 2.5. One decimal of precision allows for the exact moment of the frame.
                Assert.Equal(2.5f, d.Radius, 1);
            }
        }
        finally { ParticleSystem.WorldToScreen = oldMap; ParticleSystem.PixelsPerUnit = oldPpu; }
    }

    [Fact]
    public void A_full_pool_drops_new_particles_and_play_reaches_child_systems()
    {
        using var host = new TestHost();
        var ps = Make(setup: p => { p.MaxParticles = 20; p.Bursts.Add(new ParticleBurst(0f, 50)); });
        var child = new GameObject("Child").AddComponent<ParticleSystem>();
        child.Transform.SetParent(ps.Transform);
        child.Bursts.Add(new ParticleBurst(0f, 3));
        ps.Play();
        host.Frames(1);
        // The burst asks for 50, the pool holds 20, and the rest are dropped rather than kept for
        // later.
        Assert.Equal(20, ps.ParticleCount);
        Assert.Equal(3, child.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void A_steady_system_allocates_nothing_per_frame()
    {
        using var host = new TestHost();
        var ps = Make(setup: p => { p.EmissionRate = 100f; p.Looping = true; p.LifetimeMin = 0.5f; p.LifetimeMax = 1f; p.Spread = 360f; p.Gravity = new Vector2(0, -9.8f); p.SizeOverLifetime = AnimationCurve.EaseOut(0, 1, 1, 0); });
        var list = new DrawList();
        ps.Play();
        // Two seconds are twice the longest life, so births and deaths are in balance and the pool
        // and the list have grown as far as they need before the same loop is measured.
        for (int i = 0; i < 120; i++) { ps.Simulate(1f / 60f); list.Clear(); ps.Submit(list); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) { ps.Simulate(1f / 60f); list.Clear(); ps.Submit(list); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without live particles a count of zero bytes would prove nothing.
        Assert.True(ps.ParticleCount > 0);
    }
}

using System.Diagnostics;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight.Bench;

/// <summary>
/// An arena with the hero and enemies for the frame benchmarks. Active: the fight is open, the AI runs, the
/// hero chases the nearest enemy and everyone's health is topped up every frame. Frames are 0.02 s long so each
/// holds exactly one physics step; every body is kept awake, as fighters in a fight are, so both sides of the
/// comparison measure a moving world.
/// </summary>
public sealed class RealFight : IDisposable
{
    public const string SceneName = "BenchFight";
    public const float FrameSeconds = 0.02f;
    /// <summary>Frames of fight before the measured ones, so they measure a steady fight rather than its opening.</summary>
    public const int DefaultWarmup = 300;

    readonly TestHost host;
    readonly bool active;
    readonly List<HealthScript> healths = new();
    readonly GameObject hero;
    PhysicsWorld world = null!;
    nkast.Aether.Physics2D.Dynamics.SolverIterations iterations;
    int frame;
    /// <summary>Stopwatch ticks spent so far in the draw-list fill of the frames.</summary>
    public long DrawTicks;
    /// <summary>Health reports (blows landed) since the fight opened, on the hero and on the enemies.</summary>
    public int HeroHits, EnemyHits;

    RealFight(TestHost host, bool active, GameObject hero) { this.host = host; this.active = active; this.hero = hero; }

    /// <param name="warmup">Frames run before the measured ones (0 measures from the frame after the scene loaded).</param>
    public static RealFight Open(int fighters, bool active, int seed = 7, int warmup = DefaultWarmup)
    {
        GameObject? hero = null;
        var host = new TestHost(() =>
        {
            GameStartup.RegisterContent();
            SceneManager.Register(SceneName, 9100, _ =>
            {
                FightArena.Build();
                // Spread over the arena, enemies on both sides of the hero.
                float span = 2f * FightArena.HalfWidth - 4f;
                float x0 = -FightArena.HalfWidth + 2f;
                hero = FightArena.SpawnHero(CharacterID.C1, 0f);
                for (int i = 1; i < fighters; i++)
                {
                    float x = x0 + span * i / fighters;
                    if (MathF.Abs(x) < 1.5f) x += 3f;
                    FightArena.SpawnEnemy(CharacterID.C2 + (i % 5), x);
                }
            });
            SceneManager.LoadNow(SceneName);
        }, seed: seed);
        var f = new RealFight(host, active, hero ?? throw new InvalidOperationException("no hero"));
        f.Begin(warmup);
        return f;
    }

    void Begin(int warmup)
    {
        foreach (var h in EngineObject.FindAll<HealthScript>()) healths.Add(h);
        host.Frames(2);
        foreach (var h in healths)
        {
            bool isHero = ReferenceEquals(h.GameObject, hero);
            h.RegisterChangeHealth(_ => { if (isHero) HeroHits++; else EnemyHits++; });
        }
        if (active) BadLogic.bReady = true;
        world = PhysicsWorld.Existing ?? throw new InvalidOperationException("no physics world");
        iterations = world.Iterations;
        for (int i = 0; i < warmup; i++) Frame();
        HeroHits = EnemyHits = 0;
    }

    /// <summary>One whole headless frame: the script's stick, update, physics, routines and the draw-list fill.</summary>
    public void Frame()
    {
        for (int i = 0; i < healths.Count; i++)
        {
            var h = healths[i];
            if (h.health < h.maxHealth) h.health = h.maxHealth;
        }
        var bodies = world.world.BodyList;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Awake = true;
        if (active) Steer();
        host.Clock.Advance(FrameSeconds);
        // The host's frame, in its two halves, so the probe can tell the draw-list fill apart.
        host.Runtime.Frame();
        long before = Stopwatch.GetTimestamp();
        host.Runtime.Draw();
        DrawTicks += Stopwatch.GetTimestamp() - before;
    }

    /// <summary>A bare Aether step of the same world.</summary>
    public void BareStep()
    {
        var bodies = world.world.BodyList;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Awake = true;
        world.world.Step(FrameSeconds, ref iterations);
    }

    // Chases the nearest enemy for a second, lets go for half a second: blows land both ways.
    void Steer()
    {
        frame++;
        if (frame % 90 >= 60) { host.ReleaseAxes(); return; }
        var from = hero.Transform.Position;
        Vector2 best = Vector2.Zero;
        float bestD = float.MaxValue;
        for (int i = 0; i < healths.Count; i++)
        {
            var h = healths[i];
            if (ReferenceEquals(h.GameObject, hero) || !h.IsAlive()) continue;
            var d = h.Transform.Position - from;
            if (d.LengthSquared() < bestD) { bestD = d.LengthSquared(); best = d; }
        }
        if (bestD == float.MaxValue || best.LengthSquared() < 1e-6f) { host.ReleaseAxes(); return; }
        best = Vector2.Normalize(best);
        host.Axes(best.X, best.Y);
    }

    /// <summary>Fighters still in the arena.</summary>
    public int Alive
    {
        get { int n = 0; foreach (var h in healths) if (h.IsAlive() && !h.death) n++; return n; }
    }

    public void Dispose() => host.Dispose();

    /// <summary>Stopwatch ticks spent so far in Aether's steps inside the game's frames.</summary>
    public long AetherTicks => world.AetherStepTicks;
    /// <summary>Bytes Aether itself allocated so far inside its steps.</summary>
    public long AetherBytes => world.AetherStepBytes;
    /// <summary>Bytes Aether allocated so far making joints (on their first enable).</summary>
    public long AetherJointBytes => world.AetherJointBytes;

    /// <summary>
    /// A quick look without BenchmarkDotNet: per fighter count, the frame and the bare step timed over the same
    /// frames, the bytes the frames allocate, and the blows landed.
    /// </summary>
    public static void Probe(int[] counts, int frames, bool active, int warmup = DefaultWarmup)
    {
        Log.ToConsole = false;
        // A fight played first and not reported, so the measured frames run the jitted code the game runs after
        // its first seconds rather than the first tiers of it.
        using (var warm = Open(10, active))
            for (int i = 0; i < 3000; i++) warm.Frame();
        foreach (int n in counts)
        {
            using var f = Open(n, active, warmup: warmup);
            long bytes = 0;
            double frameTicks = 0, stepTicks = 0;
            long aetherBefore = f.AetherTicks, aetherBytes = f.AetherBytes, jointBytes = f.AetherJointBytes, drawBefore = f.DrawTicks;
            var watch = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                watch.Restart();
                f.Frame();
                frameTicks += watch.ElapsedTicks;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            double inFrame = f.AetherTicks - aetherBefore;
            long aetherAlloc = f.AetherBytes - aetherBytes, jointAlloc = f.AetherJointBytes - jointBytes;
            double drawn = f.DrawTicks - drawBefore;
            int commands = f.host.DrawList.Count;
            // The bare step on its own, after the frames (the world keeps moving on without the game).
            for (int i = 0; i < frames; i++)
            {
                watch.Restart();
                f.BareStep();
                stepTicks += watch.ElapsedTicks;
            }
            double ms = 1000.0 / Stopwatch.Frequency;
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{(active ? "fight" : "idle ")} {n,2} fighters: frame {frameTicks * ms / frames:F3} ms, bare step {stepTicks * ms / frames:F3} ms, ratio {frameTicks / stepTicks:F2}; Aether inside the frames {inFrame * ms / frames:F3} ms, ratio {frameTicks / inFrame:F2}; draw-list fill {drawn * ms / frames:F3} ms ({commands} commands); {bytes - aetherAlloc - jointAlloc} B by our code, {aetherAlloc} B by Aether's steps and {jointAlloc} B by Aether making joints over {frames} frames; blows on the hero {f.HeroHits}, on enemies {f.EnemyHits}; alive {f.Alive}"));
        }
    }
}

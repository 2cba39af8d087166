using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// A small particle system drawn as round dots: bursts and a rate while it plays, a random lifetime, speed,
/// direction and size, a start colour, a size curve over each particle's life and a gravity. It runs on game
/// time, so it freezes while paused and slows in slow motion. Particles live in a fixed pool of
/// <see cref="MaxParticles"/>; a full pool drops new ones.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size;
        public Color Color;
    }

    /// <summary>Maps a world point (units, y up) to the screen (pixels, y down); set by whoever owns the camera.</summary>
    public static Func<Vector2, Vector2>? WorldToScreen { get; set; }
    /// <summary>Pixels per world unit on screen, for particle sizes; set with <see cref="WorldToScreen"/>.</summary>
    public static Func<float>? PixelsPerUnit { get; set; }
    /// <summary>Without a camera: a view this many units high above and below the origin, at the screen centre.</summary>
    public const float FallbackOrthographicSize = 5f;

    static readonly List<ParticleSystem> family = new();

    Particle[] pool = new Particle[100];
    int count;
    bool emitting;
    bool fresh;
    float clock;
    float rateCarry;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;
    /// <summary>Starts a new cycle (bursts again) at the end of each.</summary>
    public bool Looping;
    public bool PlayOnAwake;
    public float LifetimeMin = 1f, LifetimeMax = 1f;
    /// <summary>Start speed in units per second.</summary>
    public float SpeedMin = 5f, SpeedMax = 5f;
    /// <summary>Degrees counter-clockwise from the emitter's right (90 is up), turned with the emitter.</summary>
    public float Direction = 90f;
    /// <summary>Whole angle of the cone around <see cref="Direction"/> in degrees; 360 sprays all round.</summary>
    public float Spread;
    /// <summary>Start diameter in units.</summary>
    public float SizeMin = 0.2f, SizeMax = 0.2f;
    /// <summary>Colour of particles emitted from now on.</summary>
    public Color StartColor = Color.White;
    /// <summary>Multiplies the size over a particle's life (0 at birth, 1 at death); none keeps it.</summary>
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Units per second squared, in the simulation space.</summary>
    public Vector2 Gravity;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate;
    public readonly List<ParticleBurst> Bursts = new();
    public ParticleSpace Space = ParticleSpace.World;

    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == pool.Length) return;
            Array.Resize(ref pool, n);
            if (count > n) count = n;
        }
    }

    public int ParticleCount => count;
    /// <summary>True from Play until Stop or, for a cycle that does not loop, its end.</summary>
    public bool IsPlaying => emitting;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => clock;

    protected override void Start()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    /// <summary>Starts an emission cycle from its beginning; live particles carry on. Child systems play too unless asked not to.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { Restart(); return; }
        ForFamily(static p => p.Restart());
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren) { Halt(clear); return; }
        if (clear) ForFamily(static p => p.Halt(true));
        else ForFamily(static p => p.Halt(false));
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { count = 0; return; }
        ForFamily(static p => p.count = 0);
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    void Restart() { emitting = true; fresh = true; clock = 0f; rateCarry = 0f; }

    void Halt(bool clear) { emitting = false; if (clear) count = 0; }

    void ForFamily(Action<ParticleSystem> action)
    {
        if (!go.IsAlive()) { action(this); return; }
        // Shared scratch list: play requests come one at a time on the main thread.
        family.Clear();
        go.GetComponentsInChildren(family, includeInactive: true);
        for (int i = 0; i < family.Count; i++) action(family[i]);
        family.Clear();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > 0f) || float.IsInfinity(dt)) dt = 0f;
        var g = Gravity * dt;
        for (int i = 0; i < count; )
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { pool[i] = pool[--count]; continue; }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (emitting) Emission(dt);
    }

    void Emission(float dt)
    {
        float duration = Duration > 0f ? Duration : 0f;
        float from = clock, to = clock + dt;
        bool inclusive = fresh;
        fresh = false;
        if (to < duration)
        {
            EmitBursts(from, to, inclusive);
            EmitRate(dt);
            clock = to;
            return;
        }
        EmitBursts(from, duration, inclusive);
        EmitRate(duration - from);
        if (!Looping || duration <= 0f) { clock = duration; emitting = false; return; }
        // The next cycle starts within this step; one step never spans more than one more cycle.
        clock = Math.Min(to - duration, duration);
        EmitBursts(0f, clock, true);
        EmitRate(clock);
    }

    void EmitBursts(float from, float to, bool inclusive)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time > to || b.Time < from || (!inclusive && b.Time == from)) continue;
            Emit(b.Count);
        }
    }

    void EmitRate(float span)
    {
        if (!(EmissionRate > 0f) || span <= 0f) return;
        rateCarry += EmissionRate * span;
        int n = (int)rateCarry;
        rateCarry -= n;
        Emit(n);
    }

    void Spawn()
    {
        if (count == pool.Length) return;
        ref var p = ref pool[count++];
        float angle = Direction + (Spread > 0f ? Rng.Range(-Spread / 2f, Spread / 2f) : 0f);
        if (Space == ParticleSpace.World)
        {
            p.Position = go.IsAlive() ? Transform.Position : Vector2.Zero;
            if (go.IsAlive()) angle += Transform.Rotation;
        }
        else p.Position = Vector2.Zero;
        float rad = angle * MathF.PI / 180f;
        float speed = Rng.Range(SpeedMin, SpeedMax);
        p.Velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed;
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-3f, Rng.Range(LifetimeMin, LifetimeMax));
        p.Size = Rng.Range(SizeMin, SizeMax);
        p.Color = StartColor;
    }

    /// <summary>Where a live particle is in the world, for tests and effects.</summary>
    public Vector2 WorldPosition(int index)
    {
        var p = pool[index].Position;
        return Space == ParticleSpace.Local && go.IsAlive() ? Transform.TransformPoint(p) : p;
    }

    public Color ColorOf(int index) => pool[index].Color;

    /// <summary>The diameter in units now, after the size curve.</summary>
    public float SizeOf(int index)
    {
        ref var p = ref pool[index];
        return SizeOverLifetime is { } curve ? p.Size * curve.Evaluate(p.Age / p.Lifetime) : p.Size;
    }

    public override void Submit(DrawList list)
    {
        if (count == 0) return;
        var map = WorldToScreen;
        float ppu = PixelsPerUnit?.Invoke() ?? list.ScreenSize.Y / (2f * FallbackOrthographicSize);
        var centre = list.ScreenSize / 2f;
        bool local = Space == ParticleSpace.Local;
        var m = local ? Transform.LocalToWorld : Matrix3x2.Identity;
        float scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            float size = SizeOverLifetime is { } curve ? p.Size * curve.Evaluate(p.Age / p.Lifetime) : p.Size;
            if (size <= 0f || p.Color.A <= 0f) continue;
            var w = local ? Vector2.Transform(p.Position, m) : p.Position;
            var s = map is not null ? map(w) : new Vector2(centre.X + w.X * ppu, centre.Y - w.Y * ppu);
            ref var c = ref list.Add(DrawKind.Circle, SortingLayer, SortingOrder, p.Color);
            c.A = s;
            c.Radius = size * scale * ppu / 2f;
            c.Source = this;
        }
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The particle looks of the Pows, each in a colour of the hero that casts it.</summary>
public static class PowArt
{
    static readonly AnimationCurve Shrink = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    static void Base(ParticleSystem ps, Color color, float duration, int burst, int max)
    {
        ps.SortingLayer = SortingLayers.Effects;
        ps.SortingOrder = EffectArt.Order;
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = duration;
        ps.Bursts.Clear();
        if (burst > 0) ps.Bursts.Add(new ParticleBurst(0f, burst));
        ps.MaxParticles = max;
        ps.StartColor = color;
        ps.SizeOverLifetime = Shrink;
        ps.Spread = 360f;
    }

    /// <summary>A gathering glow: a steady swirl of small sparks for a second or so.</summary>
    public static Action<ParticleSystem> Charge(Color c) => ps =>
    {
        Base(ps, c, 1.25f, 0, 80);
        ps.EmissionRate = 50f;
        ps.SpeedMin = 1f; ps.SpeedMax = 3f;
        ps.LifetimeMin = 0.3f; ps.LifetimeMax = 0.5f;
        ps.SizeMin = 0.25f; ps.SizeMax = 0.5f;
    };

    /// <summary>A trail left behind a moving effect.</summary>
    public static Action<ParticleSystem> Trail(Color c, float duration = 1f) => ps =>
    {
        Base(ps, c, duration, 0, 120);
        ps.Looping = true;
        ps.EmissionRate = 60f;
        ps.SpeedMin = 0.5f; ps.SpeedMax = 2f;
        ps.LifetimeMin = 0.3f; ps.LifetimeMax = 0.6f;
        ps.SizeMin = 0.3f; ps.SizeMax = 0.7f;
    };

    /// <summary>The impact: a wide burst.</summary>
    public static Action<ParticleSystem> Burst(Color c, int count = 40, float speed = 14f) => ps =>
    {
        Base(ps, c, 0.6f, count, count * 2);
        ps.SpeedMin = speed * 0.4f; ps.SpeedMax = speed;
        ps.LifetimeMin = 0.4f; ps.LifetimeMax = 0.8f;
        ps.SizeMin = 0.35f; ps.SizeMax = 0.8f;
        ps.Gravity = new System.Numerics.Vector2(0f, -8f);
    };

    /// <summary>A beam straight down.</summary>
    public static Action<ParticleSystem> Beam(Color c, float duration) => ps =>
    {
        Base(ps, c, duration, 0, 260);
        ps.EmissionRate = 110f;
        ps.Direction = -90f; ps.Spread = 4f;
        ps.SpeedMin = 30f; ps.SpeedMax = 36f;
        ps.LifetimeMin = 0.45f; ps.LifetimeMax = 0.5f;
        ps.SizeMin = 0.5f; ps.SizeMax = 0.8f;
    };

    /// <summary>A swirl of water or storm around a point.</summary>
    public static Action<ParticleSystem> Swirl(Color c, float duration) => ps =>
    {
        Base(ps, c, duration, 0, 200);
        ps.EmissionRate = 70f;
        ps.Direction = 90f; ps.Spread = 120f;
        ps.SpeedMin = 3f; ps.SpeedMax = 7f;
        ps.LifetimeMin = 0.5f; ps.LifetimeMax = 0.9f;
        ps.SizeMin = 0.3f; ps.SizeMax = 0.6f;
    };

    /// <summary>A wave fanning out along the object's x axis.</summary>
    public static Action<ParticleSystem> Wave(Color c) => ps =>
    {
        Base(ps, c, 0.5f, 0, 200);
        ps.Space = ParticleSpace.Local;
        ps.EmissionRate = 300f;
        ps.Direction = 0f; ps.Spread = 30f;
        ps.SpeedMin = 30f; ps.SpeedMax = 40f;
        ps.LifetimeMin = 0.5f; ps.LifetimeMax = 0.7f;
        ps.SizeMin = 0.5f; ps.SizeMax = 1f;
    };
}

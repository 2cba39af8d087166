using Ragfight.Engine;

namespace Ragfight;

/// <summary>The particle looks of the Pows, each in a colour of the hero that casts it.</summary>
public static class PowArt
{
    /// <summary>A gathering glow: a steady swirl of small sparks for a second or so.</summary>
    public static Action<ParticleSystem> Charge(Color c) => ps =>
        EffectArt.Dots(ps, burst: 0, max: 80, speed: (1f, 3f), life: (0.3f, 0.5f), size: (0.25f, 0.5f), overLife: EffectArt.Shrink, color: c,
            duration: 1.25f, rate: 50f);

    /// <summary>A trail left behind a moving effect.</summary>
    public static Action<ParticleSystem> Trail(Color c, float duration = 1f) => ps =>
        EffectArt.Dots(ps, burst: 0, max: 120, speed: (0.5f, 2f), life: (0.3f, 0.6f), size: (0.3f, 0.7f), overLife: EffectArt.Shrink, color: c,
            duration: duration, rate: 60f, looping: true);

    /// <summary>The impact: a wide burst.</summary>
    public static Action<ParticleSystem> Burst(Color c, int count = 40, float speed = 14f) => ps =>
        EffectArt.Dots(ps, burst: count, max: count * 2, speed: (speed * 0.4f, speed), life: (0.4f, 0.8f), size: (0.35f, 0.8f), gravity: -8f,
            overLife: EffectArt.Shrink, color: c, duration: 0.6f);

    /// <summary>A beam straight down.</summary>
    public static Action<ParticleSystem> Beam(Color c, float duration) => ps =>
        EffectArt.Dots(ps, burst: 0, max: 260, speed: (30f, 36f), life: (0.45f, 0.5f), size: (0.5f, 0.8f), overLife: EffectArt.Shrink, color: c,
            duration: duration, rate: 110f, direction: -90f, spread: 4f);

    /// <summary>A swirl of water or storm around a point.</summary>
    public static Action<ParticleSystem> Swirl(Color c, float duration) => ps =>
        EffectArt.Dots(ps, burst: 0, max: 200, speed: (3f, 7f), life: (0.5f, 0.9f), size: (0.3f, 0.6f), overLife: EffectArt.Shrink, color: c,
            duration: duration, rate: 70f, spread: 120f);

    /// <summary>A wave fanning out along the object's x axis.</summary>
    public static Action<ParticleSystem> Wave(Color c) => ps =>
        EffectArt.Dots(ps, burst: 0, max: 200, speed: (30f, 40f), life: (0.5f, 0.7f), size: (0.5f, 1f), overLife: EffectArt.Shrink, color: c,
            duration: 0.5f, rate: 300f, direction: 0f, spread: 30f, space: ParticleSpace.Local);
}

using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The looks of the fight's particle systems, drawn as dots in code: each preset sets one system's bursts, speeds,
/// sizes, colours and gravity. Blood takes the struck fighter's hit colour when it plays.
/// </summary>
public static class EffectArt
{
    /// <summary>Every system draws over the fighters.</summary>
    public const int Order = 40;

    /// <summary>Full size at birth down to nothing at death.</summary>
    public static readonly AnimationCurve Shrink = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    static readonly AnimationCurve Grow = AnimationCurve.EaseOut(0f, 0.4f, 1f, 1.6f);
    static readonly AnimationCurve PopShrink = new(new Keyframe(0f, 0.3f), new Keyframe(0.2f, 1.2f), new Keyframe(1f, 0f));

    public static ParticleSystem Make(Transform parent, string name, Action<ParticleSystem> preset)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        preset(ps);
        return ps;
    }

    /// <summary>
    /// One system of dots, the shape every preset shares: <paramref name="burst"/> dots at the start of a cycle of
    /// <paramref name="duration"/> seconds and <paramref name="rate"/> a second during it, thrown in a cone of
    /// <paramref name="spread"/> degrees around <paramref name="direction"/>, each with a speed, a life and a size
    /// between the two values given, pulled by <paramref name="gravity"/> (units per second squared, up positive)
    /// and sized over its life by <paramref name="overLife"/>; white unless <paramref name="color"/> is given. The
    /// fight's effects and the Pows are all drawn with it.
    /// </summary>
    public static void Dots(ParticleSystem ps, int burst, int max, (float min, float max) speed, (float min, float max) life,
        (float min, float max) size, float gravity = 0f, AnimationCurve? overLife = null, Color? color = null,
        float duration = 0.5f, float rate = 0f, float direction = 90f, float spread = 360f, bool looping = false,
        ParticleSpace space = ParticleSpace.World)
    {
        ps.SortingLayer = SortingLayers.Effects;
        ps.SortingOrder = Order;
        ps.Looping = looping;
        ps.PlayOnAwake = false;
        ps.Duration = duration;
        ps.Bursts.Clear();
        if (burst > 0) ps.Bursts.Add(new ParticleBurst(0f, burst));
        ps.MaxParticles = max;
        ps.EmissionRate = rate;
        ps.Direction = direction; ps.Spread = spread;
        ps.SpeedMin = speed.min; ps.SpeedMax = speed.max;
        ps.LifetimeMin = life.min; ps.LifetimeMax = life.max;
        ps.SizeMin = size.min; ps.SizeMax = size.max;
        ps.Gravity = new Vector2(0f, gravity);
        ps.SizeOverLifetime = overLife;
        if (color is { } c) ps.StartColor = c;
        ps.Space = space;
    }

    public static void Blood(ParticleSystem ps) =>
        Dots(ps, burst: 18, max: 60, speed: (4f, 11f), life: (0.3f, 0.65f), size: (0.14f, 0.32f), gravity: -28f, overLife: Shrink,
            color: new Color(0.85f, 0.08f, 0.1f));

    /// <summary>The heavier drops under the hit blood.</summary>
    public static void BloodDrops(ParticleSystem ps) =>
        Dots(ps, burst: 6, max: 20, speed: (5f, 9f), life: (0.5f, 0.9f), size: (0.35f, 0.5f), gravity: -32f, overLife: Shrink,
            spread: 120f);

    public static void BloodEnd(ParticleSystem ps) =>
        Dots(ps, burst: 36, max: 80, speed: (6f, 16f), life: (0.5f, 1f), size: (0.2f, 0.5f), gravity: -26f, overLife: Shrink);

    /// <summary>The spurt that rides a released part: a steady spray for its whole life.</summary>
    public static void Spurt(ParticleSystem ps) =>
        Dots(ps, burst: 4, max: 90, speed: (2f, 6f), life: (0.35f, 0.7f), size: (0.12f, 0.28f), gravity: -24f, overLife: Shrink,
            duration: BloodBreak.Duration, rate: 28f, spread: 70f);

    public static void Smoke(ParticleSystem ps) =>
        Dots(ps, burst: 10, max: 30, speed: (1f, 3f), life: (0.4f, 0.7f), size: (0.6f, 1.1f), gravity: 2f, overLife: PopShrink,
            color: new Color(0.86f, 0.86f, 0.88f, 0.85f));

    public static void Sparks(ParticleSystem ps) =>
        Dots(ps, burst: 16, max: 40, speed: (6f, 14f), life: (0.15f, 0.35f), size: (0.08f, 0.18f), gravity: -20f, overLife: Shrink,
            color: new Color(1f, 0.88f, 0.45f));

    static void Ring(ParticleSystem ps, Color color, int count, float speed) =>
        Dots(ps, burst: count, max: count * 2, speed: (speed * 0.8f, speed), life: (0.4f, 0.6f), size: (0.2f, 0.35f), overLife: PopShrink,
            color: color);

    static void Rise(ParticleSystem ps, Color color) =>
        Dots(ps, burst: 20, max: 50, speed: (2f, 5f), life: (0.6f, 1f), size: (0.2f, 0.42f), overLife: PopShrink, color: color,
            duration: 0.6f, rate: 20f, spread: 50f);

    public static void Pick(ParticleSystem ps) => Ring(ps, new Color(1f, 0.85f, 0.25f), 18, 7f);
    public static void Weapon(ParticleSystem ps) => Ring(ps, new Color(0.78f, 0.8f, 0.86f), 18, 7f);
    public static void Health(ParticleSystem ps) => Rise(ps, new Color(0.35f, 0.95f, 0.45f));
    public static void Shield(ParticleSystem ps) => Rise(ps, new Color(0.35f, 0.85f, 1f));
    public static void Attack(ParticleSystem ps) => Rise(ps, new Color(1f, 0.42f, 0.2f));

    static void Aura(ParticleSystem ps, Color color) =>
        Dots(ps, burst: 0, max: 40, speed: (0.5f, 2f), life: (0.3f, 0.55f), size: (0.25f, 0.45f), overLife: Shrink, color: color,
            duration: 1f, rate: 30f, spread: 80f, looping: true);

    public static void HandFire(ParticleSystem ps) => Aura(ps, new Color(1f, 0.5f, 0.12f, 0.9f));
    public static void HandFrost(ParticleSystem ps) => Aura(ps, new Color(0.5f, 0.85f, 1f, 0.9f));

    /// <summary>Confetti falling from an emitter above the view, fanning out as it falls.</summary>
    public static void Confetti(ParticleSystem ps, Color color) =>
        Dots(ps, burst: 6, max: 80, speed: (1f, 3f), life: (2.5f, 3.5f), size: (0.18f, 0.34f), gravity: -1.5f, color: color,
            duration: 3f, rate: 14f, direction: 270f, spread: 70f);

    public static void Stars(ParticleSystem ps) =>
        Dots(ps, burst: 40, max: 60, speed: (8f, 16f), life: (0.8f, 1.3f), size: (0.4f, 0.8f), gravity: -6f, overLife: Grow,
            color: new Color(1f, 0.95f, 0.55f));
}

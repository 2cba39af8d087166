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

    static readonly AnimationCurve Shrink = AnimationCurve.Linear(0f, 1f, 1f, 0f);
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

    static void Base(ParticleSystem ps, int burst, float duration = 0.5f)
    {
        ps.SortingLayer = SortingLayers.Effects;
        ps.SortingOrder = Order;
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = duration;
        ps.Bursts.Clear();
        if (burst > 0) ps.Bursts.Add(new ParticleBurst(0f, burst));
        ps.Spread = 360f;
    }

    public static void Blood(ParticleSystem ps)
    {
        Base(ps, 18);
        ps.MaxParticles = 60;
        ps.SpeedMin = 4f; ps.SpeedMax = 11f;
        ps.LifetimeMin = 0.3f; ps.LifetimeMax = 0.65f;
        ps.SizeMin = 0.14f; ps.SizeMax = 0.32f;
        ps.Gravity = new Vector2(0f, -28f);
        ps.SizeOverLifetime = Shrink;
        ps.StartColor = new Color(0.85f, 0.08f, 0.1f);
    }

    /// <summary>The heavier drops under the hit blood.</summary>
    public static void BloodDrops(ParticleSystem ps)
    {
        Base(ps, 6);
        ps.MaxParticles = 20;
        ps.Direction = 90f; ps.Spread = 120f;
        ps.SpeedMin = 5f; ps.SpeedMax = 9f;
        ps.LifetimeMin = 0.5f; ps.LifetimeMax = 0.9f;
        ps.SizeMin = 0.35f; ps.SizeMax = 0.5f;
        ps.Gravity = new Vector2(0f, -32f);
        ps.SizeOverLifetime = Shrink;
    }

    public static void BloodEnd(ParticleSystem ps)
    {
        Base(ps, 36);
        ps.MaxParticles = 80;
        ps.SpeedMin = 6f; ps.SpeedMax = 16f;
        ps.LifetimeMin = 0.5f; ps.LifetimeMax = 1f;
        ps.SizeMin = 0.2f; ps.SizeMax = 0.5f;
        ps.Gravity = new Vector2(0f, -26f);
        ps.SizeOverLifetime = Shrink;
    }

    /// <summary>The spurt that rides a released part: a steady spray for its whole life.</summary>
    public static void Spurt(ParticleSystem ps)
    {
        Base(ps, 4, BloodBreak.Duration);
        ps.MaxParticles = 90;
        ps.EmissionRate = 28f;
        ps.Direction = 90f; ps.Spread = 70f;
        ps.SpeedMin = 2f; ps.SpeedMax = 6f;
        ps.LifetimeMin = 0.35f; ps.LifetimeMax = 0.7f;
        ps.SizeMin = 0.12f; ps.SizeMax = 0.28f;
        ps.Gravity = new Vector2(0f, -24f);
        ps.SizeOverLifetime = Shrink;
    }

    public static void Smoke(ParticleSystem ps)
    {
        Base(ps, 10);
        ps.MaxParticles = 30;
        ps.SpeedMin = 1f; ps.SpeedMax = 3f;
        ps.LifetimeMin = 0.4f; ps.LifetimeMax = 0.7f;
        ps.SizeMin = 0.6f; ps.SizeMax = 1.1f;
        ps.Gravity = new Vector2(0f, 2f);
        ps.SizeOverLifetime = PopShrink;
        ps.StartColor = new Color(0.86f, 0.86f, 0.88f, 0.85f);
    }

    public static void Sparks(ParticleSystem ps)
    {
        Base(ps, 16);
        ps.MaxParticles = 40;
        ps.SpeedMin = 6f; ps.SpeedMax = 14f;
        ps.LifetimeMin = 0.15f; ps.LifetimeMax = 0.35f;
        ps.SizeMin = 0.08f; ps.SizeMax = 0.18f;
        ps.Gravity = new Vector2(0f, -20f);
        ps.SizeOverLifetime = Shrink;
        ps.StartColor = new Color(1f, 0.88f, 0.45f);
    }

    static void Ring(ParticleSystem ps, Color color, int count, float speed)
    {
        Base(ps, count);
        ps.MaxParticles = count * 2;
        ps.SpeedMin = speed * 0.8f; ps.SpeedMax = speed;
        ps.LifetimeMin = 0.4f; ps.LifetimeMax = 0.6f;
        ps.SizeMin = 0.2f; ps.SizeMax = 0.35f;
        ps.SizeOverLifetime = PopShrink;
        ps.StartColor = color;
    }

    static void Rise(ParticleSystem ps, Color color)
    {
        Base(ps, 20, 0.6f);
        ps.MaxParticles = 50;
        ps.EmissionRate = 20f;
        ps.Direction = 90f; ps.Spread = 50f;
        ps.SpeedMin = 2f; ps.SpeedMax = 5f;
        ps.LifetimeMin = 0.6f; ps.LifetimeMax = 1f;
        ps.SizeMin = 0.2f; ps.SizeMax = 0.42f;
        ps.SizeOverLifetime = PopShrink;
        ps.StartColor = color;
    }

    public static void Pick(ParticleSystem ps) => Ring(ps, new Color(1f, 0.85f, 0.25f), 18, 7f);
    public static void Weapon(ParticleSystem ps) => Ring(ps, new Color(0.78f, 0.8f, 0.86f), 18, 7f);
    public static void Health(ParticleSystem ps) => Rise(ps, new Color(0.35f, 0.95f, 0.45f));
    public static void Shield(ParticleSystem ps) => Rise(ps, new Color(0.35f, 0.85f, 1f));
    public static void Attack(ParticleSystem ps) => Rise(ps, new Color(1f, 0.42f, 0.2f));

    static void Aura(ParticleSystem ps, Color color)
    {
        Base(ps, 0, 1f);
        ps.Looping = true;
        ps.MaxParticles = 40;
        ps.EmissionRate = 30f;
        ps.Direction = 90f; ps.Spread = 80f;
        ps.SpeedMin = 0.5f; ps.SpeedMax = 2f;
        ps.LifetimeMin = 0.3f; ps.LifetimeMax = 0.55f;
        ps.SizeMin = 0.25f; ps.SizeMax = 0.45f;
        ps.SizeOverLifetime = Shrink;
        ps.StartColor = color;
    }

    public static void HandFire(ParticleSystem ps) => Aura(ps, new Color(1f, 0.5f, 0.12f, 0.9f));
    public static void HandFrost(ParticleSystem ps) => Aura(ps, new Color(0.5f, 0.85f, 1f, 0.9f));

    /// <summary>Confetti falling from an emitter above the view, fanning out as it falls.</summary>
    public static void Confetti(ParticleSystem ps, Color color)
    {
        Base(ps, 6, 3f);
        ps.MaxParticles = 80;
        ps.EmissionRate = 14f;
        ps.Direction = 270f; ps.Spread = 70f;
        ps.SpeedMin = 1f; ps.SpeedMax = 3f;
        ps.LifetimeMin = 2.5f; ps.LifetimeMax = 3.5f;
        ps.SizeMin = 0.18f; ps.SizeMax = 0.34f;
        ps.Gravity = new Vector2(0f, -1.5f);
        ps.StartColor = color;
    }

    public static void Stars(ParticleSystem ps)
    {
        Base(ps, 40, 0.5f);
        ps.MaxParticles = 60;
        ps.SpeedMin = 8f; ps.SpeedMax = 16f;
        ps.LifetimeMin = 0.8f; ps.LifetimeMax = 1.3f;
        ps.SizeMin = 0.4f; ps.SizeMax = 0.8f;
        ps.Gravity = new Vector2(0f, -6f);
        ps.SizeOverLifetime = Grow;
        ps.StartColor = new Color(1f, 0.95f, 0.55f);
    }
}

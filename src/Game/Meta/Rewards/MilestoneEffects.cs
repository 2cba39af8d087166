using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The sparkles over an opening milestone box, one template per kind it pays (gold, gems, experience, stamina),
/// drawn as dots in the kind's colour: a burst as the lid springs, then a twinkle that lasts while the box is open.
/// </summary>
public static class MilestoneEffects
{
    public const string Gold = "Effects/LevelRewardGold", Gem = "Effects/LevelRewardGem",
        Exp = "Effects/LevelRewardExp", Stamina = "Effects/LevelRewardStamina";

    /// <summary>In the order the milestone reward picks them: gold, gem, experience, stamina.</summary>
    public static readonly string[] Paths = { Gold, Gem, Exp, Stamina };

    /// <summary>The burst's life; the twinkle loops until the box closes.</summary>
    const float BurstSeconds = 0.4f, TwinklesPerSecond = 18f;

    static readonly AnimationCurve Fade = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    public static void Register()
    {
        Templates.Register(Gold, () => Build("EffectGold", UIStyle.Coin));
        Templates.Register(Gem, () => Build("EffectGem", UIStyle.Gem));
        Templates.Register(Exp, () => Build("EffectExp", UIStyle.Star));
        Templates.Register(Stamina, () => Build("EffectStamina", UIStyle.Success));
    }

    static GameObject Build(string name, Color tint)
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<ParticleSystem>();
        Layer(burst);
        burst.Duration = BurstSeconds;
        burst.Bursts.Add(new ParticleBurst(0f, 36));
        burst.Bursts.Add(new ParticleBurst(0.15f, 18));
        burst.MaxParticles = 80;
        burst.Spread = 360f;
        burst.SpeedMin = 3.5f; burst.SpeedMax = 8f;
        burst.LifetimeMin = 0.6f; burst.LifetimeMax = 1.2f;
        burst.SizeMin = 0.16f; burst.SizeMax = 0.34f;
        burst.Gravity = new Vector2(0f, -7f);
        burst.SizeOverLifetime = Fade;
        burst.StartColor = tint;

        var twinkle = new GameObject("twinkle");
        twinkle.Transform.SetParent(go.Transform, false);
        var t = twinkle.AddComponent<ParticleSystem>();
        Layer(t);
        t.Looping = true;
        t.Duration = 1f;
        t.EmissionRate = TwinklesPerSecond;
        t.MaxParticles = 50;
        t.Spread = 360f;
        t.SpeedMin = 0.6f; t.SpeedMax = 1.8f;
        t.LifetimeMin = 0.9f; t.LifetimeMax = 1.6f;
        t.SizeMin = 0.12f; t.SizeMax = 0.24f;
        t.Gravity = new Vector2(0f, 0.6f);
        t.SizeOverLifetime = Fade;
        t.StartColor = Color.Lerp(tint, Color.White, 0.55f);
        return go;
    }

    /// <summary>Over the reward popups, which open on their own canvas at the popup order.</summary>
    static void Layer(ParticleSystem ps)
    {
        ps.SortingLayer = PreloadScene.CanvasLayer(CanvasOrder.PopupEffects);
        ps.PlayOnAwake = false;
    }
}

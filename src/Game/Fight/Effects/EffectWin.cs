using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The win effect ("Effects/EffectWin"): confetti raining over the view and a burst of gold stars; it goes once spent.</summary>
public sealed class EffectWin : Behaviour
{
    public const string TemplatePath = "Effects/EffectWin";
    /// <summary>Game seconds the effect lives.</summary>
    public const float Life = 6f;

    protected override void Start() => Destroy(GameObject, Life);

    public static GameObject Build()
    {
        var go = new GameObject("EffectWin");
        EffectArt.Confetti(go.AddComponent<ParticleSystem>(), new Color(1f, 0.84f, 0.2f));
        go.AddComponent<EffectWin>();
        Color[] tints = { new(0.95f, 0.3f, 0.35f), new(0.3f, 0.8f, 0.95f), new(0.45f, 0.9f, 0.4f) };
        for (int i = 0; i < tints.Length; i++)
        {
            var child = new GameObject("confetti" + i);
            child.Transform.SetParent(go.Transform, false);
            child.Transform.LocalPosition = new Vector2((i - 1) * 7f, 0f);
            EffectArt.Confetti(child.AddComponent<ParticleSystem>(), tints[i]);
        }
        var stars = new GameObject("stars");
        stars.Transform.SetParent(go.Transform, false);
        EffectArt.Stars(stars.AddComponent<ParticleSystem>());
        return go;
    }
}

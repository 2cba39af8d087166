using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The win effect ("Effects/EffectWin"): confetti raining over the view and a burst of gold stars; it goes once spent.</summary>
public sealed class EffectWin : Behaviour
{
    public const string TemplatePath = "Effects/EffectWin";
    /// <summary>Game seconds the effect lives.</summary>
    public const float Life = 6f;

    /// <summary>Confetti emitters spread along the top of the view.</summary>
    public const int Emitters = 7;

    /// <summary>The confetti emitters line the top edge of whatever the camera shows now.</summary>
    protected override void Start()
    {
        Destroy(GameObject, Life);
        var cam = Camera.Main;
        float h = cam?.OrthographicSize ?? 5f, w = h * (cam?.Aspect ?? 16f / 9f);
        int k = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (!c.GameObject.Name.StartsWith("confetti", StringComparison.Ordinal)) continue;
            c.LocalPosition = new Vector2(-w + (2f * w) * (k + 0.5f) / Emitters, h + 0.5f);
            if (c.GetComponent<ParticleSystem>() is { } ps) ps.SpeedMax = ps.SpeedMin + h * 0.3f;
            k++;
        }
    }

    public static GameObject Build()
    {
        // The root holds the burst of gold stars at the view's middle; its children rain confetti from the top.
        var go = new GameObject("EffectWin");
        EffectArt.Stars(go.AddComponent<ParticleSystem>());
        go.AddComponent<EffectWin>();
        Color[] tints = { new(1f, 0.84f, 0.2f), new(0.95f, 0.3f, 0.35f), new(0.3f, 0.8f, 0.95f), new(0.45f, 0.9f, 0.4f) };
        for (int i = 0; i < Emitters; i++)
        {
            var child = new GameObject("confetti" + i);
            child.Transform.SetParent(go.Transform, false);
            EffectArt.Confetti(child.AddComponent<ParticleSystem>(), tints[i % tints.Length]);
        }
        return go;
    }
}

using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The shield's bubble ("Effects/Shield"): it grows from nothing in a blink when raised and shrinks away when it ends.</summary>
public sealed class PlayerShield : Behaviour
{
    public const string TemplatePath = "Effects/Shield";
    /// <summary>Seconds the bubble takes to grow and to shrink, at the fight's 60 frames per second.</summary>
    public const float GrowTime = 0.05f, ShrinkTime = 0.2f;

    public Scaler? _scaler;
    Action? hide;

    /// <summary>Prepares the bubble: it starts at scale 0.</summary>
    public void _Awake()
    {
        Transform.LocalScale = Vector2.Zero;
        _scaler = GetComponent<Scaler>() ?? GameObject.AddComponent<Scaler>();
        // Unseen at scale 0 anyway; off, it costs the frame nothing.
        GameObject.SetActive(false);
    }

    public void ActiveShield(bool status)
    {
        if (!status) { Disable(); return; }
        GameObject.SetActive(true);
        if (_scaler is null) _Awake();
        Transform.LocalScale = Vector2.Zero;
        _scaler!.Scale(1f, Step(GrowTime));
    }

    public void Disable()
    {
        if (_scaler is null || !GameObject.ActiveInHierarchy) { GameObject.SetActive(false); return; }
        _scaler.Scale(0f, Step(ShrinkTime), hide ??= Hide);
    }

    void Hide() => GameObject.SetActive(false);

    // The scaler steps once a frame.
    static float Step(float seconds) => 1f / MathF.Max(1f, seconds * Time.TargetFrameRate);

    public static GameObject Build()
    {
        var go = new GameObject("Shield");
        go.AddComponent<ShieldArt>();
        go.AddComponent<PlayerShield>();
        return go;
    }
}

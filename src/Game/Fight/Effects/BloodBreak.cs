using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A pooled blood spurt that rides a released body part: it sprays in the fighter's hit colour for
/// <see cref="Duration"/> s of real time (so slow motion does not stretch it), then detaches and goes back to its pool.
/// </summary>
public sealed class BloodBreak : Behaviour
{
    public const string TemplatePath = "Effects/BloodBreak";
    public const float Duration = 3f;

    public ParticleSystem? parS;
    // Made with the component, so a pooled copy's first use allocates nothing.
    readonly Action end;

    public BloodBreak() { end = End; }

    protected override void Awake() => parS ??= GetComponent<ParticleSystem>();

    public void Play(Transform parent, Vector2 position, Color color)
    {
        GameObject.SetActive(true);
        StopAllRoutines();
        if (parS is not null) parS.StartColor = color;
        Transform.SetParent(null, true);
        Transform.Position = position;
        parS?.Play();
        if (parent.IsAlive()) Transform.SetParent(parent, true);
        TaskUtil.Schedule(this, end, Duration);
    }

    void End()
    {
        Transform.SetParent(null, true);
        parS?.Stop(clear: true);
        GameObject.SetActive(false);
    }

    public static GameObject Build()
    {
        var go = new GameObject("BloodBreak");
        EffectArt.Spurt(go.AddComponent<ParticleSystem>());
        go.AddComponent<BloodBreak>();
        return go;
    }
}

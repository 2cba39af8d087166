using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The fight's visual feedback. Here it takes the requests of the body and the hit code; the particles and the
/// floating texts come with the effects themselves.
/// </summary>
public sealed class EffectManager : Behaviour
{

    public static EffectManager? Instance => SceneInstance<EffectManager>.Current;

    protected override void Awake() => SceneInstance<EffectManager>.Claim(this);
    protected override void OnDestroy() => SceneInstance<EffectManager>.Release(this);

    public void PlayBloodA(Vector2 position, Color color) { }
    public void PlayBloodEnd(Vector2 position, Color color) { }
    public void PlaySmoke(Vector2 position) { }
    public void GetBloodBreak(Transform parent, Vector2 position, Color color) { }
    public void TextLogKill(Vector2 position, string text) { }
    public void TextDame(Vector2 position, float damage, bool b, bool critical) { }
}

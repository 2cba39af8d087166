using Ragfight.Engine;

namespace Ragfight;

/// <summary>The focus and select lights of the card row; each blinks by itself while the object is shown.</summary>
public sealed class EffectFocus_Select : Behaviour
{
    public LightFade? lightFocus, lightSelect;

    public void Focus(Transform t) => lightFocus?.Play(t);
    public void StopFocus() => lightFocus?.Stop();
    public void Select(Transform t) => lightSelect?.Play(t);
    public void StopSelect() => lightSelect?.Stop();
}

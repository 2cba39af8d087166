using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A breathing swell on real time: from <see cref="normalScale"/> up by <see cref="rateScale"/> and back, one way per <see cref="duration"/> seconds.</summary>
public sealed class UIScaler : Behaviour
{
    public float rateScale = 0.1f;
    public float duration = 1f;
    public float normalScale = 1.1f;
    public float direcion = 1f;
    public float timer;

    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime * direcion;
        if (Math.Abs(timer) >= duration)
        {
            float old = direcion;
            direcion = -direcion;
            timer = duration * old;
        }
        float s = normalScale + rateScale * Math.Abs(timer) / duration;
        Transform.LocalScale = new Vector2(s, s);
    }
}

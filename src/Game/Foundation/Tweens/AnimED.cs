using System.Collections;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Blinks the image on its object every <see cref="delay"/> seconds of real time while enabled.</summary>
public sealed class AnimED : Behaviour
{
    public float delay = 0.1f;
    public Image? imgEffect;
    public bool bActive;

    protected override void OnEnable()
    {
        imgEffect = GameObject.GetComponent<Image>();
        bActive = true;
        StartRoutine(Blink());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.RealSeconds(delay);
            if (imgEffect.IsAlive()) imgEffect!.Enabled = !bActive;
            bActive = !bActive;
        }
    }
}

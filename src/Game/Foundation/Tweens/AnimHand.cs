using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>Swaps two pictures (a tapping hand) every <see cref="fDelay"/> seconds of real time, from start until disabled.</summary>
public sealed class AnimHand : Behaviour
{
    public Transform[] rects = Array.Empty<Transform>();
    public float fDelay = 0.1f;
    public bool bShow;

    protected override void Start()
    {
        bShow = true;
        Show();
        StartRoutine(Swap());
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Swap()
    {
        while (true)
        {
            yield return Wait.RealSeconds(fDelay);
            bShow = !bShow;
            Show();
        }
    }

    void Show()
    {
        if (rects.Length > 0 && rects[0].IsAlive()) rects[0].GameObject.SetActive(bShow);
        if (rects.Length > 1 && rects[1].IsAlive()) rects[1].GameObject.SetActive(!bShow);
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The K.O. banner ("UI/UIK.O"): it lands, stays 3 s of real time, fades and goes.</summary>
public sealed class UIKO : Behaviour
{
    public const float StayTime = 3f;

    public AnimatorPopUpScript? animPop;
    Action? shown, hide;
    bool started;

    protected override void Start()
    {
        started = true;
        animPop ??= GetComponent<AnimatorPopUpScript>();
        animPop?.show(shown ??= OnShown);
    }

    void OnShown() => TaskUtil.Schedule(this, hide ??= Hide, StayTime);

    void Hide() => animPop?.hide(null);

    protected override void OnDisable()
    {
        // Only the end of the hide deactivates the banner; a scene that unloads under it takes it anyway.
        if (!started || GameObject.ActiveSelf || !GameObject.IsAlive()) return;
        Destroy(GameObject);
    }
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A popup made for one use: <see cref="Hide"/> closes it once (a second tap while it closes is dropped) through
/// its hide clip, and the popup is destroyed when the clip's end disables it; without the clip it goes at once.
/// A popup that its owner keeps for the next use closes like <see cref="HeroPopup"/> instead.
/// </summary>
public abstract class OneShotPopup : Behaviour
{
    public AnimatorPopUpScript? animPop;
    bool closing, gone;

    public void Hide()
    {
        if (closing) return;
        closing = true;
        OnClosing();
        if (animPop.IsAlive()) animPop!.hide(null);
        else Go();
    }

    /// <summary>Called once, by the first <see cref="Hide"/>, before the hide clip starts.</summary>
    protected virtual void OnClosing() { }

    /// <summary>Called once, as the closed popup goes, just before it is destroyed.</summary>
    protected virtual void OnGone() { }

    /// <summary>Called when the popup is disabled; the popup animator disables it at the end of its hide clip,
    /// and a popup closing then goes.</summary>
    protected override void OnDisable()
    {
        if (closing) Go();
    }

    void Go()
    {
        if (gone) return;
        gone = true;
        OnGone();
        EngineObject.Destroy(GameObject);
    }
}

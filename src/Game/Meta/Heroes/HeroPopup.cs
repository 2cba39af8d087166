using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// What the hero screens' popups share: open with the popup animator and its sound, close once (a second tap
/// while closing is dropped) with the back sound, and at the end of the closing either go (made for one
/// question) or stay hidden for the next use (kept by their owner).
/// </summary>
public abstract class HeroPopup : Behaviour
{
    public AnimatorPopUpScript? animPop;
    /// <summary>Kept popups stay hidden after closing instead of destroying themselves.</summary>
    public bool keep;
    protected bool closing;

    public bool IsOpen => GameObject.ActiveSelf && !closing;

    protected void Open(Action? opened = null)
    {
        closing = false;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        if (animPop.IsAlive()) animPop!.show(opened);
        else opened?.Invoke();
    }

    /// <summary>Closes once; false when a close is already under way.</summary>
    protected bool Close(Action? closed = null, bool sound = true)
    {
        if (closing) return false;
        closing = true;
        if (sound) AudioUIManager.Instance?.Play("UI_Back");
        if (animPop.IsAlive()) animPop!.hide(closed);
        else { closed?.Invoke(); GameObject.SetActive(false); }
        return true;
    }

    // The popup animator disables the popup at the end of its closing clip.
    protected override void OnDisable()
    {
        if (closing && !keep) EngineObject.Destroy(GameObject);
    }
}

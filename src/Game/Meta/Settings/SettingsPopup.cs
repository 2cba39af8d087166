using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The opening and closing shared by the settings scene's popups (settings, news, info): a sound, the popup
/// clips, and the callback once the popup has closed.
/// </summary>
public abstract class SettingsPopup : Behaviour
{
    public AnimatorPopUpScript? anim;
    public Action? callback;
    public UIButton? btnExit;

    public virtual void Show(Action? cb)
    {
        btnExit?.Register(Hide);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        GameObject.SetActive(true);
        callback = cb;
        anim?.show(null);
    }

    public void Hide()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        var cb = callback;
        callback = null;
        PopupFrame.Hide(anim, GameObject, cb);
    }
}

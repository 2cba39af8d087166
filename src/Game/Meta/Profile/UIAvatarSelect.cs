/*
 * Show opens the picker with fresh icons; Hide closes it and hands on the callback from Show.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The avatar picker popup; closing it lets the info popup show the new icon.</summary>
public sealed class UIAvatarSelect : Behaviour
{
    public AnimatorPopUpScript? anim;
    public Action? callback;
    public int indexAvatar;
    public UIButton? btnExit;
    public AvatarContainer? container;

    public void Show(Action cb)
    {
        btnExit?.Register(Hide);
        callback = cb;
        indexAvatar = GameData.IndexAvatar;
        GameObject.SetActive(true);
        // Ownership and the stored avatar may have changed since the last opening.
        container?.Refresh();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        anim?.show(null);
    }

    public void Hide()
    {
        AudioUIManager.Instance?.Play("UI_Back");
        var cb = callback;
        // Cleared first, so a second Hide cannot report the closing twice.
        callback = null;
        PopupFrame.Hide(anim, GameObject, cb);
    }
}

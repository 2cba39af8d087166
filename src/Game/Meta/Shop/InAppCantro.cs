/*
 * Runs the shop popup from opening to unloading. Start schedules Show and listens for shop
 * requests, and a click on exit plays the hide animation, whose callback unloads the scene.
 * BadLogic.bInShop stays true from Start until OnDestroy.
 */
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The controller of the shop scene: opens its popup, closes it and unloads the scene.</summary>
public sealed class InAppCantro : Behaviour
{
    public Button? btnExit;
    public AnimatorPopUpScript? rectGem;
    Action<object?>? _RequestShop;
    bool closing;

    protected override void Start()
    {
        btnExit?.OnClick.AddListener(ClickExit);
        TaskUtil.Schedule(this, Show, 0.1f);
        // Kept in a field because OnDestroy must hand over the same delegate to remove it.
        _RequestShop = _ => RequestShop();
        EventDispatcher.Instance?.RegisterListener(EventID.RequestShop, _RequestShop);
        BadLogic.bInShop = true;
    }

    public void Show()
    {
        if (rectGem.IsAlive()) rectGem!.show(OnShow);
        else OnShow();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void OnShow() => Manager.Instance.HideWaiting();

    public void RequestShop()
    {
        // A request can come while the shop is already open, so the popup moves in front of its
        // siblings first.
        if (rectGem.IsAlive()) rectGem!.Transform.SetAsLastSibling();
        Show();
    }

    public void ClickExit()
    {
        // The flag is not cleared again, so a second click during the animation cannot start
        // another hide.
        if (closing) return;
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (rectGem.IsAlive()) rectGem!.hide(Hide);
        else Hide();
    }

    public void Hide() => SceneManager.UnloadSceneAsync(SceneName.InApp.ToString());

    protected override void OnDestroy()
    {
        if (_RequestShop is not null) EventDispatcher.Instance?.RemoveListener(EventID.RequestShop, _RequestShop);
        BadLogic.bInShop = false;
    }
}

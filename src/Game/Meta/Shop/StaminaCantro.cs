/*
 * Opens and closes the stamina scene's popup. Start schedules Show, which also takes the waiting
 * overlay down; Hide plays the closing animation and unloads the scene when it ends, or at once
 * without an animator.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The controller of the stamina shop scene.</summary>
public sealed class StaminaCantro : Behaviour
{
    public Button? btExit;
    public AnimatorPopUpScript? animPop;
    /// <summary>
    /// Set by the first Hide and not cleared, so repeated presses can't unload the scene twice.
    /// </summary>
    bool closing;

    protected override void Start()
    {
        btExit?.OnClick.AddListener(Hide);
        TaskUtil.Schedule(this, Show, 0.1f);
    }

    public void Show()
    {
        animPop?.show(null);
        Manager.Instance.HideWaiting();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void Hide()
    {
        if (closing) return;
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (animPop.IsAlive()) animPop!.hide(ClickExit);
        else ClickExit();
    }

    public void ClickExit() => SceneManager.UnloadSceneAsync(SceneName.Stamina.ToString());
}

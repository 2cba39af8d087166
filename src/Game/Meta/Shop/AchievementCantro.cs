/*
 * Opens the achievements popup shortly after the start and closes its scene again. The list is
 * turned on by the callback given to the opening animation, and the scene is unloaded by the one
 * given to the closing animation. Without an animation both happen directly.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The controller of the achievements scene: opens the popup, shows the list once open, closes the scene.</summary>
public sealed class AchievementCantro : Behaviour
{
    public AnimatorPopUpScript? uiAchievement;
    public Transform? panels;
    public Button? btnExit;
    bool closing;

    protected override void Start()
    {
        btnExit?.OnClick.AddListener(UnloadScene);
        TaskUtil.Schedule(this, Show, 0.25f);
    }

    public void Show()
    {
        if (uiAchievement.IsAlive()) uiAchievement!.show(OnShow);
        else OnShow();
        Manager.Instance.HideWaiting();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
    }

    public void OnShow() { if (panels.IsAlive()) panels!.GameObject.SetActive(true); }

    public void UnloadScene()
    {
        if (closing) return;
        // Not reset, so repeated presses during the closing animation are ignored.
        closing = true;
        AudioUIManager.Instance?.Play("UI_Back");
        if (uiAchievement.IsAlive()) uiAchievement!.hide(Unload);
        else Unload();
    }

    static void Unload() => SceneManager.UnloadSceneAsync(SceneName.Achievement.ToString());
}

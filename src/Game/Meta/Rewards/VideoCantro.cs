using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The video ladder's popup: opens a moment after the scene loads, closes it on Exit.</summary>
public sealed class VideoCantro : Behaviour
{
    public const float OpenDelay = 0.1f;

    public UIButton? btnExit;
    public AnimatorPopUpScript? animPop;
    bool closing;

    protected override void Start()
    {
        if (Manager.HasInstance) Manager.Instance.ShowWaiting();
        btnExit?.Register(ClickExit);
        StartRoutine(OpenLater());
    }

    // Real time: a paused game (scale 0) must still open the popup and drop the waiting overlay.
    IEnumerator OpenLater()
    {
        double until = Time.RealtimeSinceStartup + OpenDelay;
        while (Time.RealtimeSinceStartup < until) yield return null;
        Show();
    }

    public void Show()
    {
        if (animPop.IsAlive()) animPop!.show(OnShow);
        else OnShow();
    }

    public void OnShow()
    {
        if (Manager.HasInstance) Manager.Instance.HideWaiting();
        VideoRewardManager.Instance?.ActiveReward();
    }

    public void ClickExit() => Hide();

    public void Hide()
    {
        if (closing) return;
        closing = true;
        PopupFrame.Hide(animPop, GameObject, OnHide);
    }

    public void OnHide()
    {
        var name = SceneName.Video.ToString();
        if (SceneManager.IsLoaded(name)) SceneManager.UnloadSceneAsync(name);
    }
}

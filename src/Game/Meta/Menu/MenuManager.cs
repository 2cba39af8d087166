using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Runs the menu scene: at start it decides whether the menu goes straight on into the upgrade or the
/// survival-ready overlay and whether the menu fight tutorial runs; it opens the overlay scenes.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public static MenuManager? Instance => SceneInstance<MenuManager>.Current;
    /// <summary>Delay before an overlay asked for by the last result screen opens (game time).</summary>
    public const float OverlayDelay = 0.5f;

    public MenuUI? menuUI;
    public Transform? tHUD;

    protected override void Awake()
    {
        SceneInstance<MenuManager>.Claim(this);
        BadLogic.UNPAUSE();
        _ = Manager.Instance;
    }

    protected override void Start()
    {
        if (BadLogic.bUpgrade)
        {
            BadLogic.bUpgrade = false;
            BadLogic.bToUpgrade = true;
            Manager.Instance.ShowWaiting();
            TaskUtil.ScheduleWithTimeScale(this, ToUpgrade, OverlayDelay);
        }
        else if (BadLogic.bSurvivalReady)
        {
            BadLogic.bSurvivalReady = false;
            Manager.Instance.ShowWaiting();
            TaskUtil.ScheduleWithTimeScale(this, ToSurvivalReady, OverlayDelay);
        }
        if (!TutorialData.bCompleteFight)
        {
            BadLogic.bShowSetting = false;
            BadLogic.bShowFlashSale = false;
            var go = new GameObject("TutorialFight");
            go.AddComponent<TutorialFight>().Setup(tHUD);
        }
    }

    protected override void OnDestroy() => SceneInstance<MenuManager>.Release(this);

    public void ClickUpgrade()
    {
        Manager.Instance.ShowWaiting();
        AddOverlay(SceneName.Upgrade);
    }

    public void ToUpgrade() => AddOverlay(SceneName.Upgrade);

    public void ToSurvivalReady() => AddOverlay(SceneName.SurvivalReady);

    /// <summary>The shop; which tab the shop opens on is the shop's own choice.</summary>
    public void ClickShop(bool gem)
    {
        Manager.Instance.ShowWaiting();
        AddOverlay(SceneName.InApp);
    }

    public void GetMoreStamina() => AddOverlay(SceneName.Stamina);

    public void ShowBlock(bool b) => menuUI?.ShowBlock(b);
    public void ShowTutorialFight() => menuUI?.ShowCampaign();
    public void HideTutorialFight() => menuUI?.ShowBlock(false);

    /// <summary>
    /// Adds an overlay scene on top of the menu. The overlay's controller hides the waiting overlay once its popup
    /// is up. A scene that has no content yet is taken off again in the same frame and the waiting overlay hidden,
    /// so its button does nothing visible.
    /// </summary>
    public static bool AddOverlay(SceneName scene)
    {
        var name = scene.ToString();
        if (SceneManager.IsLoaded(name)) return true;
        if (!SceneManager.IsRegistered(name))
        {
            Log.Error("Overlay scene " + name + " is not in the game.");
            Manager.Instance.HideWaiting();
            return false;
        }
        var added = SceneManager.LoadNow(name, LoadSceneMode.Additive);
        if (added is not null && added.Roots.Count > 0) return true;
        if (added is not null) SceneManager.UnloadSceneAsync(name);
        Manager.Instance.HideWaiting();
        Log.Info("Overlay scene " + name + " has nothing in it yet.");
        return false;
    }
}

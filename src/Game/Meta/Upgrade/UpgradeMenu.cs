using Ragfight.Engine;

namespace Ragfight;

/// <summary>The upgrade scene's root: it hides the menu's waiting overlay when the scene is up, and its back button leaves.</summary>
public sealed class UpgradeMenu : Behaviour
{
    public UIButton? btnBack;
    bool leaving;

    protected override void Start()
    {
        Manager.Instance.HideWaiting();
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        btnBack?.Register(ClickBackToMenu);
    }

    public void ClickBackToMenu()
    {
        if (leaving) return;
        leaving = true;
        AudioUIManager.Instance?.Play("ClickBack");
        // The menu below shows the stats the hero has now.
        CardSelectCharacterManager.Instance?.RefeshData();
        SelectCharacterManager.Instance?.SyncUpgrade();
        SceneManager.UnloadSceneAsync(SceneName.Upgrade.ToString());
    }
}

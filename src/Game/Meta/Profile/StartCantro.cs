using Ragfight.Engine;

namespace Ragfight;

/// <summary>Runs the profile overlay: opens the popup the menu asked for, the rename and the avatar picker from it, and leaves.</summary>
public sealed class StartCantro : Behaviour
{
    /// <summary>The overlay settles before its popup opens (game time).</summary>
    public const float OpenDelay = 0.5f;

    public UiRegisterName? uiRegisterName;
    public UIInforPlayer? uIInforPlayer;
    public UIAvatarSelect? uIAvatarSelect;
    public StartTypeSetup startType;

    protected override void Start()
    {
        startType = CacheScene.TypeStart;
        TaskUtil.ScheduleWithTimeScale(this, () =>
        {
            ChooseUI();
            Manager.Instance.HideWaiting();
        }, OpenDelay);
    }

    public void ChooseUI()
    {
        if (startType == StartTypeSetup.Infor) ShowInfor();
        else if (startType == StartTypeSetup.Register) ShowRegister();
    }

    public void ShowRegister() => uiRegisterName?.Show(ExitScene, true);
    public void ShowInfor() => uIInforPlayer?.Show(ExitScene);
    public void ExitScene() => SceneManager.UnloadSceneAsync(SceneName.StartGame.ToString());
    public void ShowChangeName() => uiRegisterName?.Show(UpdateNameAfterChange, false);
    public void UpdateNameAfterChange() => uIInforPlayer?.UpdateName();
    public void ShowAvatar() => uIAvatarSelect?.Show(UpdateAfterChangeAvatar);
    public void UpdateAfterChangeAvatar() => uIInforPlayer?.UpdateAvatar();
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu's way into the profile overlay, and back: it passes a new name or avatar on to the profile badge.</summary>
public sealed class StartGame : Behaviour
{
    public static StartGame? Instance => SceneInstance<StartGame>.Current;

    public Action<string>? updateName;
    public Action? _UpdateAvatar;

    protected override void Awake() => SceneInstance<StartGame>.Claim(this);
    protected override void OnDestroy() => SceneInstance<StartGame>.Release(this);

    public void ShowRegisterName() => Open(StartTypeSetup.Register);

    public void ShowInforPlayer() => Open(StartTypeSetup.Infor);

    // The overlay reads which popup to open when it starts, so the wish is set before the scene is added.
    static void Open(StartTypeSetup type)
    {
        CacheScene.TypeStart = type;
        Manager.Instance.ShowWaiting();
        MenuManager.AddOverlay(SceneName.StartGame);
    }

    public void RegisterUpdateName(Action<string> cb) => updateName = cb;
    public void RegisterUpdateAvatar(Action cb) => _UpdateAvatar = cb;

    public void RemoveUpdateName()
    {
        updateName = null;
        _UpdateAvatar = null;
    }

    public void UpdateName(string newName) => updateName?.Invoke(newName);
    public void UpdateAvatar() => _UpdateAvatar?.Invoke();
}

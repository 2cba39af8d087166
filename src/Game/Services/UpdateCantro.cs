using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The update prompt: Later and Update let the held scene load go on and mark the prompt answered; the community
/// button opens the game's page and leaves the prompt up. Both links are settings.
/// </summary>
public sealed class UpdateCantro : Behaviour
{
    public const string TemplatePath = "UI/UIUpdate";

    public Label? textUpdate;
    public Action<bool>? cbLoadScene;

    protected override void Start()
    {
        if (textUpdate.IsAlive()) textUpdate.Text = MvkRemote.InfoUpdate;
    }

    public void Register(Action<bool> callback) => cbLoadScene = callback;

    public void ClickLater()
    {
        cbLoadScene?.Invoke(true);
        GameData.CheckUpdate = true;
        GameObject.SetActive(false);
    }

    public void ClickUpdate()
    {
        cbLoadScene?.Invoke(true);
        GameData.CheckUpdate = true;
        Application.OpenUrl(RemoteSettingsConfig.Read().updateStoreUrl);
        GameObject.SetActive(false);
    }

    public void ClickFB() => Application.OpenUrl(RemoteSettingsConfig.Read().communityUrl);
}

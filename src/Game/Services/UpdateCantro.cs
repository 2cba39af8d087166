using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The update prompt: either button lets the held scene load go on and marks the prompt answered.</summary>
public sealed class UpdateCantro : Behaviour
{
    public const string TemplatePath = "UI/UIUpdate";
    public const string StoreUrl = "https://ragfight.example/store";
    public const string CommunityUrl = "https://ragfight.example/community";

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
        Application.OpenUrl(StoreUrl);
        GameObject.SetActive(false);
    }

    public void ClickFB() => Application.OpenUrl(CommunityUrl);
}

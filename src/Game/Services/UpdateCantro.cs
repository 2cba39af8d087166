using System.Numerics;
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

    /// <summary>The game's store page and its community page, both settings.</summary>
    public static string StoreUrl => RemoteSettingsConfig.Read().updateStoreUrl;
    public static string CommunityUrl => RemoteSettingsConfig.Read().communityUrl;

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

    /// <summary>The update prompt: a dim, a panel with the news text and two answers.</summary>
    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIUpdate", new Vector2(970f, 660f), sortingOrder: CanvasOrder.Popup, contentSlot: false, animated: false);
        var panel = frame.Content;
        var top = new Vector2(0.5f, 1f);
        var title = UIBuild.Title(panel, "title", "New version", new Vector2(0f, -45f), new Vector2(880f, 110f), UIStyle.Title, anchor: top);
        title.Color = UIStyle.Primary;
        var text = UIBuild.Label(panel, "textUpdate", "", new Vector2(0f, 75f), new Vector2(860f, 180f), fontSize: UIStyle.Body, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
        text.ShrinkToFit = true;

        var cantro = frame.GameObject.AddComponent<UpdateCantro>();
        cantro.textUpdate = text;
        var bottom = new Vector2(0.5f, 0f);
        UIBuild.Button(panel, "btnLater", "Later", new Vector2(-200f, 60f), UIStyle.ButtonMedium, UIStyle.SecondaryButton, anchor: bottom)
            .OnClick.AddListener(cantro.ClickLater);
        UIBuild.Button(panel, "btnUpdate", "Update", new Vector2(200f, 60f), UIStyle.ButtonMedium, UIStyle.PrimaryButton, anchor: bottom)
            .OnClick.AddListener(cantro.ClickUpdate);
        UIBuild.Button(panel, "btnFB", "Community", new Vector2(0f, 215f), UIStyle.ButtonSmall, UIStyle.SecondaryButton, anchor: bottom)
            .OnClick.AddListener(cantro.ClickFB);
        return frame.GameObject;
    }
}

/*
 * Build assembles the popup in code and ties both buttons to the component it adds; Show fills in
 * the message and makes the popup visible. Either button ends in Hide, which destroys the object
 * instead of deactivating it, so a closed popup cannot be shown again and the next opening needs a
 * new one.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The not-enough-stamina popup, opened by <see cref="Manager.NotEnoughStamina"/>.</summary>
public sealed class UINotEnoughStamina : Behaviour
{
    public const string TemplatePath = "UI/UINotEnoughStamina";

    public Label? textCurrent;

    public void Show(string text)
    {
        GameObject.SetActive(true);
        // A null message becomes an empty line, and a missing or destroyed label is skipped while
        // the popup still opens.
        if (textCurrent.IsAlive()) textCurrent.Text = text ?? "";
    }

    public void ClickBuyMore()
    {
        // Waiting is shown before the load starts, since the load is asynchronous and this popup
        // goes at once. Additive loading keeps the current scene underneath.
        Manager.Instance.ShowWaiting();
        Hide();
        SceneManager.LoadSceneAsync(SceneName.Stamina.ToString(), LoadSceneMode.Additive);
    }

    public void ClickExit() => Hide();

    public void Hide() => EngineObject.Destroy(GameObject);

    /// <summary>
    /// The not-enough-stamina popup, opened on the manager's canvas. Its own canvas only paints when it has
    /// no canvas above it.
    /// </summary>
    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UINotEnoughStamina", new Vector2(860f, 440f), sortingOrder: CanvasOrder.Popup, dim: false,
            contentSlot: false, animated: false);
        var go = frame.GameObject;
        var panel = frame.Content;
        // Offsets count from the anchored edge: -45 lowers the title from the top, while +60
        // raises the buttons from the bottom.
        var top = new Vector2(0.5f, 1f);
        UIBuild.Title(panel, "title", "Not enough stamina", new Vector2(0f, -45f), new Vector2(800f, 100f), UIStyle.Heading, anchor: top);
        var text = UIBuild.Label(panel, "textCurrent", "", new Vector2(0f, 10f), new Vector2(780f, 100f), fontSize: UIStyle.Body, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
        text.ShrinkToFit = true;
        var popup = go.AddComponent<UINotEnoughStamina>();
        popup.textCurrent = text;
        var bottom = new Vector2(0.5f, 0f);
        UIBuild.Button(panel, "btnBuyMore", "Buy more", new Vector2(-180f, 60f), UIStyle.ButtonMedium, UIStyle.PrimaryButton, anchor: bottom)
            .OnClick.AddListener(popup.ClickBuyMore);
        UIBuild.Button(panel, "btnExit", "Close", new Vector2(180f, 60f), UIStyle.ButtonMedium, UIStyle.SecondaryButton, anchor: bottom)
            .OnClick.AddListener(popup.ClickExit);
        return go;
    }
}

/*
 * Builds and runs a small popup with an icon, two captions and an OK button. Build makes the
 * object tree and links its parts to the component's fields. SetupOn later finds that component on
 * the popup and hands two texts to Setup, which hooks up the button, fills the captions and starts
 * the opening animation.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The popup that announces a mode opened by the last win.</summary>
public sealed class UIUnlockMode : OneShotPopup
{
    public const string TemplatePath = LevelManager.UnlockModeTemplate;

    public Label? textSub1, textSub2;
    public UIButton? btnOk;

    public void Setup(string text1, string text2)
    {
        btnOk?.Register(Hide);
        // A null text becomes an empty caption, and a caption that is missing or destroyed is
        // skipped while the rest of the popup still opens.
        if (textSub1.IsAlive()) textSub1!.Text = text1 ?? "";
        if (textSub2.IsAlive()) textSub2!.Text = text2 ?? "";
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        animPop?.show(null);
    }

    protected override void OnClosing() => AudioUIManager.Instance?.Play("UI_Back");

    /// <summary>Fills the popup the map page made; the page binds this as its set-up hook.</summary>
    public static void SetupOn(GameObject popup, string text1, string text2) => popup.GetComponent<UIUnlockMode>()?.Setup(text1, text2);

    public static GameObject Build()
    {
        var frame = PopupFrame.Build("UIUnlockMode", new Vector2(860, 480), sortingOrder: CanvasOrder.Popup, overrideSorting: true);
        var c = frame.Content;
        var popup = frame.GameObject.AddComponent<UIUnlockMode>();
        UIBuild.Icon(c, "icon", UIIcons.Lock, new Vector2(0, 120), 110, UIStyle.Coin);
        popup.textSub1 = PopupFrame.Caption(c, "textSub1", "", -190, UIStyle.Heading - 10, UIStyle.Coin);
        popup.textSub2 = PopupFrame.Caption(c, "textSub2", "", -270, UIStyle.Caption, UIStyle.Text);
        var ok = UIBuild.Button(c, "btnOk", "OK", new Vector2(0, 60), new Vector2(320, 110), UIStyle.PrimaryButton, anchor: new Vector2(0.5f, 0));
        popup.btnOk = ok.GameObject.AddComponent<UIButton>();
        // Setup starts the opening through this link; without it the texts are filled in but no
        // animation is shown.
        popup.animPop = frame.Animation;
        return frame.GameObject;
    }
}

using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Developer aid, only in the developer demo run with <c>--demo popup</c> (see <see cref="GameDemos"/>):
/// F9 opens (and closes) a sample popup over whatever screen is up, with its sounds; F10 shows a coin toast.
/// The game itself never adds it.
/// </summary>
public sealed class PopupPreview : Behaviour
{
    AnimatorPopUpScript? popup;
    bool open;

    protected override void Update()
    {
        if (DevMode.KeyDown(Key.F9)) Toggle();
        if (DevMode.KeyDown(Key.F10)) Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, TaskUtil.Convert(250), true);
    }

    void Toggle()
    {
        popup ??= Build(Transform);
        if (!open)
        {
            open = true;
            AudioUIManager.Instance?.Play("UI_Popup_Open");
            popup.show(null);
        }
        else
        {
            open = false;
            AudioUIManager.Instance?.Play("UI_Back");
            popup.hide(null);
        }
    }

    /// <summary>A popup in the shared look: a dim, a panel with a title, a line of text and two buttons.</summary>
    internal static AnimatorPopUpScript Build(Transform parent)
    {
        // Under the toasts, over every screen.
        var frame = PopupFrame.Build("PopupPreview", new Vector2(780f, 500f), sortingOrder: CanvasOrder.PreviewPopup, overrideSorting: true,
            parent: parent, startHidden: true);
        var content = frame.Content;
        UIBuild.Title(content, "title", "Daily gift", new Vector2(0f, -80f), new Vector2(700f, 100f), UIStyle.Heading, anchor: new Vector2(0.5f, 1f)).Color = UIStyle.Coin;
        UIBuild.Label(content, "text", "Come back tomorrow for <color=#ffc928ff>250</color> more coins.", new Vector2(0f, 20f), new Vector2(660f, 140f), fontSize: UIStyle.Body, face: UIStyle.BodyFace, color: UIStyle.TextMuted);
        UIBuild.Button(content, "btnLater", "Later", new Vector2(-170f, 95f), UIStyle.ButtonSmall + new Vector2(60f, 0f), UIStyle.SecondaryButton, anchor: new Vector2(0.5f, 0f));
        var ok = UIBuild.Button(content, "btnOk", "Claim", new Vector2(170f, 95f), UIStyle.ButtonSmall + new Vector2(60f, 0f), style: UIStyle.PrimaryButton, icon: GameIcons.Coin, anchor: new Vector2(0.5f, 0f));
        ok.OnClick.AddListener(static () => Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, TaskUtil.Convert(250), true));
        return frame.Animation!;
    }
}

using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Developer aid: F9 opens (and closes) a sample popup over whatever screen is up, with its sounds; F10 shows
/// a coin toast. Nothing in the game reaches it.
/// </summary>
public sealed class PopupPreview : Behaviour
{
    AnimatorPopUpScript? popup;
    bool open;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F9)) Toggle();
        if (Input.GetKeyDown(Key.F10)) Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, TaskUtil.Convert(250), true);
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

    /// <summary>A popup in the shared look: a dim, a rounded panel with a title, a line of text and two buttons.</summary>
    internal static AnimatorPopUpScript Build(Transform parent)
    {
        var root = UiNode.Make("PopupPreview", null);
        root.GameObject.SetActive(false);
        root.SetParent(parent, false);
        root.Stretch();
        // Under the toasts, over every screen.
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ToastLane.SortingOrder - 1;
        var bg = UiNode.Make("bg", root);
        bg.Stretch();
        bg.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);

        var panel = UiNode.Make("panel", root).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 480f));
        var box = panel.GameObject.AddComponent<Image>();
        box.Shape = ImageShape.RoundedRect;
        box.CornerRadius = 36f;
        box.Color = Palette.Panel;
        box.OutlineColor = Palette.Outline;
        box.OutlineWidth = 4f;
        box.ShadowColor = Palette.Shadow;
        box.ShadowOffset = new Vector2(0f, -12f);
        box.ShadowSoftness = 10f;
        var content = UiNode.Make("content", panel);
        content.Stretch();

        var title = UiNode.Make("title", content).Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(680f, 80f)).GameObject.AddComponent<Label>();
        title.Text = "Daily gift";
        title.FontSize = 60f;
        title.Face = FontFace.Black;
        title.Color = Palette.Coin;
        title.OutlineColor = Palette.Outline;
        var text = UiNode.Make("text", content).Place(new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(640f, 140f)).GameObject.AddComponent<Label>();
        text.Text = "Come back tomorrow for <color=#ffcd28ff>250</color> more coins.";
        text.FontSize = 38f;
        text.Color = Palette.Text;

        Button(content, "btnLater", "Later", new Vector2(-160f, 80f), Palette.Secondary);
        var ok = Button(content, "btnOk", "Claim", new Vector2(160f, 80f), Palette.Primary);
        ok.OnClick.AddListener(static () => Manager.Instance.ShowToast_TypeReward(TypeReward.Gold, TaskUtil.Convert(250), true));

        var script = PopupAnimations.Attach(root.GameObject, "panel", "bg");
        script.Panels = content;
        return script;
    }

    static Button Button(RectTransform parent, string name, string caption, Vector2 fromBottom, Color color)
    {
        var rt = UiNode.Make(name, parent).Place(new Vector2(0.5f, 0f), fromBottom, new Vector2(260f, 96f));
        var img = rt.GameObject.AddComponent<Image>();
        img.Shape = ImageShape.RoundedRect;
        img.CornerRadius = 28f;
        img.Color = color;
        img.ShadowColor = Palette.Shadow;
        img.ShadowOffset = new Vector2(0f, -7f);
        var label = UiNode.Make("text", rt);
        label.Stretch();
        var l = label.GameObject.AddComponent<Label>();
        l.Text = caption;
        l.FontSize = 42f;
        l.Face = FontFace.Bold;
        l.Color = Palette.Text;
        l.ShadowColor = Palette.Shadow;
        return rt.GameObject.AddComponent<Button>();
    }
}

using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The wallet's screen pieces: the not-enough popup and the coin and gem counters.</summary>
public static class WalletScreens
{
    /// <summary>Over every screen, under the toasts.</summary>
    public const int PopupSortingOrder = ToastLane.SortingOrder - 2;

    public static void RegisterTemplates() => Templates.Register(UINotEnoughCoin.TemplatePath, BuildNotEnoughCoin);

    /// <summary>
    /// The not-enough popup: a dim, a panel with the coin panel or the gem panel (a big icon, the title, what the
    /// player has and what is missing), a close button, the shop button and the video top-up button.
    /// </summary>
    public static GameObject BuildNotEnoughCoin()
    {
        var canvas = UIBuild.Canvas("UINotEnoughCoin", PopupSortingOrder);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        UIBuild.Dim(root, "bg");
        var panel = UIBuild.Panel(root, "panel", new Vector2(0, 10), new Vector2(900, 600)).RectTransform;
        var content = UIBuild.Fill(panel, "content");

        var popup = root.GameObject.AddComponent<UINotEnoughCoin>();
        (popup.rectCoin, popup.textCoinCur, popup.textCoinNeed) = Kind(content, "rectCoin", "NOT ENOUGH COINS", UIIcons.Coin, UIStyle.Coin);
        (popup.rectGem, popup.textGemCur, popup.textGemNeed) = Kind(content, "rectGem", "NOT ENOUGH GEMS", UIIcons.Gem, UIStyle.Gem);
        popup.rectGem.GameObject.SetActive(false);

        var exit = UIBuild.IconButton(content, "btnExit", UIIcons.Close, new Vector2(-18, -18), 96, UIStyle.DangerButton, new Vector2(1, 1));
        exit.RectTransform.Pivot = new Vector2(0.5f);
        popup.btnExit = exit.GameObject.AddComponent<UIButton>();

        var video = UIBuild.Button(content, "btnVideo", "VIDEO", new Vector2(-205, 95), new Vector2(360, 120), UIStyle.SuccessButton, UIIcons.Video, new Vector2(0.5f, 0));
        Block(video.RectTransform);
        popup.textVideo = video.RectTransform.Find("Text")!.GameObject.GetComponent<Label>();
        popup.btnVideo = video.GameObject.AddComponent<UIButton>();

        var yes = UIBuild.Button(content, "btnYes", "SHOP", new Vector2(205, 95), new Vector2(360, 120), UIStyle.PrimaryButton, UIIcons.Plus, new Vector2(0.5f, 0));
        Block(yes.RectTransform);
        popup.btnYes = yes.GameObject.AddComponent<UIButton>();

        popup.animPop = PopupAnimations.Attach(root.GameObject, "panel", "bg");
        popup.animPop.Panels = content;
        return root.GameObject;
    }

    static (Transform rect, Label cur, Label need) Kind(RectTransform parent, string name, string title, string icon, Color tint)
    {
        var rect = UIBuild.Fill(parent, name);
        UIBuild.Title(rect, "title", title, new Vector2(0, -78), new Vector2(760, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f)).Color = tint;
        // The big icon sits on a soft halo at the left; the two lines stand right of it.
        var halo = UIBuild.Box(rect, "halo", new Vector2(-250, 35), new Vector2(210, 210), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle;
        halo.RaycastTarget = false;
        UIBuild.Icon(rect, "icon", icon, new Vector2(-250, 35), 170);
        Line(rect, "have", "YOU HAVE", 80, UIStyle.TextMuted, out var cur, UIStyle.Text);
        Line(rect, "need", "MISSING", -10, UIStyle.TextMuted, out var need, tint);
        return (rect, cur, need);
    }

    static void Line(RectTransform parent, string name, string caption, float y, Color captionColor, out Label value, Color valueColor)
    {
        var row = UIBuild.Panel(parent, name, new Vector2(110, y), new Vector2(460, 78), UIStyle.InsetStyle);
        UIBuild.Label(row.RectTransform, "caption", caption, new Vector2(24, 0), new Vector2(200, 60), UIStyle.Caption - 4, UIStyle.BodyFace,
            TextAnchor.MiddleLeft, captionColor, new Vector2(0, 0.5f)).RectTransform.Pivot = new Vector2(0, 0.5f);
        value = UIBuild.Label(row.RectTransform, name == "have" ? "textCur" : "textNeed", "", new Vector2(-24, 0), new Vector2(240, 64), UIStyle.Body,
            UIStyle.TitleFace, TextAnchor.MiddleRight, valueColor, new Vector2(1, 0.5f));
        value.RectTransform.Pivot = new Vector2(1, 0.5f);
        value.ShrinkToFit = true;
        value.OutlineColor = UIStyle.Ink;
        value.OutlineWidth = 3f;
    }

    /// <summary>The "block" child a blocked button shows: a dark veil over its face.</summary>
    static void Block(RectTransform button)
    {
        var veil = UIBuild.Fill(button, "block").GameObject.AddComponent<Image>();
        veil.Shape = ImageShape.RoundedRect;
        veil.CornerRadius = UIStyle.ButtonRadius;
        veil.Color = new Color(0.22f, 0.24f, 0.32f, 0.72f);
        veil.RaycastTarget = false;
        veil.GameObject.SetActive(false);
    }

    /// <summary>
    /// A balance counter: a pill (the counter's first child, which swells on a change) with the icon and the
    /// number, and a round plus button at its right end named <paramref name="plusName"/>.
    /// </summary>
    public static UpdateCoin Counter(Transform parent, string name, TypePurchase type, Vector2 position, float width, string plusName, Vector2? anchor = null)
    {
        var rt = UIBuild.Node(parent, name, position, new Vector2(width, 84), anchor);
        var icon = type == TypePurchase.Gem ? UIIcons.Gem : UIIcons.Coin;
        var value = UIBuild.Counter(rt, "pill", icon, "0", Vector2.Zero, width);
        // The number fills the room between the icon and the plus button.
        value.RectTransform.SizeDelta = new Vector2(width - 194, 70);
        value.RectTransform.AnchoredPosition = new Vector2(15, 0);
        value.OutlineColor = UIStyle.Ink;
        value.OutlineWidth = 2f;
        var plus = UIBuild.IconButton(rt, plusName, UIIcons.Plus, new Vector2(-8, 0), 70, UIStyle.SuccessButton, new Vector2(1, 0.5f));
        plus.RectTransform.Pivot = new Vector2(1, 0.5f);
        var counter = rt.GameObject.AddComponent<UpdateCoin>();
        counter.Type = type;
        counter.textCoin = value;
        return counter;
    }
}

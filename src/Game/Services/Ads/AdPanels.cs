/*
 * Builds the ad canvases in code and returns the view component that runs each one. BuildBanner
 * works alone, while BuildInterstitial and BuildRewarded start from Fullscreen, which makes the
 * common parts and wires the close button, and then add their own countdown and other pieces.
 * Every canvas is placed under the given parent and switched off before it is returned, so it
 * stays unseen until the view's Show or Open. The views' callbacks are left unset here, for the
 * caller to fill.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The local ad network's three panels, each a root canvas of its own under the network's object: the banner strip,
/// the interstitial and the rewarded video. They start hidden; the network shows them.
/// </summary>
public static class AdPanels
{
    /// <summary>
    /// Fractions of the parent, from (0, 0) at the bottom left to (1, 1) at the top right. Using
    /// one value as both anchor and pivot makes an offset run from edge to edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f), TopLeft = new(0f, 1f);
    static readonly Color Backdrop = Color.FromBytes(12, 14, 26);
    static readonly Color Stage = Color.FromBytes(28, 33, 60);

    public static AdBannerView BuildBanner(Transform parent)
    {
        var canvas = UIBuild.Canvas(AdBannerView.ObjectName, CanvasOrder.AdBanner);
        canvas.Transform.SetParent(parent, false);
        var root = canvas.RectTransform;
        var strip = UIBuild.Node(root, "strip", Vector2.Zero, new Vector2(0f, AdBannerView.Height), Bottom, Bottom);
        // The anchors span the whole width, so the width of 0 above means no more and no less than
        // the canvas; the height stays 90 because both anchors lie on the bottom edge.
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        var face = strip.GameObject.AddComponent<Image>();
        face.Color = Backdrop;
        // A hairline on top sets the banner apart from the screen it covers.
        var edge = UIBuild.Node(strip, "edge", Vector2.Zero, new Vector2(0f, 3f), Top, Top);
        // Stretched across the strip in the same way, with a fixed height of 3.
        edge.AnchorMin = new Vector2(0f, 1f);
        edge.AnchorMax = new Vector2(1f, 1f);
        edge.GameObject.AddComponent<Image>().Color = UIStyle.Coin.WithAlpha(0.8f);

        var chip = UIBuild.Box(strip, "chip", new Vector2(24f, 0f), new Vector2(74f, 46f), UIStyle.Coin, anchor: new Vector2(0f, 0.5f), radius: 10f);
        // Placed by its left edge, the chip covers 24 to 98 units from the strip's left.
        chip.RectTransform.Pivot = new Vector2(0f, 0.5f);
        chip.RaycastTarget = false;
        UIBuild.Label(chip.RectTransform, "text", "AD", Vector2.Zero, new Vector2(70f, 42f), fontSize: UIStyle.Small + 2, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        UIBuild.Label(strip, "textAd", "Test banner  ·  local ad network", new Vector2(0f, 0f), new Vector2(1200f, 60f), fontSize: UIStyle.Caption - 2, face: UIStyle.BodyFace,
            color: UIStyle.TextMuted);
        var btn = strip.GameObject.AddComponent<Button>();
        btn.TargetGraphic = face;
        // Keeps the strip's look unchanged when it is pressed.
        btn.Transition = Transition.None;

        var view = canvas.GameObject.AddComponent<AdBannerView>();
        view.btnBanner = btn;
        // Goes through the view, which reads onClicked at the tap, so the callback can be set
        // after building.
        btn.OnClick.AddListener(view.Click);
        canvas.GameObject.SetActive(false);
        return view;
    }

    public static AdFullscreenView BuildInterstitial(Transform parent)
    {
        // The root takes what belongs to the screen's corner, the card what belongs to the
        // creative.
        var (view, root, card) = Fullscreen(parent, AdFullscreenView.InterstitialName, "Play the arena of your dreams", UIIcons.Star, UIStyle.Primary);
        // Until it can be closed, a round count stands where the close button comes.
        var count = UIBuild.Box(root, "tCountdown", new Vector2(-60f, -60f), new Vector2(96f, 96f), UIStyle.Ink.WithAlpha(0.85f), TopRight);
        count.Shape = ImageShape.Circle;
        count.OutlineColor = UIStyle.TextMuted;
        count.OutlineWidth = 4f;
        // Anchor, pivot, offset and size (96) equal those of the close button, so the two share
        // one spot; the view's Refresh shows one and hides the other. Move them together.
        count.RectTransform.Pivot = TopRight;
        view.tCountdown = count.Transform;
        view.textCountdown = UIBuild.Label(count.RectTransform, "textCountdown", "", Vector2.Zero, new Vector2(90f, 80f), fontSize: UIStyle.Heading - 10, face: UIStyle.TitleFace);
        // Part of the creative: a store would open here on a phone.
        UIBuild.Button(card, "btnInstall", "INSTALL", new Vector2(0f, 44f), new Vector2(380f, 112f), style: UIStyle.SuccessButton, icon: UIIcons.Play, anchor: Bottom);
        return view;
    }

    public static AdFullscreenView BuildRewarded(Transform parent)
    {
        var (view, root, card) = Fullscreen(parent, AdFullscreenView.RewardedName, "Watch to the end for your reward", UIIcons.Video, UIStyle.Secondary);
        // Changes how the view behaves: the close button shows from the start, closing early is
        // allowed, and onEnded is raised at the end.
        view.rewarded = true;
        var fill = UIBuild.Bar(card, "imgFill", new Vector2(0f, 130f), new Vector2(900f, 26f), UIStyle.Coin, amount: 0f, anchor: Bottom);
        view.imgFill = fill;
        // A child of the fill's parent, not of the fill. The view moves it by its anchors: at 5 of
        // 20 seconds the progress is 0.25, and the mark stands a quarter of the way along.
        var head = UIBuild.Box(fill.RectTransform.ParentRect!, "tPlayhead", Vector2.Zero, new Vector2(40f, 40f), UIStyle.Text, new Vector2(0f, 0.5f));
        head.Shape = ImageShape.Circle;
        head.OutlineColor = UIStyle.Ink;
        head.OutlineWidth = 3f;
        head.RaycastTarget = false;
        // Centred, so that the middle of the mark, not its edge, shows the progress.
        head.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        view.tPlayhead = head.RectTransform;
        view.textCountdown = UIBuild.Label(card, "textCountdown", "", new Vector2(0f, 50f), new Vector2(700f, 60f), fontSize: UIStyle.Body, face: UIStyle.TitleFace, anchor: Bottom);
        return view;
    }

    /// <summary>The part both full-window ads share: an opaque backdrop, the tag, the creative and the close button.</summary>
    static (AdFullscreenView view, RectTransform root, RectTransform card) Fullscreen(Transform parent, string name, string line, string icon, Color accent)
    {
        var canvas = UIBuild.Canvas(name, CanvasOrder.Ads);
        canvas.Transform.SetParent(parent, false);
        var root = canvas.RectTransform;
        // Opaque, and it takes every touch: nothing of the game shows or answers under a full-window ad.
        UIBuild.Fill(root, "bg").GameObject.AddComponent<Image>().Color = Backdrop;

        var tag = UIBuild.Box(root, "tag", new Vector2(40f, -40f), new Vector2(300f, 64f), UIStyle.Ink, anchor: TopLeft, radius: 20f);
        tag.RectTransform.Pivot = TopLeft;
        tag.OutlineColor = UIStyle.Coin;
        tag.OutlineWidth = 3f;
        tag.RaycastTarget = false;
        UIBuild.Label(tag.RectTransform, "text", "TEST AD", Vector2.Zero, new Vector2(280f, 56f), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.Coin);

        var card = UIBuild.Panel(root, "creative", new Vector2(0f, -10f), new Vector2(1240f, 760f)).RectTransform;
        var stage = UIBuild.Box(card, "stage", new Vector2(0f, -40f), new Vector2(1160f, 360f), Stage, anchor: Top, radius: 26f);
        // Hung by its top edge, the stage covers 40 to 400 units below the card's top.
        stage.RectTransform.Pivot = Top;
        stage.RaycastTarget = false;
        var disc = UIBuild.Box(stage.RectTransform, "disc", Vector2.Zero, new Vector2(220f, 220f), accent);
        disc.Shape = ImageShape.Circle;
        disc.OutlineColor = UIStyle.Ink;
        disc.OutlineWidth = 6f;
        disc.ShadowColor = UIStyle.Shadow;
        disc.RaycastTarget = false;
        UIBuild.Icon(disc.RectTransform, "icon", icon, Vector2.Zero, 120f);
        var title = UIBuild.Title(card, "title", "RAGFIGHT ARENA", new Vector2(0f, -420f), new Vector2(1100f, 90f), UIStyle.Heading, anchor: Top);
        title.Color = accent;
        UIBuild.Label(card, "textLine", line, new Vector2(0f, -500f), new Vector2(1100f, 56f), fontSize: UIStyle.Caption + 2, face: UIStyle.BodyFace, color: UIStyle.TextMuted, anchor: Top);
        var placement = UIBuild.Label(root, "textPlacement", "", new Vector2(-40f, 30f), new Vector2(700f, 40f), fontSize: UIStyle.Small, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleRight, color: UIStyle.TextMuted.WithAlpha(0.6f), anchor: new Vector2(1f, 0f));
        // Fixed at the bottom right corner; with right alignment a longer placement name grows to
        // the left.
        placement.RectTransform.Pivot = new Vector2(1f, 0f);

        var view = canvas.GameObject.AddComponent<AdFullscreenView>();
        view.textPlacement = placement;
        var close = UIBuild.IconButton(root, AdFullscreenView.CloseName, UIIcons.Close, new Vector2(-60f, -60f), 96f, style: UIStyle.NeutralButton, anchor: TopRight);
        close.RectTransform.Pivot = TopRight;
        // The view decides whether a click counts: an interstitial ignores it until its wait is
        // over.
        close.OnClick.AddListener(view.ClickClose);
        view.btnCloseAd = close;
        // The callers go on adding parts to the hidden canvas; the view's Open switches it on.
        canvas.GameObject.SetActive(false);
        return (view, root, card);
    }
}

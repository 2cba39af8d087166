/*
 * Builds the object trees shown when a fight ends and registers their builders with Templates by
 * path. Each builder creates a root, adds the visible pieces, attaches the behaviour that runs the
 * screen and fills that behaviour's fields, then returns the root. The win and lose screens share
 * Frame and Caption, and both end by attaching the popup animation to the finished tree. The K.O.
 * banner has its own two clips in a controller that is created once and shared. Several links go
 * by node name, so names here are part of the wiring.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The fight end's templates: the K.O. banner, the win screen and the lose screen.</summary>
public static class ResultContent
{
    public const string KOPath = "UI/UIK.O";
    public const float KOShowLength = 0.35f, KOHideLength = 0.3f;

    /// <summary>
    /// Hands over the builder methods, not finished objects. It has to run before these paths are
    /// asked for.
    /// </summary>
    public static void Register()
    {
        Templates.Register(KOPath, BuildKO);
        Templates.Register(UIWin.TemplatePath, BuildWin);
        Templates.Register(UILose.TemplatePath, BuildLose);
    }

    /// <summary>
    /// Anchors on the parent's edges: with Top a negative y leads down into the panel, with Bottom
    /// a positive y leads up. A caption at y -148 is placed 148 units below the content's top.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    /// <summary>
    /// Shrinks the whole frame, so the sizes given below are not the final ones: the win panel's
    /// 1080 by 960 comes out at 993.6 by 883.2.
    /// </summary>
    const float FrameScale = 0.92f;
    /// <summary>
    /// Must match the node names that Frame gives, "frame" under the root and "panel" under that,
    /// because the popup animation receives this path.
    /// </summary>
    const string PanelPath = "frame/panel";

    // ---- the K.O. banner ----

    static AnimatorController? koController;

    /// <summary>"show": the banner slams down from large; "hide": it swells and fades.</summary>
    public static AnimatorController KOController()
    {
        // One controller serves every banner, so a change made to it for one would show in the
        // others.
        if (koController is not null) return koController;
        var c = new AnimatorController();
        // The scale falls from 2.6 to 0.92 at 0.2 s, a little too small, and settles at 1 by 0.35
        // s. The event sits on the last key, so disableAnim is called only when the banner has
        // come to rest.
        c.AddState("show", new AnimationClip("show")
            .Scale("panel", new AnimationCurve(new Keyframe(0f, 2.6f), new Keyframe(0.2f, 0.92f), new Keyframe(KOShowLength, 1f)))
            .Alpha("panel", AnimationCurve.EaseOut(0f, 0f, 0.12f, 1f))
            .Event(KOShowLength, nameof(AnimatorPopUpScript.disableAnim)));
        // Starts at scale 1 and full alpha, just where "show" ends, so the change of clip makes no
        // jump. Its closing event calls disablePanel once the banner has faded out.
        c.AddState("hide", new AnimationClip("hide")
            .Scale("panel", AnimationCurve.EaseIn(0f, 1f, KOHideLength, 1.35f))
            .Alpha("panel", AnimationCurve.EaseIn(0f, 1f, KOHideLength, 0f))
            .Event(KOHideLength, nameof(AnimatorPopUpScript.disablePanel)));
        c.DefaultState = "show";
        // The transition leaves from any state, so hiding need not wait for "show" to finish.
        c.AddAnyStateTransition("hide", "hide");
        return koController = c;
    }

    public static GameObject BuildKO()
    {
        var root = UIBuild.Fill(null!, "UIK.O");
        // The clips address this node by the name "panel"; renaming it here alone would leave them
        // without a target.
        var panel = UIBuild.Node(root, "panel", new Vector2(0, 80), new Vector2(1000, 420));
        var plate = UIBuild.Box(panel, "plate", Vector2.Zero, new Vector2(820, 260), UIStyle.Danger, radius: 44);
        plate.OutlineColor = UIStyle.Ink; plate.OutlineWidth = 12f;
        plate.ShadowColor = UIStyle.DangerLip; plate.ShadowOffset = new Vector2(0, -22);
        plate.RaycastTarget = false;
        plate.RectTransform.LocalRotation = 4f;
        var word = UIBuild.Title(panel, "textKO", "K.O.", new Vector2(0, 6), new Vector2(900, 300), 230f);
        word.OutlineWidth = 14f;
        word.RectTransform.LocalRotation = 4f;
        // The clips fade "panel" as one, so the plate and the word need a common alpha on their
        // parent.
        panel.GameObject.AddComponent<UIAlphaGroup>();

        var animator = root.GameObject.AddComponent<Animator>();
        // Manual mode and the disabled start keep the banner from playing merely because it was
        // built; the popup script below is given the animator to run.
        animator.UpdateMode = AnimatorUpdateMode.Manual;
        animator.Controller = KOController();
        animator.Enabled = false;
        var popup = root.GameObject.AddComponent<AnimatorPopUpScript>();
        popup._anim = animator;
        popup.Panels = panel;
        root.GameObject.AddComponent<UIKO>().animPop = popup;
        return root.GameObject;
    }

    // ---- shared pieces ----

    /// <summary>The dim, the panel with its content, and a ribbon with the title across the panel's top.</summary>
    static (RectTransform root, RectTransform content) Frame(string name, Vector2 size, string title, Color ribbon, Color lip)
    {
        // The tree is built without a parent; the builder returns its root to the caller.
        var root = UIBuild.Fill(null!, name);
        UIBuild.Dim(root, "bg");
        // A little smaller and higher than the screen's middle, so the buttons stay clear of the ad banner.
        var frame = UIBuild.Fill(root, "frame");
        frame.LocalScale = new Vector2(FrameScale);
        var panel = UIBuild.Panel(frame, "panel", new Vector2(0, 25), size).RectTransform;
        // Callers put their pieces in this child and later hand it to the popup as Panels. The
        // ribbon belongs to it too, while the panel's own background stays outside.
        var content = UIBuild.Fill(panel, "content");
        // Sized from the panel: at 1080 wide the ribbon is 799.2 and its title box 756, leaving
        // about 21 units free at each end.
        var band = UIBuild.Box(content, "ribbon", new Vector2(0, 10), new Vector2(size.X * 0.74f, 130), ribbon, Top, 40);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f;
        band.ShadowColor = lip; band.ShadowOffset = new Vector2(0, -14);
        band.RaycastTarget = false;
        var t = UIBuild.Title(band.RectTransform, "textTitle", title, new Vector2(0, 4), new Vector2(size.X * 0.7f, 124), 96f);
        t.OutlineWidth = 8f;
        return (root, content);
    }

    /// <summary>
    /// A dark cover for a button, hidden until it is switched on. It takes no raycasts, so it only
    /// changes the look and does not itself stop a press. BuildLose finds it by the name "block".
    /// </summary>
    static Image Veil(RectTransform button)
    {
        var veil = UIBuild.Fill(button, "block").GameObject.AddComponent<Image>();
        veil.Shape = ImageShape.RoundedRect;
        veil.CornerRadius = UIStyle.ButtonRadius;
        veil.Color = new Color(0.22f, 0.24f, 0.32f, 0.72f);
        veil.RaycastTarget = false;
        veil.GameObject.SetActive(false);
        return veil;
    }

    /// <summary>
    /// Hangs the text from the parent's top edge, in a box 20 units taller than the font size.
    /// </summary>
    static Label Caption(RectTransform parent, string name, string text, float y, float size, Color color) =>
        UIBuild.Label(parent, name, text, new Vector2(0, y), new Vector2(900, size + 20), size, UIStyle.TitleFace, TextAnchor.MiddleCenter, color, Top);

    // ---- the win screen ----

    public static GameObject BuildWin()
    {
        var (root, c) = Frame("UIWin", new Vector2(1080, 960), "VICTORY!", UIStyle.Success, UIStyle.SuccessLip);
        // UIWin's fields are filled as the pieces appear; pickStars and startSubs must already
        // have room for three entries.
        var ui = root.GameObject.AddComponent<UIWin>();
        ui.textLevel = Caption(c, "textLevel", "LEVEL 1 CLEAR", -148, UIStyle.Caption, UIStyle.TextMuted);

        // The three stars: the middle one larger and higher, each over its empty socket.
        float[] xs = { -235f, 0f, 235f }, ys = { -345f, -330f, -345f }, sides = { 190f, 236f, 190f };
        // Index i runs from 0 while names run from 1: i = 1 makes "star2", 236 units square at (0,
        // -330). The centred pivot makes that point the star's middle.
        for (int i = 0; i < 3; i++)
        {
            var slot = UIBuild.Node(c, "star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(xs[i], ys[i]), new Vector2(sides[i]), Top, new Vector2(0.5f));
            UIBuild.Icon(slot, "empty", UIIcons.StarEmpty, Vector2.Zero, sides[i]).Color = new Color(1, 1, 1, 0.9f);
            // The slot carries position and size because PickStar overwrites the scale of its own
            // transform while it pops.
            var star = UIBuild.Icon(slot, "pickStar", UIIcons.Star, Vector2.Zero, sides[i]);
            var pick = star.GameObject.AddComponent<PickStar>();
            pick.image = star;
            // Only the socket shows at first; PickStar switches its object on when it is played.
            star.GameObject.SetActive(false);
            ui.pickStars[i] = pick;
        }

        // The reasons, one line per star.
        for (int i = 0; i < 3; i++)
        {
            // Rows start at -472, -532 and -592; at 52 high, they have 8 units between them.
            var row = UIBuild.Panel(c, "startSub" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(0, -472 - i * 60), new Vector2(680, 52), UIStyle.InsetStyle, Top);
            var rt = row.RectTransform;
            var tick = UIBuild.Icon(rt, "tick", UIIcons.Check, new Vector2(40, 0), 40, UIStyle.Success, new Vector2(0, 0.5f));
            var cross = UIBuild.Icon(rt, "cross", UIIcons.Close, new Vector2(40, 0), 34, UIStyle.Danger, new Vector2(0, 0.5f));
            // Tick and cross share one place, so a row begins with just the tick visible.
            cross.GameObject.SetActive(false);
            var title = UIBuild.Label(rt, "textTitle", "", new Vector2(80, 0), new Vector2(580, 50), UIStyle.Caption - 2, UIStyle.BodyFace,
                TextAnchor.MiddleLeft, UIStyle.Text, new Vector2(0, 0.5f));
            // With the pivot on the left edge, x = 80 is where the text begins, clear of the icon;
            // 580 wide, it ends at 660 inside the 680 row.
            title.RectTransform.Pivot = new Vector2(0, 0.5f);
            var sub = row.GameObject.AddComponent<StarSub>();
            // The two arrays go by the same index: 0 is the tick with the strong text colour, 1
            // the cross with the muted one. Swapping one without the other would mix them up.
            sub.tRects[0] = tick.Transform;
            sub.tRects[1] = cross.Transform;
            sub.colors = new[] { UIStyle.Text, UIStyle.TextMuted };
            sub.textTitle = title;
            ui.startSubs[i] = sub;
        }

        // The rewards: coins (counting up) and experience.
        var coin = UIBuild.Counter(c, "rewardCoin", UIIcons.Coin, "+0", new Vector2(-170, 212), 300, Bottom);
        // Counter returns the label, so the name, the colours and the CountUpText all go on the
        // text's object.
        coin.GameObject.Name = "textCoin";
        coin.Color = UIStyle.Coin; coin.OutlineColor = UIStyle.Ink; coin.OutlineWidth = 3f; coin.FontSize = UIStyle.Body;
        ui.textCoin = coin;
        ui.coinCount = coin.GameObject.AddComponent<CountUpText>();
        ui.coinCount.label = coin;
        // Mirrors the coin counter at x -170; both are 300 wide, which leaves 40 units between
        // them.
        var expPill = UIBuild.Panel(c, "rewardExp", new Vector2(170, 212), new Vector2(300, 76), UIStyle.ChipStyle, Bottom);
        var badge = UIBuild.Box(expPill.RectTransform, "badge", new Vector2(38, 0), new Vector2(64, 64), UIStyle.Secondary, new Vector2(0, 0.5f));
        badge.Shape = ImageShape.Circle; badge.OutlineColor = UIStyle.Ink; badge.OutlineWidth = 3f; badge.RaycastTarget = false;
        UIBuild.Title(badge.RectTransform, "xp", "XP", Vector2.Zero, new Vector2(64, 64), 28f);
        var exp = UIBuild.Label(expPill.RectTransform, "textExp", "+0", new Vector2(24, 0), new Vector2(200, 70), UIStyle.Body, UIStyle.TitleFace);
        exp.Color = UIStyle.Gem; exp.OutlineColor = UIStyle.Ink; exp.OutlineWidth = 3f; exp.ShrinkToFit = true;
        ui.textExp = exp;

        // Home and Next.
        var home = UIBuild.Button(c, "btnReplay", "HOME", new Vector2(-215, 40), new Vector2(330, 124), UIStyle.SecondaryButton, UIIcons.Back, Bottom);
        var next = UIBuild.Button(c, "btnNext", "NEXT", new Vector2(185, 40), new Vector2(400, 124), UIStyle.PrimaryButton, UIIcons.Play, Bottom);
        // The button labelled HOME is the one UIWin holds as btnReplay, so go by the label when
        // looking for what the player pressed.
        ui.btnReplay = home;
        ui.btnNext = next;

        // Attached once the tree stands, since the path and the dim's name "bg" refer to nodes
        // made by Frame.
        ui.animPop = PopupAnimations.Attach(root.GameObject, PanelPath, "bg");
        ui.animPop.Panels = c;
        return root.GameObject;
    }

    // ---- the lose screen ----

    public static GameObject BuildLose()
    {
        var (root, c) = Frame("UILose", new Vector2(1080, 900), "DEFEAT", UIStyle.Danger, UIStyle.DangerLip);
        // Most buttons are only handed to UILose through its fields; no click action is set for
        // them here.
        var ui = root.GameObject.AddComponent<UILose>();
        ui.textLevel = Caption(c, "textLevel", "LEVEL 1", -148, UIStyle.Caption, UIStyle.TextMuted);

        // A cracked heart on a halo, and a word of comfort.
        var halo = UIBuild.Box(c, "halo", new Vector2(0, -320), new Vector2(230, 230), UIStyle.PanelInset, Top);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        var heart = UIBuild.Icon(c, "heart", UIIcons.Heart, new Vector2(0, -320), 170, new Color(1, 1, 1, 0.55f), Top);
        var crack = UIBuild.Box(c, "crack", new Vector2(0, -320), new Vector2(14, 150), UIStyle.Ink, Top, 7);
        // The shared centre pivot puts all three shapes around the point (0, -320) and lets the
        // crack tilt about its own middle.
        foreach (var g in new Graphic[] { halo, heart, crack }) g.RectTransform.Pivot = new Vector2(0.5f);
        crack.RectTransform.LocalRotation = -14f; crack.RaycastTarget = false;
        Caption(c, "textTip", "Upgrade your hero and try again!", -455, UIStyle.Body - 4, UIStyle.Text);

        // Try again in the middle, the skip and the upgrade beside it; home and the heroes below.
        var replay = UIBuild.Button(c, "btnReplay", "TRY AGAIN", new Vector2(0, 190), new Vector2(420, 130), UIStyle.PrimaryButton, UIIcons.Play, Bottom);
        ui.btnReplay = replay;
        var upgrade = UIBuild.Button(c, "btnUpgrade", "UPGRADE", new Vector2(-382, 190), new Vector2(290, 112), UIStyle.SecondaryButton, UIIcons.Sword, Bottom);
        // UPGRADE is stored in no field, so this listener is its link to UILose.
        upgrade.OnClick.AddListener(ui.ClickUpgrade);
        var skip = UIBuild.Button(c, "btnSkip", "SKIP", new Vector2(382, 190), new Vector2(290, 112), UIStyle.SuccessButton, UIIcons.Video, Bottom);
        // Has to come before the lookup of "block" below, which would otherwise find no such
        // child.
        Veil(skip.RectTransform);
        var uSkip = skip.GameObject.AddComponent<UIButton>();
        uSkip.btn = skip;
        uSkip.block = skip.RectTransform.Find("block");
        ui.btnSkip = uSkip;

        var menu = UIBuild.Button(c, "btnToMenu", "HOME", new Vector2(-150, 44), new Vector2(270, 104), UIStyle.NeutralButton, UIIcons.Back, Bottom);
        ui.btnToMenu = menu;
        // A node of the button's own size carries UIBuyHeroLose, so that behaviour sits on the
        // parent and not on the button itself.
        var buyPart = UIBuild.Node(c, "rectBuyHero", new Vector2(150, 44), new Vector2(270, 104), Bottom);
        buyPart.GameObject.AddComponent<UIBuyHeroLose>();
        var buy = UIBuild.Button(buyPart, "btnBuyHero", "HEROES", Vector2.Zero, new Vector2(270, 104), UIStyle.CoinButton, UIIcons.Fighter);
        ui.btnBuyHero = buy;

        // Same closing step as on the win screen: the path leads to the panel, "bg" to the dim,
        // and Panels to the content.
        ui.animPop = PopupAnimations.Attach(root.GameObject, PanelPath, "bg");
        ui.animPop.Panels = c;
        return root.GameObject;
    }
}

/*
 * Builds the overlay's canvas, puts the StartCantro controller on its root and hangs three hidden
 * popups below it. Build only creates and wires the nodes; texts, icons and button handlers come
 * later, when the controller calls Show on a popup. The info popup holds a reference back to the
 * controller because its buttons open the other two, which need none: they report through the
 * callback given to Show.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>StartGame</c>: the player info popup (avatar, name, level, experience), the name popup
/// (free registration or a paid rename) and the avatar picker of the first fifteen heroes.
/// </summary>
public static class StartGameScene
{
    static readonly Vector2 Bottom = new(0.5f, 0f), Left = new(0, 0.5f), TopLeft = new(0, 1);

    public static void Build(Scene scene)
    {
        VipBadges.Ensure();
        var canvas = UIBuild.Canvas("StartGame", CanvasOrder.Overlay);
        var root = canvas.RectTransform;
        var cantro = root.GameObject.AddComponent<StartCantro>();
        cantro.uIInforPlayer = Info(root, cantro);
        cantro.uiRegisterName = Name(root);
        cantro.uIAvatarSelect = Avatars(root);
    }

    /// <summary>
    /// The popups register their handlers on the UIButton, which sits on the same node as the
    /// Button it wraps.
    /// </summary>
    static UIButton Wrap(Button b) => b.GameObject.AddComponent<UIButton>();

    static UIButton Close(RectTransform c) => Wrap(PopupFrame.CloseButton(c));

    /// <summary>
    /// The level texts "1" and "2", the empty bar and the blank name and experience are only
    /// placeholders: UIInforPlayer.Show overwrites them from the stored data each time the popup
    /// opens.
    /// </summary>
    static UIInforPlayer Info(RectTransform root, StartCantro cantro)
    {
        var frame = PopupFrame.Build("UIInforPlayer", new Vector2(1200, 720), new Vector2(0, 20), parent: root, startHidden: true);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "PROFILE", 1200, UIStyle.Secondary, UIStyle.SecondaryLip);
        var ui = frame.GameObject.AddComponent<UIInforPlayer>();
        // The rename and avatar handlers go through this reference and do nothing while it is
        // null.
        ui.cantro = cantro;
        ui.anim = frame.Animation;
        ui.btnExit = Close(c);

        var ring = UIBuild.Box(c, "ring", new Vector2(-350, 40), new Vector2(300, 300), UIStyle.PanelInset);
        ring.Shape = ImageShape.Circle;
        ring.OutlineColor = UIStyle.Coin;
        ring.OutlineWidth = 8f;
        // The ring is decoration; the picker is opened by the button below it, so the ring takes
        // no pointer input.
        ring.RaycastTarget = false;
        var avatar = UIBuild.Node(ring.RectTransform, "imgAvatar", Vector2.Zero, new Vector2(280, 280)).GameObject.AddComponent<HeroFigure>();
        avatar.Avatar = true;
        ui.imgAvatar = avatar;
        var vip = UIBuild.Node(ring.RectTransform, "VipAvatar", new Vector2(110, -110), new Vector2(100, 100)).GameObject.AddComponent<Image>();
        vip.RaycastTarget = false;
        vip.GameObject.AddComponent<VipAvatar>().img = vip;
        ui.btnAvatar = Wrap(UIBuild.Button(c, "btnAvatar", "AVATAR", new Vector2(-350, -200), new Vector2(300, 100), style: UIStyle.SecondaryButton, icon: GameIcons.Fighter));

        var nameRow = UIBuild.Panel(c, "name", new Vector2(170, 170), new Vector2(640, 110), UIStyle.InsetStyle);
        ui.textName = UIBuild.Label(nameRow.RectTransform, "textName", "", new Vector2(30, 0), new Vector2(470, 90), fontSize: UIStyle.Body + 4, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft,
            anchor: Left);
        // With anchor and pivot both on the left, the label starts 30 from the row's left edge and
        // ends at 500 of 640, which leaves the right end to the rename button.
        ui.textName.RectTransform.Pivot = new Vector2(0, 0.5f);
        ui.textName.RichText = false;
        // A name of wide letters can outgrow the 470 of width even within the length limit.
        ui.textName.ShrinkToFit = true;
        ui.btnChangeName = Wrap(UIBuild.IconButton(nameRow.RectTransform, "btnChangeName", UIIcons.Settings, new Vector2(-60, 0), 86, style: UIStyle.CoinButton,
            anchor: new Vector2(1, 0.5f)));

        UIBuild.Label(c, "captionLevel", "LEVEL", new Vector2(-20, 50), new Vector2(200, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        ui.textLevel = UIBuild.Title(c, "textLevel", "1", new Vector2(-20, -10), new Vector2(220, 90), UIStyle.Title);
        UIBuild.Label(c, "captionNext", "NEXT", new Vector2(360, 50), new Vector2(200, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        ui.textLevelNext = UIBuild.Title(c, "textLevelNext", "2", new Vector2(360, -10), new Vector2(220, 90), UIStyle.Title);
        ui.textLevelNext.Color = UIStyle.Coin;
        UIBuild.Icon(c, "arrow", UIIcons.Play, new Vector2(170, -10), 60, UIStyle.TextMuted);
        var fill = UIBuild.Bar(c, "bar", new Vector2(170, -120), new Vector2(600, 56), UIStyle.Success, 0f);
        fill.GameObject.Name = "imgFill";
        ui.imgFill = fill;
        // The text hangs on the fill's parent, the bar itself, so it is a sibling of the fill and
        // not part of it.
        ui.textExp = UIBuild.Label(fill.RectTransform.ParentRect!, "textExp", "", Vector2.Zero, new Vector2(580, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        ui.textExp.OutlineColor = UIStyle.Ink;
        ui.textExp.OutlineWidth = 3f;
        return ui;
    }

    /// <summary>
    /// One popup serves both registration and rename. rectRegister and rectChangeName cover the
    /// same area and place their buttons at the same spot, (0, 60) from the bottom, so with both
    /// active the buttons would lie on top of each other.
    /// </summary>
    static UiRegisterName Name(RectTransform root)
    {
        var frame = PopupFrame.Build("UiRegisterName", new Vector2(1000, 620), new Vector2(0, 30), parent: root, startHidden: true);
        var c = frame.Content;
        var ui = frame.GameObject.AddComponent<UiRegisterName>();
        ui.animPop = frame.Animation;
        ui.textTitle = PopupFrame.Ribbon(c, "NAME", 1000, UIStyle.Primary, UIStyle.PrimaryLip);
        ui.textSub = PopupFrame.Caption(c, "textSub", "", -160, UIStyle.Caption, UIStyle.TextMuted);
        // The limit is the same constant PlayerName.Clean cuts to, so a name that fits the field
        // is not shortened there for its length.
        ui.inputName = UIBuild.InputField(c, "inputName", "YOUR NAME", new Vector2(0, 30), new Vector2(700, 110), PlayerName.MaxLength);
        if (ui.inputName.TextComponent is { } t) t.RichText = false;

        // The close button gets a node of its own so that it can be switched on or off through
        // rectExit without touching the rest. The node starts with no size and is stretched over
        // the content, which gives the button the same area to sit in as in the other popups.
        var exit = UIBuild.Node(c, "rectExit", Vector2.Zero, Vector2.Zero);
        exit.Stretch();
        ui.rectExit = exit;
        ui.btnExit = Close(exit);

        var register = UIBuild.Fill(c, "rectRegister");
        ui.rectRegister = register;
        ui.btnConfirm = Wrap(UIBuild.Button(register, "btnConfirm", "OK", new Vector2(0, 60), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Check, anchor: Bottom));

        var change = UIBuild.Fill(c, "rectChangeName");
        ui.rectChangeName = change;
        var pay = UIBuild.Button(change, "btnChangeName", "", new Vector2(0, 60), new Vector2(420, 120), style: UIStyle.CoinButton, icon: GameIcons.Coin, anchor: Bottom);
        GameIcons.KeepIconColours(pay);
        ui.btnChangeName = Wrap(pay);
        // The price is written into the button's own caption, which is looked up by its child name
        // "Text". If that child is renamed, the lookup gives null and textPrice stays unset
        // without an error here.
        ui.textPrice = pay.RectTransform.Find("Text")?.GameObject.GetComponent<Label>();
        return ui;
    }

    /// <summary>
    /// Builds one button per avatar, but k is only a place in the grid. Which hero a button shows
    /// is decided by AvatarContainer.Refresh, which puts owned heroes first, so btnAvatar1 need not
    /// show hero 1.
    /// </summary>
    static UIAvatarSelect Avatars(RectTransform root)
    {
        var frame = PopupFrame.Build("UIAvatarSelect", new Vector2(1300, 820), new Vector2(0, 20), parent: root, startHidden: true);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "AVATAR", 1300, UIStyle.Secondary, UIStyle.SecondaryLip);
        var ui = frame.GameObject.AddComponent<UIAvatarSelect>();
        ui.anim = frame.Animation;
        ui.btnExit = Close(c);
        var parentOfbtn = UIBuild.Node(c, "parentOfbtn", new Vector2(0, -40), new Vector2(1150, 600));
        var buttons = new ButtonSelectAvatar[AvatarContainer.numberCharacter];
        for (int k = 0; k < buttons.Length; k++)
        {
            // Five columns and three rows centred on the parent: k = 0 lands at (-440, 200), k = 7
            // has r = 1 and col = 2 and lands at (0, 0), k = 14 at (440, -200). A sixteenth button
            // would fall to y = -400, outside the 600 high area.
            int r = k / 5, col = k % 5;
            var at = new Vector2((col - 2) * 220, (1 - r) * 200);
            var node = UIBuild.Node(parentOfbtn, "btnAvatar" + (k + 1).ToString(CultureInfo.InvariantCulture), at, new Vector2(180, 180));
            var disc = node.GameObject.AddComponent<Image>();
            disc.Shape = ImageShape.Circle;
            disc.Color = UIStyle.PanelInset;
            disc.OutlineColor = UIStyle.Ink;
            disc.OutlineWidth = 5f;
            var icon = UIBuild.Node(node, "icon", Vector2.Zero, new Vector2(170, 170)).GameObject.AddComponent<HeroFigure>();
            icon.Avatar = true;
            // A clear box with only an outline makes a ring, slightly larger than the 180 disc so
            // that it frames it.
            var focus = UIBuild.Box(node, "rectFocus", Vector2.Zero, new Vector2(190, 190), Color.Clear);
            focus.Shape = ImageShape.Circle;
            focus.OutlineColor = UIStyle.Coin;
            focus.OutlineWidth = 9f;
            focus.RaycastTarget = false;
            var lockMark = UIBuild.Box(node, "rectLock", Vector2.Zero, new Vector2(180, 180), new Color(0.05f, 0.06f, 0.1f, 0.72f));
            lockMark.Shape = ImageShape.Circle;
            // The shade does not block the pointer; a locked avatar is kept from being chosen by
            // Setup, which makes its button not interactable.
            lockMark.RaycastTarget = false;
            UIBuild.Icon(lockMark.RectTransform, "icon", UIIcons.Lock, Vector2.Zero, 64);
            var btn = node.GameObject.AddComponent<Button>();
            btn.TargetGraphic = disc;
            var b = node.GameObject.AddComponent<ButtonSelectAvatar>();
            b.btn = btn;
            b.imgAvatar = icon;
            b.rectFocus = focus.Transform;
            b.rectLock = lockMark.Transform;
            buttons[k] = b;
        }
        var container = parentOfbtn.GameObject.AddComponent<AvatarContainer>();
        // The container needs its buttons before its first Refresh, since with the empty default
        // array that would set up nothing.
        container.btnSelectAvatar = buttons;
        ui.container = container;
        return ui;
    }
}

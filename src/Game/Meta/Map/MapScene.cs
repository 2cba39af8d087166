/*
 * Builds the map page's object tree in code and wires it by setting fields on the components it
 * adds. Build registers the sprites, then makes the canvas with LevelManager on its root, the page
 * with its dots, buttons, mode row, preview and two level pages, then the before-play popup and,
 * if still due, the tutorial. Helpers such as Page and BeforePlay return the component their
 * caller stores. Play itself is left to those components, which reach their parts through the
 * references set here, so a part left out stays null in its owner.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The map page: the map's name with the paging arrows and dots, the four modes, the map's preview, the sliding
/// pages of level buttons, and the before-play popup with its boosts. Objects are named after their fields
/// (level buttons "btnLevel" + level, boosts by stat), so tests and input replays reach them.
/// </summary>
public static class MapScene
{
    /// <summary>
    /// Anchors as fractions of the parent: x runs from left 0 to right 1, y from bottom 0 to top 1.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0, 1), TopRight = new(1, 1), Bottom = new(0.5f, 0f);
    /// <summary>
    /// Shared by the clipping area, both level pages and their slide distances, so a change here
    /// keeps the three in step.
    /// </summary>
    static readonly Vector2 PageSize = new(1180, 600);
    /// <summary>The level grid: five a row, three rows.</summary>
    const float ColStep = 226, RowStep = 196;

    /// <summary>
    /// Shown from left to right in this order. The enum value also ends up in the object's name, as
    /// in "btnModeHard", while the caption is display text.
    /// </summary>
    static readonly (MODE mode, string caption)[] Modes =
        [(MODE.Normal, "NORMAL"), (MODE.Hard, "HARD"), (MODE.SrazyHard, "CRAZY"), (MODE.Nightmare, "NIGHTMARE")];

    public static void Build(Scene scene)
    {
        // Comes first because the Sprites.Get calls further down look these pictures up by name
        // while the page is being built.
        MapArt.Ensure();
        MenuIcons.Ensure();
        LevelRewardManager.Build();
        var canvas = UIBuild.Canvas("Canvas");
        var root = canvas.RectTransform;
        var bg = UIBuild.Fill(root, "bg").GameObject.AddComponent<Image>();
        bg.Color = new Color(0.09f, 0.1f, 0.17f);
        bg.RaycastTarget = false;

        var page = UIBuild.Fill(root, "rect");
        var status = Dots(page);
        var manager = root.GameObject.AddComponent<LevelManager>();
        // The index carries the state: 0 is locked and 1 open here, and in Star 0 is empty and 1
        // earned.
        manager.Level = [Sprites.Get(MapArt.LevelLocked), Sprites.Get(MapArt.LevelOpen)];
        manager.Star = [Sprites.Get(MapArt.StarEmpty), Sprites.Get(MapArt.StarFull)];
        manager.statusBar = status.Index;
        manager.rect = page;

        var ui = page.GameObject.AddComponent<MapUI>();
        ui.btnBack = Wrap(UIBuild.IconButton(page, "btnBack", UIIcons.Back, new Vector2(80, -76), 110, style: UIStyle.NeutralButton, anchor: TopLeft));
        var gem = UpdateCoin.Build(page, "Gem", TypePurchase.Gem, new Vector2(-60, -50), 280, "btnGem", TopRight);
        // The lookup uses the name passed to UpdateCoin.Build one line up. The two must match,
        // since a missing child would throw here instead of leaving the field null.
        ui.btnGem = Wrap(gem.Transform.Find("btnGem")!.GameObject.GetComponent<Button>()!);
        var coin = UpdateCoin.Build(page, "Coin", TypePurchase.Coin, new Vector2(-360, -50), 320, "btnGold", TopRight);
        ui.btnGold = Wrap(coin.Transform.Find("btnGold")!.GameObject.GetComponent<Button>()!);

        var levelUI = page.GameObject.AddComponent<LevelUI>();
        // Starts empty; LevelUI.ShowMap writes the map's name once the page starts and after each
        // turn of the page.
        levelUI.titleMap = UIBuild.Title(page, "titleMap", "", new Vector2(0, -34), new Vector2(900, 96), UIStyle.Title - 8, anchor: Top);
        levelUI.titleMap.ShrinkToFit = true;
        // The arrows flank the level grid (a control's position is its edge on the side of its anchor).
        levelUI.btnPrev = UIBuild.IconButton(page, "btnPrev", UIIcons.Back, new Vector2(510, -70), 100, style: UIStyle.SecondaryButton, anchor: new Vector2(0, 0.5f));
        var next = UIBuild.IconButton(page, "btnNext", UIIcons.Back, new Vector2(-40, -70), 100, style: UIStyle.SecondaryButton, anchor: new Vector2(1, 0.5f));
        // Uses the same back arrow as btnPrev, turned half round to point right. It relies on the
        // button having a child named "Icon".
        next.RectTransform.Find("Icon")!.LocalRotation = 180f;
        levelUI.btnNext = next;

        ModeRow(page);
        levelUI.imgPreviewMap = Preview(page);
        var area = UIBuild.Node(page, "pages", new Vector2(250, -70), PageSize);
        var areaImg = area.GameObject.AddComponent<Image>();
        areaImg.Color = Color.Clear;
        areaImg.RaycastTarget = false;
        // Clips the pages to this area while they slide, so that a page parked to the side does
        // not cover the preview or run off over the arrows.
        area.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Two entries, because LevelUI flips between indexes 0 and 1; both are built alike and
        // reused for every map.
        levelUI.pagesLevel = [Page(area, "PageLevel"), Page(area, "PageLevel (1)")];

        var lockMap = UIBuild.Fill(page, "rectBLockMap").GameObject.AddComponent<Image>();
        lockMap.Color = new Color(0, 0, 0, 0.35f);
        // Starts hidden; BeforePlayManager receives it below and can switch it on.
        lockMap.GameObject.SetActive(false);

        var popups = UIBuild.Fill(root, "rectUI");
        var before = root.GameObject.AddComponent<BeforePlayManager>();
        before.rectBLockMap = lockMap.Transform;
        before.rectUI = popups;
        before.beforePlayUI = BeforePlay(popups);
        // The level tutorial leads to the stars' lesson; it stands here while that lesson is still to come.
        if (!TutorialData.bCompleteStar) LevelTutorial(root);
    }

    /// <summary>
    /// Adds a full-size layer with two hint boxes and a skip button. The boxes let presses through,
    /// so the level button or the fight button under a hint can still be pressed.
    /// </summary>
    static void LevelTutorial(RectTransform root)
    {
        var holder = UIBuild.Fill(root, "TutorialLevel");
        holder.GameObject.AddComponent<TutorialLevel>();
        var ui = holder.GameObject.AddComponent<UITutorialLevel>();
        var pick = UIBuild.Box(holder, "step0", new Vector2(250, 330), new Vector2(640, 110), UIStyle.Coin, anchor: null, radius: 34);
        pick.RaycastTarget = false;
        UIBuild.Label(pick.RectTransform, "text", "PICK YOUR FIRST LEVEL", Vector2.Zero, new Vector2(600, 90), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        var fight = UIBuild.Box(holder, "step1", new Vector2(250, -380), new Vector2(640, 110), UIStyle.Coin, anchor: null, radius: 34);
        fight.RaycastTarget = false;
        UIBuild.Label(fight.RectTransform, "text", "NOW PRESS FIGHT", Vector2.Zero, new Vector2(600, 90), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        // The order is the order of the steps: index 0 asks for a level, index 1 for the fight.
        ui.steps = [pick.Transform, fight.Transform];
        ui.btnSkip = Wrap(UIBuild.Button(holder, "btnSkip", "SKIP", new Vector2(0, 40), new Vector2(240, 90), UIStyle.NeutralButton, anchor: Bottom));
    }

    /// <summary>
    /// Adds a UIButton beside the Button on the same object and returns it. Each call adds another
    /// one, so a button is wrapped once.
    /// </summary>
    static UIButton Wrap(Button b) => b.GameObject.AddComponent<UIButton>();

    /// <summary>
    /// Makes one dot per map, each with a brighter and slightly larger mark on top that starts
    /// hidden. The StatusBar gets the dots in map order, and LevelManager gets that bar's Index
    /// through its statusBar field.
    /// </summary>
    static StatusBar Dots(RectTransform page)
    {
        var row = UIBuild.Node(page, "statusBar", new Vector2(0, -140), new Vector2(LevelRule.MapCount * 40, 30), Top);
        var bar = row.GameObject.AddComponent<StatusBar>();
        var dots = new StatusDot[LevelRule.MapCount];
        for (int i = 0; i < dots.Length; i++)
        {
            // Centres the row for odd and even counts alike: three dots stand at -40, 0 and 40,
            // four at -60, -20, 20 and 60. The 2f matters, as whole-number division would push an
            // even row off centre.
            var x = (i - (dots.Length - 1) / 2f) * 40;
            var d = UIBuild.Box(row, "dot" + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, 0), new Vector2(20, 20), UIStyle.PanelInset);
            d.Shape = ImageShape.Circle;
            d.RaycastTarget = false;
            var on = UIBuild.Box(d.RectTransform, "rectActive", Vector2.Zero, new Vector2(24, 24), UIStyle.Coin);
            on.Shape = ImageShape.Circle;
            on.RaycastTarget = false;
            on.GameObject.SetActive(false);
            dots[i] = d.GameObject.AddComponent<StatusDot>();
            dots[i].rectActive = on.Transform;
        }
        bar.statusDots = dots;
        return bar;
    }

    /// <summary>
    /// Builds a plate for each entry of Modes, with its button, caption and lock, and hands them to
    /// a ButtonModeManager on the row. That manager finds the current mode itself, so nothing is
    /// marked as chosen here.
    /// </summary>
    static void ModeRow(RectTransform page)
    {
        var row = UIBuild.Node(page, "ButtonModeManager", new Vector2(0, -230), new Vector2(1400, 96), Top);
        var buttons = new ButtonMode[Modes.Length];
        for (int i = 0; i < Modes.Length; i++)
        {
            var (mode, caption) = Modes[i];
            // Gives -510, -170, 170 and 510, which leaves 30 between plates 310 wide. The 1.5 is
            // the middle of four entries and has to change with their number.
            var x = (i - 1.5f) * 340;
            var plate = UIBuild.Node(row, "btnMode" + mode, new Vector2(x, 0), new Vector2(310, 88));
            var img = plate.GameObject.AddComponent<Image>();
            // Lets the 100 by 40 plate picture stretch to the full 310 by 88; keeping its
            // proportions would leave the sides bare.
            img.PreserveAspect = false;
            img.Sprite = Sprites.Get(MapArt.ModePlate);
            var b = plate.GameObject.AddComponent<Button>();
            b.TargetGraphic = img;
            // The chosen mode cannot be pressed but keeps its colour; a locked one shows its lock instead.
            b.DisabledGrayscale = 0f;
            b.DisabledColor = Color.White;
            var l = UIBuild.Label(plate, "text", caption, Vector2.Zero, new Vector2(290, 70), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
            l.OutlineColor = UIStyle.Ink;
            l.OutlineWidth = 3f;
            var lockMark = UIBuild.Box(plate, "rectLock", Vector2.Zero, new Vector2(310, 88), new Color(0.05f, 0.06f, 0.1f, 0.6f), anchor: null, radius: 12);
            // Keeps the lock cover from taking presses itself; whether the plate can be pressed is
            // decided by Interactable, which ButtonMode sets.
            lockMark.RaycastTarget = false;
            UIBuild.Icon(lockMark.RectTransform, "icon", UIIcons.Lock, new Vector2(-118, 0), 48);
            var m = plate.GameObject.AddComponent<ButtonMode>();
            m.Mode = mode;
            m.btn = b;
            m.img = img;
            m.rectLock = lockMark.Transform;
            // Normal is open on every map without asking; the other modes depend on
            // LevelData.GetModeUnlocked for the map shown.
            m.unlockedDefault = mode == MODE.Normal;
            // Order matters: ButtonMode.OnChangeMode takes index 1 for the chosen, unlocked mode
            // and index 0 otherwise.
            m.sp = [Sprites.Get(MapArt.ModePlate), Sprites.Get(MapArt.ModeSelected)];
            buttons[i] = m;
        }
        // The manager hands its buttons their callback when it wakes.
        row.GameObject.SetActive(false);
        // Added while the row is inactive so that btns is filled before Awake walks it. On an
        // active row Awake would find the empty default array, the buttons would get no callback,
        // and a click would change the mode without moving the mark.
        row.GameObject.AddComponent<ButtonModeManager>().btns = buttons;
        row.GameObject.SetActive(true);
    }

    /// <summary>
    /// Builds the card left of the grid and returns just its picture, which LevelUI fills with the
    /// current map's preview; the hint below it is fixed text.
    /// </summary>
    static Image Preview(RectTransform page)
    {
        var frame = UIBuild.Panel(page, "preview", new Vector2(-680, -70), new Vector2(440, 600), UIStyle.CardStyle);
        var f = frame.RectTransform;
        var img = UIBuild.Node(f, "imgPreviewMap", new Vector2(0, 60), new Vector2(400, 400)).GameObject.AddComponent<Image>();
        // Keeps the picture's shape inside the square: one of 160 by 100 is shown at 400 by 250.
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        UIBuild.Label(f, "hint", "PICK A LEVEL", new Vector2(0, 40), new Vector2(400, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted,
            anchor: Bottom);
        return img;
    }

    /// <summary>
    /// Builds a full grid of buttons without tying it to a map. Levels are numbered from 1 within
    /// the page, and each goes either into the plain list or into the reward list, never both.
    /// </summary>
    static PageLevel Page(RectTransform area, string name)
    {
        var p = UIBuild.Node(area, name, Vector2.Zero, PageSize);
        var page = p.GameObject.AddComponent<PageLevel>();
        // Right, centre and left resting places. The outer two lie 1260 away, a page width plus
        // 80, so a parked page is wholly outside the clipped area.
        page.listPos = [new Vector2(PageSize.X + 80, 0), Vector2.Zero, new Vector2(-PageSize.X - 80, 0)];
        var levels = new List<ButtonLevel>();
        var rewards = new List<ButtonLevelReward>();
        // Fills the page, so the grid positions computed for the page hold for the buttons in this
        // row too.
        var rewardRow = UIBuild.Fill(p, "pageReward");
        for (int level = 1; level <= LevelRule.LevelsPerMap; level++)
        {
            int r = (level - 1) / 5, c = (level - 1) % 5;
            // Level 1 lands at (-452, 206), level 8 at (0, 10) and level 15 at (452, -186). Level
            // 16 would fall to y -382, below the page's lower edge at -300, so a longer map needs
            // a new layout.
            var at = new Vector2((c - 2) * ColStep, (1 - r) * RowStep + 10);
            // A level listed in PageReward.indexLevels gets a chest in its grid slot instead of a
            // disc. As the loop counts up, both lists stay in ascending level order.
            if (Array.IndexOf(PageReward.indexLevels, level) >= 0) rewards.Add(RewardButton(rewardRow, level, at));
            else levels.Add(LevelButton(p, level, at));
        }
        page.btnLevels = levels.ToArray();
        var pr = rewardRow.GameObject.AddComponent<PageReward>();
        pr.btns = rewards.ToArray();
        page.pageReward = pr;
        // Both pages start hidden; LevelUI.Start then shows the first and hides the second.
        p.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Shared by plain and reward levels, so a level keeps its name if it changes kind. Both pages
    /// contain the same names, so telling two such buttons apart takes the page's name as well.
    /// </summary>
    static string Name(int level) => "btnLevel" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the focus ring, disc, number and three stars around one invisible press area. Disc
    /// and star pictures and the title text stay unset here, and ButtonLevel receives the
    /// references to fill them.
    /// </summary>
    static ButtonLevel LevelButton(RectTransform page, int level, Vector2 at)
    {
        var node = UIBuild.Node(page, Name(level), at, new Vector2(180, 180));
        var hit = node.GameObject.AddComponent<Image>();
        // Invisible, but it is the button's target and covers the full 180 by 180, so a press
        // beside the round disc still counts. The images above it have raycasts turned off for
        // that reason.
        hit.Color = Color.Clear;
        var focus = UIBuild.Box(node, "rectFocus", new Vector2(0, 14), new Vector2(170, 170), new Color(1f, 0.8f, 0.2f, 0.22f));
        focus.Shape = ImageShape.Circle;
        focus.OutlineColor = UIStyle.Coin;
        focus.OutlineWidth = 8f;
        focus.RaycastTarget = false;
        var disc = UIBuild.Node(node, "imgLevel", new Vector2(0, 14), new Vector2(140, 140)).GameObject.AddComponent<Image>();
        disc.RaycastTarget = false;
        // Hangs under the disc instead of the node, so it moves and hides together with the disc.
        var title = UIBuild.Label(disc.RectTransform, "textTitle", "", new Vector2(0, 4), new Vector2(130, 60), fontSize: UIStyle.Caption + 2, face: UIStyle.TitleFace);
        title.ShrinkToFit = true;
        title.OutlineColor = UIStyle.Ink;
        title.OutlineWidth = 4f;
        var stars = UIBuild.Node(node, "rectStars", new Vector2(0, -66), new Vector2(150, 44));
        var imgs = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            // Puts the stars at x -46, 0 and 46, with the middle one 6 lower to follow the disc's
            // curve.
            imgs[k] = UIBuild.Node(stars, "star" + k.ToString(CultureInfo.InvariantCulture), new Vector2((k - 1) * 46, k == 1 ? -6 : 0), new Vector2(46, 46))
                .GameObject.AddComponent<Image>();
            imgs[k].RaycastTarget = false;
        }
        var btn = node.GameObject.AddComponent<Button>();
        btn.TargetGraphic = hit;
        var b = node.GameObject.AddComponent<ButtonLevel>();
        b.btn = btn;
        b.imgLevel = disc;
        b.textTitle = title;
        b.rectStars = stars;
        b.imgStars = imgs;
        b.rectFocus = [focus.Transform];
        return b;
    }

    /// <summary>
    /// Builds the looks of a chest on top of each other: the plain and the lit chest, a glow, a
    /// lock and a focus frame. None is switched off here, so ButtonLevelReward gets a reference to
    /// each in order to show those that fit its state.
    /// </summary>
    static ButtonLevelReward RewardButton(RectTransform row, int level, Vector2 at)
    {
        var node = UIBuild.Node(row, Name(level), at, new Vector2(180, 180));
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var focus = UIBuild.Box(node, "rectFocus", new Vector2(0, 14), new Vector2(170, 170), new Color(1f, 0.8f, 0.2f, 0.22f), anchor: null, radius: 34);
        focus.OutlineColor = UIStyle.Coin;
        focus.OutlineWidth = 8f;
        focus.RaycastTarget = false;
        var nap = Chest(node, "rectNap", UIStyle.Secondary, UIStyle.SecondaryLip);
        // Same place and size as the chest before it, so swapping the two changes the colours
        // without a jump.
        var light = Chest(node, "rectLight", UIStyle.Coin, UIStyle.CoinDark);
        var lightFocus = UIBuild.Box(node, "rectLightFocus", new Vector2(0, 14), new Vector2(150, 150), new Color(1f, 0.85f, 0.3f, 0.18f), anchor: null, radius: 30);
        lightFocus.RaycastTarget = false;
        var title = UIBuild.Label(node, "textTitle", "", new Vector2(0, -66), new Vector2(160, 44), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        title.OutlineColor = UIStyle.Ink;
        title.OutlineWidth = 3f;
        var lockMark = UIBuild.Box(node, "rectLock", new Vector2(0, 14), new Vector2(140, 140), new Color(0.08f, 0.09f, 0.14f, 0.7f), anchor: null, radius: 30);
        lockMark.RaycastTarget = false;
        UIBuild.Icon(lockMark.RectTransform, "icon", UIIcons.Lock, Vector2.Zero, 60);
        var btn = node.GameObject.AddComponent<Button>();
        btn.TargetGraphic = hit;
        var b = node.GameObject.AddComponent<ButtonLevelReward>();
        b.btn = btn;
        b.textTitle = title;
        b.rectNap = nap;
        b.rectLight = light;
        b.rectLock = lockMark.Transform;
        b.rectFocus = focus.Transform;
        b.rectLightFocus = lightFocus.Transform;
        return b;
    }

    /// <summary>A reward box: body, lid and band.</summary>
    static Transform Chest(RectTransform parent, string name, Color body, Color lip)
    {
        // The body is the parent of lid and band, so hiding or moving the returned transform takes
        // the whole chest along.
        var box = UIBuild.Box(parent, name, new Vector2(0, 4), new Vector2(128, 92), body, anchor: null, radius: 16);
        box.OutlineColor = UIStyle.Ink;
        box.OutlineWidth = 5f;
        box.ShadowColor = lip;
        box.ShadowOffset = new Vector2(0, -8);
        box.RaycastTarget = false;
        // Reaches from 20 to 60 above the body's centre, covering the body's top edge at 46, and
        // sticks out 8 on each side.
        var lid = UIBuild.Box(box.RectTransform, "lid", new Vector2(0, 40), new Vector2(144, 40), lip, anchor: null, radius: 12);
        lid.OutlineColor = UIStyle.Ink;
        lid.OutlineWidth = 5f;
        lid.RaycastTarget = false;
        var band = UIBuild.Box(box.RectTransform, "band", new Vector2(0, 10), new Vector2(26, 110), UIStyle.Ink, anchor: null, radius: 6);
        band.RaycastTarget = false;
        return box.Transform;
    }

    /// <summary>
    /// The order fills the popup's grid row by row: ATK and DEF on top, HP and SPEED below. The
    /// price is copied to BeforeUP.priceGem, and the caption doubles as the card's object name.
    /// </summary>
    static readonly (UPGRADE_TYPE type, string caption, string icon, Color color, int price)[] Boosts =
    [
        (UPGRADE_TYPE.ATK, "ATK", GameIcons.Sword, UIStyle.Danger, 20),
        (UPGRADE_TYPE.DEF, "DEF", UIIcons.Shield, UIStyle.Secondary, 20),
        // The heart is drawn in its own red; a tint would darken it.
        (UPGRADE_TYPE.HP, "HP", UIIcons.Heart, Color.White, 25),
        (UPGRADE_TYPE.SPEED, "SPEED", UIIcons.Play, UIStyle.Coin, 15),
    ];

    /// <summary>
    /// Builds the popup hidden and fills in the references of its BeforePlayUI. The texts and the
    /// map picture start empty or at "0", as the level is not known while the page is being built.
    /// </summary>
    static BeforePlayUI BeforePlay(RectTransform parent)
    {
        var frame = PopupFrame.Build("BeforePlayUI", new Vector2(1240, 820), new Vector2(0, 30), CanvasOrder.Popup, parent: parent, startHidden: true);
        var c = frame.Content;
        var ui = frame.GameObject.AddComponent<BeforePlayUI>();
        ui.textNameMap = PopupFrame.Ribbon(c, "", 1240, UIStyle.Primary, UIStyle.PrimaryLip);
        ui.textNameMap.ShrinkToFit = true;
        // Left: the level, the map's picture and subtitle, the stamina. Right: the four boosts.
        ui.textLevel = UIBuild.Label(c, "textLevel", "", new Vector2(-330, 262), new Vector2(480, 56), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, color: UIStyle.Coin);
        ui.textLevel.ShrinkToFit = true;
        var img = UIBuild.Panel(c, "rectImg", new Vector2(-330, 90), new Vector2(460, 280), UIStyle.InsetStyle);
        var prev = UIBuild.Node(img.RectTransform, "imgPreviewMap", Vector2.Zero, new Vector2(430, 250)).GameObject.AddComponent<Image>();
        prev.RaycastTarget = false;
        ui.imgPreviewMap = prev;
        ui.rectImg = img.Transform;
        ui.textSubMap = UIBuild.Label(c, "textSubMap", "", new Vector2(-330, -82), new Vector2(460, 50), fontSize: UIStyle.Small + 4, face: UIStyle.BodyFace, color: UIStyle.TextMuted);
        ui.textSubMap.ShrinkToFit = true;
        var stamina = UIBuild.Panel(c, "stamina", new Vector2(-330, -150), new Vector2(300, 70), UIStyle.InsetStyle);
        // The same bolt as the menu's stamina counter, so the player knows the number.
        MenuIcons.Ensure();
        UIBuild.Icon(stamina.RectTransform, "icon", MenuIcons.Bolt, new Vector2(-110, 0), 48);
        ui.textCurrentStamina = UIBuild.Label(stamina.RectTransform, "textCurrentStamina", "0", new Vector2(20, 0), new Vector2(200, 60), fontSize: UIStyle.Body, face: UIStyle.TitleFace);

        // Fixed text: the percentage is not read from the Boosts table, so it has to be kept in
        // step by hand with the strength of the boosts.
        UIBuild.Label(c, "boostTitle", "ONE-FIGHT BOOSTS  +15 %", new Vector2(260, 262), new Vector2(560, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        for (int i = 0; i < Boosts.Length; i++)
        {
            // Two columns and two rows through remainder and whole-number division: (120, 120),
            // (400, 120), (120, -95) and (400, -95). Cards of 250 by 190 leave gaps of 30 and 25.
            // A fifth entry would start a third row at -310.
            var at = new Vector2(120 + (i % 2) * 280, 120 - (i / 2) * 215);
            Boost(c, Boosts[i], at);
        }

        var exit = PopupFrame.CloseButton(c);
        ui.btnExit = Wrap(exit);
        var video = UIBuild.Button(c, "btnVideo", "FREE", new Vector2(-270, 60), new Vector2(380, 130), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: Bottom);
        UIButton.BuildVeil(video.RectTransform);
        ui.btnVideo = Wrap(video);
        var fight = UIBuild.Button(c, "btnFight", "FIGHT", new Vector2(200, 60), new Vector2(520, 130), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: Bottom);
        UIButton.BuildVeil(fight.RectTransform);
        ui.btnFight = Wrap(fight);
        var block = UIBuild.Fill(c, "rectBlock").GameObject.AddComponent<Image>();
        block.Color = new Color(0, 0, 0, 0.3f);
        // A dark cover for the whole popup content, off until something switches it on through
        // ui.rectBlock.
        block.GameObject.SetActive(false);
        ui.rectBlock = block.Transform;
        ui.animPop = frame.Animation;
        return ui;
    }

    /// <summary>
    /// Builds one boost card with its possible states stacked and hands them to a BeforeUP. The gem
    /// price is showing at first, while the video mark, the cover and both "on" marks start hidden.
    /// </summary>
    static void Boost(RectTransform parent, (UPGRADE_TYPE type, string caption, string icon, Color color, int price) b, Vector2 at)
    {
        // The caption is also the object's name, so rewording a caption changes the name by which
        // the card is found.
        var card = UIBuild.Panel(parent, b.caption, at, new Vector2(250, 190), UIStyle.CardStyle);
        var c = card.RectTransform;
        UIBuild.Icon(c, "icon", b.icon, new Vector2(0, 40), 76, b.color);
        UIBuild.Label(c, "caption", b.caption, new Vector2(0, -14), new Vector2(230, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        var btn = UIBuild.Node(c, "btnClick", Vector2.Zero, new Vector2(250, 190));
        var hit = btn.GameObject.AddComponent<Image>();
        // An invisible area the size of the card, so a press anywhere on it counts. The boxes made
        // after it turn raycasts off to let that press through.
        hit.Color = Color.Clear;
        var button = btn.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;

        var gem = UIBuild.Box(c, "rectGem", new Vector2(0, 16), new Vector2(150, 50), UIStyle.Ink, anchor: Bottom, radius: 25);
        gem.RaycastTarget = false;
        UIBuild.Icon(gem.RectTransform, "icon", GameIcons.Gem, new Vector2(-44, 0), 38);
        // Left empty here; BeforeUP gets this label together with priceGem below.
        var text = UIBuild.Label(gem.RectTransform, "textGem", "", new Vector2(18, 0), new Vector2(90, 44), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        // Shares its spot and size with the gem price and the "ON" mark, so showing two of them at
        // once would cover one with the other.
        var video = UIBuild.Box(c, "rectVideo", new Vector2(0, 16), new Vector2(150, 50), UIStyle.Success, anchor: Bottom, radius: 25);
        video.RaycastTarget = false;
        UIBuild.Icon(video.RectTransform, "icon", UIIcons.Video, Vector2.Zero, 40);
        video.GameObject.SetActive(false);
        var block = UIBuild.Box(c, "rectBlock", Vector2.Zero, new Vector2(250, 190), new Color(0.05f, 0.06f, 0.1f, 0.55f), anchor: null, radius: 26);
        block.RaycastTarget = false;
        block.GameObject.SetActive(false);
        var active = UIBuild.Box(c, "rectActive", new Vector2(0, 16), new Vector2(150, 50), UIStyle.Coin, anchor: Bottom, radius: 25);
        active.RaycastTarget = false;
        UIBuild.Label(active.RectTransform, "text", "ON", Vector2.Zero, new Vector2(140, 44), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        active.GameObject.SetActive(false);
        // A second sign of an active boost, in the card's upper right corner, 14 in from both
        // edges and clear of the shared spot at the bottom.
        var check = UIBuild.Box(c, "rectActive2", new Vector2(-14, -14), new Vector2(64, 64), UIStyle.Success, TopRight);
        check.Shape = ImageShape.Circle;
        check.OutlineColor = UIStyle.Ink;
        check.OutlineWidth = 4f;
        check.RaycastTarget = false;
        UIBuild.Icon(check.RectTransform, "icon", UIIcons.Check, Vector2.Zero, 40);
        check.GameObject.SetActive(false);

        var up = card.GameObject.AddComponent<BeforeUP>();
        up.type = b.type;
        up.priceGem = b.price;
        up.textGem = text;
        up.rectGem = gem.Transform;
        up.rectVideo = video.Transform;
        up.rectBlock = block.Transform;
        up.rectActive = active.Transform;
        up.rectActive2 = check.Transform;
        up.btnClick = Wrap(button);
    }
}

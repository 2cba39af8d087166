/*
 * Builds the main menu's object tree in code. Build creates the manager objects first, then the
 * canvas with its backdrop, HUD and touch lock, and hands the HUD to one helper per screen region.
 * The helpers create widgets and store the buttons that MenuUI serves in its public fields.
 * MenuUI.Start later registers the click handlers through null-conditional calls, so a field left
 * empty gives a button that ignores clicks without an error. Creation order matters, because later
 * siblings are drawn over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The main menu scene: the hero in the spotlight, the profile badge and the wallet on top, the campaign card with
/// the fight button, the feature buttons, and the collapsible panel of the rest. Objects are named after the fields
/// that hold them, so tests and input replays reach them.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y up, so offsets point inwards with the matching
    /// sign: from TopRight, (-40, -36) means 40 units left and 36 down.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0), Left = new(0, 0.5f);
    /// <summary>Where the hero stands, as a fraction of the screen (y up).</summary>
    static readonly Vector2 Spot = new(0.45f, 0.225f);
    /// <summary>Canvas units from the bottom edge to the lowest buttons: the ad banner's strip and a margin.</summary>
    const float BottomRow = AdBannerView.Height + 36;
    /// <summary>The other modes' row sits lower, just clear of the banner, to leave the feature column its room.</summary>
    const float ModesRow = AdBannerView.Height + 12;
    const float CampaignHeight = 470;

    public static void Build(Scene scene)
    {
        // Both calls come before the helpers below, which hand icons from MenuIcons and MapArt to
        // their buttons.
        MenuIcons.Ensure();
        MapArt.Ensure();
        // First: the day's rollover runs before any of the menu's daily hooks read the day.
        new GameObject("TimeManager").AddComponent<TimeManager>();
        new GameObject("PopupManager").AddComponent<PopupManager>();
        new GameObject("PlayerLevelManager").AddComponent<PlayerLevelManager>();
        new GameObject("AllinOneManager").AddComponent<AllinOneManager>();
        Templates.Instantiate(GiftManager.TemplatePath);
        new GameObject("DailyRewardChecking").AddComponent<DailyRewardChecking>();
        new GameObject("StartGame").AddComponent<StartGame>();

        var canvas = UIBuild.Canvas("Canvas");
        var root = canvas.RectTransform;
        // Created before the HUD so that it is drawn behind it; it takes no touches, so it can't
        // swallow a tap meant for a control.
        var bg = UIBuild.Fill(root, "bg").GameObject.AddComponent<MenuBackdrop>();
        bg.spot = Spot;
        bg.RaycastTarget = false;

        var hud = UIBuild.Fill(root, "tHUD");
        var manager = root.GameObject.AddComponent<MenuManager>();
        // The component sits on the canvas root because ClickSurvival parents its unlock popup to
        // MenuUI's own Transform, which has to lie inside the canvas for the popup to be drawn.
        var ui = root.GameObject.AddComponent<MenuUI>();
        // The hero screen opens under the root, beside the HUD and not inside it. ClickHeroes does
        // nothing while this field is empty.
        ui.tScreens = root;
        manager.menuUI = ui;
        manager.tHUD = hud;

        Logo(hud);
        ui.btnHeroes = HeroesContent.BuildCarousel(hud, root, BottomRow).btnHeroes;
        Profile(hud);
        Wallet(hud, ui);
        Campaign(hud, ui);
        Features(hud, ui);
        Modes(hud, ui);
        MorePanel(hud, ui);
        Vip(hud);

        // Created last, so it starts in front of the HUD. It fills the screen and dims it to 45%
        // black, and stays inactive until MenuUI.ShowBlock(true) turns it on and moves it to the
        // end of its siblings again.
        var block = UIBuild.Fill(root, "tLock").GameObject.AddComponent<Image>();
        block.Color = new Color(0, 0, 0, 0.45f);
        block.GameObject.SetActive(false);
        ui.tLock = block.Transform;
    }

    /// <summary>
    /// Adds the UIButton beside the Button on the same object; MenuUI needs that type for Register
    /// and Block. Call it once per button, since a second call would add a second component.
    /// </summary>
    static UIButton Wrap(Button b) => b.GameObject.AddComponent<UIButton>();

    static void Logo(RectTransform hud)
    {
        // Between the profile badge and the wallet.
        var t = UIBuild.Title(hud, "title", "RAGFIGHT", new Vector2(-95, -26), new Vector2(540, 100), UIStyle.Title - 4, anchor: new Vector2(0.5f, 1));
        t.Color = UIStyle.Primary;
        UIBuild.Label(hud, "subtitle", "RAGDOLL  ARENA", new Vector2(-95, -118), new Vector2(420, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace, color: UIStyle.TextMuted,
            anchor: new Vector2(0.5f, 1));
    }

    /// <summary>The badge: avatar in a ring, name, level chip, level bar and experience.</summary>
    static void Profile(RectTransform hud)
    {
        var badge = UIBuild.Panel(hud, "AvatarUI", new Vector2(30, -28), new Vector2(560, 160), UIStyle.CardStyle, TopLeft);
        // With the pivot in the corner, (30, -28) is the place of the badge's top left corner, so
        // a change of size grows it right and down.
        badge.RectTransform.Pivot = TopLeft;
        var b = badge.RectTransform;
        var ring = UIBuild.Box(b, "ring", new Vector2(20, 4), new Vector2(128, 128), UIStyle.PanelInset, Left);
        ring.Shape = ImageShape.Circle;
        ring.OutlineColor = UIStyle.Coin;
        ring.OutlineWidth = 5f;
        // The ring and the level chip let touches through to the badge behind them, which is one
        // large button.
        ring.RaycastTarget = false;
        // The 120 unit figure in the 128 unit ring leaves a rim of 4 units on each side.
        var avatar = UIBuild.Node(ring.RectTransform, "imgAvatar", Vector2.Zero, new Vector2(120, 120)).GameObject.AddComponent<HeroFigure>();
        avatar.Avatar = true;
        var chip = UIBuild.Box(b, "level", new Vector2(29, 10), new Vector2(110, 44), UIStyle.Coin, anchor: new Vector2(0, 0), radius: 22);
        chip.OutlineColor = UIStyle.Ink;
        chip.OutlineWidth = 3f;
        chip.RaycastTarget = false;
        var level = UIBuild.Label(chip.RectTransform, "textLevel", "Lv.1", Vector2.Zero, new Vector2(104, 40), fontSize: UIStyle.Small + 2, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        level.ShrinkToFit = true;
        var name = UIBuild.Label(b, "textName", "", new Vector2(172, -24), new Vector2(360, 56), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, anchor: TopLeft);
        name.ShrinkToFit = true;
        var fill = UIBuild.Bar(b, "bar", new Vector2(172, -90), new Vector2(350, 40), UIStyle.Success, amount: 0f, anchor: TopLeft);
        fill.GameObject.Name = "imgFill";
        // UIBuild.Bar returns the fill, not the track. The label goes on the fill's parent, so it
        // is centred on the whole bar and not on the filled part.
        var exp = UIBuild.Label(fill.RectTransform.ParentRect!, "textExp", "", Vector2.Zero, new Vector2(340, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace);
        exp.OutlineColor = UIStyle.Ink;
        exp.OutlineWidth = 2f;

        var btn = badge.GameObject.AddComponent<Button>();
        btn.TargetGraphic = badge;
        btn.PressedScale = 0.98f;
        var a = badge.GameObject.AddComponent<AvatarUI>();
        a.btnAvatar = btn;
        a.imgAvatar = avatar;
        a.textLevel = level;
        a.textName = name;
        a.imgFill = fill;
        a.textExp = exp;
    }

    static void Wallet(RectTransform hud, MenuUI ui)
    {
        ui.ubtnSeting = Wrap(UIBuild.IconButton(hud, "ubtnSeting", UIIcons.Settings, new Vector2(-40, -36), 104, style: UIStyle.NeutralButton, anchor: TopRight));
        var gem = UpdateCoin.Build(hud, "Gem", TypePurchase.Gem, new Vector2(-170, -46), 280, "ubtnPlusGem", TopRight);
        // The plus button is found by name, so this string must match the one passed to
        // UpdateCoin.Build just above. A mismatch makes Find return null and the build fails here
        // with a null reference; the coin counter below works the same way.
        ui.ubtnPlusGem = Wrap(gem.Transform.Find("ubtnPlusGem")!.GameObject.GetComponent<Button>()!);
        var coin = UpdateCoin.Build(hud, "Coin", TypePurchase.Coin, new Vector2(-460, -46), 320, "ubtnPlusCoin", TopRight);
        ui.ubtnPlusCoin = Wrap(coin.Transform.Find("ubtnPlusCoin")!.GameObject.GetComponent<Button>()!);
        // Stamina under the coins, with its own way to the stamina shop.
        var stamina = StaminaScene.Counter(hud, new Vector2(-500, -130), TopRight);
        // A child of the counter, anchored to its right edge, so it moves along when the counter
        // is placed elsewhere.
        var plus = UIBuild.IconButton(stamina.Transform, "ubtnPlusStamina", UIIcons.Plus, new Vector2(-10, 0), 64, style: UIStyle.SuccessButton, anchor: new Vector2(1, 0.5f));
        ui.ubtnPlusStamina = Wrap(plus);
    }

    /// <summary>The VIP rank: the container, the daily gems hook and the rank badge under the profile.</summary>
    static void Vip(RectTransform hud)
    {
        hud.GameObject.AddComponent<VipContainer>();
        var badge = UIBuild.Panel(hud, "UIUserVip", new Vector2(150, -250), new Vector2(220, 76), UIStyle.ChipStyle, new Vector2(0, 1));
        var vip = badge.GameObject.AddComponent<UIUserVip>();
        vip.imgPreview = UIBuild.Icon(badge.RectTransform, "imgPreview", VipBadges.Sprite(0), new Vector2(38, 0), 66, anchor: new Vector2(0, 0.5f));
        vip.textRank = UIBuild.Label(badge.RectTransform, "textRank", "", new Vector2(30, 0), new Vector2(140, 60), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Coin);
        var open = badge.GameObject.AddComponent<Button>();
        open.TargetGraphic = badge;
        // The seasonal sale's button, under the VIP badge.
        var noel = UIBuild.Button(hud, "btnNoel", "SALE", new Vector2(150, -340), new Vector2(220, 80), style: UIStyle.DangerButton, icon: UIIcons.Star, anchor: new Vector2(0, 1));
        var sale = noel.GameObject.AddComponent<FlashSaleChecking>();
        sale.btnNoel = noel;
        // Relies on the button having a child named "Gloss". Without one, the field is left null
        // and nothing fails at this point.
        sale.rectActive = noel.RectTransform.Find("Gloss");
        var hook = hud.GameObject.AddComponent<UserVipManager>();
        hook.uIUserVip = vip;
        hook.rectHUD = hud;
        // This button isn't wrapped and has no field in MenuUI: its click goes straight to the
        // UserVipManager added above, so the hook must exist before this line.
        open.OnClick.AddListener(hook.ShowMemberShip);
    }

    /// <summary>The campaign card: the level road (done, now, next), the map, and the big fight button.</summary>
    static void Campaign(RectTransform hud, MenuUI ui)
    {
        var card = UIBuild.Panel(hud, "Campaign", new Vector2(-56, BottomRow), new Vector2(620, CampaignHeight), null, BottomRight);
        // The offset now places the card's bottom right corner, so the card reaches from BottomRow
        // up to BottomRow + CampaignHeight.
        card.RectTransform.Pivot = BottomRight;
        var c = card.RectTransform;
        UIBuild.Title(c, "title", "CAMPAIGN", new Vector2(0, -26), new Vector2(560, 70), UIStyle.Heading - 6, anchor: new Vector2(0.5f, 1));
        // A stored level of 0 or less counts as level 1, which also hides the "old" stop below.
        // The value is read once, so the map label keeps it for the life of the scene.
        int play = Math.Max(1, LevelData.LevelPlay);
        var at = LevelRule.FromCampaign(play);
        UIBuild.Label(c, "textMap", "MAP " + at.MapNumber.ToString(CultureInfo.InvariantCulture) + "  ·  NORMAL", new Vector2(0, -98), new Vector2(560, 36),
            fontSize: UIStyle.Small + 2, face: UIStyle.TitleFace, color: UIStyle.TextMuted, anchor: new Vector2(0.5f, 1));

        // The road: a line through three stops.
        var road = UIBuild.Box(c, "road", new Vector2(0, 28), new Vector2(420, 12), UIStyle.PanelInset, anchor: null, radius: 6);
        road.RaycastTarget = false;
        // The stops are made after the road so that they cover it. The road is 420 wide and ends
        // at x = ±210; the outer discs, centred at ±190 with a radius of 42, reach ±232 and hide
        // its ends.
        var old = Stop(c, "old", new Vector2(-190, 28), 84, UIStyle.Success, UIIcons.Check);
        var now = Stop(c, "now", new Vector2(0, 28), 112, UIStyle.Primary, null);
        var next = Stop(c, "next", new Vector2(190, 28), 84, UIStyle.Neutral, UIIcons.Lock);
        // Level 1 has no level before it.
        if (play <= 1) old.Transform.Parent!.GameObject.SetActive(false);
        // Stop returns labels without text, and this component receives them.
        // MenuUI.CallbackCampaipn calls ClickLevel on the level selector before it loads the
        // fight; with no selector it logs an error and the fight keeps its previous level.
        var level = c.GameObject.AddComponent<uLevelManager>();
        level.textOld = old;
        level.textLevel = now;
        level.textNext = next;

        var map = UIBuild.IconButton(c, "btnMap", MapArt.MapIcon, new Vector2(-62, -62), 96, style: UIStyle.SecondaryButton, anchor: TopRight);
        ui.btnMap = Wrap(map);

        var btn = UIBuild.Button(c, "btnCampaign", "FIGHT", new Vector2(0, 40), new Vector2(520, 140), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: new Vector2(0.5f, 0));
        ui.btnCampaign = Wrap(btn);
        btn.GameObject.AddComponent<X2Anim>().valueS = 0.05f;
    }

    /// <summary>
    /// Returns the label inside the disc, not the disc itself, which is why Campaign hides the
    /// "old" stop through the label's parent. A null badge leaves the disc plain, as for the
    /// current level.
    /// </summary>
    static Label Stop(RectTransform parent, string name, Vector2 position, float size, Color color, string? badge)
    {
        var disc = UIBuild.Box(parent, name, position, new Vector2(size), color);
        disc.Shape = ImageShape.Circle;
        disc.OutlineColor = UIStyle.Ink;
        disc.OutlineWidth = 4f;
        disc.ShadowColor = UIStyle.Shadow;
        disc.ShadowOffset = new Vector2(0, -6);
        disc.RaycastTarget = false;
        // The label's name is built from the stop's: "old" gives "textOld", like the field that
        // holds it. The name must not be empty, as its first character is read.
        var text = UIBuild.Label(disc.RectTransform, "text" + char.ToUpperInvariant(name[0]) + name[1..], "", Vector2.Zero, new Vector2(size * 0.9f, size * 0.7f),
            fontSize: size * 0.42f, face: UIStyle.TitleFace);
        text.ShrinkToFit = true;
        text.OutlineColor = UIStyle.Ink;
        text.OutlineWidth = 3f;
        if (badge is not null)
        {
            // Badge sizes follow the disc: at size 84 the badge is 35.28 wide, is shifted 11.76
            // right and 8.4 up from the disc's top right corner, and holds an icon of 21.84.
            var b = UIBuild.Box(disc.RectTransform, "badge", new Vector2(size * 0.14f, size * 0.1f), new Vector2(size * 0.42f), UIStyle.Ink, TopRight);
            b.Shape = ImageShape.Circle;
            b.RaycastTarget = false;
            UIBuild.Icon(b.RectTransform, "icon", badge, Vector2.Zero, size * 0.26f);
        }
        return text;
    }

    /// <summary>The feature column at the left: free coins by video, the spin wheel, the shop.</summary>
    static void Features(RectTransform hud, MenuUI ui)
    {
        // The buttons are 170 apart and 124 high, which leaves 46 units between them. The caption
        // uses exactly that, with a 6 unit gap and a height of 40, so a larger caption needs a
        // larger step.
        ui.ubtnReward = Feature(hud, "ubtnReward", UIIcons.Video, "FREE", new Vector2(60, 170), UIStyle.SuccessButton);
        ui.ubtnSpin = Feature(hud, "ubtnSpin", MenuIcons.Wheel, "SPIN", new Vector2(60, 0), UIStyle.CoinButton);
        ui.btnShop = Feature(hud, "btnShop", MenuIcons.Cart, "SHOP", new Vector2(60, -170), UIStyle.SecondaryButton);
    }

    static UIButton Feature(RectTransform parent, string name, string icon, string caption, Vector2 position, ButtonStyle style)
    {
        var b = UIBuild.IconButton(parent, name, icon, position, 124, style: style, anchor: Left);
        var l = UIBuild.Label(b.RectTransform, "caption", caption, new Vector2(0, -6), new Vector2(180, 40), fontSize: UIStyle.Small + 2, face: UIStyle.TitleFace, anchor: new Vector2(0.5f, 0));
        l.RectTransform.Pivot = new Vector2(0.5f, 1);
        l.OutlineColor = UIStyle.Ink;
        l.OutlineWidth = 3f;
        return Wrap(b);
    }

    /// <summary>The other modes at the bottom left; the arena waits for its mode, so it is shown locked.</summary>
    static void Modes(RectTransform hud, MenuUI ui)
    {
        // Left of the hero's name plate, above the banner.
        ui.btnSurvial = Mode(hud, "btnSurvial", "SURVIVAL", MenuIcons.Skull, new Vector2(56, ModesRow), soon: false);
        // The x of 370 is the first button's 56 plus its width of 290 and a gap of 24. Leaving out
        // soon takes its default of true, which gives the locked look.
        ui.btnArena = Mode(hud, "btnArena", "ARENA", MenuIcons.Arena, new Vector2(370, ModesRow));
    }

    static UIButton Mode(RectTransform hud, string name, string caption, string icon, Vector2 position, bool soon = true)
    {
        var b = UIBuild.Button(hud, name, caption, position, new Vector2(290, 110), style: soon ? UIStyle.NeutralButton : UIStyle.DangerButton, icon: icon, anchor: BottomLeft);
        b.RectTransform.Pivot = BottomLeft;
        if (!soon) return Wrap(b);
        // The locked button is still wrapped and returned, so the MenuUI field is filled just as
        // for an open mode.
        b.Interactable = false;
        var tag = UIBuild.Box(b.RectTransform, "soon", new Vector2(-10, -2), new Vector2(120, 40), UIStyle.Ink, anchor: TopRight, radius: 20);
        tag.RaycastTarget = false;
        UIBuild.Label(tag.RectTransform, "text", "SOON", Vector2.Zero, new Vector2(110, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace, color: UIStyle.Coin);
        return Wrap(b);
    }

    /// <summary>The collapsible panel under the settings button: achievements, rank, missions and remove ads.</summary>
    static void MorePanel(RectTransform hud, MenuUI ui)
    {
        var holder = UIBuild.Node(hud, "NewUI", Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var show = UIBuild.IconButton(holder, "btnShow", MenuIcons.Panel, new Vector2(-40, -160), 104, style: UIStyle.NeutralButton, anchor: TopRight);
        show.Transition = Transition.None;

        // It unrolls leftwards from the button that opens it.
        var panel = UIBuild.Panel(holder, "panel", new Vector2(-164, -212), new Vector2(680, 150), UIStyle.CardStyle, TopRight);
        // The clips scale the panel's width about this pivot, so the right edge stays put beside
        // the button. The y of -212 is the middle of the show button, whose top is at -160 and
        // whose height is 104.
        panel.RectTransform.Pivot = new Vector2(1, 0.5f);
        var p = panel.RectTransform;
        // The show and hide clips fade the panel itself, so the alpha group has to be on the same
        // object as the Animator.
        p.GameObject.AddComponent<UIAlphaGroup>();
        // The four buttons stand 130 apart, the width of a caption, so neighbouring captions meet
        // without overlapping.
        ui.ubtnAchievement = Small(p, "ubtnAchievement", MenuIcons.Trophy, "AWARDS", -556, UIStyle.CoinButton);
        ui.ubtnRank = Small(p, "ubtnRank", MenuIcons.Rank, "RANK", -426, UIStyle.SecondaryButton);
        // Missions are still to come: greyed and tagged like the arena, not a bright button that does nothing.
        ui.btnMission = Small(p, "btnMission", MenuIcons.Mission, "MISSION", -296, UIStyle.NeutralButton, soon: true);
        ui.btnAds = Small(p, "btnAds", MenuIcons.NoAds, "NO ADS", -166, UIStyle.DangerButton);
        var hide = UIBuild.IconButton(p, "btnHide", UIIcons.Back, new Vector2(-32, 0), 76, style: UIStyle.NeutralButton, anchor: new Vector2(1, 0.5f));

        var anim = panel.GameObject.AddComponent<Animator>();
        anim.Controller = NewUICantro.Controller();
        // The clips end with events named after this component's Show and Hide, which pass them on
        // to NewUICantro to freeze the open pose or switch the closed panel off.
        var contact = panel.GameObject.AddComponent<NewUIContact>();
        contact.rectTarget = p;
        // Records the full size before any animation runs; NewUIContact.Show restores it when the
        // panel has opened. Resize the panel above this line, or the old size comes back.
        contact.sizeDelta = p.SizeDelta;
        // It lives on the holder and not on the panel, because it switches the panel's object off
        // when closed and must itself stay active to step the Animator and open the panel again.
        var cantro = holder.GameObject.AddComponent<NewUICantro>();
        cantro.anim = anim;
        cantro.btnShow = show;
        cantro.btnHide = hide;
        contact.newUICantro = cantro;
    }

    static UIButton Small(RectTransform panel, string name, string icon, string caption, float x, ButtonStyle style, bool soon = false)
    {
        // Raised by 14 to make room for the caption: the button's bottom edge is 30 below the
        // panel's middle, the caption runs from 34 to 64 below it, and the panel ends at 75.
        var b = UIBuild.IconButton(panel, name, icon, new Vector2(x, 14), 88, style: style, anchor: new Vector2(1, 0.5f));
        var l = UIBuild.Label(b.RectTransform, "caption", caption, new Vector2(0, -4), new Vector2(130, 30), fontSize: UIStyle.Small - 4, face: UIStyle.TitleFace, anchor: new Vector2(0.5f, 0));
        l.RectTransform.Pivot = new Vector2(0.5f, 1);
        if (!soon) return Wrap(b);
        b.Interactable = false;
        var tag = UIBuild.Box(b.RectTransform, "soon", new Vector2(0, 8), new Vector2(84, 30), UIStyle.Ink, anchor: new Vector2(0.5f, 1), radius: 15);
        tag.RaycastTarget = false;
        UIBuild.Label(tag.RectTransform, "text", "SOON", Vector2.Zero, new Vector2(80, 26), fontSize: UIStyle.Small - 6, face: UIStyle.TitleFace, color: UIStyle.Coin);
        return Wrap(b);
    }
}

using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The hero screens' shared pieces (the popup frame with its ribbon, portraits, texts, wallets), the carousel's
/// figures and effects, and the menu's hero carousel itself. Each popup builds itself from these pieces.
/// </summary>
public static partial class HeroesContent
{
    public const string FigurePrefix = "Menu/HeroFigure";
    public const string EffectBuyHero = "Effect/BuyHero";

    internal static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>The families of templates: a carousel figure per hero, and the confetti of a bought hero.</summary>
    public static void RegisterFigures()
    {
        HeroImages.Ensure();
        for (int n = 1; n <= HeroImages.Heroes; n++)
        {
            int hero = n;
            Templates.Register(FigurePrefix + n.ToString(CultureInfo.InvariantCulture), () => BuildFigure(hero));
        }
        Templates.Register(EffectBuyHero, BuildBuyHeroEffect);
    }

    // ---- shared pieces ----

    /// <summary>A popup: its own canvas over the screen, a dim, a panel with a title ribbon and a content box.</summary>
    internal static (RectTransform root, RectTransform content) Popup(string name, Vector2 size, string title, ButtonStyle ribbon)
    {
        HeroImages.Ensure();
        var frame = PopupFrame.Build(name, size, new Vector2(0, -10), CanvasOrder.Popup, overrideSorting: true, startHidden: true);
        var (root, content) = (frame.Root, frame.Content);
        var band = UIBuild.Box(content, "ribbon", new Vector2(0, 40), new Vector2(Math.Min(size.X * 0.8f, 720), 110), ribbon.Face, anchor: Top, radius: 36);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f;
        band.ShadowColor = ribbon.Lip; band.ShadowOffset = new Vector2(0, -12);
        band.RaycastTarget = false;
        var t = UIBuild.Title(band.RectTransform, "title", title, new Vector2(0, 4), new Vector2(Math.Min(size.X * 0.76f, 690), 100), 68f);
        t.ShrinkToFit = true;
        t.Color = ribbon.Text;
        return (root, content);
    }

    internal static AnimatorPopUpScript? Animate(RectTransform root, RectTransform content) => root.GameObject.GetComponent<AnimatorPopUpScript>();

    internal static UIButton Wrap(Button b) => b.GameObject.AddComponent<UIButton>();

    /// <summary>The "block" child a blocked button shows: a dark veil over its face.</summary>
    internal static void Veil(RectTransform button) => UIButton.BuildVeil(button);

    internal static HeroFigure Portrait(Transform parent, string name, Vector2 position, float scale, bool avatar = false)
    {
        var rt = UIBuild.Node(parent, name, position, avatar ? new Vector2(160, 160) : new Vector2(400, 520));
        rt.LocalScale = new Vector2(scale);
        var f = rt.GameObject.AddComponent<HeroFigure>();
        f.Avatar = avatar;
        return f;
    }

    /// <summary>A balance counter without its top-up button: the number takes the button's room.</summary>
    internal static UpdateCoin Wallet(Transform parent, string name, TypePurchase type, Vector2 position, float width, Vector2 anchor)
    {
        var plus = "btnPlus" + name;
        var counter = UpdateCoin.Build(parent, name, type, position, width, plusName: plus, anchor: anchor);
        counter.Transform.Find(plus)!.GameObject.SetActive(false);
        if (counter.textCoin is { } t)
        {
            t.Wrap = false;
            t.RectTransform.SizeDelta += new Vector2(70, 0);
            t.RectTransform.AnchoredPosition += new Vector2(35, 0);
        }
        return counter;
    }

    /// <summary>The heart is drawn in its own colours; the other icons are white glyphs that take the stat's colour.</summary>
    internal static Color IconTint(string icon, Color color) => icon == UIIcons.Heart ? Color.White : color;

    internal static Label Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, Vector2? anchor = null, FontFace face = UIStyle.TitleFace, float outline = 0f)
    {
        var l = UIBuild.Label(parent, name, text, position, size, fontSize: fontSize, face: face, align: align, color: color ?? UIStyle.Text, anchor: anchor);
        l.ShrinkToFit = true;
        if (outline > 0f) { l.OutlineColor = UIStyle.Ink; l.OutlineWidth = outline; }
        return l;
    }

    // ---- figures and effects ----

    /// <summary>A carousel figure: the hero standing, feet on the object's position, grey while locked.</summary>
    static GameObject BuildFigure(int hero)
    {
        var rt = UIBuild.Node(null!, "HeroFigure" + hero.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(470, 660), null, new Vector2(0.5f, 0));
        var f = rt.GameObject.AddComponent<HeroFigure>();
        f.Look = CharacterUI.Load(hero).Look;
        var p = rt.GameObject.AddComponent<PlayerPreview>();
        p.anim = f;
        p.sprs.Add(f);
        return rt.GameObject;
    }

    /// <summary>Confetti in the heroes' colours raining down from the top of the screen.</summary>
    static GameObject BuildBuyHeroEffect()
    {
        var go = new GameObject("EffectBuyHero");
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayer = PreloadScene.CanvasLayer(CanvasOrder.PopupEffects);
        ps.Duration = 1.4f;
        ps.LifetimeMin = 1.6f; ps.LifetimeMax = 2.6f;
        ps.SpeedMin = 2f; ps.SpeedMax = 7f;
        ps.Direction = -90f; ps.Spread = 150f;
        ps.SizeMin = 0.1f; ps.SizeMax = 0.22f;
        ps.StartColor = UIStyle.Coin;
        ps.Gravity = new Vector2(0f, -3.5f);
        ps.Bursts.Add(new ParticleBurst(0f, 70));
        ps.Bursts.Add(new ParticleBurst(0.35f, 50));
        ps.MaxParticles = 200;
        return go;
    }

    /// <summary>The sparks of an upgraded hero, rising around the spot.</summary>
    internal static ParticleSystem UpgradeSparks(Vector2 at)
    {
        var go = new GameObject("parS");
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayer = PreloadScene.CanvasLayer(CanvasOrder.PopupEffects);
        ps.Duration = 0.6f;
        ps.LifetimeMin = 0.5f; ps.LifetimeMax = 1f;
        ps.SpeedMin = 1.5f; ps.SpeedMax = 4f;
        ps.Direction = 90f; ps.Spread = 70f;
        ps.SizeMin = 0.08f; ps.SizeMax = 0.16f;
        ps.StartColor = UIStyle.Success;
        ps.Gravity = new Vector2(0f, 1f);
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        return ps;
    }

    // ---- the carousel in the menu ----

    /// <summary>Where the hero's feet stand, in canvas units from the bottom left.</summary>
    public static readonly Vector2 Spot = new(864, 197);
    static readonly Vector2 StageMin = new(400, 150), StageSize = new(930, 760);
    /// <summary>The portrait anchors: the centre, and one slot width to each side.</summary>
    const float SlotStep = 240f;
    /// <summary>How much further than a portrait a figure slides.</summary>
    const float FigureSpread = 3f;

    /// <summary>The carousel on the menu's stand, its panel standing on the campaign card whose foot is at <paramref name="bottomRow"/>.</summary>
    public static (SelectCharacterManager carousel, UIButton btnHeroes) BuildCarousel(RectTransform hud, RectTransform popups, float bottomRow)
    {
        var stand = UIBuild.Fill(hud, "SelectCharacter");
        var carousel = stand.GameObject.AddComponent<SelectCharacterManager>();
        carousel.rectHUD = popups;

        // The figures slide across a clipped stage.
        var stage = UIBuild.Node(stand, "characterContainer", StageMin, StageSize, Vector2.Zero, Vector2.Zero);
        var clip = stage.GameObject.AddComponent<Image>();
        clip.Color = Color.Clear; clip.RaycastTarget = false;
        stage.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var spawn = UIBuild.Node(stage, "posSpawn", Spot - StageMin, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var container = stage.GameObject.AddComponent<CharacterContainer>();
        container.pathPrefix = FigurePrefix;
        container.posSpawn = spawn;
        container.spread = FigureSpread;
        carousel.characterContainer = container;

        var plate = UIBuild.Panel(stand, "plate", new Vector2(Spot.X, 150), new Vector2(380, 74), UIStyle.ChipStyle, Vector2.Zero);
        plate.RectTransform.Pivot = new Vector2(0.5f, 0);
        plate.RaycastTarget = false;
        carousel.textName = Text(plate.RectTransform, "textName", "", Vector2.Zero, new Vector2(360, 64), UIStyle.Caption + 6, outline: 3f);
        carousel.statusManager = StatusRow(stand, carousel.numberChar);

        // The way to every hero, beside the name of the one shown.
        var heroes = UIBuild.Button(stand, "btnHeroes", "HEROES", new Vector2(Spot.X + 280, 150), new Vector2(160, 78), style: UIStyle.PrimaryButton, icon: GameIcons.Fighter, anchor: Vector2.Zero);
        heroes.RectTransform.Pivot = new Vector2(0.5f, 0);
        heroes.RectTransform.Find("Text")!.GameObject.GetComponent<Label>()!.Wrap = false;

        var prev = UIBuild.IconButton(stand, "btnPreview", UIIcons.Back, new Vector2(Spot.X - 320, 540), 110, style: UIStyle.NeutralButton, anchor: Vector2.Zero);
        prev.RectTransform.Pivot = new Vector2(0.5f);
        var next = UIBuild.IconButton(stand, "btnNext", UIIcons.Back, new Vector2(Spot.X + 276, 540), 110, style: UIStyle.NeutralButton, anchor: Vector2.Zero);
        next.RectTransform.Pivot = new Vector2(0.5f);
        next.RectTransform.Find("Icon")!.LocalRotation = 180f;
        carousel.btnPreview = Wrap(prev);
        carousel.btnNext = Wrap(next);

        HeroPanel(stand, carousel, bottomRow + CampaignCardHeight + 16);

        var fx = stand.GameObject.AddComponent<UIEffectManager>();
        fx.pathEffectBuyHero = EffectBuyHero;
        // The spot in world units: a tenth of the screen height, from the screen's centre.
        fx.parS = UpgradeSparks(new Vector2((Spot.X - 960) / 108f, (Spot.Y + 120 - 540) / 108f));
        return (carousel, Wrap(heroes));
    }

    /// <summary>The menu's campaign card, on which the hero panel stands.</summary>
    const float CampaignCardHeight = 470;

    static tStatusManager StatusRow(RectTransform stand, int count)
    {
        const float step = 26f;
        var row = UIBuild.Node(stand, "statusManager", new Vector2(Spot.X, 122), new Vector2(step * count, 30), Vector2.Zero);
        row.Pivot = new Vector2(0.5f);
        var m = row.GameObject.AddComponent<tStatusManager>();
        var marks = new tStatus[count];
        for (int i = 0; i < count; i++)
        {
            var dot = UIBuild.Node(row, i == 0 ? "tStatus" : "tStatus (" + i.ToString(CultureInfo.InvariantCulture) + ")",
                new Vector2(step * (i + 0.5f), 0), new Vector2(26, 26), new Vector2(0, 0.5f), new Vector2(0.5f));
            var normal = UIBuild.Box(dot, "normal", Vector2.Zero, new Vector2(12, 12), UIStyle.TextMuted.WithAlpha(0.5f));
            var focus = UIBuild.Box(dot, "focus", Vector2.Zero, new Vector2(18, 18), Color.White);
            var selected = UIBuild.Box(dot, "selected", Vector2.Zero, new Vector2(20, 20), UIStyle.Primary);
            foreach (var img in new[] { normal, focus, selected })
            {
                img.Shape = ImageShape.Circle; img.RaycastTarget = false;
                img.OutlineColor = UIStyle.Ink; img.OutlineWidth = 3f;
            }
            var s = dot.GameObject.AddComponent<tStatus>();
            s.tRects = [normal.Transform, focus.Transform, selected.Transform];
            marks[i] = s;
        }
        m.tsStatus = marks;
        return m;
    }

    /// <summary>The panel over the campaign card: the sliding portrait, the stat bars and the locked or unlocked actions.</summary>
    static void HeroPanel(RectTransform stand, SelectCharacterManager carousel, float bottom)
    {
        var panel = UIBuild.Panel(stand, "HeroPanel", new Vector2(-160, bottom), new Vector2(560, 280), UIStyle.CardStyle, new Vector2(1, 0));
        panel.RectTransform.Pivot = new Vector2(1, 0);
        var p = panel.RectTransform;

        // The portrait window: two slots slide between three anchors under a mask.
        var window = UIBuild.Box(p, "tParent", new Vector2(-170, 0), new Vector2(190, 262), UIStyle.PanelInset, radius: 22);
        window.RaycastTarget = false;
        window.GameObject.AddComponent<Mask>();
        var w = window.RectTransform;
        carousel.tParent = w;
        carousel.tPos = [
            UIBuild.Node(w, "tPos", Vector2.Zero, Vector2.Zero).Transform,
            UIBuild.Node(w, "tPos (1)", new Vector2(-SlotStep, 0), Vector2.Zero).Transform,
            UIBuild.Node(w, "tPos (2)", new Vector2(SlotStep, 0), Vector2.Zero).Transform,
        ];
        var slots = new SelectCharacter[2];
        for (int i = 0; i < 2; i++)
        {
            var slot = UIBuild.Node(w, i == 0 ? "SelectCharacter" : "SelectCharacter (1)", new Vector2(i == 0 ? -SlotStep : SlotStep, 0), new Vector2(190, 262));
            var s = slot.GameObject.AddComponent<SelectCharacter>();
            s.imgPreview = Portrait(slot, "imgPreview", new Vector2(0, -8), 0.44f);
            slots[i] = s;
        }
        carousel.selectsCharacter = slots;

        // The countdown of a day try, under the portrait.
        var tt = UIBuild.Node(p, "TimeTryCharacter", new Vector2(-170, -112), new Vector2(176, 40));
        var ttBar = UIBuild.Bar(tt, "imgBar", Vector2.Zero, new Vector2(176, 40), UIStyle.Secondary, 1f);
        var ttText = Text(tt, "textTime", "", Vector2.Zero, new Vector2(160, 34), UIStyle.Small + 2, outline: 2f);
        var timeTry = tt.GameObject.AddComponent<TimeTryCharacter>();
        timeTry.imgBar = ttBar; timeTry.textTime = ttText;
        tt.GameObject.SetActive(false);
        carousel.timeTry = timeTry;

        // The two stat bars.
        var infoRt = UIBuild.Node(p, "charInfo", new Vector2(100, 76), new Vector2(320, 90));
        var info = infoRt.GameObject.AddComponent<CharInfo>();
        var atk = StatBar(infoRt, "barATK", GameIcons.Sword, UIStyle.Danger, 22);
        var hp = StatBar(infoRt, "barHP", UIIcons.Heart, UIStyle.Success, -22);
        info.imgsFill = [atk, hp];
        carousel.charInfo = info;

        // Unlocked: the quick upgrade.
        var unlocked = UIBuild.Node(p, "rectUnlocked", new Vector2(100, -60), new Vector2(320, 130));
        var up = UIBuild.Button(unlocked, "btnUpgrade", "", Vector2.Zero, new Vector2(320, 120), UIStyle.SuccessButton);
        Veil(up.RectTransform);
        carousel.textTitleUpgrade = Text(up.RectTransform, "textTitleUpgrade", "", new Vector2(0, 22), new Vector2(290, 48), UIStyle.Caption + 2, outline: 2f);
        var price = Text(up.RectTransform, "textPriceUpgrade", "", new Vector2(18, -24), new Vector2(200, 40), UIStyle.Caption, color: UIStyle.Coin, outline: 2f);
        UIBuild.Icon(price.RectTransform, "icon", GameIcons.Coin, new Vector2(-20, 0), 38, anchor: Left);
        carousel.textPriceUpgrade = price;
        carousel.btnUpgrade = Wrap(up);

        // Locked: the coin price or the video counter, the level lock over them, and the try.
        var locked = UIBuild.Node(p, "rectLocked", new Vector2(100, -60), new Vector2(320, 130));
        var buy = UIBuild.Button(locked, "btnUnlock", "", new Vector2(-66, 0), new Vector2(188, 112), UIStyle.CoinButton);
        Veil(buy.RectTransform);
        carousel.textPrice = Text(buy.RectTransform, "textPrice", "", new Vector2(18, 0), new Vector2(130, 50), UIStyle.Caption + 2, color: UIStyle.TextDark);
        UIBuild.Icon(buy.RectTransform, "icon", GameIcons.Coin, new Vector2(30, 0), 44, anchor: Left);
        carousel.btnUnlock = Wrap(buy);

        var video = UIBuild.Node(locked, "unlockVideo", new Vector2(-66, 0), new Vector2(188, 112));
        var watch = UIBuild.Button(video, "btn", "", Vector2.Zero, new Vector2(188, 112), style: UIStyle.SecondaryButton, icon: UIIcons.Video);
        Veil(watch.RectTransform);
        var count = Text(watch.RectTransform, "textCountVideo", "", new Vector2(24, 8), new Vector2(80, 52), UIStyle.Heading - 12, outline: 3f);
        Text(watch.RectTransform, "caption", "LEFT", new Vector2(24, -30), new Vector2(90, 28), UIStyle.Small - 2);
        var uv = video.GameObject.AddComponent<UnlockVideo>();
        uv.btn = Wrap(watch);
        uv.textCountVideo = count;
        video.GameObject.SetActive(false);
        carousel.unlockVideo = uv;

        var lockBtn = UIBuild.Button(locked, "btnLock", "", new Vector2(-66, 0), new Vector2(188, 112), style: UIStyle.NeutralButton, icon: UIIcons.Lock);
        carousel.btnLock = Wrap(lockBtn);
        var tryBtn = UIBuild.Button(locked, "btnTry", "TRY", new Vector2(100, 0), new Vector2(120, 112), UIStyle.PrimaryButton);
        Veil(tryBtn.RectTransform);
        carousel.btnTry = Wrap(tryBtn);

        carousel.rects = [locked.Transform, unlocked.Transform];
    }

    static Image StatBar(RectTransform parent, string name, string icon, Color color, float y)
    {
        UIBuild.Icon(parent, name + "Icon", icon, new Vector2(10, y), 40, tint: IconTint(icon, color), anchor: Left);
        return UIBuild.Bar(parent, name, new Vector2(20, y), new Vector2(270, 28), color, 0f);
    }
}

/*
 * Builds the hero screen as a tree of objects in code and wires its components together, leaving
 * hero names, stat values and prices blank. BuildCollection, called by HeroScreen.Build, registers
 * the pictures, fills the row through Card, adds the bar through QuickBar, and then hands the
 * finished parts to CardSelectCharacterManager and HeroScreen. Creation order matters, since a
 * later sibling lies over an earlier one. Light, Frame and Price make the small repeated parts.
 * The layout constants also feed the public button positions, so those follow when the layout
 * changes.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The hero card collection screen, its cards, the quick hero bar, and the purchase popups.</summary>
public static partial class HeroesContent
{
    /// <summary>
    /// An odd count leaves seven cards on either side of the centre one. Card asks for Pow icons 1
    /// to 15, so this has to stay within HeroImages.Heroes.
    /// </summary>
    public const int Cards = 15;
    /// <summary>
    /// The lights, the dim cover and ButtonsY derive from this size, but the offsets inside Card
    /// are fixed numbers and have to be adjusted by hand.
    /// </summary>
    static readonly Vector2 CardSize = new(420, 660);
    /// <summary>Slot x and scale by distance from the centre: two shown on each side, the rest stacked behind.</summary>
    static readonly (float x, float scale)[] Slots = [(0, 1f), (400, 0.78f), (690, 0.6f), (690, 0.5f)];
    /// <summary>Where the card row stands on the screen, and where the buttons of a card stand in it.</summary>
    public static readonly Vector2 RowAt = new(0, 70);
    /// <summary>
    /// Card places its button strips with these and ButtonsY computes from them, so the buttons and
    /// their published centres move together.
    /// </summary>
    const float ButtonsUp = 22f, ButtonsHeight = 100f, SelectX = -92f, BuyX = -66f;
    /// <summary>The centres of the centre card's select and buy buttons, from the middle of the screen.</summary>
    public static Vector2 CentreSelectAt => RowAt + new Vector2(SelectX, ButtonsY);
    /// <summary>
    /// With the present numbers this is (-66, 70 - 258) = (-66, -188).
    /// </summary>
    public static Vector2 CentreBuyAt => RowAt + new Vector2(BuyX, ButtonsY);
    /// <summary>
    /// Height of the button strip's middle, measured from the card's middle: -330 + 22 + 50 = -258.
    /// It fits the centre card only, which stands at the row's origin in full scale.
    /// </summary>
    static float ButtonsY => -CardSize.Y / 2 + ButtonsUp + ButtonsHeight / 2;
    /// <summary>Alpha of a side card's dim cover (a multiple of the fade step).</summary>
    public const byte AlphaNormal = 120;


    // ---- popups ----



    internal static (Transform rect, Label text) Amount(RectTransform parent, string name, string icon, Color color)
    {
        var rect = UIBuild.Node(parent, name, new Vector2(200, 20), new Vector2(260, 200));
        UIBuild.Icon(rect, "icon", icon, new Vector2(0, 40), 110);
        // The node's name decides the label's name: "rectGold" gets textCoin, anything else
        // textGem.
        var t = Text(rect, name == "rectGold" ? "textCoin" : "textGem", "", new Vector2(0, -60), new Vector2(250, 70), UIStyle.Heading, color: color, outline: 3f);
        return (rect, t);
    }

    // ---- the collection screen ----

    /// <summary>The hero screen: the card row, its paging arrows, the quick hero bar, the wallet and the way back.</summary>
    public static GameObject BuildCollection()
    {
        // Has to come first, because the cards built below name star, class and Pow pictures by
        // path.
        HeroImages.Ensure();
        // The root is built without a parent; HeroScreen.Open passes one when it instantiates the
        // template.
        var screen = UIBuild.Fill(null!, "UIHeroes");
        var bg = screen.GameObject.AddComponent<Image>();
        bg.Color = UIStyle.Night;
        var glow = UIBuild.Box(screen, "glow", new Vector2(0, 60), new Vector2(1500, 900), UIStyle.PanelLight.WithAlpha(0.25f));
        glow.Shape = ImageShape.Circle; glow.RaycastTarget = false;

        var title = UIBuild.Title(screen, "title", "HEROES", new Vector2(0, -20), new Vector2(600, 100), UIStyle.Title - 8, anchor: Top);
        // With the pivot at the top edge, the offset of -20 is the gap above the title rather than
        // the place of its middle.
        title.RectTransform.Pivot = Top;
        var back = UIBuild.IconButton(screen, "btnBack", UIIcons.Back, new Vector2(40, -30), 104, style: UIStyle.NeutralButton, anchor: new Vector2(0, 1));
        Wallet(screen, "Gem", TypePurchase.Gem, new Vector2(-40, -40), 280, new Vector2(1, 1));
        // The offset of 340 is the gem wallet's 40 plus its width of 280 plus a gap of 20, so
        // widening that one means moving this one.
        Wallet(screen, "Coin", TypePurchase.Coin, new Vector2(-340, -40), 320, new Vector2(1, 1));

        // The focus and select lights behind the centre card.
        var lights = UIBuild.Node(screen, "effectFocus_Select", RowAt, CardSize + new Vector2(70, 70));
        var effect = lights.GameObject.AddComponent<EffectFocus_Select>();
        effect.lightFocus = Light(lights, "lightFocus", Color.White.WithAlpha(0.35f));
        effect.lightSelect = Light(lights, "lightSelect", UIStyle.Primary.WithAlpha(0.35f));

        // A node without size: the cards are placed by their distance from its origin, which is
        // the middle of the centre card.
        var container = UIBuild.Node(screen, "container", RowAt, Vector2.Zero);
        for (int i = 0; i < Cards; i++) Card(container, i);

        var cantro = UIBuild.Node(screen, "rectCantro", RowAt, new Vector2(1880, 140));
        var prev = UIBuild.IconButton(cantro, "btnPreview", UIIcons.Back, new Vector2(-880, 0), 110, UIStyle.SecondaryButton);
        var next = UIBuild.IconButton(cantro, "btnNext", UIIcons.Back, new Vector2(880, 0), 110, UIStyle.SecondaryButton);
        // Both arrows use the Back picture, and this one is turned round to point right. The
        // lookup needs the button's child to be called "Icon".
        next.RectTransform.Find("Icon")!.LocalRotation = 180f;
        // The arrows sit beside the centre card, in front of the side cards.
        var cantroCanvas = cantro.GameObject.AddComponent<Canvas>();
        // The row of arrows is created after the cards, but gets a sorting order of its own so
        // that its place does not depend on how the cards are ordered.
        cantroCanvas.OverrideSorting = true;
        cantroCanvas.SortingOrder = 1;

        var bar = QuickBar(screen);

        // A clear image over the whole screen that catches taps while it is active. It is created
        // after the cards and the bar so that it covers them, and starts switched off so that they
        // can be used.
        var block = UIBuild.Fill(screen, "rectBlock").GameObject.AddComponent<Image>();
        block.Color = Color.Clear;
        block.GameObject.SetActive(false);

        // The manager is added once the parts exist, since it takes references to them and the
        // arrows need its methods as their listeners.
        var m = screen.GameObject.AddComponent<CardSelectCharacterManager>();
        m.container = container;
        m.rectBlock = block.Transform;
        m.rectCantro = cantro;
        m.effectFocus_Select = effect;
        prev.OnClick.AddListener(m.ClickPreview);
        next.OnClick.AddListener(m.ClickNext);
        var hero = screen.GameObject.AddComponent<HeroScreen>();
        hero.cards = m;
        hero.btnBack = back;
        hero.bar = bar;
        return screen.GameObject;
    }

    /// <summary>
    /// Makes one light as large as its parent, which therefore needs a fixed size; here that is the
    /// card size plus 70, so the light shows 35 beyond the card on each side.
    /// </summary>
    static LightFade Light(RectTransform parent, string name, Color color)
    {
        var img = UIBuild.Box(parent, name, Vector2.Zero, parent.SizeDelta, color, radius: 44);
        // The lights are decoration and must not take taps.
        img.RaycastTarget = false;
        img.GameObject.AddComponent<Fader>();
        var l = img.GameObject.AddComponent<LightFade>();
        l.img = img;
        return l;
    }

    /// <summary>
    /// The order here is also the order of card.textStats: 0 ATK, 1 DEF, 2 HP, 3 SPD. Moving a row
    /// changes which label each index means.
    /// </summary>
    static readonly (string name, string icon, Color color)[] StatRows =
        [("ATK", GameIcons.Sword, UIStyle.Danger), ("DEF", UIIcons.Shield, UIStyle.Secondary), ("HP", UIIcons.Heart, UIStyle.Success), ("SPD", UIIcons.Play, UIStyle.Coin)];

    /// <summary>One card at its first row slot: index 0 in the centre, then the right side, then the left side.</summary>
    static void Card(RectTransform container, int i)
    {
        // The first card has no number, the next is "CardSelect (1)", and so on; the invariant
        // culture keeps the digits the same in each locale.
        var name = i == 0 ? "CardSelect" : "CardSelect (" + i.ToString(CultureInfo.InvariantCulture) + ")";
        var face = UIBuild.Panel(container, name, Vector2.Zero, CardSize, UIStyle.CardStyle);
        var r = face.RectTransform;
        // Signed distance from the centre: cards 0 to 7 keep their index, and 8 to 14 wrap to -7
        // to -1, so the last card stands directly left of the first.
        int d = i <= Cards / 2 ? i : i - Cards;
        // Distances of three and more share the last slot. Card 1 gets x 400 at scale 0.78, card
        // 13 gets -690 at 0.6, and card 5 gets 690 at 0.5, behind card 2.
        var slot = Slots[Math.Min(Math.Abs(d), Slots.Length - 1)];
        r.LocalPosition = new Vector2(Math.Sign(d) * slot.x, 0);
        r.LocalScale = new Vector2(slot.scale);
        var card = r.GameObject.AddComponent<CardSelectCharacter>();

        // Frames: selected (warm) and focused (white).
        card.imgSelect = Frame(r, "imgSelect", UIStyle.Primary);
        card.imgFocus = Frame(r, "imgFocus", Color.White);
        card.textIndex = Text(r, "textIndex", "", new Vector2(-18, 14), new Vector2(60, 30), UIStyle.Small - 4, color: UIStyle.TextMuted, anchor: new Vector2(1, 0));
        // The index label is created for the reference but starts hidden.
        card.textIndex.GameObject.SetActive(false);

        card.textName = Text(r, "textName", "", new Vector2(0, -44), new Vector2(380, 56), UIStyle.Heading - 16, anchor: Top, outline: 3f);
        var stars = UIBuild.Node(r, "starsCharacter", new Vector2(0, -96), new Vector2(250, 44), Top);
        // Five icons 50 apart, from -100 to 100, which centres them in the 250 wide node; they
        // start as empty stars.
        for (int s = 0; s < 5; s++) UIBuild.Icon(stars, "star" + s.ToString(CultureInfo.InvariantCulture), HeroImages.StarEmpty, new Vector2(-100 + s * 50, 0), 44);
        card.starsCharacter = stars.GameObject.AddComponent<StarsCharacter>();

        // The stage is the picture window: its mask clips the children put under s0. With its
        // pivot at the top it spans 126 to 396 below the card's top edge, just above the stats.
        var stage = UIBuild.Box(r, "stage", new Vector2(0, -126), new Vector2(370, 270), UIStyle.PanelInset, anchor: Top, radius: 22);
        stage.RectTransform.Pivot = Top;
        stage.RaycastTarget = false;
        stage.GameObject.AddComponent<Mask>();
        var s0 = stage.RectTransform;
        card.imgCharacter = Portrait(s0, "imgCharacter", new Vector2(0, -14), 0.5f);
        var type = UIBuild.Node(s0, "typeCharacter", new Vector2(12, -12), new Vector2(180, 44), new Vector2(0, 1));
        // The class badge starts with the picture of None, and the sword below likewise only holds
        // the place of the hero's weapon.
        var typeIcon = UIBuild.Icon(type, "imgType", HeroImages.Type(TYPE_CHAR.None), new Vector2(0, 0), 44, anchor: Left);
        var typeText = Text(type, "textTitle", "", new Vector2(52, 0), new Vector2(130, 36), UIStyle.Small, anchor: Left, align: TextAnchor.MiddleLeft, outline: 2f);
        typeText.RectTransform.Pivot = Left;
        card.typeCharacter = type.GameObject.AddComponent<TypeCharacter>();
        card.typeCharacter.imgType = typeIcon;
        card.typeCharacter.textTitle = typeText;
        card.imgWeapon = UIBuild.Icon(s0, "imgWeapon", GameIcons.Sword, new Vector2(-10, 10), 84, anchor: new Vector2(1, 0));

        // A button reduced to its hit area: face, outline, shadow and gloss are made invisible so
        // that only the Pow picture shows, while the clear face image remains as the button's
        // graphic.
        var pow = UIBuild.Button(s0, "btnPow", "", new Vector2(-10, -10), new Vector2(76, 76), style: UIStyle.NeutralButton, anchor: new Vector2(1, 1));
        // Without a transition the button does not recolour the face that is made clear below.
        pow.Transition = Transition.None;
        var powFace = (Image)pow.TargetGraphic!;
        powFace.Color = Color.Clear;
        powFace.OutlineWidth = 0f;
        powFace.ShadowColor = Color.Clear;
        pow.RectTransform.Find("Gloss")!.GameObject.SetActive(false);
        // Cards count from 0 and heroes from 1, so card 0 starts with pow1.
        card.imgPow = UIBuild.Icon(pow.RectTransform, "imgPow", HeroImages.Pow(i + 1), Vector2.Zero, 72);
        // The description hangs on the card, not on the stage, so the stage's mask does not clip
        // it; being created later, it lies over the top of the picture.
        var sub = UIBuild.Panel(r, "rectSub", new Vector2(0, -126), new Vector2(370, 120), UIStyle.ChipStyle, Top);
        sub.RectTransform.Pivot = Top;
        var subText = Text(sub.RectTransform, "textSub", "", Vector2.Zero, new Vector2(340, 100), UIStyle.Small + 2, face: UIStyle.BodyFace);
        subText.ShrinkToFit = true;
        // This component sits on the card rather than on the panel, because the panel is switched
        // off below and the component has to stay active to show it.
        var subPow = r.GameObject.AddComponent<SubPowCharacter>();
        subPow.rectSub = sub.Transform;
        subPow.textSub = subText;
        sub.GameObject.SetActive(false);
        pow.OnClick.AddListener(subPow.Show);
        card.subPowCharacter = subPow;

        // The four stats, two by two.
        var stats = new Label[4];
        for (int k = 0; k < 4; k++)
        {
            var (statName, icon, color) = StatRows[k];
            // Even k goes left and odd k right; the integer division k / 2 gives the row, so ATK
            // and DEF stand at -426 and HP and SPD at -480.
            var cell = UIBuild.Box(r, statName, new Vector2(k % 2 == 0 ? -95 : 95, -426 - (k / 2) * 54), new Vector2(180, 46), UIStyle.PanelInset, anchor: Top, radius: 14);
            cell.RaycastTarget = false;
            UIBuild.Icon(cell.RectTransform, "icon", icon, new Vector2(8, 0), 32, tint: IconTint(icon, color), anchor: Left);
            // This label is fixed text, so no reference is kept; only its pivot is set, to make it
            // start at x 44.
            Text(cell.RectTransform, "name", statName, new Vector2(44, 0), new Vector2(60, 32), UIStyle.Small - 4, color: UIStyle.TextMuted, anchor: Left, align: TextAnchor.MiddleLeft)
                .RectTransform.Pivot = Left;
            var v = Text(cell.RectTransform, "textStat", "", new Vector2(-10, 0), new Vector2(80, 34), UIStyle.Small + 2, anchor: Right, align: TextAnchor.MiddleRight);
            v.RectTransform.Pivot = Right;
            stats[k] = v;
        }
        card.textStats = stats;

        // Owned: select and upgrade.
        var unlock = UIBuild.Node(r, "rectUnlock", new Vector2(0, ButtonsUp), new Vector2(380, ButtonsHeight), Bottom);
        unlock.Pivot = Bottom;
        var select = UIBuild.Button(unlock, "btnSelect", "", new Vector2(SelectX, 0), new Vector2(190, 90), UIStyle.SecondaryButton);
        // The button is made with an empty text, yet its "Text" child has to exist, as the caption
        // is set through this label.
        card.textSelected = select.RectTransform.Find("Text")!.GameObject.GetComponent<Label>();
        // The check mark hangs on the card itself, so switching rectUnlock does not affect it.
        card.imgCheck = UIBuild.Icon(r, "imgCheck", UIIcons.Check, new Vector2(-14, -14), 64, tint: UIStyle.Success, anchor: new Vector2(1, 1));
        card.btnSelect = Wrap(select);
        var upgrade = UIBuild.Button(unlock, "btnUpgrade", "UPGRADE", new Vector2(100, 0), new Vector2(176, 90), UIStyle.SuccessButton);
        card.btnUpgrade = Wrap(upgrade);
        card.rectUnlock = unlock;

        // Locked: the price by kind, the unavailable look, and the try.
        var locked = UIBuild.Node(r, "rectLock", new Vector2(0, ButtonsUp), new Vector2(380, ButtonsHeight), Bottom);
        locked.Pivot = Bottom;
        // Buy spans -186 to 54 and try 62 to 186, so the two share the 380 wide strip with a gap
        // of 8; changing one width means moving the other.
        var buy = UIBuild.Button(locked, "btnBuy", "", new Vector2(BuyX, 0), new Vector2(240, 90), UIStyle.CoinButton);
        Veil(buy.RectTransform);
        // Holds the price rows, which fill the same spot and start hidden, so that one can be
        // shown for the way the hero is obtained.
        var normal = UIBuild.Fill(buy.RectTransform, "btnBuyNormal");
        (card.rectGold, card.textGold) = Price(normal, "rectGold", GameIcons.Coin, "textGold");
        (card.rectGem, card.textGem) = Price(normal, "rectGem", GameIcons.Gem, "textGem");
        (card.rectVideoCount, card.textVideoCount) = Price(normal, "rectVideoCount", UIIcons.Video, "textVideoCount");
        // Only the node is kept, since a share row has the fixed text "SHARE" and no amount to
        // fill in.
        card.rectShareSocial = Price(normal, "rectShareSocial", UIIcons.Plus, "text").rect;
        card.rectShareMicroblog = Price(normal, "rectShareMicroblog", UIIcons.Plus, "text").rect;
        // Lies over the price rows because it is created after them, and lets taps through to the
        // buy button beneath.
        var unavailable = UIBuild.Box(buy.RectTransform, "btnBuyLock", Vector2.Zero, new Vector2(240, 90), UIStyle.Disabled, radius: UIStyle.ButtonRadius);
        unavailable.RaycastTarget = false;
        UIBuild.Icon(unavailable.RectTransform, "icon", UIIcons.Lock, new Vector2(-76, 0), 50);
        Text(unavailable.RectTransform, "text", "LOCKED", new Vector2(22, 0), new Vector2(150, 50), UIStyle.Caption, outline: 2f);
        card.btnBuyNormal = normal;
        card.btnBuyLock = unavailable.Transform;
        card.btnBuy = Wrap(buy);
        card.btnTry = Wrap(UIBuild.Button(locked, "btnTry", "TRY", new Vector2(124, 0), new Vector2(124, 90), UIStyle.PrimaryButton));
        card.rectLock = locked;

        // Over everything: the dim layer that keeps side cards from being pressed, and the dim cover.
        var layer = UIBuild.Fill(r, "layerSetting").GameObject.AddComponent<Image>();
        layer.Color = Color.Clear;
        card.layerSetting = layer.Transform;
        // The byte alpha becomes a fraction, 120 / 255 or about 0.47. The cover only dims: it is
        // no raycast target, so blocking is left to layerSetting.
        var fade = UIBuild.Box(r, "imgFade", Vector2.Zero, CardSize, new Color(0, 0, 0, AlphaNormal / 255f), radius: 26);
        fade.RectTransform.Stretch();
        fade.RaycastTarget = false;
        card.imgFade = fade;
    }

    /// <summary>
    /// Makes a hidden outline around the card: the fill is clear so that the face shows through,
    /// and only the outline carries the colour.
    /// </summary>
    static Image Frame(RectTransform card, string name, Color color)
    {
        var f = UIBuild.Fill(card, name, -6).GameObject.AddComponent<Image>();
        f.Shape = ImageShape.RoundedRect; f.CornerRadius = 32;
        f.Color = Color.Clear; f.OutlineColor = color; f.OutlineWidth = 8f;
        f.RaycastTarget = false;
        f.GameObject.SetActive(false);
        return f;
    }

    /// <summary>
    /// Makes one price row, hidden until chosen, and returns the node for switching and the label
    /// for the amount.
    /// </summary>
    static (Transform rect, Label text) Price(RectTransform parent, string name, string icon, string textName)
    {
        var rect = UIBuild.Fill(parent, name);
        UIBuild.Icon(rect, "icon", icon, new Vector2(20, 0), 50, anchor: Left);
        // The name's prefix decides the text: the share rows say "SHARE", the others start empty.
        var t = Text(rect, textName, name.StartsWith("rectShare", StringComparison.Ordinal) ? "SHARE" : "", new Vector2(30, 0), new Vector2(150, 54), UIStyle.Caption + 4,
            color: UIStyle.TextDark);
        rect.GameObject.SetActive(false);
        return (rect, t);
    }

    // ---- the quick hero bar ----

    const float BarStep = 124f;
    /// <summary>
    /// Number of buttons visible at once; the width of the panel, the window and the row's starting
    /// point derive from it.
    /// </summary>
    const int BarShown = 4;

    static SelectHeroManager QuickBar(RectTransform screen)
    {
        // Above the ad banner's strip, which covers the foot of the window.
        var panel = UIBuild.Panel(screen, "SelectHero", new Vector2(0, AdBannerView.Height + 12), new Vector2(BarStep * BarShown + 200, 150), UIStyle.ChipStyle, Bottom);
        panel.RectTransform.Pivot = Bottom;
        var p = panel.RectTransform;
        var window = UIBuild.Node(p, "window", Vector2.Zero, new Vector2(BarStep * BarShown, 140));
        // The mask takes its shape from this image; the image itself stays unseen and takes no
        // taps.
        var wi = window.GameObject.AddComponent<Image>();
        wi.Color = Color.Clear; wi.RaycastTarget = false;
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Moves the first slot to -124 * 3 / 2 = -186, so the four shown buttons stand at -186,
        // -62, 62 and 186, evenly about the middle.
        var row = UIBuild.Node(window, "parentBtn", new Vector2(-BarStep * (BarShown - 1) / 2f, 0), Vector2.Zero);

        // The swipe area behind the buttons: its handle follows the finger.
        var swipe = UIBuild.Fill(window, "SelectCardControl");
        var si = swipe.GameObject.AddComponent<Image>();
        si.Color = Color.Clear;
        // The swipe area is created after the row, so it has to be moved to the front of the child
        // list; otherwise its clear image would lie over the buttons and take their taps.
        swipe.SetAsFirstSibling();
        var handle = UIBuild.Node(swipe, "control", Vector2.Zero, Vector2.Zero);
        var control = swipe.GameObject.AddComponent<SelectCardControl>();
        control.control = handle;
        // One slot's width, so a swipe is measured in the same step as the buttons.
        control.rangeX = BarStep;

        // Ten buttons serve the four visible places. Buttons 4 to 7 wait at x 496, button 8 at
        // -248 and button 9 at -124; with the row's shift these lie outside the window, where the
        // mask hides them.
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            // Slots 0..3 shown, slot 4 waiting at the right, the last two waiting at the left, the rest stacked at slot 4.
            float x = i <= BarShown ? i * BarStep : i >= count - 2 ? (i - count) * BarStep : BarShown * BarStep;
            var b = UIBuild.Node(row, i == 0 ? "ButtonSelectHero" : "ButtonSelectHero (" + i.ToString(CultureInfo.InvariantCulture) + ")",
                new Vector2(x, 0), new Vector2(112, 112));
            // The round plate is both the background and the graphic the button reacts with; the
            // ring and the lock drawn over it are no raycast targets, so they do not get in its
            // way.
            var hit = b.GameObject.AddComponent<Image>();
            hit.Shape = ImageShape.Circle; hit.Color = UIStyle.PanelInset;
            hit.OutlineColor = UIStyle.Ink; hit.OutlineWidth = 4f;
            var btn = b.GameObject.AddComponent<Button>();
            btn.TargetGraphic = hit;
            var bs = b.GameObject.AddComponent<ButtonSelectHero>();
            bs.imgPreview = Portrait(b, "imgPreview", Vector2.Zero, 0.62f, avatar: true);
            var ring = UIBuild.Box(b, "tActive", Vector2.Zero, new Vector2(118, 118), Color.Clear);
            ring.Shape = ImageShape.Circle; ring.OutlineColor = UIStyle.Primary; ring.OutlineWidth = 8f; ring.RaycastTarget = false;
            var off = UIBuild.Box(b, "tDisable", Vector2.Zero, new Vector2(112, 112), Color.Clear);
            off.Shape = ImageShape.Circle; off.RaycastTarget = false;
            var lockMark = UIBuild.Box(b, "tLock", Vector2.Zero, new Vector2(112, 112), new Color(0, 0, 0, 0.55f));
            lockMark.Shape = ImageShape.Circle; lockMark.RaycastTarget = false;
            UIBuild.Icon(lockMark.RectTransform, "icon", UIIcons.Lock, Vector2.Zero, 52);
            var clickArea = UIBuild.Node(b, "tClick", Vector2.Zero, new Vector2(112, 112));
            bs.tActive = ring.Transform; bs.tDisable = off.Transform; bs.tLock = lockMark.Transform; bs.tClick = clickArea;
        }
        // The arrows hang on the panel, not in the window, or the mask would cut them off.
        var prev = UIBuild.IconButton(p, "btnBarPreview", UIIcons.Back, new Vector2(50, 0), 70, style: UIStyle.NeutralButton, anchor: Left);
        var next = UIBuild.IconButton(p, "btnBarNext", UIIcons.Back, new Vector2(-50, 0), 70, style: UIStyle.NeutralButton, anchor: Right);
        // With the pivot in the middle, the offset of 50 is the arrow's centre: 70 wide, it stands
        // in its 100 wide margin with 15 free on either side.
        prev.RectTransform.Pivot = new Vector2(0.5f);
        next.RectTransform.Pivot = new Vector2(0.5f);
        next.RectTransform.Find("Icon")!.LocalRotation = 180f;

        var bar = p.GameObject.AddComponent<SelectHeroManager>();
        // The buttons are children of this row in slot order, 0 to 9.
        bar.parentBtn = row;
        prev.OnClick.AddListener(bar.ClickPreview);
        next.OnClick.AddListener(bar.ClickNext);
        return bar;
    }
}

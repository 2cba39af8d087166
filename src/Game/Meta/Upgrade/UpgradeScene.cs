/*
 * Builds the upgrade scene's object tree in code and wires its components together. Build lays out
 * the panel, calls Tab twice and Report once, then puts the container, menu and manager on the
 * canvas root and hands them the parts they drive. Tab calls Row for each stat, and Row calls
 * PriceButton for its two buttons. Nothing here holds state after building; the components run the
 * scene from then on. Creation order matters, because later siblings are drawn over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>Upgrade</c>: a panel with two sliding tabs (portrait, name and four stat rows with level
/// pips and a coin and a gem button), the paging arrows, the floating gain texts, the lock dim and the report popup.
/// </summary>
public static class UpgradeScene
{
    /// <summary>Level pips of a row: levels 0 to 14, one per cost row.</summary>
    public const int Pips = 15;
    /// <summary>
    /// Sizes in canvas units. TabSize serves the masked area, both tabs and the lock dim, so the
    /// dim covers exactly what the mask shows, and the slide distance is derived from it.
    /// </summary>
    static readonly Vector2 PanelSize = new(1560, 900), TabSize = new(1380, 640);
    /// <summary>
    /// Anchors as fractions of the parent's rectangle, with y counted upward: (0.5, 1) is the
    /// middle of the top edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>
    /// The order is the top-to-bottom order on screen, and Tab picks rows and value labels by these
    /// indexes. Reordering entries means changing the index lists in Tab too, and a fifth entry
    /// would overrun its arrays of four.
    /// </summary>
    static readonly (string name, UPGRADE_TYPE ut, string icon, Color color)[] Rows =
    [
        ("ATK", UPGRADE_TYPE.ATK, GameIcons.Sword, UIStyle.Danger),
        ("DEF", UPGRADE_TYPE.DEF, UIIcons.Shield, UIStyle.Secondary),
        ("HP", UPGRADE_TYPE.HP, UIIcons.Heart, UIStyle.Success),
        ("SPD", UPGRADE_TYPE.SPEED, UIIcons.Play, UIStyle.Coin),
    ];

    public static void Build(Scene scene)
    {
        HeroImages.Ensure();
        var canvas = UIBuild.Canvas("UpgradeMenu", CanvasOrder.Overlay);
        var root = canvas.RectTransform;
        UIBuild.Dim(root, "bg");
        // Its foot, with the wallet, clear of the ad banner's strip.
        var panel = UIBuild.Panel(root, "panel", new Vector2(0, 4), PanelSize).RectTransform;
        var band = UIBuild.Box(panel, "ribbon", new Vector2(0, 40), new Vector2(640, 110), UIStyle.Success, anchor: Top, radius: 36);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f;
        band.ShadowColor = UIStyle.SuccessLip; band.ShadowOffset = new Vector2(0, -12);
        band.RaycastTarget = false;
        UIBuild.Title(band.RectTransform, "title", "UPGRADE", new Vector2(0, 4), new Vector2(600, 100), 68f);
        // On the spot of the hero screens' back button, covering it rather than showing a second arrow beside it.
        var back = UIBuild.IconButton(panel, "btnBack", UIIcons.Back, new Vector2(-88, 4), 104, style: UIStyle.NeutralButton, anchor: new Vector2(0, 1));
        back.RectTransform.Pivot = new Vector2(0.5f);
        HeroesContent.Wallet(panel, "Gem", TypePurchase.Gem, new Vector2(170, 6), 280, Bottom);
        HeroesContent.Wallet(panel, "Coin", TypePurchase.Coin, new Vector2(-170, 6), 300, Bottom);

        var area = UIBuild.Node(panel, "tabs", new Vector2(0, -28), TabSize);
        var areaImg = area.GameObject.AddComponent<Image>();
        areaImg.Color = Color.Clear; areaImg.RaycastTarget = false;
        // The mask clips a tab once it slides past the area's edge. It works from the image above,
        // which is itself not drawn and lets presses through.
        area.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var tab0 = Tab(area, "TabUpgrade");
        var tab1 = Tab(area, "TabUpgrade (1)");

        // The lock: a dim over the tabs with a way to the hero cards, and a mark moved onto the shown tab.
        var lockImg = UIBuild.Box(panel, "lockPanel", new Vector2(0, -28), TabSize, new Color(0.02f, 0.03f, 0.07f, 1f), radius: 24);
        var unlockBtn = UIBuild.Button(lockImg.RectTransform, "tBtnUnlock", "GET IT IN HEROES", new Vector2(230, 0), new Vector2(520, 112), style: UIStyle.PrimaryButton,
            icon: UIIcons.Lock);
        // The panel fades by replacing the alpha of colorTemp, so the opaque colour given to the
        // image is only a tint: at its maxValue of 120 the dim reaches 120 / 255, about 0.47.
        var lockPanel = lockImg.GameObject.AddComponent<LockPanel>();
        lockPanel.img = lockImg;
        lockPanel.colorTemp = lockImg.Color;
        lockPanel.tBtnUnlock = unlockBtn.Transform;
        unlockBtn.OnClick.AddListener(lockPanel.ClickUnlock);
        lockImg.GameObject.SetActive(false);
        // Starts under the area, but CheckLock moves it onto the shown tab at local position zero,
        // so it slides along with that tab. The badge's offset of -440 puts it over the portrait
        // on either tab.
        var mark = UIBuild.Node(area, "rectLockHero", Vector2.Zero, Vector2.Zero);
        var badge = UIBuild.Box(mark, "badge", new Vector2(-440, 60), new Vector2(170, 170), UIStyle.Ink.WithAlpha(0.85f));
        badge.Shape = ImageShape.Circle; badge.RaycastTarget = false;
        badge.OutlineColor = UIStyle.Coin; badge.OutlineWidth = 6f;
        UIBuild.Icon(badge.RectTransform, "icon", UIIcons.Lock, Vector2.Zero, 100);
        mark.GameObject.SetActive(false);

        // The arrows are created after the lock dim and so lie above it; the player can still page
        // away from a locked hero. With the pivot centred, an offset of 20 outward makes each
        // arrow straddle the panel's edge.
        var prev = UIBuild.IconButton(panel, "btnPrev", UIIcons.Back, new Vector2(-20, -40), 110, style: UIStyle.SecondaryButton, anchor: Left);
        prev.RectTransform.Pivot = new Vector2(0.5f);
        var next = UIBuild.IconButton(panel, "btnNext", UIIcons.Back, new Vector2(20, -40), 110, style: UIStyle.SecondaryButton, anchor: Right);
        next.RectTransform.Pivot = new Vector2(0.5f);
        // Both arrows use the back icon; half a turn makes this one point right.
        next.RectTransform.Find("Icon")!.LocalRotation = 180f;

        // Sits in the portrait's column, at the same x of -440 as the stage in Tab, so gains float
        // up over the hero.
        var effect = UIBuild.Node(panel, "effect", new Vector2(-440, -60), new Vector2(400, 80)).GameObject.AddComponent<EffectUpgrade>();
        // Three gains can float at once; a fourth during that time restarts the first text.
        var texts = new TextUpgrade[3];
        for (int i = 0; i < texts.Length; i++)
        {
            var l = HeroesContent.Text(effect.Transform, "TextUpgrade" + (i == 0 ? "" : " (" + i.ToString(CultureInfo.InvariantCulture) + ")"), "",
                Vector2.Zero, new Vector2(400, 70), UIStyle.Heading - 6, color: UIStyle.Success, outline: 4f);
            var t = l.GameObject.AddComponent<TextUpgrade>();
            t.text = l;
            texts[i] = t;
        }
        effect.texts = texts;

        // Built on the root after the panel, so the popup covers the whole panel, dim and arrows
        // included.
        var report = Report(root);

        var container = root.GameObject.AddComponent<UpgradeContainer>();
        container.tabs = [tab0, tab1];
        container.btnNext = HeroesContent.Wrap(next);
        container.btnPrev = HeroesContent.Wrap(prev);
        // The menu and the manager share the root because the manager's GoUnlockCharacter finds
        // the menu by searching from its own object through its parents.
        var menu = root.GameObject.AddComponent<UpgradeMenu>();
        menu.btnBack = HeroesContent.Wrap(back);
        root.GameObject.AddComponent<UpgradeManger>();
        var manager = root.GameObject.AddComponent<UpgradeHeroManager>();
        manager.effect = effect;
        manager.lockPanel = lockPanel;
        manager.rectLockHero = mark;
        manager.uiUpgradeReport = report;
    }

    /// <summary>
    /// Builds one page: the portrait and name on the left, the four rows on the right. The stage
    /// spans x from -640 to -240 and the rows from -220 to 680, which leaves 20 units between them
    /// and stays inside the tab's half width of 690.
    /// </summary>
    static TabUpgrade Tab(RectTransform area, string name)
    {
        var rt = UIBuild.Node(area, name, Vector2.Zero, TabSize);
        var stage = UIBuild.Box(rt, "stage", new Vector2(-440, 30), new Vector2(400, 520), UIStyle.PanelInset, radius: 30);
        stage.RaycastTarget = false;
        var tab = rt.GameObject.AddComponent<TabUpgrade>();
        tab.imgPreview = HeroesContent.Portrait(stage.RectTransform, "imgPreview", new Vector2(0, -6), 0.86f);
        tab.textName = HeroesContent.Text(rt, "textName", "", new Vector2(-440, -270), new Vector2(400, 70), UIStyle.Heading - 6, outline: 3f);
        var info = rt.GameObject.AddComponent<InfoCharacter>();
        var values = new Label[4];
        var rows = new StatHero[4];
        for (int i = 0; i < Rows.Length; i++)
        {
            var (rowName, ut, icon, color) = Rows[i];
            // The rows' centres fall at y 225, 75, -75 and -225; at a height of 128 that leaves 22
            // units between neighbours.
            rows[i] = Row(rt, rowName, ut, icon, color, y: 225 - i * 150, out var value);
            values[i] = value;
        }
        // The value texts in the order ATK, HP, DEF, SPD.
        info.texts = [values[0], values[2], values[1], values[3]];
        // The rows get no value label here; TabUpgrade's Awake deals these texts out to them, so
        // the order above must match the one it expects.
        tab.infoCharacter = info;
        (tab.ATK, tab.DEF, tab.HP, tab.SPD) = (rows[0], rows[1], rows[2], rows[3]);
        // A resting tab lies 1380 + 100 = 1480 units to the side, fully outside the mask. At the
        // tab's default speed of 6000 a slide takes about a quarter of a second.
        tab.listPos = [new Vector2(TabSize.X + 100, 0), Vector2.Zero, new Vector2(-TabSize.X - 100, 0)];
        return tab;
    }

    /// <summary>
    /// Builds one stat row from left to right: icon, name over value, pips, coin button, gem
    /// button. The value label goes back through the out parameter because the caller has to
    /// collect the labels in another order than the rows.
    /// </summary>
    static StatHero Row(RectTransform tab, string name, UPGRADE_TYPE ut, string icon, Color color, float y, out Label value)
    {
        var row = UIBuild.Panel(tab, name, new Vector2(230, y), new Vector2(900, 128), UIStyle.CardStyle);
        var r = row.RectTransform;
        var halo = UIBuild.Box(r, "halo", new Vector2(60, 0), new Vector2(84, 84), UIStyle.PanelInset, Left);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        halo.RectTransform.Pivot = new Vector2(0.5f);
        UIBuild.Icon(halo.RectTransform, "icon", icon, Vector2.Zero, 54, HeroesContent.IconTint(icon, color));
        HeroesContent.Text(r, "name", name, new Vector2(118, 24), new Vector2(120, 40), UIStyle.Caption, color: UIStyle.TextMuted, align: TextAnchor.MiddleLeft, anchor: Left)
            .RectTransform.Pivot = Left;
        value = HeroesContent.Text(r, "textValue", "", new Vector2(118, -18), new Vector2(150, 46), UIStyle.Body, anchor: Left, align: TextAnchor.MiddleLeft, outline: 2f);
        value.RectTransform.Pivot = Left;

        // The array's length also sets the row's cap: StatHero treats level 14, the last index, as
        // the top and shows MAX instead of a price.
        var pips = new BoxUpgrade[Pips];
        for (int i = 0; i < Pips; i++)
        {
            // Pips are 14 wide at a step of 18, so 4 units separate them. The last is centred at
            // 276 + 14 * 18 = 528 and ends at 535, short of the coin button, whose left edge is at
            // 900 - 156 - 190 = 554. A wider step or more pips would run into it.
            var pip = UIBuild.Node(r, "BoxUpgrade" + (i == 0 ? "" : " (" + i.ToString(CultureInfo.InvariantCulture) + ")"), new Vector2(276 + i * 18, 0),
                new Vector2(14, 44), Left, new Vector2(0.5f));
            var bg = UIBuild.Box(pip, "imgbg", Vector2.Zero, new Vector2(14, 44), UIStyle.PanelInset, radius: 5);
            var on = UIBuild.Box(pip, "imgActive", Vector2.Zero, new Vector2(14, 44), color, radius: 5);
            var blink = UIBuild.Box(pip, "imgEffect", Vector2.Zero, new Vector2(14, 44), Color.White, radius: 5);
            foreach (var img in new[] { bg, on, blink }) { img.RaycastTarget = false; img.OutlineColor = UIStyle.Ink; img.OutlineWidth = 2f; }
            // Only the background is left on, the same picture as BoxUpgrade.Clear, so a row looks
            // empty until its hero is loaded.
            on.GameObject.SetActive(false);
            blink.GameObject.SetActive(false);
            var box = pip.GameObject.AddComponent<BoxUpgrade>();
            box.imgbg = bg; box.imgActive = on; box.imgEffect = blink;
            pips[i] = box;
        }

        var stat = r.GameObject.AddComponent<StatHero>();
        stat.UT = ut;
        stat.listBoxUpgarde = pips;
        (stat.btnCoin, stat.textCoin) = PriceButton(r, "btnCoin", GameIcons.Coin, UIStyle.CoinButton, new Vector2(-156, 0), width: 190, textColor: UIStyle.TextDark);
        (stat.btnGem, stat.textGem) = PriceButton(r, "btnGem", GameIcons.Gem, UIStyle.SecondaryButton, new Vector2(-16, 0), width: 130, textColor: UIStyle.Text);
        return stat;
    }

    /// <summary>
    /// Builds a price button and returns its wrapper, which StatHero registers clicks on and
    /// blocks, with the label that takes the price or MAX. The label is 70 narrower than the button
    /// and shifted 22 to the right to leave room for the icon: 120 units for coins, 60 for gems.
    /// </summary>
    static (UIButton, Label) PriceButton(RectTransform row, string name, string icon, ButtonStyle style, Vector2 at, float width, Color textColor)
    {
        var b = UIBuild.Button(row, name, "", at, new Vector2(width, 92), style: style, anchor: Right);
        b.RectTransform.Pivot = Right;
        HeroesContent.Veil(b.RectTransform);
        UIBuild.Icon(b.RectTransform, "icon", icon, new Vector2(12, 0), 44, anchor: Left);
        var l = HeroesContent.Text(b.RectTransform, "text", "", new Vector2(22, 0), new Vector2(width - 70, 50), UIStyle.Caption + 2, color: textColor);
        return (HeroesContent.Wrap(b), l);
    }

    static UIUpgradeReport Report(RectTransform root)
    {
        var frame = PopupFrame.Build("uiUpgradeReport", new Vector2(900, 480), parent: root, startHidden: true);
        var (holder, content) = (frame.Root, frame.Content);
        // The component sits on the popup's outermost object, so activating or deactivating its
        // own object shows or hides the entire popup. It starts hidden and appears when the
        // manager's SendReport calls Show.
        var r = holder.GameObject.AddComponent<UIUpgradeReport>();
        r.textTitle = HeroesContent.Text(content, "textTitle", "", new Vector2(0, -60), new Vector2(780, 80), UIStyle.Heading, color: UIStyle.Coin, anchor: Top, outline: 3f);
        r.textSub = HeroesContent.Text(content, "textSub", "", new Vector2(0, 20), new Vector2(780, 160), UIStyle.Caption + 4, face: UIStyle.BodyFace);
        r.btnOk = HeroesContent.Wrap(UIBuild.Button(content, "btnOk", "OK", new Vector2(0, 60), new Vector2(300, 110), style: UIStyle.PrimaryButton, anchor: Bottom));
        r.animPop = frame.Animation;
        return r;
    }
}

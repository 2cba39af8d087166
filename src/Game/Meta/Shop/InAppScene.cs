/*
 * Builds the shop popup in code, from top to bottom: banner and wallets, a row of packs for money
 * with the spend bar, a row of packs for gems, and a bottom row of video offers and fight items.
 * The helpers create the visuals and store references to them in the components, while amounts and
 * prices are left to the components. InAppManager and ConvertGem get their button arrays from Row
 * and fill them in their own Start. The frame therefore stays inactive until everything is
 * assigned.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>InApp</c>: one popup with the coin packs for money, the coin packs for gems, the video
/// offers, the three fight items and the money-spent bar.
/// </summary>
public static class InAppScene
{
    /// <summary>
    /// The number of cards built per row. Packs configured beyond it get no card, and cards beyond
    /// the configured packs are hidden when their manager starts.
    /// </summary>
    public const int MoneyPacks = 5, GemPacks = 5;
    /// <summary>
    /// Anchor at the middle of the parent's upper edge, which is why the rows below have negative y
    /// values.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 CardSize = new(300, 230);

    public static void Build(Scene scene)
    {
        var config = ShopConfig.Load();
        // Built inactive, so every component wakes with its fields already set.
        var frame = PopupFrame.Build("InApp", new Vector2(1800, 1010), new Vector2(0, -20), CanvasOrder.Overlay, startHidden: true);
        var content = frame.Content;
        var cantro = frame.GameObject.AddComponent<InAppCantro>();
        cantro.rectGem = frame.Animation;

        var band = UIBuild.Box(content, "ribbon", new Vector2(0, 40), new Vector2(560, 110), UIStyle.Secondary, anchor: Top, radius: 36);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f; band.RaycastTarget = false;
        UIBuild.Title(band.RectTransform, "title", "SHOP", new Vector2(0, 4), new Vector2(520, 100), 68f);
        var exit = PopupFrame.CloseButton(content, size: 100, inset: 20);
        cantro.btnExit = exit;
        HeroesContent.Wallet(content, "Coin", TypePurchase.Coin, new Vector2(220, -60), 300, new Vector2(0, 1));
        HeroesContent.Wallet(content, "Gem", TypePurchase.Gem, new Vector2(540, -60), 260, new Vector2(0, 1));
        // The rank may move with a purchase made here, over a fight too.
        frame.GameObject.AddComponent<VipContainer>();
        VipScene.Widget(content, new Vector2(-150, -15), new Vector2(1, 1));

        var money = content.GameObject.AddComponent<InAppManager>();
        money.btns = Row(content, "money", "COINS", InAppManager.keyPrefix, MoneyPacks, -150, UIStyle.SuccessButton, null);
        // The name must match the one given to Row just above, since the bar is attached to the
        // row found by it.
        SpendBar((RectTransform)content.Find("money")!, config.gemSpendTarget);
        var gems = content.GameObject.AddComponent<ConvertGem>();
        gems.btns = Row(content, "gems", "GEMS TO COINS", ConvertGem.keyPrefix, GemPacks, -440, UIStyle.SecondaryButton, GameIcons.Gem);

        var bottom = UIBuild.Node(content, "bottom", new Vector2(0, -650), new Vector2(1700, 250), Top);
        bottom.GameObject.AddComponent<BuyItemShop>();
        // A running position shared by both loops: each offer moves it 300 to the right, and the
        // fight items continue from where it ends.
        float x = -700;
        // At most the first two offers are shown, at -700 and -400.
        for (int i = 0; i < config.videoOffers.Count && i < 2; i++, x += 300) Offer(bottom, "RewardVideo_" + i, config.videoOffers[i], x);
        // After two offers x is -100, so the items stand at -40, 300 and 640; after a single offer
        // they shift left to -340, 0 and 340.
        foreach (var item in new[] { ItemType.Health, ItemType.Shield, ItemType.Attack }) { Boost(bottom, item, x + 60); x += 340; }

        // Must stay last: the managers' Start works through btns, and an array assigned later
        // would be missed, leaving its cards without amounts and handlers.
        frame.GameObject.SetActive(true);
    }

    static void SpendBar(RectTransform parent, float target)
    {
        var rt = UIBuild.Node(parent, "GemSpend", new Vector2(560, 124), new Vector2(520, 50));
        var spend = rt.GameObject.AddComponent<GemSpend>();
        // Replaces the component's default of 20 with the configured target.
        spend.targetValue = target;
        UIBuild.Label(rt, "caption", "SPENT $", new Vector2(-190, 0), new Vector2(140, 60), fontSize: UIStyle.Small, face: UIStyle.BodyFace, align: TextAnchor.MiddleLeft, color: UIStyle.TextMuted);
        spend.imgFill = UIBuild.Bar(rt, "imgFill", new Vector2(40, 0), new Vector2(300, 34), UIStyle.Coin, 0f);
        UIBuild.Label(rt, "slash", "/", new Vector2(40, 0), new Vector2(30, 50), fontSize: UIStyle.Small, face: UIStyle.TitleFace);
        spend.textCurrent = UIBuild.Label(rt, "textCurrent", "0", new Vector2(-30, 0), new Vector2(120, 50), fontSize: UIStyle.Small, face: UIStyle.TitleFace, align: TextAnchor.MiddleRight);
        spend.textTarget = UIBuild.Label(rt, "textTarget", "", new Vector2(115, 0), new Vector2(120, 50), fontSize: UIStyle.Small, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft);
        // The star serves as both the light and the reward button, so GemSpend shows it and makes
        // it clickable at the same moment, once the target is reached.
        var light = UIBuild.Icon(rt, "rectLight", UIIcons.Star, new Vector2(230, 0), 60);
        spend.rectLight = light.Transform;
        spend.btnReward = light.GameObject.AddComponent<Button>();
        // Hidden from the start, so it does not flash up before the first refresh.
        light.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds one row of cards and returns their buttons in pack order. The position in the array
    /// is the pack index that the manager passes to Setup and later gets back on a click, so the
    /// order must not change.
    /// </summary>
    static ButtonGetCoinInApp[] Row(RectTransform parent, string name, string caption, string prefix, int count, float y, ButtonStyle priceStyle, string? priceIcon)
    {
        var row = UIBuild.Node(parent, name, new Vector2(0, y), new Vector2(1700, 260), Top);
        UIBuild.Label(row, "caption", caption, new Vector2(-630, 120), new Vector2(400, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: UIStyle.TextMuted);
        // The cards sit at x = -680, -340, 0, 340 and 680; being 300 wide they leave gaps of 40,
        // and five of them fill the 1700 of the row evenly.
        var btns = new ButtonGetCoinInApp[count];
        for (int i = 0; i < count; i++)
            btns[i] = Card(row, prefix + "_" + i, new Vector2(-680 + i * 340, -22), priceStyle, priceIcon, i);
        return btns;
    }

    /// <summary>A pack card; the card itself is the button.</summary>
    static ButtonGetCoinInApp Card(RectTransform parent, string name, Vector2 at, ButtonStyle priceStyle, string? priceIcon, int size)
    {
        // The size argument is the card's index and sets the pile: card 0 shows one coin of size
        // 56, card 1 two of 59, and cards 2 to 4 three each, of 62, 65 and 68.
        var img = UIBuild.Panel(parent, name, at, CardSize, UIStyle.CardStyle);
        var rt = img.RectTransform;
        var b = rt.GameObject.AddComponent<ButtonGetCoinInApp>();
        b.btnGetCoin = rt.GameObject.AddComponent<Button>();
        // The button is given the card's panel as its graphic, so the whole card reacts to a press
        // and not just the price.
        b.btnGetCoin.TargetGraphic = img;
        // Bigger packs show a bigger pile, kept between the bonus tag and the amount.
        for (int k = 0; k <= Math.Min(size, 2); k++)
            UIBuild.Icon(rt, "coin" + k, GameIcons.Coin, new Vector2(-30 + k * 30, 24 - k * 5), 56 + size * 3);
        b.textCoinGet = UIBuild.Title(rt, "textCoinGet", "", new Vector2(0, -34), new Vector2(280, 44), UIStyle.Caption + 4);
        b.textCoinGet.Color = UIStyle.Coin;
        var price = UIBuild.Box(rt, "price", new Vector2(0, 12), new Vector2(260, 56), priceStyle.Face, anchor: new Vector2(0.5f, 0f), radius: 20);
        // The price box only decorates; as a raycast target it would catch presses meant for the
        // card beneath. The tags below are switched off for the same reason.
        price.RaycastTarget = false;
        if (priceIcon is not null) UIBuild.Icon(price.RectTransform, "icon", priceIcon, new Vector2(-90, 0), 44);
        // With an icon at the left the text moves 20 to the right to make room; without one it
        // stays centred.
        b.textPrice = UIBuild.Title(price.RectTransform, "textPrice", "", new Vector2(priceIcon is null ? 0 : 20, 0), new Vector2(200, 52), UIStyle.Caption);

        var first = UIBuild.Box(rt, "rect1St", new Vector2(-110, -10), new Vector2(90, 46), UIStyle.Danger, anchor: new Vector2(0.5f, 1f), radius: 16);
        first.RaycastTarget = false;
        UIBuild.Title(first.RectTransform, "text", "1ST", Vector2.Zero, new Vector2(86, 40), UIStyle.Small);
        b.rect1St = first.Transform;

        var bonus = UIBuild.Box(rt, "rectBonus", new Vector2(60, 4), new Vector2(180, 60), UIStyle.Primary, anchor: new Vector2(0.5f, 1f), radius: 20);
        bonus.RaycastTarget = false;
        bonus.OutlineColor = UIStyle.Ink; bonus.OutlineWidth = 3f;
        b.textValueBonus = UIBuild.Title(bonus.RectTransform, "textValueBonus", "", new Vector2(0, 10), new Vector2(170, 34), UIStyle.Small);
        b.textRateBonus = UIBuild.Label(bonus.RectTransform, "textRateBonus", "", new Vector2(0, -14), new Vector2(170, 30), fontSize: UIStyle.Small - 4, face: UIStyle.BodyFace);
        b.textValue = UIBuild.Label(bonus.RectTransform, "textValue", "", new Vector2(0, -50), new Vector2(0, 0), UIStyle.Small);
        // The plain amount already shows under the coins.
        b.textValue.GameObject.SetActive(false);
        b.rectBonus = bonus.Transform;
        return b;
    }

    /// <summary>
    /// Builds one video offer and fills the fields of its RewardVideo; the texts stay empty here.
    /// </summary>
    static void Offer(RectTransform parent, string name, ShopConfig.VideoOffer offer, float x)
    {
        var img = UIBuild.Panel(parent, name, new Vector2(x, -125), new Vector2(260, 230), UIStyle.CardStyle, Top);
        var rt = img.RectTransform;
        var v = rt.GameObject.AddComponent<RewardVideo>();
        // A negative configured value is raised to 0, so an offer cannot take anything away.
        v.typeReward = offer.reward; v.typeVideo = offer.video; v.iValue = Math.Max(0, offer.value);
        // Only a gem reward gets the gem; other reward types show the coin.
        UIBuild.Icon(rt, "icon", offer.reward == TypeReward.Gem ? GameIcons.Gem : GameIcons.Coin, new Vector2(0, 62), 72);
        v.textValue = UIBuild.Title(rt, "textValue", "", new Vector2(0, 4), new Vector2(240, 44), UIStyle.Body);
        var btn = UIBuild.Button(rt, "btn", "FREE", new Vector2(0, 14), new Vector2(220, 74), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: new Vector2(0.5f, 0f));
        v.btn = btn;
        var count = UIBuild.Box(rt, "rectCount", new Vector2(-10, -10), new Vector2(60, 60), UIStyle.Danger, anchor: new Vector2(1, 1), radius: 30);
        count.RaycastTarget = false;
        v.textCountVideo = UIBuild.Title(count.RectTransform, "textCountVideo", "", Vector2.Zero, new Vector2(56, 50), UIStyle.Small);
        v.rectCount = count.Transform;
        // The dark cover has the card's full size and is added last so that it draws over
        // everything else, but it takes no presses itself.
        var lk = UIBuild.Box(rt, "rectLock", Vector2.Zero, new Vector2(260, 230), new Color(0.05f, 0.06f, 0.1f, 0.6f), anchor: null, radius: 26);
        lk.RaycastTarget = false;
        UIBuild.Icon(lk.RectTransform, "icon", UIIcons.Lock, new Vector2(0, 20), 70);
        v.rectLock = lk.Transform;
    }

    /// <summary>
    /// Builds the card of one fight item with two ways to get it, by coins or by video; bootType
    /// tells the BuyBoot which item the card stands for.
    /// </summary>
    static void Boost(RectTransform parent, ItemType item, float x)
    {
        var img = UIBuild.Panel(parent, item.ToString(), new Vector2(x, -125), new Vector2(320, 230), UIStyle.CardStyle, Top);
        var rt = img.RectTransform;
        var boot = rt.GameObject.AddComponent<BuyBoot>();
        boot.bootType = item;
        // Attack falls under the default case, so an item type added to the list in Build would
        // also show the sword until it gets its own case.
        var (icon, tint) = item switch
        {
            ItemType.Health => (UIIcons.Heart, UIStyle.Success),
            ItemType.Shield => (UIIcons.Shield, UIStyle.Secondary),
            _ => (GameIcons.Sword, UIStyle.Danger),
        };
        UIBuild.Icon(rt, "icon", icon, new Vector2(-90, 55), 80, item == ItemType.Health ? null : tint);
        UIBuild.Label(rt, "name", item.ToString().ToUpperInvariant(), new Vector2(45, 75), new Vector2(180, 40), fontSize: UIStyle.Caption, face: UIStyle.TitleFace);
        boot.textCount = UIBuild.Title(rt, "textCount", "", new Vector2(45, 30), new Vector2(180, 50), UIStyle.Body);
        // The out arguments write the button labels straight into the component: the coin button's
        // label becomes the price, the video button's label the video count.
        boot.btnCoin = BoostButton(rt, "btnCoin", new Vector2(-78, 50), UIStyle.CoinButton, GameIcons.Coin, out boot.textPrice);
        boot.btnVideo = BoostButton(rt, "btnVideo", new Vector2(78, 50), UIStyle.SuccessButton, UIIcons.Video, out boot.textCountVideo);
    }

    static ButtonBuyBoot BoostButton(RectTransform parent, string name, Vector2 at, ButtonStyle style, string icon, out Label? text)
    {
        var b = UIBuild.Button(parent, name, "", at, new Vector2(146, 74), style: style, icon: icon, anchor: new Vector2(0.5f, 0f));
        // The button is created with an empty text, but its label child is still needed; it is
        // found by the name "Text", so a rename in UIBuild.Button would break this line.
        text = b.RectTransform.Find("Text")!.GameObject.GetComponent<Label>();
        if (icon == GameIcons.Coin) GameIcons.KeepIconColours(b);
        // Built after the label and icon so that it lies over them, then handed on as tBlock for
        // the ButtonBuyBoot to control.
        var veil = UIButton.BuildVeil(b.RectTransform);
        var bb = b.GameObject.AddComponent<ButtonBuyBoot>();
        bb.tBlock = veil.Transform;
        return bb;
    }
}

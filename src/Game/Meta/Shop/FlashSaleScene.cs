/*
 * Builds the flash sale popup in code: a hidden frame is filled with the banner, the countdown
 * label, two pack cards and a sparkle emitter, and the FlashSaleCantro on the frame receives
 * references to them. The frame is activated last, because the controller's Start hooks its click
 * handlers to whatever buttons its fields hold by then. The amounts on the cards come from the
 * constants that Grant pays out, so display and payment change together.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The overlay scene <c>FlashSale</c>: two gem packs under a festive banner showering sparkles, and the countdown.</summary>
public static class FlashSaleScene
{
    public static void Build(Scene scene)
    {
        var frame = PopupFrame.Build("FlashSale", new Vector2(1300, 820), new Vector2(0, -20), CanvasOrder.Overlay, startHidden: true);
        var c = frame.Content;
        var ctl = frame.GameObject.AddComponent<FlashSaleCantro>();
        ctl.uiFlashSale = frame.Animation;
        var band = UIBuild.Box(c, "ribbon", new Vector2(0, 40), new Vector2(700, 120), UIStyle.Danger, anchor: new Vector2(0.5f, 1f), radius: 40);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f; band.RaycastTarget = false;
        UIBuild.Title(band.RectTransform, "title", "FLASH SALE", new Vector2(0, 4), new Vector2(660, 110), 72f);
        UIBuild.Label(c, "ends", "ENDS IN", new Vector2(-160, -180), new Vector2(200, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleRight, color: UIStyle.TextMuted, anchor: new Vector2(0.5f, 1f));
        // Shown as it stands when the day's three hours are over and no countdown runs.
        ctl.textDealine = UIBuild.Title(c, "textDealine", "00:00:00", new Vector2(90, -180), new Vector2(260, 60), fontSize: UIStyle.Heading, align: TextAnchor.MiddleLeft, anchor: new Vector2(0.5f, 1f));
        ctl.textDealine.Color = UIStyle.Coin;
        var exit = PopupFrame.CloseButton(c, size: 100, inset: 20);
        ctl.btnExit = exit;
        // The null coin text makes this a card for gems alone; the second pack passes its coins
        // and gets both icons.
        ctl.btnPackI = Pack(c, "PackI", "PACK I", new Vector2(-290, -120), "+" + TaskUtil.Convert(FlashSaleCantro.PackIGems), null, FlashSaleCantro.PackIProduct);
        ctl.btnPackII = Pack(c, "PackII", "PACK II", new Vector2(290, -120), "+" + TaskUtil.Convert(FlashSaleCantro.PackIIGems),
            "+" + TaskUtil.Convert(FlashSaleCantro.PackIICoins), FlashSaleCantro.PackIIProduct);
        ctl.parS = Sparkles();
        frame.GameObject.SetActive(true);
    }

    /// <summary>Gold sparkles that shower from the banner while the sale is open.</summary>
    static ParticleSystem Sparkles()
    {
        // The emitter is a game object of its own, not a child of the popup's content, so it is
        // placed in world units and needs its sorting set by hand.
        var go = new GameObject("parS");
        // World units of the menu's view (108 pixels each), just under the banner.
        go.Transform.Position = new Vector2(0f, 3.1f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayer = PreloadScene.CanvasLayer(CanvasOrder.Overlay);
        // Over the popup's own drawing, which shares the layer.
        ps.SortingOrder = SparkleOrder;
        ps.Looping = true;
        ps.Duration = 1f;
        // At 36 sparkles a second living at most 2.2 seconds, about 79 are alive at once, well
        // under the limit of 160 set below.
        ps.EmissionRate = 36f;
        ps.LifetimeMin = 1.2f; ps.LifetimeMax = 2.2f;
        ps.SpeedMin = 1.5f; ps.SpeedMax = 4f;
        ps.Direction = -90f; ps.Spread = 150f;
        ps.SizeMin = 0.05f; ps.SizeMax = 0.13f;
        ps.StartColor = UIStyle.Coin;
        ps.Gravity = new Vector2(0f, -2.5f);
        // Each sparkle shrinks from full size to nothing over its life, so it does not vanish
        // abruptly.
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        ps.MaxParticles = 160;
        return ps;
    }

    const int SparkleOrder = 10000;

    /// <summary>
    /// Builds one card and returns its buy button, which the caller stores for the controller.
    /// Without coins the gem sits in the middle at x = 0; with coins it moves to -110 and the coin
    /// takes 110.
    /// </summary>
    static Button Pack(RectTransform parent, string name, string title, Vector2 at, string gems, string? coins, int product)
    {
        var card = UIBuild.Panel(parent, name, at, new Vector2(500, 420), UIStyle.CardStyle);
        var rt = card.RectTransform;
        UIBuild.Title(rt, "title", title, new Vector2(0, 160), new Vector2(460, 60), UIStyle.Body);
        UIBuild.Icon(rt, "gem", GameIcons.Gem, new Vector2(coins is null ? 0 : -110, 62), 120);
        UIBuild.Title(rt, "gems", gems, new Vector2(coins is null ? 0 : -110, -24), new Vector2(220, 50), UIStyle.Body).Color = UIStyle.Gem;
        if (coins is not null)
        {
            UIBuild.Icon(rt, "coin", GameIcons.Coin, new Vector2(110, 62), 110);
            UIBuild.Title(rt, "coins", coins, new Vector2(110, -24), new Vector2(220, 50), UIStyle.Body).Color = UIStyle.Coin;
        }
        // The product id is the prefix followed by the number, 3 or 4 for these packs. A product
        // the catalogue lacks gives an empty price, and the button then reads only " $".
        var price = StoreCatalog.Load().Find(Purchaser.idPrefix + product)?.price ?? "";
        return UIBuild.Button(rt, "btnBuy", price + " $", new Vector2(0, 60), new Vector2(300, 96), UIStyle.SuccessButton, anchor: new Vector2(0.5f, 0f));
    }
}

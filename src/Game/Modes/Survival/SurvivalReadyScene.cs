/*
 * Builds the overlay's widgets in code and hands them to the components that drive them. Build
 * makes the canvas, puts SurvivalReady on its root and stores the labels and buttons in its public
 * fields, while BuyTicket and SkipFight each make a popup under that same root and return its
 * component. SurvivalReady attaches its clicks in Start through null-conditional calls, so a field
 * left unset here fails silently: its button just does nothing.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>SurvivalReady</c> over the menu: the entry panel (the plays left, the VIP plays, Start, Back
/// and the ticket shop button), the ticket shop and the skip offer, both hidden until asked for.
/// </summary>
public static class SurvivalReadyScene
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so offsets from Top are negative
    /// and offsets from Bottom positive.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static void Build(Scene scene)
    {
        var canvas = UIBuild.Canvas("SurvivalReady", CanvasOrder.Overlay);
        var root = canvas.RectTransform;
        // The component sits on the canvas root, above the entry panel and both popups, so hiding
        // a popup leaves it running.
        var ready = root.GameObject.AddComponent<SurvivalReady>();

        var size = new Vector2(980, 820);
        var frame = PopupFrame.Build("UISurvivalReady", size, new Vector2(0, 10), parent: root);
        frame.GameObject.AddComponent<UISurvivalReady>();
        var c = frame.Content;
        PopupFrame.Ribbon(c, "SURVIVAL", size.X, UIStyle.Danger, UIStyle.DangerLip);
        PopupFrame.Caption(c, "textInfo", "Endless turns. How long can you last?", -150, UIStyle.Body - 6, UIStyle.TextMuted);

        // A 230 circle under a 170 icon with the same centre leaves a rim of 30. It takes no
        // raycasts, being decoration only.
        var halo = UIBuild.Box(c, "halo", new Vector2(-230, 20), new Vector2(230, 230), UIStyle.PanelInset);
        halo.Shape = ImageShape.Circle; halo.RaycastTarget = false;
        UIBuild.Icon(c, "skull", MenuIcons.Skull, new Vector2(-230, 20), 170, UIStyle.Text);

        // The plays: the daily and bought ones, and the VIP extra beside them.
        var plays = UIBuild.Panel(c, "plays", new Vector2(150, 60), new Vector2(420, 110), UIStyle.InsetStyle);
        UIBuild.Label(plays.RectTransform, "caption", "PLAYS", new Vector2(-110, 0), new Vector2(160, 60), fontSize: UIStyle.Caption - 4, face: UIStyle.BodyFace, color: UIStyle.TextMuted);
        // Both start texts are replaced by SurvivalReady.UpdateText. With 2 daily, 3 bought and 1
        // VIP play this label reads 5 and the next one +1.
        ready.textCount = UIBuild.Title(plays.RectTransform, "textCount", "0", new Vector2(40, 0), new Vector2(120, 80), UIStyle.Heading);
        ready.textCountVip = UIBuild.Label(plays.RectTransform, "textCountVip", "+0", new Vector2(140, 0), new Vector2(100, 60), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.Primary);
        ready.btnBuy = UIBuild.Button(c, "btnBuyTicket", "TICKETS", new Vector2(150, -80), new Vector2(320, 100), style: UIStyle.SecondaryButton, icon: GameIcons.Gem);

        ready.btnStart = UIBuild.Button(c, "btnStart", "START", new Vector2(0, 90), new Vector2(420, 136), style: UIStyle.PrimaryButton, icon: UIIcons.Play, anchor: Bottom);
        var back = UIBuild.IconButton(c, "btnBack", UIIcons.Back, new Vector2(18, -18), 96, style: UIStyle.NeutralButton, anchor: new Vector2(0, 1));
        // With the pivot in the middle, (18, -18) places the button's centre: at size 96 it runs
        // from -30 to 66 across, so it hangs 30 over the corner.
        back.RectTransform.Pivot = new Vector2(0.5f);
        ready.btnBack = back;

        ready.uiBuyTicket = BuyTicket(root);
        // ClickStart loads the Survival scene directly when this field is null; otherwise
        // ShowPopup decides by returning true.
        ready.uiSkipFight = SkipFight(root);
    }

    /// <summary>
    /// The start texts match the defaults in UIBuyTicket, count 1 and price 50; its UpdateText
    /// rewrites both.
    /// </summary>
    static UIBuyTicket BuyTicket(RectTransform root)
    {
        var size = new Vector2(800, 640);
        var frame = PopupFrame.Build("UIBuyTicket", size, new Vector2(0, 10), CanvasOrder.Popup, parent: root);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "TICKETS", size.X, UIStyle.Secondary, UIStyle.SecondaryLip);
        var ui = frame.GameObject.AddComponent<UIBuyTicket>();
        ui.btnPreview = UIBuild.IconButton(c, "btnTicketLess", UIIcons.Back, new Vector2(-250, 20), 110, UIStyle.NeutralButton);
        ui.textTicket = UIBuild.Title(c, "textTicket", "1 x", new Vector2(0, 20), new Vector2(320, 110), UIStyle.Title);
        var next = UIBuild.IconButton(c, "btnTicketMore", UIIcons.Back, new Vector2(250, 20), 110, UIStyle.NeutralButton);
        // The same arrow icon serves both buttons; the negative x scale mirrors this one, so code
        // that rescales it must keep the sign.
        next.RectTransform.LocalScale = new Vector2(-1f, 1f);
        ui.btnNext = next;
        var buy = UIBuild.Button(c, "btnBuy", "50", new Vector2(0, 90), new Vector2(360, 126), style: UIStyle.SuccessButton, icon: GameIcons.Gem, anchor: Bottom);
        ui.btnBuy = buy;
        // The price is the button's own caption, found by the child name "Text". If that child is
        // missing the field stays null and UpdateText skips it.
        ui.textPrice = buy.RectTransform.Find("Text")?.GameObject.GetComponent<Label>();
        var close = PopupFrame.CloseButton(c, "btnClose");
        ui.btnClose = close;
        ui.animPop = frame.Animation!;
        // Hidden last, once all is wired; UIBuyTicket.Show activates the object before it plays
        // the animation.
        frame.GameObject.SetActive(false);
        return ui;
    }

    static UISkipFight SkipFight(RectTransform root)
    {
        var size = new Vector2(860, 660);
        var frame = PopupFrame.Build("UISkipFight", size, new Vector2(0, 10), CanvasOrder.Popup, parent: root);
        var c = frame.Content;
        PopupFrame.Ribbon(c, "SKIP AHEAD?", size.X, UIStyle.Primary, UIStyle.PrimaryLip);
        var ui = frame.GameObject.AddComponent<UISkipFight>();
        ui.textHigh = UIBuild.Title(c, "textHigh", "Hightest Turn:  11", new Vector2(0, -200), new Vector2(760, 90), UIStyle.Heading, anchor: Top);
        PopupFrame.Caption(c, "textInfo", "Start your run at your best turn.", -290, UIStyle.Body - 6, UIStyle.TextMuted);
        var ok = UIBuild.Button(c, "btnOK", "Spend 1", new Vector2(-190, 90), new Vector2(340, 126), style: UIStyle.SecondaryButton, icon: GameIcons.Gem, anchor: Bottom);
        ui.btnOK = ok;
        ui.textGem = ok.RectTransform.Find("Text")?.GameObject.GetComponent<Label>();
        ui.btnNO = UIBuild.Button(c, "btnNO", "FROM TURN 1", new Vector2(190, 90), new Vector2(340, 126), UIStyle.NeutralButton, anchor: Bottom);
        ui.animPop = frame.Animation!;
        // ClickStart calls ShowPopup on this component while its object is still inactive.
        frame.GameObject.SetActive(false);
        return ui;
    }
}

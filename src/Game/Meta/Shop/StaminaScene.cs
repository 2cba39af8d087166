/*
 * Builds the stamina shop in code: a popup frame with its controller, the two balance counters and
 * a row of pack cards. Build only lays out and wires references; StaminaEditor later fills the
 * cards through Stamina.Setup, and StaminaCantro runs opening and closing. The frame starts hidden
 * and is activated last, when the references those components need are in place.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The overlay scene <c>Stamina</c>: the stamina packs for gems, with the player's stamina and gems.</summary>
public static class StaminaScene
{
    /// <summary>
    /// The number of cards laid out; StaminaEditor hides those without a configured pack and leaves
    /// out packs beyond this number.
    /// </summary>
    public const int Packs = 4;
    static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(Scene scene)
    {
        MenuIcons.Ensure();
        var frame = PopupFrame.Build("StaminaShop", new Vector2(1500, 700), new Vector2(0, -20), CanvasOrder.Overlay, startHidden: true);
        var content = frame.Content;
        var cantro = frame.GameObject.AddComponent<StaminaCantro>();
        // The controller needs this animator both to show the popup and to delay the unload until
        // it has closed.
        cantro.animPop = frame.Animation;
        var band = UIBuild.Box(content, "ribbon", new Vector2(0, 40), new Vector2(600, 110), UIStyle.Success, anchor: Top, radius: 36);
        band.OutlineColor = UIStyle.Ink; band.OutlineWidth = 6f; band.RaycastTarget = false;
        UIBuild.Title(band.RectTransform, "title", "STAMINA", new Vector2(0, 4), new Vector2(560, 100), 68f);
        var exit = PopupFrame.CloseButton(content, "btExit", size: 100, inset: 20);
        cantro.btExit = exit;
        Counter(content, new Vector2(200, -70));
        HeroesContent.Wallet(content, "Gem", TypePurchase.Gem, new Vector2(500, -70), 260, new Vector2(0, 1));

        var editor = content.GameObject.AddComponent<StaminaEditor>();
        editor.Staminas = new Stamina[Packs];
        // Centres fall at -540, -180, 180 and 540, so cards 320 wide keep gaps of 40 and the row
        // is centred. Changing Packs needs a new start offset.
        for (int i = 0; i < Packs; i++) editor.Staminas[i] = Card(content, i, new Vector2(-540 + i * 360, -30));
        // Activated only now, since StaminaEditor's Start reads the Staminas array filled above.
        frame.GameObject.SetActive(true);
    }

    /// <summary>A stamina counter (the player's stamina) at <paramref name="at"/> from the top left.</summary>
    public static StaminaUI Counter(RectTransform parent, Vector2 at, Vector2? anchor = null)
    {
        // Repeated here because Counter is public and can be called without Build, and it reads
        // MenuIcons.Bolt.
        MenuIcons.Ensure();
        var text = UIBuild.Counter(parent, "StaminaUI", MenuIcons.Bolt, "0", at, width: 260, anchor: anchor ?? new Vector2(0, 1));
        // The component sits on the label's parent and replaces the "0" on its first update,
        // because its remembered value starts at -1.
        var ui = text.RectTransform.Parent!.GameObject.AddComponent<StaminaUI>();
        ui.textStamina = text;
        return ui;
    }

    /// <summary>
    /// Makes one pack card whose whole panel is the buy button. The amount, bonus and price labels
    /// stay empty until Stamina.Setup writes them.
    /// </summary>
    static Stamina Card(RectTransform parent, int i, Vector2 at)
    {
        var img = UIBuild.Panel(parent, "Stamina_" + i, at, new Vector2(320, 380), UIStyle.CardStyle);
        var rt = img.RectTransform;
        var s = rt.GameObject.AddComponent<Stamina>();
        s.btnBuy = rt.GameObject.AddComponent<Button>();
        s.btnBuy.TargetGraphic = img;
        // Child 0 the icon, child 1 the first-purchase mark.
        UIBuild.Icon(rt, "icon", MenuIcons.Bolt, new Vector2(0, 112), 100 + i * 8, UIStyle.Success);
        // Must stay the second child: Stamina.FirstMark finds it by index 1, so a child added
        // before it would be shown and hidden in its place.
        var first = UIBuild.Box(rt, "rect1St", new Vector2(-110, -14), new Vector2(90, 46), UIStyle.Danger, anchor: Top, radius: 16);
        // The decorations take no raycasts, so a press on them is left to the card's own image.
        first.RaycastTarget = false;
        UIBuild.Title(first.RectTransform, "text", "1ST", Vector2.Zero, new Vector2(86, 40), UIStyle.Small);
        s.textStamina = UIBuild.Title(rt, "textStamina", "", new Vector2(0, 22), new Vector2(300, 60), UIStyle.Heading);
        // Holds the three bonus labels, so hiding this one box after the first purchase removes
        // them together.
        var bonus = UIBuild.Box(rt, "rectBonus", new Vector2(0, -48), new Vector2(280, 68), UIStyle.Primary, anchor: null, radius: 20);
        bonus.RaycastTarget = false;
        s.textValue = UIBuild.Label(bonus.RectTransform, "textValue", "", new Vector2(-70, 12), new Vector2(120, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace);
        s.textValueBonus = UIBuild.Label(bonus.RectTransform, "textValueBonus", "", new Vector2(60, 12), new Vector2(140, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace);
        s.textRateBonus = UIBuild.Label(bonus.RectTransform, "textRateBonus", "", new Vector2(0, -18), new Vector2(260, 30), fontSize: UIStyle.Small - 4, face: UIStyle.BodyFace);
        s.rectBonus = bonus.Transform;
        var price = UIBuild.Box(rt, "price", new Vector2(0, 44), new Vector2(260, 66), UIStyle.Secondary, anchor: new Vector2(0.5f, 0f), radius: 20);
        price.RaycastTarget = false;
        UIBuild.Icon(price.RectTransform, "icon", GameIcons.Gem, new Vector2(-80, 0), 46);
        s.textPrice = UIBuild.Title(price.RectTransform, "textPrice", "", new Vector2(20, 0), new Vector2(180, 54), UIStyle.Caption);
        return s;
    }
}

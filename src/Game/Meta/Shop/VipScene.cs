/*
 * Builds two VIP views in code: the overlay scene with one card per rank, and the small widget
 * placed in the shop. Build wires the frame to UIVipMember, which opens and closes it, and gives
 * each card a VipMember that writes its own texts from its id. Widget wires the labels and images
 * that MemberInApp refreshes.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The overlay scene <c>Vip</c>: a card per rank with its benefits and the gems it takes.</summary>
public static class VipScene
{
    public static void Build(Scene scene)
    {
        var frame = PopupFrame.Build("Vip", new Vector2(1840, 980), new Vector2(0, -20), CanvasOrder.ServicePopup, startHidden: true);
        var c = frame.Content;
        var ctl = frame.GameObject.AddComponent<UIVipMember>();
        // UIVipMember uses it to open the popup, and takes the waiting overlay down when that has
        // finished.
        ctl.animPop = frame.Animation;
        UIBuild.Title(c, "title", "VIP MEMBERSHIP", new Vector2(0, -60), new Vector2(900, 90), UIStyle.Heading, anchor: new Vector2(0.5f, 1f));
        var exit = PopupFrame.CloseButton(c, size: 100, inset: 20);
        ctl.btnExit = exit;
        // Starts at 1, as rank 0 is the state before any VIP rank and gets no card. The five
        // centres run from -720 to 720 in steps of 360, leaving gaps of 20 between cards 340 wide;
        // another rank would need a new layout.
        for (int id = 1; id <= 5; id++)
        {
            var card = UIBuild.Panel(c, "VipMember_" + id, new Vector2(-720 + (id - 1) * 360, -40), new Vector2(340, 780), UIStyle.CardStyle);
            var rt = card.RectTransform;
            var m = rt.GameObject.AddComponent<VipMember>();
            // Set while the frame is still hidden, because VipMember's Start picks the benefits
            // and the threshold by it.
            m.id = id;
            UIBuild.Icon(rt, "badge", VipBadges.Sprite(id), new Vector2(0, 310), 120);
            UIBuild.Title(rt, "rank", MemberInApp.Rank(id), new Vector2(0, 220), new Vector2(300, 60), UIStyle.Body).Color = UIStyle.Coin;
            m.textSub = UIBuild.Label(rt, "textSub", "", new Vector2(0, -40), new Vector2(310, 440), fontSize: UIStyle.Small, face: UIStyle.BodyFace, align: TextAnchor.UpperLeft);
            // The benefits text differs by rank, so it may shrink to stay inside its fixed box.
            m.textSub.ShrinkToFit = true;
            var buy = UIBuild.Box(rt, "buy", new Vector2(0, 50), new Vector2(280, 64), UIStyle.Secondary, anchor: new Vector2(0.5f, 0f), radius: 20);
            buy.RaycastTarget = false;
            m.textBuy = UIBuild.Title(buy.RectTransform, "textBuy", "", new Vector2(20, 0), new Vector2(200, 54), UIStyle.Caption);
            UIBuild.Icon(buy.RectTransform, "icon", GameIcons.Gem, new Vector2(-100, 0), 44);
        }
        // Last step, so the controller and cards start with their references set.
        frame.GameObject.SetActive(true);
    }

    /// <summary>The shop's VIP widget: badges of this rank and the next, the progress bar and the texts.</summary>
    public static MemberInApp Widget(RectTransform parent, Vector2 at, Vector2 anchor)
    {
        var img = UIBuild.Panel(parent, "MemberInApp", at, new Vector2(460, 110), UIStyle.InsetStyle, anchor);
        var rt = img.RectTransform;
        var w = rt.GameObject.AddComponent<MemberInApp>();
        // The whole panel is the button, and MemberInApp's Start attaches the press that opens the
        // VIP scene.
        w.btnMember = rt.GameObject.AddComponent<Button>();
        w.btnMember.TargetGraphic = img;
        // Badges 0 and 1 are starting pictures; MemberInApp.Check replaces them with the player's
        // rank and the next one.
        w.imgStart = UIBuild.Icon(rt, "imgStart", VipBadges.Sprite(0), new Vector2(-185, 0), 84);
        w.imgEnd = UIBuild.Icon(rt, "imgEnd", VipBadges.Sprite(1), new Vector2(185, 0), 84);
        // Groups the bar and its three texts so MemberInApp can hide them together at the top
        // rank. Anything about progress to the next rank belongs under this node.
        var info = UIBuild.Node(rt, "rectInfo", Vector2.Zero, new Vector2(280, 110));
        w.rectInfo = info;
        w.imgFill = UIBuild.Bar(info, "imgFill", new Vector2(0, -8), new Vector2(270, 30), UIStyle.Coin, 0f);
        w.textProcess = UIBuild.Label(info, "textProcess", "", new Vector2(0, -8), new Vector2(260, 28), fontSize: UIStyle.Small - 6, face: UIStyle.TitleFace);
        w.textVip = UIBuild.Label(info, "textVip", "", new Vector2(-72, 32), new Vector2(130, 36), fontSize: UIStyle.Small, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: UIStyle.Coin);
        w.textBuy = UIBuild.Label(info, "textBuy", "", new Vector2(68, 32), new Vector2(140, 36), fontSize: UIStyle.Small - 4, face: UIStyle.BodyFace, align: TextAnchor.MiddleRight);
        // Attached to the panel and not to rectInfo, so the hint stays visible at the top rank
        // too.
        UIBuild.Label(rt, "hint", "GEMS BOUGHT RAISE YOUR VIP RANK", new Vector2(0, -42), new Vector2(290, 24), fontSize: UIStyle.Small - 8, face: UIStyle.BodyFace, align: TextAnchor.MiddleCenter, color: UIStyle.TextMuted);
        return w;
    }
}

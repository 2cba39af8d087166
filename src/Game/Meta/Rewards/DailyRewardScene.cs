/*
 * Builds the daily reward popup in code and hands its parts to the behaviours that drive it. Build
 * makes the frame, adds DailyManager to its root and fills that manager's fields with the
 * animation, the seven cells and the three buttons; the VIP panel's parts go to DailyVip. Cell
 * makes one day card with all its possible contents. Nothing here reads the player's progress:
 * DailyManager sets titles, highlight, locks and previews when it starts.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The overlay scene <c>DailyReward</c>: a popup with a row of seven day cells (today's highlighted, past and
/// claimed days locked), the VIP badge, Claim, X2 and a close button.
/// </summary>
public static class DailyRewardScene
{
    static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f);
    /// <summary>
    /// Seven cells and six gaps take 7 * 220 + 6 * 16 = 1636 units, which fits the 1760 wide panel;
    /// a wider cell or gap has to stay within that.
    /// </summary>
    const float CellW = 220, CellH = 320, Gap = 16;

    public static void Build(Scene scene)
    {
        UIIcons.Ensure();
        var frame = PopupFrame.Build("DailyReward", new Vector2(1760, 860), new Vector2(0, 10), CanvasOrder.Overlay);
        var c = frame.Content;
        frame.GameObject.AddComponent<DailyCantro>();
        var manager = frame.GameObject.AddComponent<DailyManager>();
        manager.uiReward = frame.Animation;
        PopupFrame.Ribbon(c, "DAILY REWARD", 1760, UIStyle.Primary, UIStyle.PrimaryLip);
        PopupFrame.Caption(c, "textSub", "COME BACK EVERY DAY FOR A BIGGER PRIZE", -150, UIStyle.Caption, UIStyle.TextMuted);

        var row = UIBuild.Node(c, "rectParent", new Vector2(0, 40), new Vector2(7 * CellW + 6 * Gap, CellH));
        manager.rectParent = row;
        manager.btnsReward = new ButtonGetReward?[7];
        // The order matters: DailyManager takes the cell at index i as day i + 1.
        for (int i = 0; i < 7; i++) manager.btnsReward[i] = Cell(row, i);

        var vip = UIBuild.Panel(c, "rectVip", new Vector2(40, 70), new Vector2(560, 110), UIStyle.InsetStyle, new Vector2(0, 0));
        // With anchor and pivot both at the bottom left, (40, 70) is the distance of the panel's
        // corner from the content's corner.
        vip.RectTransform.Pivot = new Vector2(0, 0);
        var badge = vip.GameObject.AddComponent<DailyVip>();
        badge.rectVip = vip.Transform;
        // Rank 1 is only the picture set while building. The badge is centred at 70 and 100 wide,
        // so it ends at 120, clear of the text that starts at 200.
        badge.imgVip = UIBuild.Icon(vip.RectTransform, "imgVip", VipBadges.Sprite(1), new Vector2(70, 0), 100, anchor: new Vector2(0, 0.5f));
        badge.imgVip.RaycastTarget = false;
        badge.textSub = UIBuild.Label(vip.RectTransform, "textSub", "", new Vector2(200, 0), new Vector2(340, 90), fontSize: UIStyle.Small, face: UIStyle.BodyFace,
            align: TextAnchor.MiddleLeft, color: UIStyle.TextMuted, anchor: new Vector2(0, 0.5f));
        // The pivot on the left edge makes 200 the start of the text, which then runs to 540
        // inside the 560 wide panel; longer text shrinks to fit.
        badge.textSub.RectTransform.Pivot = new Vector2(0, 0.5f);
        badge.textSub.ShrinkToFit = true;

        // Measured from the bottom centre, Claim covers -60 to 320 and X2 covers 370 to 750,
        // leaving 50 between them and the left side to the VIP panel.
        var claim = UIBuild.Button(c, "btnClaim", "CLAIM", new Vector2(130, 80), new Vector2(380, 120), style: UIStyle.SecondaryButton, icon: UIIcons.Check, anchor: Bottom);
        UIButton.BuildVeil(claim.RectTransform);
        manager.btnClaim = claim.GameObject.AddComponent<UIButton>();
        var x2 = UIBuild.Button(c, "btnX2", "X2", new Vector2(560, 80), new Vector2(380, 120), style: UIStyle.SuccessButton, icon: UIIcons.Video, anchor: Bottom);
        UIButton.BuildVeil(x2.RectTransform);
        manager.btnX2 = x2.GameObject.AddComponent<UIButton>();
        var exit = PopupFrame.CloseButton(c);
        manager.btnExit = exit.GameObject.AddComponent<UIButton>();
    }

    static ButtonGetReward Cell(RectTransform row, int i)
    {
        // One step is 220 + 16 = 236, so cell 0 is centred at -708, cell 3 at 0 and cell 6 at 708.
        float x = -3 * (CellW + Gap) + i * (CellW + Gap);
        var rt = UIBuild.Panel(row, "day" + RewardAmount.Text(i + 1), new Vector2(x, 0), new Vector2(CellW, CellH), UIStyle.CardStyle).RectTransform;
        var cell = rt.GameObject.AddComponent<ButtonGetReward>();
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = rt.GameObject.GetComponent<Image>();
        cell.btnReward = button;
        // A clear box with only an outline, 8 units larger than the card on each side; it takes no
        // raycasts, so taps reach the card below.
        var focus = UIBuild.Box(rt, "rectFocus", Vector2.Zero, new Vector2(CellW + 16, CellH + 16), Color.Clear, radius: 30);
        focus.OutlineColor = UIStyle.Coin; focus.OutlineWidth = 8f; focus.RaycastTarget = false;
        cell.rectFocus = focus.Transform;
        cell.textTitle = UIBuild.Label(rt, "textTitle", "DAY", new Vector2(0, -12), new Vector2(CellW, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.Text, anchor: Top);
        // This node and heroShow share the same spot: gold and item previews are placed here,
        // while a custom pack uses heroShow.
        cell.pos = UIBuild.Node(rt, "pos", new Vector2(0, -20), new Vector2(180, 180));
        var hero = UIBuild.Node(rt, "heroShow", new Vector2(0, -20), new Vector2(200, 240));
        var show = hero.GameObject.AddComponent<HeroShow>();
        show.imgShow = UIBuild.Node(hero, "imgShow", new Vector2(0, 20), new Vector2(150, 190)).GameObject.AddComponent<HeroFigure>();
        // The picture has its own switch, apart from its parent's, because a custom pack without a
        // hero shows only the text line.
        show.imgShow.GameObject.SetActive(false);
        show.textValue = UIBuild.Label(hero, "textValue", "", new Vector2(0, -100), new Vector2(210, 44), fontSize: UIStyle.Small, face: UIStyle.TitleFace,
            align: TextAnchor.MiddleCenter, color: UIStyle.Coin);
        show.textValue.ShrinkToFit = true;
        // Hidden until CreateCustom turns it on, so days of other kinds never show it.
        hero.GameObject.SetActive(false);
        cell.heroShow = show;
        // The lock: a dark veil with a tick over a past or claimed day.
        var lockVeil = UIBuild.Box(rt, "rectLock", Vector2.Zero, new Vector2(CellW, CellH), new Color(0, 0, 0, 0.55f), radius: 26);
        // The veil only darkens the card and lets taps through; what stops a tap on a locked day
        // is the button's Interactable, set in SetUp.
        lockVeil.RaycastTarget = false;
        UIBuild.Icon(lockVeil.RectTransform, "tick", UIIcons.Check, Vector2.Zero, 110, UIStyle.Success).RaycastTarget = false;
        // The lock is left visible here; SetUp shows or hides it for each day.
        cell.rectLock = lockVeil.Transform;
        return cell;
    }
}

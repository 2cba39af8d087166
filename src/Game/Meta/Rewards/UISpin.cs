/*
 * Builds the lucky wheel popup and handles its opening and closing. Build creates the wheel, its
 * six slots and two groups of buttons, then hands them to a SpinGiftManager on the same object;
 * this class registers a handler for the exit button alone. Show blocks Exit and plays the opening
 * animation, and OnShow then drops the waiting overlay and frees Exit. The slot count of six is
 * built into the colours, the loop, the fill and the angles, so these must change together.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The lucky wheel popup: the wheel with six slots under a pointer, the paid or the free buttons, and Exit.</summary>
public sealed class UISpin : OneShotPopup
{
    public const string TemplatePath = "Spin/UISpin";
    const float Radius = 340;
    /// <summary>
    /// Indexed by slot number, so it needs an entry for each index from 0 to 5; a shorter array
    /// would throw while the popup is being built.
    /// </summary>
    static readonly Color[] SectorColors = { UIStyle.Primary, UIStyle.Secondary, UIStyle.Success, UIStyle.Danger, UIStyle.Coin, UIStyle.Gem };

    public UIButton? btnExit;

    public void Show()
    {
        GameObject.SetActive(true);
        AudioUIManager.Instance?.Play("UI_Popup_Open");
        btnExit?.Register(Hide);
        // Must come before the animation branch: without an animation OnShow runs at once and
        // unblocks the button, and a later block would leave Exit dead.
        btnExit?.Block(true);
        if (animPop.IsAlive()) animPop!.show(OnShow);
        else OnShow();
    }

    public void OnShow()
    {
        Manager.Instance.HideWaiting();
        btnExit?.Block(false);
    }

    protected override void OnClosing() => AudioUIManager.Instance?.Play("UI_Back");

    public static GameObject Build()
    {
        UIIcons.Ensure();
        var frame = PopupFrame.Build("UISpin", new Vector2(1500, 960), new Vector2(0, 0));
        var c = frame.Content;
        var popup = frame.GameObject.AddComponent<UISpin>();
        popup.animPop = frame.Animation;
        PopupFrame.Ribbon(c, "LUCKY SPIN", 1500, UIStyle.Primary, UIStyle.PrimaryLip);

        var manager = frame.GameObject.AddComponent<SpinGiftManager>();
        // The wheel at the left, the buttons at the right.
        var holder = UIBuild.Node(c, "wheel", new Vector2(-300, -40), new Vector2(2 * Radius + 40, 2 * Radius + 40));
        // The rim is 2 * 340 + 40 = 720 across, 20 wider than the wheel on each side. The
        // pointer's height of Radius + 20 = 360 is therefore the rim's outer edge.
        var rim = UIBuild.Box(holder, "rim", Vector2.Zero, new Vector2(2 * Radius + 40, 2 * Radius + 40), UIStyle.Ink);
        rim.Shape = ImageShape.Circle;
        rim.OutlineColor = UIStyle.Coin; rim.OutlineWidth = 10f;
        // Sectors and prizes hang under this node and turn with it; the rim, hub and pointer
        // belong to the holder and stay still.
        var circle = UIBuild.Node(holder, "Circle", Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        var control = circle.GameObject.AddComponent<SpinControl>();
        control.Circle = circle;
        manager.spinControl = control;
        // The sectors go first, so no sector paints over a neighbour's prize.
        var sectors = UIBuild.Node(circle, "sectors", Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        var rects = UIBuild.Node(circle, "tRects", Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        var layout = rects.GameObject.AddComponent<CircleGift>();
        // Slots are stored by wheel position, so index i in the manager is the slot with colour i
        // and angle CircleGift.Angle(i). The manager's array must already have room for six.
        for (int i = 0; i < 6; i++) manager.spinGifts[i] = Slot(rects, sectors, i);
        // Called after the loop, when all six slots exist under the layout's node.
        layout.Layout();
        var hub = UIBuild.Box(holder, "hub", Vector2.Zero, new Vector2(110, 110), UIStyle.Coin);
        hub.Shape = ImageShape.Circle; hub.OutlineColor = UIStyle.Ink; hub.OutlineWidth = 6f;
        // The pointer at the top: a coin-coloured tick over the rim.
        var pointer = UIBuild.Box(holder, "pointer", new Vector2(0, Radius + 20), new Vector2(54, 90), UIStyle.Danger, radius: 18);
        pointer.OutlineColor = UIStyle.Ink; pointer.OutlineWidth = 5f;

        // Paid: a coin spin and a video spin (3 a day). Free: one free spin and one free video spin.
        var paid = UIBuild.Node(c, "paid", new Vector2(430, -60), new Vector2(480, 460));
        var buy = UIBuild.Button(paid, "btnBuy", "SPIN", new Vector2(0, 110), new Vector2(440, 140), style: UIStyle.CoinButton, icon: GameIcons.Coin);
        GameIcons.KeepIconColours(buy);
        UIButton.BuildVeil(buy.RectTransform);
        manager.btnBuy = buy.GameObject.AddComponent<UIButton>();
        manager.textPrice = UIBuild.Label(paid, "textPrice", "1,000", new Vector2(0, 10), new Vector2(440, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter, color: UIStyle.Coin);
        var video = UIBuild.Button(paid, "btnVideo", "FREE SPIN", new Vector2(0, -110), new Vector2(440, 140), style: UIStyle.SuccessButton, icon: UIIcons.Video);
        UIButton.BuildVeil(video.RectTransform);
        manager.btnVideo = video.GameObject.AddComponent<UIButton>();
        var count = UIBuild.Label(paid, "caption", "VIDEOS LEFT TODAY:", new Vector2(-60, -210), new Vector2(360, 50), fontSize: UIStyle.Small, face: UIStyle.BodyFace, align: TextAnchor.MiddleRight, color: UIStyle.TextMuted);
        manager.textCountVideo = UIBuild.Label(paid, "textCountVideo", "3", new Vector2(160, -210), new Vector2(60, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, align: TextAnchor.MiddleLeft, color: UIStyle.Text);
        _ = count;

        // Has the same position and size as the paid group, so only one of the two should be
        // active at a time; the popup starts with the paid one.
        var free = UIBuild.Node(c, "free", new Vector2(430, -60), new Vector2(480, 460));
        var buyFree = UIBuild.Button(free, "btnBuyFree", "FREE SPIN", new Vector2(0, 90), new Vector2(440, 140), style: UIStyle.PrimaryButton, icon: UIIcons.Star);
        UIButton.BuildVeil(buyFree.RectTransform);
        manager.btnBuyFree = buyFree.GameObject.AddComponent<UIButton>();
        var videoFree = UIBuild.Button(free, "btnVideoFree", "ONE MORE", new Vector2(0, -90), new Vector2(440, 140), style: UIStyle.SuccessButton, icon: UIIcons.Video);
        UIButton.BuildVeil(videoFree.RectTransform);
        manager.btnVideoFree = videoFree.GameObject.AddComponent<UIButton>();
        free.GameObject.SetActive(false);
        // The order matters to whoever picks a group by index: 0 is paid, 1 is free.
        manager.ts = new Transform?[] { paid, free };

        var exit = PopupFrame.CloseButton(c);
        UIButton.BuildVeil(exit.RectTransform);
        // One button serves both the popup, which registers Hide on it in Show, and the manager,
        // which can reach it during a spin.
        popup.btnExit = manager.btnExit = exit.GameObject.AddComponent<UIButton>();
        return frame.GameObject;
    }

    /// <summary>Slot i: a sector of the wheel with the reward preview near the rim, on a child turned to the slot's angle.</summary>
    static SpinGift Slot(RectTransform rects, RectTransform sectors, int i)
    {
        var node = UIBuild.Node(rects, "slot" + RewardAmount.Text(i), Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        var back = UIBuild.Node(sectors, "sector" + RewardAmount.Text(i), Vector2.Zero, new Vector2(2 * Radius, 2 * Radius));
        // The sector's node is turned here, but the prize's node gets no rotation in this method.
        // Both must end at the same angle for the prize to sit on its own colour.
        back.LocalRotation = CircleGift.Angle(i);
        var sector = UIBuild.Box(back, "sector", Vector2.Zero, new Vector2(2 * Radius, 2 * Radius), SectorColors[i]);
        sector.Shape = ImageShape.Circle;
        sector.Type = ImageType.Filled;
        sector.FillMethod = FillMethod.Radial360;
        // One sixth of the circle is 60 degrees, which is why the half-sector turns below are 30.
        sector.FillAmount = 1f / 6f;
        sector.RaycastTarget = false;
        // The fill sweeps clockwise from the top; turning it back half a sector centres it on the slot.
        sector.RectTransform.LocalRotation = -30f;
        var divider = UIBuild.Box(back, "divider", new Vector2(0, 0), new Vector2(6, Radius), UIStyle.Ink.WithAlpha(0.6f));
        // With the pivot at its lower end, the bar turns about the wheel's centre and reaches out
        // to the rim. At -30 degrees it lies on the edge where its sector's fill begins, so six
        // slots draw one line per boundary.
        divider.RectTransform.Pivot = new Vector2(0.5f, 0f);
        divider.RectTransform.LocalRotation = -30f;
        divider.RaycastTarget = false;
        // Sits 0.6 * 340 = 204 from the centre. As a child of the slot's node it swings round the
        // wheel when that node is turned.
        var pos = UIBuild.Node(node, "pos", new Vector2(0, Radius * 0.6f), new Vector2(180, 180));
        var gift = node.GameObject.AddComponent<SpinGift>();
        gift.pos = pos;
        return gift;
    }
}

/*
 * Assembles the video ladder's popup: a row of cells, a VideoCantro that opens and closes it, and
 * a VideoRewardManager that fills the cells and pays them.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The overlay scene <c>Video</c>: a popup with the day's ladder of video reward cells and a close button.</summary>
public static class VideoRewardScene
{
    public const int Cells = 5;
    const float Gap = 24;

    public static void Build(Scene scene)
    {
        UIIcons.Ensure();
        // Built hidden so the ladder wakes with its cells in place.
        var frame = PopupFrame.Build("Video", new Vector2(1560, 760), new Vector2(0, 10), CanvasOrder.Overlay, startHidden: true);
        var c = frame.Content;
        frame.GameObject.AddComponent<VideoRewardContainer>();
        PopupFrame.Ribbon(c, "FREE REWARDS", 1560, UIStyle.Primary, UIStyle.PrimaryLip);
        PopupFrame.Caption(c, "textSub", "WATCH A VIDEO FOR EACH PRIZE, IN ORDER", -150, UIStyle.Caption, UIStyle.TextMuted);

        var row = UIBuild.Node(c, "rectParent", new Vector2(0, -20), new Vector2(Cells * UIVideoReward.Width + (Cells - 1) * Gap, UIVideoReward.Height));
        var cells = new UIVideoReward?[Cells];
        for (int i = 0; i < Cells; i++)
        {
            var go = Templates.Instantiate(UIVideoReward.TemplatePath, row);
            // A missing template leaves a null at this index, so the other cells keep their
            // numbers.
            if (go is null) continue;
            // Centres the row on the middle cell: with a step of 240 + 24 = 264, the five cells
            // sit at -528, -264, 0, 264 and 528.
            go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((i - (Cells - 1) / 2f) * (UIVideoReward.Width + Gap), 0);
            cells[i] = go.GetComponent<UIVideoReward>();
        }
        var cantro = frame.GameObject.AddComponent<VideoCantro>();
        cantro.animPop = frame.Animation;
        cantro.btnExit = PopupFrame.CloseButton(c).GameObject.AddComponent<UIButton>();
        var manager = frame.GameObject.AddComponent<VideoRewardManager>();
        manager.rectParent = row;
        // Must be set before the activation below, because the manager's Awake takes its cell
        // count from this array and loads the rewards into it.
        manager.rollOptions = cells;
        frame.GameObject.SetActive(true);
    }
}

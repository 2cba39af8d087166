using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// A tutorial told in bubbles over the whole screen, one step a tap: the first bubble shows at start, and a tap
/// anywhere goes to what the tutorial does next (<see cref="Click"/>).
/// </summary>
public abstract class TapStepsTutorial : Behaviour
{
    public Transform[] rects = [];
    public int count;
    public Button? btn;

    /// <summary>Called before the first frame: back to the first step, and every tap goes to <see cref="Click"/>.</summary>
    protected override void Start()
    {
        count = 0;
        for (int i = 0; i < rects.Length; i++) rects[i]?.GameObject.SetActive(i == 0);
        btn?.OnClick.AddListener(Click);
    }

    public abstract void Click();

    /// <summary>A full-screen tap area with one bubble per step at <paramref name="bubbleY"/> and the
    /// "TAP TO GO ON" line at <paramref name="tapY"/>, over every screen and popup.</summary>
    protected static GameObject Build<T>(string name, string[] texts, float bubbleY, float tapY) where T : TapStepsTutorial, new()
    {
        var canvas = UIBuild.Canvas(name, CanvasOrder.Tutorial + CanvasOrder.Popup);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var dim = UIBuild.Dim(root, "bg");
        var ui = root.GameObject.AddComponent<T>();
        ui.btn = dim.GameObject.AddComponent<Button>();
        ui.btn.Transition = Transition.None;
        var steps = new Transform[texts.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var bubble = UIBuild.Box(root, "rect" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, bubbleY), new Vector2(900, 130), UIStyle.Coin, anchor: null, radius: 36);
            bubble.OutlineColor = UIStyle.Ink;
            bubble.OutlineWidth = 6f;
            bubble.RaycastTarget = false;
            UIBuild.Label(bubble.RectTransform, "text", texts[i], Vector2.Zero, new Vector2(860, 110), fontSize: UIStyle.Caption + 6, face: UIStyle.TitleFace, color: UIStyle.TextDark);
            steps[i] = bubble.Transform;
        }
        ui.rects = steps;
        UIBuild.Label(root, "tap", "TAP TO GO ON", new Vector2(0, tapY), new Vector2(600, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        return root.GameObject;
    }
}

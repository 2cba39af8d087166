using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The star tutorial's three steps, one tap each: the third tap ends it.</summary>
public sealed class UITutorialStar : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorialStar";
    static readonly string[] Texts = ["WIN TO EARN THE FIRST STAR", "KEEP YOUR HEALTH FOR THE SECOND", "BE QUICK FOR THE THIRD"];

    public Transform[] rects = [];
    public int count;
    public Button? btn;

    protected override void Start()
    {
        count = 0;
        for (int i = 0; i < rects.Length; i++) rects[i]?.GameObject.SetActive(i == 0);
        btn?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
        if (count > 1) { EndTutorial(); return; }
        if (count < rects.Length) rects[count]?.GameObject.SetActive(false);
        if (count + 1 < rects.Length) rects[count + 1]?.GameObject.SetActive(true);
        count++;
    }

    public void EndTutorial()
    {
        TutorialStar.Instance?.OnSkipTutorial();
        Destroy(GameObject);
    }

    /// <summary>A full-screen tap area with one bubble per step.</summary>
    public static GameObject Build()
    {
        var canvas = UIBuild.Canvas("UITutorialStar", CanvasOrder.Tutorial + CanvasOrder.Popup);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var dim = UIBuild.Dim(root, "bg");
        var ui = root.GameObject.AddComponent<UITutorialStar>();
        ui.btn = dim.GameObject.AddComponent<Button>();
        ui.btn.Transition = Transition.None;
        var steps = new Transform[Texts.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var bubble = UIBuild.Box(root, "rect" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 250), new Vector2(900, 130), UIStyle.Coin, anchor: null, radius: 36);
            bubble.OutlineColor = UIStyle.Ink;
            bubble.OutlineWidth = 6f;
            bubble.RaycastTarget = false;
            UIBuild.Label(bubble.RectTransform, "text", Texts[i], Vector2.Zero, new Vector2(860, 110), fontSize: UIStyle.Caption + 6, face: UIStyle.TitleFace, color: UIStyle.TextDark);
            steps[i] = bubble.Transform;
        }
        ui.rects = steps;
        UIBuild.Label(root, "tap", "TAP TO GO ON", new Vector2(0, 150), new Vector2(600, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        return root.GameObject;
    }
}

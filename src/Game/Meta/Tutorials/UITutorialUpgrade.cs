using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The upgrade tutorial's steps: the first tap upgrades with gold, the second with gems, the last ends it.</summary>
public sealed class UITutorialUpgrade : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorialUpgrade";
    static readonly string[] Texts = ["TAP TO UPGRADE ATTACK WITH GOLD", "NOW UPGRADE IT WITH GEMS", "STRONGER HEROES WIN MORE FIGHTS"];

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
        if (count >= rects.Length - 1) { EndTutorial(); return; }
        rects[count]?.GameObject.SetActive(false);
        rects[count + 1]?.GameObject.SetActive(true);
        if (count == 0) TutorialUpgradeHero.Instance?.CallGold();
        else if (count == 1) TutorialUpgradeHero.Instance?.CallGem();
        count++;
    }

    public void EndTutorial()
    {
        if (!TutorialData.bCompleteUpgrade) TutorialData.bCompleteUpgrade = true;
        Destroy(GameObject);
    }

    /// <summary>A full-screen tap area with one bubble per step, low on the screen so the ATK row stays in sight.</summary>
    public static GameObject Build()
    {
        var canvas = UIBuild.Canvas("UITutorialUpgrade", CanvasOrder.Tutorial + CanvasOrder.Popup);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var dim = UIBuild.Dim(root, "bg");
        var ui = root.GameObject.AddComponent<UITutorialUpgrade>();
        ui.btn = dim.GameObject.AddComponent<Button>();
        ui.btn.Transition = Transition.None;
        var steps = new Transform[Texts.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var bubble = UIBuild.Box(root, "rect" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, -250), new Vector2(900, 130), UIStyle.Coin, anchor: null, radius: 36);
            bubble.OutlineColor = UIStyle.Ink;
            bubble.OutlineWidth = 6f;
            bubble.RaycastTarget = false;
            UIBuild.Label(bubble.RectTransform, "text", Texts[i], Vector2.Zero, new Vector2(860, 110), fontSize: UIStyle.Caption + 6, face: UIStyle.TitleFace, color: UIStyle.TextDark);
            steps[i] = bubble.Transform;
        }
        ui.rects = steps;
        UIBuild.Label(root, "tap", "TAP TO GO ON", new Vector2(0, -340), new Vector2(600, 50), fontSize: UIStyle.Caption, face: UIStyle.TitleFace, color: UIStyle.TextMuted);
        return root.GameObject;
    }
}

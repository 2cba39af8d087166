using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu fight tutorial's hints: panel 0 points at the upgrade button, panel 1, a second after the upgrade, at the
/// campaign button. The first fight counts as guided from then on; the skip button ends it at once.
/// </summary>
public sealed class UITutorialFight : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorialFight";
    /// <summary>From the upgrade to the fight hint (real time).</summary>
    public const float FightHintDelay = 1f;

    /// <summary>The live tutorial, or none while the menu holds no tutorial.</summary>
    public static UITutorialFight? Instance => SceneInstance<UITutorialFight>.Current;

    public Transform[] panels = [];
    public UIButton? btnSkip;
    /// <summary>Whether the upgrade step has been done.</summary>
    public bool upgradeDone;
    Canvas? lifted;

    protected override void Awake() => SceneInstance<UITutorialFight>.Claim(this);

    protected override void Start()
    {
        btnSkip?.Register(OnSkip);
        if (!upgradeDone) ShowUpgrade(true);
    }

    protected override void OnDestroy()
    {
        Drop();
        SceneInstance<UITutorialFight>.Release(this);
    }

    /// <summary>Makes a control of the locked menu touchable: a canvas of its own above the lock.</summary>
    public void Lift(Transform control)
    {
        Drop();
        lifted = TutorialLift.Raise(control, CanvasOrder.Lifted);
    }

    void Drop()
    {
        TutorialLift.Lower(lifted);
        lifted = null;
    }

    public void ShowUpgrade(bool b) => Panel(0, b);
    public void ShowFight(bool b) => Panel(1, b);

    void Panel(int i, bool b)
    {
        if (i < panels.Length && panels[i].IsAlive()) panels[i].GameObject.SetActive(b);
    }

    public void CompleteUpgrade()
    {
        if (upgradeDone) return;
        upgradeDone = true;
        Drop();
        ShowUpgrade(false);
        TaskUtil.Schedule(this, _ShowFight, FightHintDelay);
    }

    public void _ShowFight()
    {
        ShowFight(true);
        MenuManager.Instance?.ShowTutorialFight();
        TutorialData.bCompleteFight = true;
    }

    public void OnSkip()
    {
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
        MenuManager.Instance?.HideTutorialFight();
        TutorialData.bCompleteFight = true;
        Destroy(GameObject);
    }

    /// <summary>Two hint bubbles with pointing arrows and the skip button, on a canvas over the menu's lock.</summary>
    public static GameObject Build()
    {
        var canvas = UIBuild.Canvas("UITutorialFight", CanvasOrder.Tutorial);
        canvas.OverrideSorting = true;
        var root = canvas.RectTransform;
        root.Stretch();
        var ui = root.GameObject.AddComponent<UITutorialFight>();
        // Left of the carousel's upgrade button, pointing right at it; above the campaign card's fight button, pointing down.
        // A hint's position is its edge on the side of its anchor.
        var upgrade = Hint(root, "panel0", "UPGRADE YOUR HERO FIRST!", new Vector2(0.5f, 1f), new Vector2(-120, -322), new Vector2(370, 60), 0f);
        var fight = Hint(root, "panel1", "NOW GO AND FIGHT!", new Vector2(1f, 0f), new Vector2(-57, 300), new Vector2(0, -60), -90f);
        fight.GameObject.SetActive(false);
        upgrade.GameObject.SetActive(false);
        ui.panels = [upgrade, fight];
        var skip = UIBuild.Button(root, "btnSkip", "SKIP", new Vector2(0, -170), new Vector2(240, 90), UIStyle.NeutralButton, anchor: new Vector2(0.5f, 1f));
        ui.btnSkip = skip.GameObject.AddComponent<UIButton>();
        return root.GameObject;
    }

    /// <summary>A bubble with its text and an arrow beside it that points at the control.</summary>
    static Transform Hint(RectTransform root, string name, string text, Vector2 anchor, Vector2 at, Vector2 arrowAt, float arrowDegrees)
    {
        var node = UIBuild.Node(root, name, at, new Vector2(620, 260), anchor);
        var bubble = UIBuild.Box(node, "bubble", new Vector2(0, 60), new Vector2(600, 120), UIStyle.Coin, anchor: null, radius: 36);
        bubble.OutlineColor = UIStyle.Ink;
        bubble.OutlineWidth = 6f;
        bubble.ShadowColor = UIStyle.CoinDark;
        bubble.ShadowOffset = new Vector2(0, -10);
        bubble.RaycastTarget = false;
        var l = UIBuild.Label(bubble.RectTransform, "text", text, Vector2.Zero, new Vector2(560, 100), fontSize: UIStyle.Caption + 4, face: UIStyle.TitleFace, color: UIStyle.TextDark);
        l.ShrinkToFit = true;
        var arrow = UIBuild.Icon(node, "arrow", UIIcons.Play, arrowAt, 110, UIStyle.Coin);
        arrow.Transform.LocalRotation = arrowDegrees;
        arrow.RaycastTarget = false;
        return node;
    }
}

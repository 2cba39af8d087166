using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The first fight's four panels ("Tutorial/UITutorial"): tap, move with the stick, walk to the marked spot, and a
/// last word before the door opens; the skip button opens the fight at once. The fight opens only once.
/// </summary>
public sealed class UITutorial : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorial";
    /// <summary>Game seconds from closing panel 2 to panel 3.</summary>
    public const float Step4Delay = 4f;

    public Button?[] btns = new Button?[4];
    public GameObject?[] rects = new GameObject?[4];
    public Button? btnSkipTutorial;
    public GameObject? myTarget;
    public bool bShowReady;

    Action? s1, s2, s3, s4, skip, step4;
    Action<string>? step3;

    protected override void Start()
    {
        btns[0]?.OnClick.AddListener(s1 ??= SkipStep1);
        btns[1]?.OnClick.AddListener(s2 ??= SkipStep2);
        btns[2]?.OnClick.AddListener(s3 ??= SkipStep3);
        btns[3]?.OnClick.AddListener(s4 ??= SkipStep4);
        btnSkipTutorial?.OnClick.AddListener(skip ??= SkipTutorial);
        for (int i = 0; i < rects.Length; i++) rects[i]?.SetActive(false);
        ShowStep(0);
        TutorialManager.Instance?.RegisterCallStep3(step3 ??= ShowStep3);
    }

    public void ShowStep(int i)
    {
        if ((uint)i < (uint)rects.Length) rects[i]?.SetActive(true);
    }

    public void SkipStep(int i)
    {
        if ((uint)i < (uint)rects.Length) rects[i]?.SetActive(false);
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
    }

    public void SkipStep1()
    {
        SkipStep(0);
        ShowStep(1);
        TutorialManager.Instance?.ShowJoystick();
    }

    public void SkipStep2()
    {
        SkipStep(1);
        if (!myTarget.IsAlive()) myTarget = Templates.Instantiate(MyTarget.TemplatePath);
    }

    public void ShowStep3(string text)
    {
        if (text == "show") ShowStep(2);
        else if (GameObject.IsAlive()) EngineObject.Destroy(GameObject);
    }

    public void SkipStep3()
    {
        SkipStep(2);
        TaskUtil.ScheduleWithTimeScale(this, step4 ??= ShowStep4, Step4Delay);
    }

    public void ShowStep4() => ShowStep(3);

    public void SkipStep4()
    {
        SkipStep(3);
        OpenFight();
    }

    void OpenFight()
    {
        if (bShowReady) return;
        bShowReady = true;
        TutorialManager.Instance?.ShowReady();
    }

    public void SkipTutorial()
    {
        AudioUIManager.Instance?.Play("Click");
        OpenFight();
        if (myTarget.IsAlive()) EngineObject.Destroy(myTarget!);
        if (TutorialManager.Instance is { } tm) EngineObject.Destroy(tm.GameObject);
        EngineObject.Destroy(GameObject);
    }

    static readonly string[] Titles = { "WELCOME, FIGHTER!", "MOVE", "WELL DONE!", "READY?" };
    static readonly string[] Lines =
    {
        "Your first fight is about to begin.",
        "Drag the joystick to walk, run and jump.",
        "Press the attack button to strike with your weapon.",
        "Knock the enemy out to win the fight!",
    };
    static readonly string[] Buttons = { "TAP TO GO ON", "GOT IT", "GOT IT", "FIGHT!" };

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UITutorial");
        var ui = root.GameObject.AddComponent<UITutorial>();
        for (int i = 0; i < 4; i++)
        {
            var panel = UIBuild.Panel(root, "rectStep" + (i + 1), new Vector2(0, -200), new Vector2(1000, 330), UIStyle.PanelStyle, new Vector2(0.5f, 1));
            panel.RectTransform.Pivot = new Vector2(0.5f, 1);
            var p = panel.RectTransform;
            UIBuild.Title(p, "textTitle", Titles[i], new Vector2(0, 100), new Vector2(940, 80), UIStyle.Heading).Color = UIStyle.Primary;
            UIBuild.Label(p, "textInfo", Lines[i], new Vector2(0, 20), new Vector2(940, 70), fontSize: UIStyle.Body - 4, face: UIStyle.BodyFace);
            var b = UIBuild.Button(p, "btnStep" + (i + 1), Buttons[i], new Vector2(0, -95), new Vector2(380, 100),
                style: i == 3 ? UIStyle.PrimaryButton : UIStyle.SecondaryButton, icon: i == 3 ? UIIcons.Play : UIIcons.Check);
            if (i == 0) b.GameObject.AddComponent<ShowTapContinue>().btn = b;
            ui.btns[i] = b;
            ui.rects[i] = panel.GameObject;
        }
        // Bottom centre, between the stick and the attack button, clear of the bars and the panels.
        var skip = UIBuild.Button(root, "btnSkipTutorial", "SKIP", new Vector2(0, 36), new Vector2(240, 90), style: UIStyle.NeutralButton, icon: UIIcons.Play, anchor: new Vector2(0.5f, 0));
        skip.RectTransform.Pivot = new Vector2(0.5f, 0);
        ui.btnSkipTutorial = skip;
        return root.GameObject;
    }
}

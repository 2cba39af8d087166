/*
 * Builds the first fight's tutorial panels in code and leads the player through them. Build must
 * fill rects and btns before Start, which wires the buttons, hides the panels and shows panel 0.
 * Closing panel 0 opens panel 1; closing panel 1 creates the myTarget object, and panel 2 then
 * waits until ShowStep3 is called with "show". Panel 3 follows panel 2 on a timer. Its button and
 * the skip button both end in OpenFight, where bShowReady lets the call to TutorialManager through
 * once.
 */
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
    public const string StepClick = "UI_Tutorial_Click";

    /// <summary>
    /// Slot i belongs to panel i, here and in rects; an empty slot is passed over when the buttons
    /// are wired and the panels switched.
    /// </summary>
    public Button?[] btns = new Button?[4];
    public GameObject?[] rects = new GameObject?[4];
    public Button? btnSkipTutorial;
    /// <summary>
    /// Created when panel 1 closes; within this class only SkipTutorial destroys it.
    /// </summary>
    public GameObject? myTarget;
    /// <summary>
    /// Set by the first OpenFight and not cleared again in this class.
    /// </summary>
    public bool bShowReady;

    Action? s1, s2, s3, s4, skip, step4;
    Action<string>? step3;

    /// <summary>
    /// Hides all panels before showing panel 0, so it makes no difference which of them the
    /// template left active.
    /// </summary>
    protected override void Start()
    {
        btns[0]?.OnClick.AddListener(s1 ??= SkipStep1);
        btns[1]?.OnClick.AddListener(s2 ??= SkipStep2);
        btns[2]?.OnClick.AddListener(s3 ??= SkipStep3);
        btns[3]?.OnClick.AddListener(s4 ??= SkipStep4);
        btnSkipTutorial?.OnClick.AddListener(skip ??= SkipTutorial);
        for (int i = 0; i < rects.Length; i++) rects[i]?.SetActive(false);
        ShowStep(0);
        // Comes after the hiding loop, so a "show" arriving during registration would not have its
        // panel hidden again. Without a TutorialManager nothing here opens panel 2.
        TutorialManager.Instance?.RegisterCallStep3(step3 ??= ShowStep3);
    }

    public void ShowStep(int i)
    {
        // The cast to uint checks both ends at once: -1 becomes 4294967295, which is not below 4,
        // so a bad index does nothing.
        if ((uint)i < (uint)rects.Length) rects[i]?.SetActive(true);
    }

    public void SkipStep(int i)
    {
        // A bad index hides nothing, but the click sound below is still asked for.
        if ((uint)i < (uint)rects.Length) rects[i]?.SetActive(false);
        AudioUIManager.Instance?.Play(StepClick);
    }

    public void SkipStep1()
    {
        SkipStep(0);
        ShowStep(1);
        // The joystick is asked for only now, together with the panel that explains it.
        TutorialManager.Instance?.ShowJoystick();
    }

    /// <summary>
    /// Opens no further panel: the next one depends on the call to ShowStep3, not on this button.
    /// </summary>
    public void SkipStep2()
    {
        SkipStep(1);
        // The check keeps a repeated call from creating a second object while the first is alive.
        if (!myTarget.IsAlive()) myTarget = Templates.Instantiate(MyTarget.TemplatePath);
    }

    /// <summary>
    /// Serves both as the cue for panel 2 and as the end signal: "show" opens the panel, and any
    /// other text, null included, destroys the whole tutorial object if it is still alive.
    /// </summary>
    public void ShowStep3(string text)
    {
        if (text == "show") ShowStep(2);
        else if (GameObject.IsAlive()) EngineObject.Destroy(GameObject);
    }

    public void SkipStep3()
    {
        SkipStep(2);
        // Between this click and the timer's end, 4 game seconds, neither panel 2 nor panel 3 is
        // up.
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
        // Set before the call below, so that a call coming back here from ShowReady returns at
        // once.
        bShowReady = true;
        TutorialManager.Instance?.ShowReady();
    }

    /// <summary>
    /// The order matters: OpenFight needs TutorialManager.Instance, so it runs before the manager's
    /// object is destroyed. The clean-up runs even when the fight was already opened, because the
    /// flag stops only OpenFight.
    /// </summary>
    public void SkipTutorial()
    {
        AudioUIManager.Instance?.Play("Click");
        OpenFight();
        if (myTarget.IsAlive()) EngineObject.Destroy(myTarget!);
        if (TutorialManager.Instance is { } tm) EngineObject.Destroy(tm.GameObject);
        EngineObject.Destroy(GameObject);
    }

    // ---- the template ----

    static readonly Vector2 PanelSize = new(1300, 320);
    /// <summary>The demo's circle on the panel's left, the words and the button on its right.</summary>
    static readonly Vector2 DemoAt = new(-470, 0), WordsAt = new(170, 0);
    /// <summary>
    /// The ring (220) centred in the demo circle (280) leaves 30 units on each side.
    /// </summary>
    const float DemoSide = 280f, RingSide = 220f, Knob = 84f;
    /// <summary>How far the walking demo pushes the knob, and how fast (canvas units per second).</summary>
    const float PushReach = 62f, PushSpeed = 190f;
    /// <summary>How closely the turning demo's fighter follows the stick (per second).</summary>
    const float FollowRate = 6f;

    /// <summary>
    /// Each panel builder stores its own button in ui.btns and returns its root object for rects,
    /// so the index used here must match the one used inside the builder.
    /// </summary>
    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UITutorial");
        var ui = root.GameObject.AddComponent<UITutorial>();
        ui.rects[0] = TapPanel(root, ui);
        ui.rects[1] = MovePanel(root, ui);
        ui.rects[2] = TurnPanel(root, ui);
        ui.rects[3] = ReadyPanel(root, ui);
        // Later panels are built hidden, so their demos start when the player first sees them.
        for (int i = 1; i < ui.rects.Length; i++) ui.rects[i]!.SetActive(false);
        // Bottom centre, between the stick and the attack button, clear of the bars and the panels.
        var skip = UIBuild.Button(root, "btnSkipTutorial", "SKIP", new Vector2(0, 36), new Vector2(240, 90), style: UIStyle.NeutralButton, icon: UIIcons.Play, anchor: new Vector2(0.5f, 0));
        // With anchor and pivot both at the bottom centre, the offset is measured from edge to
        // edge: the button covers 36 to 126 units above the bottom.
        skip.RectTransform.Pivot = new Vector2(0.5f, 0);
        ui.btnSkipTutorial = skip;
        return root.GameObject;
    }

    /// <summary>Panel 0: the hero who is about to fight, and a tap to go on.</summary>
    static GameObject TapPanel(RectTransform root, UITutorial ui)
    {
        var p = Panel(root, "rectStep1");
        var demo = DemoCircle(p, "demo");
        var hero = UIBuild.Node(demo, "imgHero", new Vector2(0, -8), new Vector2(200, 230)).GameObject.AddComponent<HeroFigure>();
        hero.Look = AvatarIcons.Look((int)CharacterID.C11);
        Words(p, "WELCOME, FIGHTER!", "Your first fight is about to begin. Let us warm up first.");
        var b = StepButton(p, "btnStep1", "TAP TO GO ON", UIStyle.SecondaryButton, UIIcons.Check);
        b.GameObject.AddComponent<ShowTapContinue>().btn = b;
        ui.btns[0] = b;
        return p.GameObject;
    }

    /// <summary>Panel 1: a stick pushed left and right; its button comes with the second push.</summary>
    static GameObject MovePanel(RectTransform root, UITutorial ui)
    {
        var p = Panel(root, "rectStep2");
        var demo = DemoCircle(p, "demo");
        var ring = StickRing(demo);
        // The mark points up at angle 0, so 90 turns it left and -90 right. Its centre lies 110 +
        // 22 = 132 units from the ring's centre, just outside the rim.
        Arrow(ring, "arrowLeft", new Vector2(-RingSide / 2 - 22, 0), 90f);
        Arrow(ring, "arrowRight", new Vector2(RingSide / 2 + 22, 0), -90f);
        var knob = StickKnob(ring, Vector2.Zero);
        Words(p, "MOVE", "Drag the stick left or right to walk, up to leap. Then walk to the green ring.");
        var b = StepButton(p, "btnStep2", "GOT IT", UIStyle.SecondaryButton, UIIcons.Check);
        // Starts hidden and is handed to JoystickMoveAuto below as btnTapToContinue.
        b.GameObject.SetActive(false);
        ui.btns[1] = b;
        var auto = p.GameObject.AddComponent<JoystickMoveAuto>();
        auto.pivot = knob;
        // The knob's centre goes 62 units each way and its radius is 42, so it reaches 104 and
        // stays inside the ring's radius of 110. At 190 units per second, one crossing of 124
        // units takes about 0.65 seconds.
        auto.targetA = new Vector2(-PushReach, 0);
        auto.targetB = new Vector2(PushReach, 0);
        auto.fSpeed = PushSpeed;
        auto.btnTapToContinue = b.GameObject;
        return p.GameObject;
    }

    /// <summary>Panel 2, in two halves: the stick turning the fighter in the air, then the attack button.</summary>
    static GameObject TurnPanel(RectTransform root, UITutorial ui)
    {
        var p = Panel(root, "rectStep3");
        var step = p.GameObject.AddComponent<StepTutorial>();

        var spinDemo = DemoCircle(p, "demoSpin");
        var ring = StickRing(spinDemo);
        var hero = UIBuild.Node(ring, "imgHero", Vector2.Zero, new Vector2(110, 126)).GameObject.AddComponent<HeroFigure>();
        hero.Look = AvatarIcons.Look((int)CharacterID.C11);
        hero.Breath = 0f;
        // An invisible arm centred on the ring: turning it carries the knob round, so the knob
        // needs no path of its own.
        var arm = UIBuild.Node(ring, "pivot", Vector2.Zero, new Vector2(RingSide, RingSide));
        // The knob's centre is at 110 - 42 + 6 = 74, so its outer edge reaches 116, 6 units past
        // the rim.
        StickKnob(arm, new Vector2(0, RingSide / 2 - Knob / 2 + 6));
        var spinWords = UIBuild.Node(p, "wordsSpin", Vector2.Zero, PanelSize);
        Words(spinWords, "WELL DONE!", "In the air your fighter turns with the stick: circle it round to flip and kick.");
        var next = StepButton(spinWords, "btnNextStep3", "NEXT", UIStyle.SecondaryButton, UIIcons.Play);
        // Only turns to the panel's second half; closing the panel is left to btnStep3, which
        // Start wires through btns[2].
        next.OnClick.AddListener(step.Next);
        next.GameObject.SetActive(false);
        var spin = spinDemo.GameObject.AddComponent<JoystickRotateAuto>();
        spin.pivot = arm;
        spin.pivotSync = hero.RectTransform;
        spin.fSmoothnes = FollowRate;
        spin.rectButton = next.GameObject;

        var swingDemo = DemoCircle(p, "demoSwing");
        // A picture of the fight's attack button, not a button.
        var face = UIBuild.Box(swingDemo, "imgAttack", Vector2.Zero, new Vector2(170), UIStyle.Primary);
        face.Shape = ImageShape.Circle;
        face.ShadowColor = UIStyle.PrimaryLip;
        face.ShadowOffset = new Vector2(0, -UIStyle.ButtonLip);
        face.OutlineColor = UIStyle.Ink;
        face.OutlineWidth = 4;
        // Lets touches pass, so the picture does not act as a button.
        face.RaycastTarget = false;
        UIBuild.Icon(face.RectTransform, "icon", GameIcons.Sword, Vector2.Zero, 100).RaycastTarget = false;
        var swingWords = UIBuild.Node(p, "wordsSwing", Vector2.Zero, PanelSize);
        Words(swingWords, "STRIKE", "Tap the sword button to swing the weapon in your hand. It charges again in 4 seconds.");
        ui.btns[2] = StepButton(swingWords, "btnStep3", "GOT IT", UIStyle.SecondaryButton, UIIcons.Check);
        // The second half starts hidden, so the panel opens on the turning demo.
        swingDemo.GameObject.SetActive(false);
        swingWords.GameObject.SetActive(false);

        // Slots 0 and 1 are the first half's demo and words, 2 and 3 the second half's; keep this
        // order, because StepTutorial receives them by index alone.
        step.rectSub[0] = spinDemo.GameObject;
        step.rectSub[1] = spinWords.GameObject;
        step.rectSub[2] = swingDemo.GameObject;
        step.rectSub[3] = swingWords.GameObject;
        return p.GameObject;
    }

    /// <summary>Panel 3, two pages: where to hit, then the fight.</summary>
    static GameObject ReadyPanel(RectTransform root, UITutorial ui)
    {
        var p = Panel(root, "rectStep4");
        var step = p.GameObject.AddComponent<Step4Tutorial>();
        var demo = DemoCircle(p, "demo");
        // An orange ring round the rival's head: where to aim.
        var mark = UIBuild.Box(demo, "mark", Vector2.Zero, new Vector2(236), UIStyle.Primary);
        mark.Shape = ImageShape.Circle;
        mark.RaycastTarget = false;
        // Laid over the 236-unit disc, this 216-unit one leaves a ring (236 - 216) / 2 = 10 units
        // wide.
        var inner = UIBuild.Box(mark.RectTransform, "inner", Vector2.Zero, new Vector2(216), UIStyle.PanelInset);
        inner.Shape = ImageShape.Circle;
        inner.RaycastTarget = false;
        var head = UIBuild.Node(demo, "imgHead", new Vector2(0, 4), new Vector2(190, 190)).GameObject.AddComponent<HeroFigure>();
        head.Look = AvatarIcons.Look((int)CharacterID.C9);
        head.Avatar = true;

        var aim = UIBuild.Node(p, "pageAim", Vector2.Zero, PanelSize);
        Words(aim, "AIM HIGH", "Hits to the head hurt most, and every hit on the same spot hurts more than the last.");
        var next = StepButton(aim, "btnNextStep4", "NEXT", UIStyle.SecondaryButton, UIIcons.Play);
        // NEXT only turns the page; FIGHT! goes into btns[3], from which Start wires it to
        // SkipStep4.
        next.OnClick.AddListener(step.Next);

        var go = UIBuild.Node(p, "pageFight", Vector2.Zero, PanelSize);
        Words(go, "READY?", "The door opens and your rival comes in. Knock them out to win!");
        var fight = StepButton(go, "btnStep4", "FIGHT!", UIStyle.PrimaryButton, UIIcons.Play);
        go.GameObject.SetActive(false);
        ui.btns[3] = fight;

        // Page and button share an index. The demo circle belongs to the panel and is in neither
        // array, so it is not switched with the pages.
        step.rects[0] = aim.GameObject;
        step.rects[1] = go.GameObject;
        step.btns[0] = next.GameObject;
        step.btns[1] = fight.GameObject;
        return p.GameObject;
    }

    static RectTransform Panel(RectTransform root, string name)
    {
        var panel = UIBuild.Panel(root, name, new Vector2(0, -200), PanelSize, UIStyle.PanelStyle, new Vector2(0.5f, 1));
        // Hangs the panel by its top edge: it covers 200 to 520 units below the top of the screen.
        panel.RectTransform.Pivot = new Vector2(0.5f, 1);
        return panel.RectTransform;
    }

    /// <summary>
    /// Centred 470 units left of the middle with a radius of 140, the circle ends at -610, 40 units
    /// inside the panel's edge at -650.
    /// </summary>
    static RectTransform DemoCircle(RectTransform panel, string name)
    {
        var c = UIBuild.Box(panel, name, DemoAt, new Vector2(DemoSide), UIStyle.PanelInset);
        c.Shape = ImageShape.Circle;
        c.RaycastTarget = false;
        return c.RectTransform;
    }

    /// <summary>
    /// The text boxes are 900 wide around x = 170, so they begin at -280, clear of the demo
    /// circle's right edge at -330.
    /// </summary>
    static void Words(RectTransform parent, string title, string line)
    {
        UIBuild.Title(parent, "textTitle", title, WordsAt + new Vector2(0, 98), new Vector2(900, 80), UIStyle.Heading).Color = UIStyle.Primary;
        UIBuild.Label(parent, "textInfo", line, WordsAt + new Vector2(0, 10), new Vector2(900, 100), fontSize: UIStyle.Body - 4, face: UIStyle.BodyFace);
    }

    /// <summary>
    /// Adds no listener: the caller wires the button or stores it in btns for Start. It covers 42
    /// to 142 units below the panel's centre, 18 above the lower edge.
    /// </summary>
    static Button StepButton(RectTransform parent, string name, string caption, ButtonStyle style, string icon) =>
        UIBuild.Button(parent, name, caption, WordsAt + new Vector2(0, -92), new Vector2(380, 100), style: style, icon: icon);

    /// <summary>The drawn stick's ring, in the look of the fight's own stick.</summary>
    static RectTransform StickRing(RectTransform parent)
    {
        var ring = UIBuild.Node(parent, "ring", Vector2.Zero, new Vector2(RingSide));
        var img = ring.GameObject.AddComponent<Image>();
        img.Shape = ImageShape.Circle;
        img.Color = new Color(0.05f, 0.06f, 0.12f, 0.45f);
        img.OutlineColor = new Color(1, 1, 1, 0.55f);
        img.OutlineWidth = 5;
        // The drawn stick is only a picture, so it must not take touches.
        img.RaycastTarget = false;
        return ring;
    }

    /// <summary>
    /// The position is relative to the parent's centre, so the same knob serves the sliding demo
    /// and the turning arm.
    /// </summary>
    static RectTransform StickKnob(RectTransform parent, Vector2 at)
    {
        var knob = UIBuild.Node(parent, "knob", at, new Vector2(Knob));
        var img = knob.GameObject.AddComponent<Image>();
        img.Shape = ImageShape.Circle;
        img.Color = new Color(1, 1, 1, 0.92f);
        img.OutlineColor = UIStyle.Ink;
        img.OutlineWidth = 4;
        img.ShadowColor = new Color(0, 0, 0, 0.35f);
        img.ShadowOffset = new Vector2(0, -6);
        img.RaycastTarget = false;
        return knob;
    }

    /// <summary>
    /// The angle is in degrees, counted anticlockwise from pointing up.
    /// </summary>
    static void Arrow(RectTransform parent, string name, Vector2 at, float angle)
    {
        var a = UIBuild.Node(parent, name, at, new Vector2(40, 32)).GameObject.AddComponent<ArrowMark>();
        a.Color = UIStyle.Primary;
        a.RectTransform.LocalRotation = angle;
    }
}

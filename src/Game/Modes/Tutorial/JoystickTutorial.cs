using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The joystick guide of the first fight: a panel by the stick that the lesson shows, and that goes as soon as the
/// stick is pushed past 0.1 on either axis.
/// </summary>
public sealed class JoystickTutorial : Behaviour
{
    /// <summary>The guide's own template; "Tutorial/panelTutorial" is the last-hit lesson's panel.</summary>
    public const string PanelPath = "Tutorial/panelTutorialJoy";
    public const float Push = 0.1f;

    public JoystickSetting? joystickSetting;
    public GameObject? panelTutorial;

    bool registered, watching, hideNext;
    Action<string>? show;

    protected override void Awake()
    {
        panelTutorial = Templates.Instantiate(PanelPath, Transform);
        if (panelTutorial is not null) panelTutorial.Name = "panelTutorial_Joy";
    }

    protected override void Start() => panelTutorial?.SetActive(false);

    protected override void Update()
    {
        // The lesson's hub may come up after the joystick; the guide registers once it is there.
        if (!registered && TutorialManager.Instance is { } tm)
        {
            registered = true;
            tm.RegisterShowJoy(show ??= ShowJoystick);
        }
        if (!watching) return;
        if (hideNext)
        {
            watching = hideNext = false;
            panelTutorial?.SetActive(false);
            return;
        }
        if (MathF.Abs(Input.GetAxis("Horizontal")) > Push || MathF.Abs(Input.GetAxis("Vertical")) > Push) hideNext = true;
    }

    public void ShowJoystick(string text)
    {
        if (!Enabled) return;
        if (text == "skip")
        {
            watching = false;
            if (panelTutorial.IsAlive()) EngineObject.Destroy(panelTutorial!);
            Enabled = false;
            return;
        }
        joystickSetting?.ShowJoy();
        panelTutorial?.SetActive(true);
        watching = true;
    }

    /// <summary>The guide: a hand-drawn ring around the stick and a caption above it.</summary>
    public static GameObject BuildPanel()
    {
        var root = UIBuild.Node(null!, "panelTutorial", new Vector2(CampaignScene.JoystickAt.X, CampaignScene.JoystickAt.Y + 200), new Vector2(520, 120), new Vector2(0, 0));
        var chip = UIBuild.Panel(root, "chip", Vector2.Zero, new Vector2(520, 110), UIStyle.ChipStyle);
        UIBuild.Title(chip.RectTransform, "textInfo", "DRAG THE STICK", Vector2.Zero, new Vector2(500, 90), UIStyle.Heading).Color = UIStyle.Primary;
        var tip = UIBuild.Node(root, "arrow", new Vector2(0, -90), new Vector2(70, 56)).GameObject.AddComponent<ArrowMark>();
        tip.Color = UIStyle.Primary;
        tip.RectTransform.LocalRotation = 180f;
        return root.GameObject;
    }
}

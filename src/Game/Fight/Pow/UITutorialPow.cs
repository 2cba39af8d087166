/*
 * Builds the lesson as one root with two stacked pages and runs it from their buttons. Build
 * leaves only the first page showing, Next swaps to the second, and End starts the tutorial Pow
 * and removes the whole root.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The Pow lesson's two pages ("Tutorial/UITutorialPow"): what a Pow is, then how to strike it.</summary>
public sealed class UITutorialPow : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorialPow";
    public const string ClickSound = "UI_Tutorial_Click";

    /// <summary>
    /// Index 0 is the first page and 1 the second; Build fills both, and Next relies on that order.
    /// </summary>
    public RectTransform?[] rects = new RectTransform?[2];

    public void Next()
    {
        AudioUIManager.Instance?.Play(ClickSound);
        rects[0]?.GameObject.SetActive(false);
        rects[1]?.GameObject.SetActive(true);
    }

    public void End()
    {
        AudioUIManager.Instance?.Play(ClickSound);
        CinematicLastHit.Instance?.StartTutorialPow();
        // Destroys the root, so both pages and the dimming go together.
        EngineObject.Destroy(GameObject);
    }

    public static GameObject Build()
    {
        // Built without a parent; TutorialPow.Init names the HUD as parent when it instantiates
        // the template.
        var root = UIBuild.Fill(null!, "UITutorialPow");
        // The component must exist before the pages, whose buttons are bound to its Next and End.
        var ui = root.GameObject.AddComponent<UITutorialPow>();
        UIBuild.Dim(root);
        ui.rects[0] = Page(root, "page1", "Your hero has a POW!", "A finishing blow of its own that breaks the last enemy apart.", "btnNext", "Next", ui.Next);
        ui.rects[1] = Page(root, "page2", "Finish him!", "Tap the button before its time runs out.", "btnEnd", "Got it", ui.End);
        ui.rects[1]!.GameObject.SetActive(false);
        return root.GameObject;
    }

    static RectTransform Page(RectTransform root, string name, string title, string body, string button, string caption, Action click)
    {
        var panel = UIBuild.Panel(root, name, Vector2.Zero, new Vector2(1000, 480));
        var p = panel.RectTransform;
        UIBuild.Title(p, "title", title, new Vector2(0, 150), new Vector2(940, 90), UIStyle.Heading);
        UIBuild.Label(p, "body", body, new Vector2(0, 20), new Vector2(900, 150), UIStyle.Body);
        var btn = UIBuild.Button(p, button, caption, new Vector2(0, -160), style: UIStyle.PrimaryButton);
        btn.OnClick.AddListener(click);
        return p;
    }
}

/*
 * Taps reach Click through the full-screen button that the base class wires at start, and the
 * ending is reported to the live TutorialStar, if there is one, before the overlay destroys
 * itself.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The star tutorial's three steps, one tap each: the third tap ends it.</summary>
public sealed class UITutorialStar : TapStepsTutorial
{
    public const string TemplatePath = "Tutorial/UITutorialStar";
    static readonly string[] Texts = ["WIN TO EARN THE FIRST STAR", "KEEP YOUR HEALTH FOR THE SECOND", "BE QUICK FOR THE THIRD"];

    public override void Click()
    {
        AudioUIManager.Instance?.Play("UI_Tutorial_Click");
        // count is the index of the bubble on show: taps at 0 and 1 bring up bubbles 1 and 2, and
        // the tap at 2 ends. The limit is a literal, so it has to change together with Texts.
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

    public static GameObject Build() => Build<UITutorialStar>("UITutorialStar", Texts, bubbleY: 250, tapY: 150);
}

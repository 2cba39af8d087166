using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// Lifts a control above a tutorial's dim or a screen's touch lock: a canvas of its own, drawn and touched at a
/// higher order, so the control stays where its screen or popup lays it out (and moves with the popup's
/// animation). Lowering switches that canvas off again.
/// </summary>
public static class TutorialLift
{
    public static Canvas Raise(Transform control, int order)
    {
        var c = control.GameObject.GetComponent<Canvas>() ?? control.GameObject.AddComponent<Canvas>();
        c.OverrideSorting = true;
        c.SortingOrder = order;
        c.Enabled = true;
        return c;
    }

    public static void Lower(Canvas? lifted)
    {
        if (lifted.IsAlive()) lifted!.Enabled = false;
    }
}

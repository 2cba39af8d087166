/*
 * Delivers a scripted click by climbing from the target through its parents, then calling the
 * handlers of one object with a shared PointerEventData.
 */
namespace Ragfight.Engine;

public static class PointerEvents
{
    /// <summary>Down, up and click on the first object at or above the target that takes clicks.</summary>
    public static void SendClick(GameObject target)
    {
        var e = new PointerEventData { PointerPress = target };
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            var clicks = go.GetComponents<IPointerClickHandler>();
            // Click handlers alone decide the receiver; an object with just down or up handlers is
            // passed over.
            if (clicks.Length == 0) continue;
            foreach (var h in go.GetComponents<IPointerDownHandler>()) Safe(go, () => h.OnPointerDown(e));
            foreach (var h in go.GetComponents<IPointerUpHandler>()) Safe(go, () => h.OnPointerUp(e));
            foreach (var h in clicks) Safe(go, () => h.OnPointerClick(e));
            return;
        }
        Log.Warning($"Click on {target.Path}: nothing there takes clicks.");
    }

    /// <summary>
    /// Catches per handler, so one that throws does not keep the rest from running.
    /// </summary>
    static void Safe(GameObject go, Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Error($"Pointer handler of {go.Name} threw: {ex}"); }
    }
}

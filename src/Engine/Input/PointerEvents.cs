using System.Numerics;

namespace Ragfight.Engine;

/// <summary>What a pointer event carries. Positions are in screen pixels.</summary>
public class PointerEventData
{
    public Vector2 Position;
    public Vector2 PressPosition;
    public Vector2 Delta;
    public bool Dragging;
    public GameObject? PointerPress;
    public GameObject? PointerDrag;
    public GameObject? PointerEnter;
    public bool Used;
    public void Use() => Used = true;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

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
            if (clicks.Length == 0) continue;
            foreach (var h in go.GetComponents<IPointerDownHandler>()) Safe(go, () => h.OnPointerDown(e));
            foreach (var h in go.GetComponents<IPointerUpHandler>()) Safe(go, () => h.OnPointerUp(e));
            foreach (var h in clicks) Safe(go, () => h.OnPointerClick(e));
            return;
        }
        Log.Warning($"Click on {target.Path}: nothing there takes clicks.");
    }

    static void Safe(GameObject go, Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Error($"Pointer handler of {go.Name} threw: {ex}"); }
    }
}

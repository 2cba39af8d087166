using System.Numerics;

namespace Ragfight.Engine.UI;

/// <summary>
/// Turns the pointer (the mouse stands for a finger) into UI events at the start of every frame: enter and
/// exit as it moves, down on press, a drag once it has moved past <see cref="DragThreshold"/> pixels
/// (begin, drag every frame it moves, end on release), up on release, and a click when the press and the
/// release land on the same clickable object without a drag. Each event goes to the first object at or
/// above the top-most graphic under the pointer that handles it. A drag that starts cancels the click.
/// <see cref="Input.Click"/> goes through here too: a named object covered by another one, or masked
/// out, takes no click.
/// </summary>
public static class EventSystem
{
    public static float DragThreshold = 8f;

    static readonly PointerEventData data = new();
    static readonly PointerEventData clickData = new();
    static GameObject? hovered, press, click, drag;
    static bool pressing, dragging;
    static Vector2 lastPosition;

    /// <summary>The selected object (an input field being typed in), or null.</summary>
    public static GameObject? Selected { get; private set; }
    public static GameObject? Hovered => hovered;
    public static bool IsDragging => dragging;

    internal static void Install()
    {
        hovered = press = click = drag = null;
        pressing = dragging = false;
        Selected = null;
        Input.ClickHandler = ClickByName;
    }

    /// <summary>One frame of pointer handling.</summary>
    internal static void Process()
    {
        var pos = Input.PointerPosition;
        var hit = Canvas.Raycast(pos);
        data.Position = pos;
        data.Delta = pos - lastPosition;
        data.PointerEnter = hit;

        UpdateHover(hit);

        if (Input.PointerDown) Press(hit, pos);

        if (pressing && drag.IsAlive())
        {
            bool moved = data.Delta != Vector2.Zero;
            if (!dragging && (Vector2.Distance(pos, data.PressPosition) >= DragThreshold || (moved && Has<IImmediateDrag>(drag))))
            {
                dragging = true;
                data.Dragging = true;
                // The drag takes over: a pressed button elsewhere lets go and will not click.
                if (press.IsAlive() && press != drag) { Send<IPointerUpHandler>(press, data, static (h, e) => h.OnPointerUp(e)); press = null; }
                click = null;
                Send<IBeginDragHandler>(drag, data, static (h, e) => h.OnBeginDrag(e));
            }
            if (dragging && moved && drag.IsAlive()) Send<IDragHandler>(drag, data, static (h, e) => h.OnDrag(e));
        }

        if (Input.PointerUp && pressing) Release(hit);

        if (Input.ScrollDelta != 0 && hit is not null && FindUp<IScrollHandler>(hit) is { } sc)
        {
            float d = Input.ScrollDelta;
            var comps = sc.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IScrollHandler h && Live(comps[i]))
                {
                    try { h.OnScroll(data, d); }
                    catch (Exception ex) { Log.Error($"Scroll handler of {sc.Name} threw: {ex}"); }
                }
        }
        lastPosition = pos;
    }

    static void Press(GameObject? hit, Vector2 pos)
    {
        data.PressPosition = pos;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.Used = false;
        pressing = true;
        dragging = false;
        press = FindUp<IPointerDownHandler>(hit) ?? FindUp<IPointerClickHandler>(hit);
        click = FindUp<IPointerClickHandler>(hit);
        drag = FindUp<IDragHandler>(hit);
        data.PointerPress = press;
        data.PointerDrag = drag;
        Select(FindUp<ISelectHandler>(hit));
        if (press is not null) Send<IPointerDownHandler>(press, data, static (h, e) => h.OnPointerDown(e));
    }

    static void Release(GameObject? hit)
    {
        pressing = false;
        if (press.IsAlive()) Send<IPointerUpHandler>(press, data, static (h, e) => h.OnPointerUp(e));
        if (!dragging && click.IsAlive() && FindUp<IPointerClickHandler>(hit) == click)
            Send<IPointerClickHandler>(click, data, static (h, e) => h.OnPointerClick(e));
        if (dragging && drag.IsAlive()) Send<IEndDragHandler>(drag, data, static (h, e) => h.OnEndDrag(e));
        dragging = false;
        data.Dragging = false;
        press = click = drag = null;
    }

    static void UpdateHover(GameObject? hit)
    {
        if (hit == hovered) return;
        var old = hovered;
        hovered = hit;
        var common = Common(old, hit);
        for (var t = old.IsAlive() ? old.Transform : null; t is not null && t.GameObject != common; t = t.Parent)
            Send<IPointerExitHandler>(t.GameObject, data, static (h, e) => h.OnPointerExit(e));
        for (var t = hit?.Transform; t is not null && t.GameObject != common; t = t.Parent)
            Send<IPointerEnterHandler>(t.GameObject, data, static (h, e) => h.OnPointerEnter(e));
    }

    static GameObject? Common(GameObject? a, GameObject? b)
    {
        if (!a.IsAlive() || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }

    /// <summary>Selects an object (its select handlers run; the old one's deselect handlers run).</summary>
    public static void Select(GameObject? go)
    {
        if (go == Selected) return;
        var old = Selected;
        Selected = go;
        if (old.IsAlive())
        {
            var comps = old.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDeselectHandler h) Guard(old, () => h.OnDeselect());
        }
        if (go.IsAlive())
        {
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ISelectHandler h && Live(comps[i])) Guard(go, () => h.OnSelect());
        }
    }

    // ---- clicks by name ----

    static readonly Vector2[] probes = { new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f) };

    /// <summary>
    /// A click on a named object, as a finger would give it: the object must show on screen where a finger
    /// would land (its centre, or near it), with nothing else on top; then down, up and click go to its
    /// handlers. Objects outside any canvas get the plain click.
    /// </summary>
    static void ClickByName(GameObject go)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) { Log.Warning($"Click on {go?.Name}: it is not active"); return; }
        if (go.Transform is not RectTransform rt || !Canvas.IsOnCanvas(go)) { PointerEvents.SendClick(go); return; }
        Canvas.LayoutAll();
        GameObject? blocker = null;
        Vector2 at = default;
        bool reached = false;
        var r = rt.Rect;
        foreach (var f in probes)
        {
            var screen = rt.LocalToScreen(r.Min + r.Size * f);
            var hit = Canvas.Raycast(screen);
            if (hit is not null && hit.Transform.IsChildOf(go.Transform)) { reached = true; at = screen; break; }
            blocker ??= hit;
        }
        if (!reached)
        {
            Log.Warning(blocker is null
                ? $"Click on {go.Path}: nothing of it takes the pointer on screen"
                : $"Click on {go.Path} blocked by {blocker.Path}");
            return;
        }
        var target = FindUp<IPointerClickHandler>(go);
        var down = FindUp<IPointerDownHandler>(go);
        if (target is null && down is null) { Log.Warning($"Click on {go.Path}: nothing there takes clicks"); return; }
        if (go.GetComponentInParent<Selectable>() is { } s && !s.IsInteractable()) Log.Info($"Click on {go.Path}: {s.GameObject.Name} is not interactable");
        clickData.Position = clickData.PressPosition = at;
        clickData.Delta = Vector2.Zero;
        clickData.Dragging = false;
        clickData.Used = false;
        clickData.PointerPress = down ?? target;
        clickData.PointerEnter = go;
        Select(FindUp<ISelectHandler>(go));
        var pressTarget = down ?? target!;
        Send<IPointerDownHandler>(pressTarget, clickData, static (h, e) => h.OnPointerDown(e));
        Send<IPointerUpHandler>(pressTarget, clickData, static (h, e) => h.OnPointerUp(e));
        if (target is not null) Send<IPointerClickHandler>(target, clickData, static (h, e) => h.OnPointerClick(e));
    }

    // ---- dispatch ----

    static bool Live(Component c) => c is not Behaviour b || b.IsActiveAndEnabled;

    static bool Has<T>(GameObject? go) where T : class
    {
        if (go is null) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is T && Live(comps[i])) return true;
        return false;
    }

    /// <summary>The first object at or above <paramref name="go"/> with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindUp<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    static void Send<T>(GameObject go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !Live(comps[i])) continue;
            try { call(h, e); }
            catch (Exception ex) { Log.Error($"Pointer handler {comps[i].GetType().Name} of {go.Name} threw: {ex}"); }
        }
    }

    static void Guard(GameObject go, Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Error($"Selection handler of {go.Name} threw: {ex}"); }
    }
}

using System.Numerics;
using Ragfight.Engine.UI;

namespace Ragfight.Engine.Tests.UI;

/// <summary>
/// A booted runtime with one canvas on a 1920 × 1080 screen, so canvas units are screen pixels
/// (y up in the canvas, y down on screen: canvas (x, y) from the centre is screen (960 + x, 540 − y)).
/// </summary>
public sealed class UiFixture : IDisposable
{
    public readonly TestHost Host;
    public readonly Canvas Canvas;
    public RectTransform Root => Canvas.RectTransform;
    readonly Vector2 oldScreen = Input.ScreenSize;

    public UiFixture(Vector2? screen = null)
    {
        Input.ScreenSize = screen ?? new Vector2(1920, 1080);
        Host = new TestHost();
        var go = new GameObject("Canvas", g => new RectTransform());
        Canvas = go.AddComponent<Canvas>();
    }

    public static RectTransform Make(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, g => new RectTransform());
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.Place(new Vector2(0.5f), position, size, new Vector2(0.5f));
        return rt;
    }

    public RectTransform Make(string name, Vector2 position, Vector2 size) => Make(name, Root, position, size);

    public static T With<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    /// <summary>Screen point (pixels, y down) of a canvas point measured from the centre (y up).</summary>
    public static Vector2 Screen(float x, float y) => new(960 + x, 540 - y);

    public void Move(Vector2 screen, bool held, int frames = 1)
    {
        Input.SetPointer(screen, held);
        Host.Frames(frames);
    }

    public void Tap(Vector2 screen)
    {
        Move(screen, false);
        Move(screen, true);
        Move(screen, false);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Move(from, false);
        Move(from, true);
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps), true);
        if (release) Move(to, false);
    }

    public void Dispose()
    {
        Input.SetPointer(Vector2.Zero, false);
        Host.Dispose();
        Input.ScreenSize = oldScreen;
    }
}

/// <summary>Writes down every pointer event its object gets, in order.</summary>
public sealed class EventLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e) { if (Events.Count == 0 || Events[^1] != "drag") Events.Add("drag"); }
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}

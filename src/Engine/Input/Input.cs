using System.Numerics;

namespace Ragfight.Engine;

/// <summary>
/// Keyboard, pointer and virtual axes for this frame. Hosts feed it; the mouse stands for a finger.
/// Axes "Horizontal" and "Vertical" run -1..1: the on-screen joystick sets them, the arrow keys too.
/// </summary>
public static class Input
{
    const int KeyCount = (int)Key.Comma + 1;
    static readonly bool[] held = new bool[KeyCount];
    static readonly bool[] down = new bool[KeyCount];
    static readonly bool[] up = new bool[KeyCount];
    static readonly List<Key> releaseNextFrame = new();
    static readonly List<char> typed = new();
    static readonly Dictionary<string, float> axisOverride = new();
    static readonly Dictionary<string, float> axisSource = new();

    public static Vector2 PointerPosition { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerDown { get; private set; }
    public static bool PointerUp { get; private set; }
    public static float ScrollDelta { get; private set; }
    /// <summary>Screen size in pixels of the surface the pointer lives on.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);
    public static IReadOnlyList<char> TypedCharacters => typed;

    public static bool GetKey(Key k) => held[(int)k];
    public static bool GetKeyDown(Key k) => down[(int)k];
    public static bool GetKeyUp(Key k) => up[(int)k];
    public static bool AnyKeyDown { get { for (int i = 1; i < KeyCount; i++) if (down[i]) return true; return false; } }

    /// <summary>An axis: a replayed or scripted value when set, else the larger of the joystick and the keys.</summary>
    public static float GetAxis(string name)
    {
        if (axisOverride.TryGetValue(name, out var o)) return o;
        float keys = name switch
        {
            "Horizontal" => (held[(int)Key.Right] ? 1f : 0f) - (held[(int)Key.Left] ? 1f : 0f),
            "Vertical" => (held[(int)Key.Up] ? 1f : 0f) - (held[(int)Key.Down] ? 1f : 0f),
            _ => 0f,
        };
        axisSource.TryGetValue(name, out var stick);
        return Math.Abs(stick) >= Math.Abs(keys) ? stick : keys;
    }

    /// <summary>Set by an on-screen control such as the joystick; 0 when released.</summary>
    public static void SetAxisSource(string name, float value) => axisSource[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Forces an axis (input replay, tests); null lets the controls speak again.</summary>
    public static void OverrideAxis(string name, float? value)
    {
        if (value is null) axisOverride.Remove(name);
        else axisOverride[name] = Math.Clamp(value.Value, -1f, 1f);
    }

    // ---- feeding, by hosts ----

    public static void SetKey(Key k, bool isDown)
    {
        int i = (int)k;
        if (isDown && !held[i]) down[i] = true;
        if (!isDown && held[i]) up[i] = true;
        held[i] = isDown;
    }

    /// <summary>A key pressed this frame and released on the next.</summary>
    public static void Tap(Key k) { SetKey(k, true); releaseNextFrame.Add(k); }

    public static void Type(char c) => typed.Add(c);

    public static void SetPointer(Vector2 position, bool isHeld)
    {
        PointerPosition = position;
        if (isHeld && !PointerHeld) PointerDown = true;
        if (!isHeld && PointerHeld) PointerUp = true;
        PointerHeld = isHeld;
    }

    public static void SetScroll(float delta) => ScrollDelta = delta;

    /// <summary>Delivers a click to an object as if tapped: down, up, click on its handlers.</summary>
    public static void Click(GameObject target)
    {
        if (ClickHandler is not null) { ClickHandler(target); return; }
        PointerEvents.SendClick(target);
    }

    /// <summary>Replaced by the UI event system so clicks by name go through its rules (blocking, interactable).</summary>
    public static Action<GameObject>? ClickHandler { get; set; }

    internal static void EndFrame()
    {
        Array.Clear(down); Array.Clear(up);
        PointerDown = false; PointerUp = false; ScrollDelta = 0;
        typed.Clear();
        foreach (var k in releaseNextFrame) SetKey(k, false);
        releaseNextFrame.Clear();
    }

    internal static void Reset()
    {
        Array.Clear(held); Array.Clear(down); Array.Clear(up);
        releaseNextFrame.Clear(); typed.Clear(); axisOverride.Clear(); axisSource.Clear();
        PointerHeld = PointerDown = PointerUp = false; ScrollDelta = 0;
        ClickHandler = null;
    }
}

namespace Ragfight;

/// <summary>
/// Sorting orders of the game's canvases, back to front: screens, popups, the toast lane, then the waiting
/// overlay, which stays on top of everything while the game waits, and the notice that saving fails.
/// </summary>
public static class CanvasOrder
{
    public const int Screen = 0;
    public const int Popup = 100;
    public const int Toast = 900;
    public const int Waiting = 1000;
    public const int Notice = 1100;
}

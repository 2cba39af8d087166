namespace Ragfight;

/// <summary>
/// Sorting orders of the game's canvases, back to front: screens, popups, the toast lane, the ad banner (over the
/// game like a phone's banner, but under the waiting overlay), the waiting overlay, which stays on top of the game
/// while it waits, and the full-window ads, which play above the overlay that waits for them.
/// </summary>
public static class CanvasOrder
{
    public const int Screen = 0;
    public const int Popup = 100;
    public const int Toast = 900;
    public const int AdBanner = 950;
    public const int Waiting = 1000;
    public const int AdFullscreen = 1100;
}

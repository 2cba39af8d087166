namespace Ragfight;

/// <summary>
/// Sorting orders of the game's canvases, back to front, in one table: screens, popups, the popups that stand
/// over every screen and popup, the toast lane, the ad banner, the waiting overlay (on top of everything while the game
/// waits), the outside services' own screens, the ads, which cover even the waiting overlay, and last the
/// strip that says saving fails, which nothing may hide.
/// </summary>
public static class CanvasOrder
{
    public const int Screen = 0;
    /// <summary>A control a tutorial lifts above its screen's touch lock.</summary>
    public const int Lifted = Screen + 1;
    /// <summary>A tutorial's hints and skip button, over the screen and the controls it lifts.</summary>
    public const int Tutorial = Screen + 5;
    /// <summary>An overlay scene over the menu (the upgrade scene), under the popups of the screens.</summary>
    public const int Overlay = Popup - 20;
    /// <summary>A popup of a screen, and the global manager's canvas.</summary>
    public const int Popup = 100;
    /// <summary>A tutorial's dim and hint over a popup of its screen.</summary>
    public const int PopupTutorial = Popup + 2;
    /// <summary>The popup control that tutorial lifts above its dim.</summary>
    public const int PopupLifted = PopupTutorial + 1;
    /// <summary>Effects that fly over a screen's popups (the confetti of a bought hero).</summary>
    public const int PopupEffects = Popup + 5;
    /// <summary>An outside service's popup (the leaderboards), over a screen's own popups.</summary>
    public const int ServicePopup = Popup + 20;
    /// <summary>A popup over every screen and popup but under the toasts (the not-enough popup).</summary>
    public const int TopPopup = Toast - 2;
    /// <summary>The developer's popup preview, just over the top popups.</summary>
    public const int PreviewPopup = Toast - 1;
    public const int Toast = 900;
    /// <summary>The bottom ad banner: over the game as a phone's banner is, under the waiting overlay.</summary>
    public const int AdBanner = Toast + 50;
    public const int Waiting = 1000;
    /// <summary>An outside service's own screen (the log-in of the social service), over the waiting overlay.</summary>
    public const int ServiceScreen = Waiting + 50;
    /// <summary>Full-screen ads: above the waiting overlay that the game shows while an ad loads.</summary>
    public const int Ads = Waiting + 100;
    /// <summary>The notice that progress is not being saved.</summary>
    public const int Notice = Ads + 50;
}

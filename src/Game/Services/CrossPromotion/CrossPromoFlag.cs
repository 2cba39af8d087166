/*
 * PromoDownloadController sets most of this state as its downloads progress, and PromoController's
 * routines poll it before they show a panel.
 */
using Ragfight;

namespace VarnelSDK.CrossPromotion;

/// <summary>The module's shared flags for the run; not stored.</summary>
public static class CrossPromoFlag
{
    public static bool ShowFloatPromo;
    public static bool ShowFixedPromo = true;
    public static bool ReadyToShowPromo;
    public static bool NoInternet;
    public static bool IsDownloading;

    /// <summary>
    /// Keep these values equal to the field initialisers.
    /// </summary>
    static CrossPromoFlag() => GameState.OnReset(() =>
    {
        ShowFloatPromo = false; ShowFixedPromo = true; ReadyToShowPromo = false; NoInternet = false; IsDownloading = false;
    });
}

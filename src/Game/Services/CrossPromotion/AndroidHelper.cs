using System.Text.RegularExpressions;
using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>Device questions of the module. On the desktop, the installed apps are the ones settings.json lists.</summary>
public static partial class AndroidHelper
{
    [GeneratedRegex("^[A-Za-z0-9._]{1,200}$")]
    private static partial Regex PackagePattern();

    /// <summary>An app identifier made of letters, digits, dots and underscores only.</summary>
    public static bool IsValidPackageName(string? bundleId) => !string.IsNullOrEmpty(bundleId) && PackagePattern().IsMatch(bundleId);

    public static bool IsAppInstalled(string bundleId)
    {
        Log.Info(" ********LaunchOtherApp ");
        if (!IsValidPackageName(bundleId)) return false;
        try
        {
            return CrossPromotionSettings.Read().installed?.Contains(bundleId, StringComparer.Ordinal) == true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Info("exception" + e.Message);
            return false;
        }
    }
}

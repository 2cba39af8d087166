using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The local network's bottom banner ("AdBanner"): a strip over the bottom <see cref="Height"/> canvas units, above
/// the game and below the waiting overlay. Screens keep their buttons above it. A tap on it is the banner's click.
/// </summary>
public sealed class AdBannerView : Behaviour
{
    public const string ObjectName = "AdBanner";
    /// <summary>Canvas units of the 1080 reference height that the banner covers.</summary>
    public const float Height = 90f;

    public Button? btnBanner;
    public Action? onClicked;

    /// <summary>The tap on the strip.</summary>
    public void Click() => onClicked?.Invoke();

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(bool shown)
    {
        if (GameObject.ActiveSelf != shown) GameObject.SetActive(shown);
    }
}

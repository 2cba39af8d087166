/*
 * Shows the news popup with its version label filled on opening, and supplies the same version
 * text to UIInfo.
 */
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The news popup, with the game's version.</summary>
public sealed class UINew : SettingsPopup
{
    public Label? textVersion;

    public override void Show(Action? cb)
    {
        base.Show(cb);
        if (textVersion is not null) textVersion.Text = VersionText;
    }

    public static string VersionText => "VS " + Ragfight.Engine.Application.Version + " FREE";
}

using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The info popup, with the game's version.</summary>
public sealed class UIInfo : SettingsPopup
{
    public Label? textVersion;

    public override void Show(Action? cb)
    {
        base.Show(cb);
        if (textVersion is not null) textVersion.Text = UINew.VersionText;
    }
}

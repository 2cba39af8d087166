using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A reward preview that shows a hero with its name.</summary>
public sealed class RollSkin : Behaviour
{
    public HeroFigure? imgPreview;
    public Label? textSub;

    public void Setup(string id)
    {
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Log.Error("Rewards: the hero number \"" + id + "\" cannot be read; no hero is shown.");
            return;
        }
        var ui = CharacterUI.Load(n);
        if (imgPreview.IsAlive()) imgPreview!.SetSprite(ui.Spr);
        if (textSub.IsAlive()) textSub!.Text = ui.Name;
    }
}

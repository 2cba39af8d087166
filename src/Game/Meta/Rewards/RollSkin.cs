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
        if (imgPreview.IsAlive()) Fit(imgPreview!, ui.Spr);
        if (textSub.IsAlive()) textSub!.Text = ui.Name;
    }

    /// <summary>Shows the hero in the box the preview gave it (the display record carries a full-screen size).</summary>
    public static void Fit(HeroFigure figure, HeroSprite spr)
    {
        var size = figure.RectTransform.SizeDelta;
        figure.SetSprite(spr);
        figure.RectTransform.SizeDelta = size;
    }
}

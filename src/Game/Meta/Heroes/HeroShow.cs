using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A hero picture and a value text, for reward buttons that show a hero prize.</summary>
public sealed class HeroShow : Behaviour
{
    public HeroFigure? imgShow;
    public Label? textValue;

    public void SetImgShow(HeroSprite spr)
    {
        if (!imgShow.IsAlive()) return;
        imgShow!.GameObject.SetActive(true);
        imgShow.SetSprite(spr);
    }

    public void SetText(string text)
    {
        if (textValue.IsAlive()) textValue!.Text = text ?? "";
    }
}

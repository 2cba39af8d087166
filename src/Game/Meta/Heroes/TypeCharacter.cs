using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The class badge of a hero card: the class name and its icon.</summary>
public sealed class TypeCharacter : Behaviour
{
    public Image? imgType;
    public Label? textTitle;

    public void Setup(TYPE_CHAR typeChar)
    {
        if (textTitle.IsAlive()) textTitle!.Text = typeChar.ToString();
        if (imgType.IsAlive()) imgType!.SpriteName = HeroImages.Type(typeChar);
    }
}

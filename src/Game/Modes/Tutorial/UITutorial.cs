using Ragfight.Engine;

namespace Ragfight;

public sealed class UITutorial : Behaviour
{
    public const string TemplatePath = "Tutorial/UITutorial";
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>The fight's content: physics settings, fighter templates and the developer's test arena.</summary>
public static class FightRegistration
{
    public static void Register()
    {
        FightLayers.Apply();
        FighterTemplates.Register();
        Templates.Register(AInguvkl.TemplatePath, AInguvkl.Build);
        FightTestScene.Register();
    }
}

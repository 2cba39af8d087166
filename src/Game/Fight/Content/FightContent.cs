namespace Ragfight;

/// <summary>The fight's content: physics settings, fighter templates and the developer's test arena.</summary>
public static class FightContent
{
    public static void Register()
    {
        FightLayers.Apply();
        FighterTemplates.Register();
        FightTestScene.Register();
    }
}

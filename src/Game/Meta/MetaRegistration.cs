namespace Ragfight;

/// <summary>The meta-game's scenes and templates: the main menu and the wallet's popup.</summary>
public static class MetaRegistration
{
    /// <summary>Runs before the scenes are registered, so the menu's builder is the one registered.</summary>
    public static void Register()
    {
        WalletScreens.RegisterTemplates();
        GameScenes.Set(SceneName.Menu, MenuScene.Build);
    }
}

namespace Ragfight;

/// <summary>
/// Scenes of the game. Up to 15 the value is also the build index; 222, 34242 and 5655 are not build
/// indices, so those scenes are loaded by their member name.
/// </summary>
public enum SceneName
{
    Preload = 0,
    Menu = 1,
    Main = 2,
    InApp = 3,
    DailyReward = 4,
    Video = 5,
    StartGame = 7,
    Setting = 8,
    Achievement = 9,
    FlashSale = 12,
    Vip = 13,
    Survival = 14,
    SurvivalReady = 15,
    Upgrade = 222,
    Map = 34242,
    Stamina = 5655,
}

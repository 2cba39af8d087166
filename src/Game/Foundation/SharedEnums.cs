namespace Ragfight;

public enum MODE { None = 0, Normal = 1, Hard = 2, SrazyHard = 3, Nightmare = 4 }

/// <summary>Hero ids: the member name is the hero id ("C1".."C26"), the value the hero number.</summary>
public enum CharacterID
{
    None = 0,
    C1 = 1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13,
    C14, C15, C16, C17, C18, C19, C20, C21, C22, C23, C24, C25, C26,
}

public enum WeaponID
{
    None = 0,
    W1 = 1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11,
    W12, W13, W14, W15, W16, W17, W18, W19, W20, W21, W22,
    W33 = 23,
}

public enum UPGRADE_TYPE { None = 0, ATK = 1, DEF = 2, HP = 3, SPEED = 4 }

public enum ItemType { None = 0, Health = 1, Shield = 2, Attack = 3, Weapon = 4 }

public enum TypeReward { None = 0, Gold = 1, Gem = 2, Exp = 3, Stamina = 4, Hero = 5, Health = 6, Shield = 7, Attack = 8, Custom = 9 }

public enum TypePurchase { None = 0, Coin = 1, Gem = 2, Video = 3 }

public enum ClassChar { None = 0, Player = 1, Enemy = 2 }

/// <summary>The shop's video offers; the member name is part of the video-reward keys.</summary>
public enum VideoType { None = 0, StaminaShop = 1, GoldShop = 2 }

public enum AchievementType
{
    None = 0, Warrior = 1, Perfection = 2, SmartPeople = 3, Generousity = 4, RichMan = 5,
    UnlockHero = 6, NewPlayer = 7, HardPlayer = 8, SrazyPlayer = 9, NighmatePlayer = 10,
}

/// <summary>Which profile popup the profile overlay opens.</summary>
public enum StartTypeSetup { None = 0, Register = 1, Infor = 2, Avatar = 3, ChangeName = 4 }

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

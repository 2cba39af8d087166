using Ragfight.Engine;

namespace Ragfight;

/// <summary>Game-state flags shared by every scene, and the pause. Nothing here is stored.</summary>
public static class BadLogic
{
    public static bool bSurvival;
    public static bool bPause;
    public static bool bReady;
    public static bool bShield;
    public static bool bNext;
    public static bool bUpgrade;
    public static bool bToUpgrade;
    public static bool bTryLevel;
    public static bool bTryHero;
    public static bool bTutorial;
    public static bool bTutorialStars;
    public static bool bTutorialUpgrade;
    /// <summary>The lose screen's hint toward a new hero goes on at the hero cards: the menu opens them.</summary>
    public static bool bToHeroes;
    public static bool bWarmup;
    public static bool bShowSetting = true;
    public static bool bShowFlashSale = true;
    public static bool GameStared;
    public static bool bSurvivalReady;
    public static bool bSpinFree;
    public static bool bInShop;

    static BadLogic() => GameState.OnReset(Reset);

    static void Reset()
    {
        bSurvival = bPause = bReady = bShield = bNext = bUpgrade = bToUpgrade = false;
        bTryLevel = bTryHero = bTutorial = bTutorialStars = bTutorialUpgrade = bToHeroes = bWarmup = false;
        bShowSetting = true;
        bShowFlashSale = true;
        GameStared = bSurvivalReady = bSpinFree = bInShop = false;
    }

    public static void PAUSE()
    {
        if (bPause) return;
        bPause = true;
        Time.TimeScale = 0f;
    }

    /// <summary>Always restores a time scale of 1, whatever slow motion had set before the pause.</summary>
    public static void UNPAUSE()
    {
        if (!bPause) return;
        bPause = false;
        Time.TimeScale = 1f;
    }
}

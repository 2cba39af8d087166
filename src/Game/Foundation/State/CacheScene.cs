namespace Ragfight;

/// <summary>Scratch values handed from one scene to the next.</summary>
public static class CacheScene
{
    /// <summary>Start value: no scene has that index, so it marks the first pass through the loading scene.</summary>
    public const int FirstPass = 100;

    public static int indexScene = FirstPass;
    public static int indexMap = 1;
    public static bool bShowAds;
    public static string whereInter = "";
    public static bool bAchievementChecking;
    public static StartTypeSetup TypeStart = StartTypeSetup.None;

    static CacheScene() => GameState.OnReset(() =>
    {
        indexScene = FirstPass;
        indexMap = 1;
        bShowAds = false;
        whereInter = "";
        bAchievementChecking = false;
        TypeStart = StartTypeSetup.None;
    });
}

namespace Ragfight;

/// <summary>
/// Tutorial completion flags. Most getters read fixed values, so those tutorials count as done; only
/// <see cref="bCompleteFight"/> is read back from the store.
/// </summary>
public static class TutorialData
{
    /// <summary>The preference keys of this store, each written once.</summary>
    public static class Keys
    {
        public const string BStartTutorial = "bStartTutorial";
        public const string CompleteTutorialStart = "CompleteTutorial_Start";
        public const string BCompleteFight = "bCompleteFight";
        public const string BPowCompleted = "bPowCompleted";
        public const string BCompleteStar = "bCompleteStar";
        public const string BCompleteBuyHero = "bCompleteBuyHero";
        public const string BCompleteAchievement = "bCompleteAchievement";
        public const string BBuyHeroOnLose = "bBuyHeroOnLose";
        public const string BCompleteUpgrade = "bCompleteUpgrade";
    }

    /// <summary>The developer scene TutorialTest makes the first-fight tutorial due until it is done (not stored).</summary>
    public static bool ForceStart;

    /// <summary>
    /// The developer scene BuyHeroTest makes the buy-hero lesson due (not stored): its flag is then read back from
    /// the store, and the lesson's end stores it, so the lesson runs until it is done or skipped.
    /// </summary>
    public static bool BuyHeroDue;

    static TutorialData() => GameState.OnReset(() => ForceStart = BuyHeroDue = false);

    /// <summary>
    /// False, unless the developer scene asked for the tutorial and it is not done yet. The setter stores the
    /// negation, and the first completion posts its app event.
    /// </summary>
    public static bool bStartTutorial
    {
        get => ForceStart;
        set
        {
            if (!value) ForceStart = false;
            TaskUtil.SetInt(Keys.BStartTutorial, value ? 0 : 1);
            if (value && TaskUtil.CheckKeyOne(Keys.CompleteTutorialStart))
                SocialManagerEvent.Post("CompleteTutorial_Start");
        }
    }

    public static bool bCompleteFight { get => TaskUtil.GetInt(Keys.BCompleteFight, 0) != 0; set => TaskUtil.SetInt(Keys.BCompleteFight, value ? 1 : 0); }
    public static bool bPowCompleted { get => true; set => TaskUtil.SetInt(Keys.BPowCompleted, value ? 1 : 0); }
    public static bool bCompleteStar { get => true; set => TaskUtil.SetInt(Keys.BCompleteStar, value ? 1 : 0); }
    /// <summary>Reads done and stores nothing, unless the lesson was made due.</summary>
    public static bool bCompleteBuyHero
    {
        get => !BuyHeroDue || TaskUtil.GetInt(Keys.BCompleteBuyHero, 0) != 0;
        set { if (BuyHeroDue) TaskUtil.SetInt(Keys.BCompleteBuyHero, value ? 1 : 0); }
    }
    public static bool bCompleteAchievement { get => true; set => TaskUtil.SetInt(Keys.BCompleteAchievement, value ? 1 : 0); }
    public static bool bBuyHeroOnLose { get => true; set => TaskUtil.SetInt(Keys.BBuyHeroOnLose, value ? 1 : 0); }
    public static bool bCompleteUpgrade { get => true; set => TaskUtil.SetInt(Keys.BCompleteUpgrade, value ? 1 : 0); }
}

namespace Ragfight;

/// <summary>
/// Tutorial completion flags. Most getters read fixed values, so those tutorials count as done; only
/// <see cref="bCompleteFight"/> is read back from the store.
/// </summary>
public static class TutorialData
{
    /// <summary>Always false. The setter stores the negation, and the first completion posts its app event.</summary>
    public static bool bStartTutorial
    {
        get => false;
        set
        {
            TaskUtil.SetInt("bStartTutorial", value ? 0 : 1);
            if (value && TaskUtil.CheckKeyOne("CompleteTutorial_Start"))
                SocialManagerEvent.Post("CompleteTutorial_Start");
        }
    }

    public static bool bCompleteFight { get => TaskUtil.GetInt("bCompleteFight", 0) != 0; set => TaskUtil.SetInt("bCompleteFight", value ? 1 : 0); }
    public static bool bPowCompleted { get => true; set => TaskUtil.SetInt("bPowCompleted", value ? 1 : 0); }
    public static bool bCompleteStar { get => true; set => TaskUtil.SetInt("bCompleteStar", value ? 1 : 0); }
    public static bool bCompleteBuyHero { get => true; set { } }
    public static bool bCompleteAchievement { get => true; set => TaskUtil.SetInt("bCompleteAchievement", value ? 1 : 0); }
    public static bool bBuyHeroOnLose { get => true; set => TaskUtil.SetInt("bBuyHeroOnLose", value ? 1 : 0); }
    public static bool bCompleteUpgrade { get => true; set => TaskUtil.SetInt("bCompleteUpgrade", value ? 1 : 0); }
}

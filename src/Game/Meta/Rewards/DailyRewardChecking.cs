using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu's daily hook: today's reward still unclaimed after the first fight opens the daily reward over the menu.</summary>
public sealed class DailyRewardChecking : Behaviour
{
    public int countDay;
    public bool bRewarded;

    protected override void Start()
    {
        countDay = GameData.DayCount;
        bRewarded = GameData.GetDayRewarded(DailyConfig.Day(countDay).flag);
        if (!SettingData.StartGame || !TutorialData.bCompleteFight || bRewarded) return;
        Manager.Instance.ShowWaiting();
        if (!SceneManager.IsLoaded(nameof(SceneName.DailyReward))) MenuManager.AddOverlay(SceneName.DailyReward);
    }
}

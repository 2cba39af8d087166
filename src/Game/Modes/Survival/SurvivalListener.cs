using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Ends a survival run once: weapons stop, the best time and turn are kept, the pause button goes, the clock
/// freezes, and 2.8 s of real time later the result screen comes up over the paused game.
/// </summary>
public sealed class SurvivalListener : Behaviour
{
    public const float ResultDelay = 2.8f;

    public string path = UISurvivalWin.TemplatePath;
    public Transform? rectHUD;
    public bool bEnd;

    Action<object?>? _OnEndGame;
    Action? createResult;

    protected override void Start()
    {
        bEnd = false;
        EventDispatcher.Instance?.RegisterListener(EventID.OnEndGame, _OnEndGame ??= OnEndGame);
    }

    protected override void OnDestroy() => StopListening();

    void StopListening()
    {
        if (_OnEndGame is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.OnEndGame, _OnEndGame);
    }

    public void OnEndGame(object? param)
    {
        if (bEnd) return;
        PlayerLogic.bEndWeapon = true;
        bEnd = true;
        // Every end of a run shows its result, whatever text ended it, so the player is never left on a dead field.
        if (param as string != SurvivalManager.EndText) Log.Warning("Survival ended by \"" + (param as string ?? "") + "\"; showing the result");
        TaskUtil.Schedule(this, createResult ??= CreateResult, ResultDelay);
        SurvivalManager.Instance?.EndSurvival();
        EventDispatcher.Instance?.PostEvent(EventID.PauseButton, false);
        StopListening();
        EventDispatcher.Instance?.PostEvent(EventID.SlowMotion, SlowmotionManager.Freeze);
    }

    public void CreateResult()
    {
        MusicManager.Instance?.Stop();
        BadLogic.PAUSE();
        var ui = Templates.Instantiate(path, rectHUD)?.GetComponent<UISurvivalWin>();
        if (ui is null)
        {
            Log.Error("SurvivalListener: no result screen " + path + "; back to the menu.");
            Manager.Instance.LoadScene(SceneName.Menu, true);
            return;
        }
        ui.Show();
    }
}

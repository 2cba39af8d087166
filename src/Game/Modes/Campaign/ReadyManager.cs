using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The gate of the fight: it clears the ready flag and puts up the 3-2-1 countdown, or, in a scene without a
/// countdown, sets the flag and opens the fight a moment later. The first-fight tutorial opens the fight by its
/// own steps.
/// </summary>
public sealed class ReadyManager : Behaviour
{
    /// <summary>Real seconds before a fight without countdown opens.</summary>
    public const float IgnoreDelay = 0.25f;

    public string pathPrefix = UIReady.TemplatePath;
    public Transform? rectUI;
    public bool bIgnoreReday;
    public bool TEST;

    protected override void Awake()
    {
        if (!bIgnoreReday)
        {
            BadLogic.bReady = false;
            if (!TutorialData.bStartTutorial) Templates.Instantiate(pathPrefix, rectUI);
            // In the first-fight tutorial the lesson takes IgnoreReady as its ready action.
            else waitTutorial = true;
            return;
        }
        if (TutorialData.bStartTutorial) { waitTutorial = true; return; }
        BadLogic.bReady = true;
        TaskUtil.Schedule(this, IgnoreReady, IgnoreDelay);
    }

    bool waitTutorial;

    protected override void Update()
    {
        if (!waitTutorial || TutorialManager.Instance is not { } tm) return;
        waitTutorial = false;
        tm.RegisterReady(IgnoreReady);
    }

    /// <summary>The fight opens without a countdown.</summary>
    public void IgnoreReady()
    {
        if (BadLogic.bSurvival)
        {
            if (!BadLogic.bTutorial) EventDispatcher.Instance?.PostEvent(EventID.PauseButton, true);
            return;
        }
        if (TEST) return;
        EventDispatcher.Instance?.PostEvent(EventID.OpenDoor);
        if (TutorialData.bStartTutorial)
        {
            BadLogic.bReady = true;
            EnemyManager.Instance?.SpawnEnemy();
        }
    }
}

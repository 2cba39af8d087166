using Ragfight.Engine;

namespace Ragfight;

/// <summary>The star tutorial of the win screen: once it ends, or its screen goes, the stars count as explained.</summary>
public sealed class TutorialStar : Behaviour
{
    public static TutorialStar? Instance => SceneInstance<TutorialStar>.Current;
    Action? _EndTutorial;

    protected override void Awake() => SceneInstance<TutorialStar>.Claim(this);

    public void RegisterEndTutorial(Action a) => _EndTutorial = a;

    public void OnSkipTutorial()
    {
        BadLogic.bTutorialStars = false;
        TutorialData.bCompleteStar = true;
        _EndTutorial?.Invoke();
    }

    protected override void OnDestroy()
    {
        TutorialData.bCompleteStar = true;
        _EndTutorial = null;
        SceneInstance<TutorialStar>.Release(this);
    }
}

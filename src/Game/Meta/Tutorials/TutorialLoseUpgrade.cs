using Ragfight.Engine;

namespace Ragfight;

/// <summary>The lose screen's tutorial: its overlay's skip hands control back to the screen that started it.</summary>
public sealed class TutorialLoseUpgrade : Behaviour
{
    public static TutorialLoseUpgrade? Instance => SceneInstance<TutorialLoseUpgrade>.Current;

    Action? _SkipTutorial;

    protected override void Awake() => SceneInstance<TutorialLoseUpgrade>.Claim(this);

    public void RegisterSkip(Action a) => _SkipTutorial = a;

    public void SkipTutorial() => _SkipTutorial?.Invoke();

    protected override void OnDestroy()
    {
        _SkipTutorial = null;
        SceneInstance<TutorialLoseUpgrade>.Release(this);
    }
}

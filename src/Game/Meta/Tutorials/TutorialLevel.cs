using Ragfight.Engine;

namespace Ragfight;

/// <summary>The map page's level tutorial: picking the highlighted level moves its hint on and starts the stars' lesson.</summary>
public sealed class TutorialLevel : Behaviour
{
    public static TutorialLevel? Instance => SceneInstance<TutorialLevel>.Current;
    Action? _OnSelectLevel;

    protected override void Awake() => SceneInstance<TutorialLevel>.Claim(this);
    protected override void OnDestroy() => SceneInstance<TutorialLevel>.Release(this);

    public void RegisterOnSelectLevel(Action a) => _OnSelectLevel = a;

    public void ClickSelectLevel()
    {
        _OnSelectLevel?.Invoke();
        BadLogic.bTutorialStars = true;
    }

    protected override void OnDisable() => OnDisalbe();
    public void OnDisalbe() => _OnSelectLevel = null;
}

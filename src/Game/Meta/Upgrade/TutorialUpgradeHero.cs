using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The upgrade tutorial's controller: the ATK row hands it its tutorial gold and gem upgrades, and the overlay's
/// taps call them.
/// </summary>
public sealed class TutorialUpgradeHero : Behaviour
{
    public static TutorialUpgradeHero? Instance => SceneInstance<TutorialUpgradeHero>.Current;

    public Action? ClickGold, ClickGem;

    protected override void Awake() => SceneInstance<TutorialUpgradeHero>.Claim(this);

    public void CallGold() => ClickGold?.Invoke();

    public void CallGem() => ClickGem?.Invoke();

    protected override void OnDestroy()
    {
        ClickGold = ClickGem = null;
        SceneInstance<TutorialUpgradeHero>.Release(this);
    }
}

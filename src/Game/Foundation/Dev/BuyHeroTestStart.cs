using Ragfight.Engine;

namespace Ragfight;

/// <summary>Goes on from the developer scene to the menu.</summary>
public sealed class BuyHeroTestStart : Behaviour
{
    protected override void Start() => Manager.Instance.LoadScene(SceneName.Menu, true);
}

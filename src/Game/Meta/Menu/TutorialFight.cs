using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The menu fight tutorial for a new player: the menu is locked but for the hero's upgrade button; after the
/// upgrade only the campaign button stays touchable.
/// </summary>
public sealed class TutorialFight : Behaviour
{
    public const string path = UITutorialFight.TemplatePath;
    public Transform? hud;

    public void Setup(Transform? hud)
    {
        this.hud = hud;
        MenuManager.Instance?.ShowBlock(true);
        var carousel = SelectCharacterManager.Instance;
        carousel?.ShowUpgrade();
        var overlay = Templates.Instantiate(path, hud)?.GetComponent<UITutorialFight>();
        if (overlay is not null && carousel?.btnUpgrade is { } up && up.IsAlive()) overlay.Lift(up.Transform);
    }
}

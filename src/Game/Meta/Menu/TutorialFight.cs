using Ragfight.Engine;

namespace Ragfight;

/// <summary>The menu fight tutorial; its guided steps come with the menu tutorials.</summary>
public sealed class TutorialFight : Behaviour
{
    public Transform? hud;

    public void Setup(Transform? hud) => this.hud = hud;
}

using Ragfight.Engine;

namespace Ragfight;

/// <summary>A HUD button's face: the <see cref="active"/> child shows while the button can be used.</summary>
public sealed class ButtonSkill : Behaviour
{
    public GameObject? active;

    public void Active(bool status)
    {
        if (active.IsAlive() && active.ActiveSelf != status) active.SetActive(status);
    }
}

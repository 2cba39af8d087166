using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Relays the end events of the panel's animation to the panel.</summary>
public sealed class NewUIContact : Behaviour
{
    public NewUICantro? newUICantro;
    public RectTransform? rectTarget;
    public Vector2 sizeDelta;

    public void Show()
    {
        newUICantro?.OnShow();
        if (rectTarget.IsAlive()) rectTarget!.SizeDelta = sizeDelta;
    }

    public void Hide() => newUICantro?.OnHide();
}

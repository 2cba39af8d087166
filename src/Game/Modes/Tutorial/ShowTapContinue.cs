using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A panel's tap-to-continue button comes a moment after the panel, so a stray tap does not skip it.</summary>
public sealed class ShowTapContinue : Behaviour
{
    public const float Delay = 0.86f;

    public Button? btn;
    Action? show;

    protected override void OnEnable()
    {
        if (!btn.IsAlive()) return;
        btn!.Interactable = false;
        TaskUtil.Schedule(this, show ??= Show, Delay);
    }

    void Show()
    {
        if (btn.IsAlive()) btn!.Interactable = true;
    }
}

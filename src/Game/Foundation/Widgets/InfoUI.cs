using Ragfight.Engine;

namespace Ragfight;

/// <summary>A generic popup opened and closed through its popup animator.</summary>
public sealed class InfoUI : Behaviour
{
    public AnimatorPopUpScript? animPop;

    public void Show() => animPop?.show(null);
    public void Hide() => animPop?.hide(null);
}

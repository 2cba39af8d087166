using Ragfight.Engine;

namespace Ragfight;

/// <summary>One page dot; its active mark shows the current page.</summary>
public sealed class StatusDot : Behaviour
{
    public Transform? rectActive;

    public void Status(bool s) => rectActive?.GameObject.SetActive(s);
}

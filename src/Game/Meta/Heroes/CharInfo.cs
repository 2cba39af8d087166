using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The carousel's two stat bars: entry 0 ATK, entry 1 HP.</summary>
public sealed class CharInfo : Behaviour
{
    public Image[] imgsFill = [];

    public void SyncData(float atk, float hp)
    {
        if (imgsFill.Length > 0 && imgsFill[0].IsAlive()) imgsFill[0].FillAmount = atk;
        if (imgsFill.Length > 1 && imgsFill[1].IsAlive()) imgsFill[1].FillAmount = hp;
    }
}

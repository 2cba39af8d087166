using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One star of the rate-us popup: lit or dark, and tapped it rates up to itself.</summary>
public sealed class btnStar : Behaviour
{
    public int indexStar;
    public Transform? rectActive;
    public Button? btn;
    public Action<int>? rateNow;
    bool bound;

    public void Setup(int index, Action<int> rate)
    {
        indexStar = index;
        rateNow = rate;
        if (!bound && btn is not null) { btn.OnClick.AddListener(Click); bound = true; }
        Active();
    }

    public void Active() => rectActive?.GameObject.SetActive(true);
    public void Disable() => rectActive?.GameObject.SetActive(false);
    public void Click() => rateNow?.Invoke(indexStar);
}

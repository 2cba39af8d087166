using Ragfight.Engine;

namespace Ragfight;

/// <summary>One hero status mark: entry 0 the normal look, entry 1 the focused look, entry 2 the selected mark.</summary>
public sealed class tStatus : Behaviour
{
    public Transform[] tRects = [];

    public void Focus(bool b)
    {
        Show(0, !b);
        Show(1, b);
    }

    public void Select(bool b) => Show(2, b);

    void Show(int i, bool on)
    {
        if (i < tRects.Length && tRects[i].IsAlive()) tRects[i].GameObject.SetActive(on);
    }
}

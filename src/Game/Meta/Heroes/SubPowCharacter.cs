using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The Pow caption of a hero card, opened and closed by a tap on the Pow icon.</summary>
public sealed class SubPowCharacter : Behaviour
{
    public Transform? rectSub;
    public Label? textSub;
    public bool bShow;

    public void SetSub(string s)
    {
        if (textSub.IsAlive()) textSub!.Text = s ?? "";
    }

    public void Show()
    {
        bShow = !bShow;
        rectSub?.GameObject.SetActive(bShow);
    }

    public void Hide()
    {
        if (!bShow) return;
        bShow = false;
        rectSub?.GameObject.SetActive(false);
    }
}

using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>An item preview: the shield or the health picture and a count.</summary>
public sealed class RollItem : Behaviour
{
    /// <summary>Shield first, health second.</summary>
    public Image?[] imgs = new Image?[2];
    public Label? textCount;

    public void SetItem(int count, ItemType bootType)
    {
        if (bootType == ItemType.Shield) { Show(0, true); Show(1, false); }
        else if (bootType == ItemType.Health) { Show(0, false); Show(1, true); }
        if (textCount.IsAlive()) textCount!.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    void Show(int i, bool on) { if (imgs[i].IsAlive()) imgs[i]!.GameObject.SetActive(on); }
}

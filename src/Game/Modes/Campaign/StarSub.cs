using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A star-reason line of the win screen: a tick or a cross, and its title in the earned or missed colour.</summary>
public sealed class StarSub : Behaviour
{
    /// <summary>[0] the earned mark, [1] the missed mark.</summary>
    public Transform?[] tRects = new Transform?[2];
    /// <summary>[0] the earned colour, [1] the missed colour.</summary>
    public Color[] colors = { UIStyle.Text, UIStyle.TextMuted };
    public Label? textTitle;
    /// <summary>The title as set; colour names in it are drawn with the game's own shades.</summary>
    public string title = "";

    public void SetUp(bool b)
    {
        GameObject.SetActive(true);
        if (tRects.Length > 0 && tRects[0].IsAlive()) tRects[0]!.GameObject.SetActive(b);
        if (tRects.Length > 1 && tRects[1].IsAlive()) tRects[1]!.GameObject.SetActive(!b);
        if (textTitle.IsAlive() && colors.Length > 1) textTitle!.Color = colors[b ? 0 : 1];
    }

    public void SetText(string s)
    {
        title = s ?? "";
        if (textTitle.IsAlive()) textTitle!.Text = title.Replace("<color=green>", "<color=#" + Hex(UIStyle.Success) + ">", StringComparison.Ordinal);
    }

    static string Hex(Color c) =>
        ((int)(c.R * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)
        + ((int)(c.G * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)
        + ((int)(c.B * 255f + 0.5f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}

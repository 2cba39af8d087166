using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

// A namespace of its own, so the widget does not hide the engine's log levels from the game's code and tests.
namespace Ragfight.Hud;

/// <summary>The HUD's level numbers: the one before, the one in play and the next.</summary>
public sealed class LogLevel : Behaviour
{
    public Label? textlate, textCur, textNext;

    public void SetLevel(int l, int c, int n)
    {
        if (textlate.IsAlive()) textlate.Text = l.ToString(CultureInfo.InvariantCulture);
        if (textCur.IsAlive()) textCur.Text = c.ToString(CultureInfo.InvariantCulture);
        if (textNext.IsAlive()) textNext.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}

using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The survival HUD: enemies alive out of ten, the turn, the turn's spawn count and the current enemy's health.</summary>
public sealed class UISurvival : Behaviour
{
    public Label? textCount, textTurn, textCountEnemy;
    public Image? imgHp;
    public Transform? _UI;

    public void SetTextCount(string? text) => Set(textCount, text);
    public void SetTurn(string? text) => Set(textTurn, text);
    public void SetCountEnemy(string? text) => Set(textCountEnemy, text);

    static void Set(Label? l, string? text)
    {
        if (l.IsAlive()) l!.Text = text ?? "";
    }

    public void SendHealthEnemy(string text, float ratio)
    {
        if (imgHp.IsAlive()) imgHp!.FillAmount = float.IsNaN(ratio) ? 0f : Math.Clamp(ratio, 0f, 1f);
    }

    public void CreateRevival()
    {
        BadLogic.PAUSE();
        if (Templates.Instantiate(UIRevival.TemplatePath, _UI) is null)
        {
            // Without the offer the run ends as a refused revival would.
            Log.Error("UISurvival: no revival offer " + UIRevival.TemplatePath);
            SurvivalManager.Instance?.NonRevival();
            return;
        }
        Log.Info("Create Revival Done");
    }
}

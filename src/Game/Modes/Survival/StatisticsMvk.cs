using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The run's numbers on the result screen: the turn, the damage dealt, the kills and the time.</summary>
public sealed class StatisticsMvk : Behaviour
{
    public Label? textTurn, textDamage, textKill, textSurvivalTime;

    protected override void Start()
    {
        if (SurvivalManager.Instance is not { } sm) return;
        var (turn, damage, kill, time) = sm.GetStatistics();
        Set(textTurn, turn); Set(textDamage, damage); Set(textKill, kill); Set(textSurvivalTime, time);
    }

    static void Set(Label? l, string text)
    {
        if (l.IsAlive()) l!.Text = text;
    }

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);
}

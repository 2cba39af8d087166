using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A level-up popup with the level and the reward; nothing in the game opens it.</summary>
public sealed class UILevelUp : Behaviour
{
    public Label? textLevel, textReward;

    public void Setup(string level, string value)
    {
        if (textLevel.IsAlive()) textLevel!.Text = level ?? "";
        if (textReward.IsAlive()) textReward!.Text = value ?? "";
    }

    public void Quit() => EngineObject.Destroy(GameObject);
}

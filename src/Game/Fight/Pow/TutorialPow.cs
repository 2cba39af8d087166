using Ragfight.Engine;

namespace Ragfight;

/// <summary>The Pow lesson. Here it keeps the HUD and its panel; the lesson's steps come with the Pow skills.</summary>
public sealed class TutorialPow : Behaviour
{
    public Transform? HUD;
    public GameObject? panel;

    public void Init(Transform hud, GameObject? tutorialPanel)
    {
        HUD = hud;
        panel = tutorialPanel;
    }
}

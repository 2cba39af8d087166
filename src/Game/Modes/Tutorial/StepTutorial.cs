using Ragfight.Engine;

namespace Ragfight;

/// <summary>A panel in two halves: its first picture and text give way to the second pair.</summary>
public sealed class StepTutorial : Behaviour
{
    public GameObject?[] rectSub = new GameObject?[4];

    public void Next()
    {
        AudioUIManager.Instance?.Play(UITutorial.StepClick);
        rectSub[0]?.SetActive(false);
        rectSub[1]?.SetActive(false);
        rectSub[2]?.SetActive(true);
        rectSub[3]?.SetActive(true);
    }
}

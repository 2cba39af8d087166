using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The last panel's two pages. Each page's button comes a moment after the page, so a tap meant for the page
/// before does not skip it.
/// </summary>
public sealed class Step4Tutorial : Behaviour
{
    public GameObject?[] btns = new GameObject?[2];
    public GameObject?[] rects = new GameObject?[2];

    Action? showFirst, showSecond;

    protected override void Start()
    {
        btns[0]?.SetActive(false);
        btns[1]?.SetActive(false);
        TaskUtil.Schedule(this, showFirst ??= () => btns[0]?.SetActive(true), ShowTapContinue.Delay);
    }

    public void Next()
    {
        AudioUIManager.Instance?.Play(UITutorial.StepClick);
        rects[0]?.SetActive(false);
        rects[1]?.SetActive(true);
        TaskUtil.Schedule(this, showSecond ??= () => btns[1]?.SetActive(true), ShowTapContinue.Delay);
    }
}

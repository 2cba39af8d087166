using Ragfight.Engine;

namespace Ragfight;

/// <summary>The level tutorial's two hints on the map page; while it runs the page's paging and modes are blocked.</summary>
public sealed class UITutorialLevel : Behaviour
{
    public Transform[] steps = [];
    public UIButton? btnSkip;

    protected override void Start()
    {
        TutorialLevel.Instance?.RegisterOnSelectLevel(SelectLevel);
        BeforePlayManager.Instance?.LockMap();
        Step(0, true);
        Step(1, false);
        btnSkip?.Register(OnSkip);
    }

    void Step(int i, bool on)
    {
        if (i < steps.Length && steps[i].IsAlive()) steps[i].GameObject.SetActive(on);
    }

    public void SelectLevel()
    {
        Step(0, false);
        Step(1, true);
    }

    public void OnSkip()
    {
        BadLogic.bTutorialStars = true;
        BeforePlayManager.Instance?.HideTutorialFight();
        BeforePlayManager.Instance?.UnlockMap();
        Destroy(GameObject);
    }
}

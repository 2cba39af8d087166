using Morvik;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The Pow lesson: a blocking panel and the two-page lesson under the HUD, shown on "Show" and hidden on any other
/// word of <see cref="EventID.TutorialPow"/>. Once the lesson has gone the game stores it as done.
/// </summary>
public sealed class TutorialPow : Behaviour
{
    public const string Show = "Show";

    public Transform? HUD;
    public GameObject? panel;
    public GameObject? panelBlock;
    public UITutorialPow? UI;

    Action<object?>? _ShowTutorial;

    public void Init(Transform hud, GameObject? tutorialPanel)
    {
        HUD = hud;
        panel = tutorialPanel;
        panelBlock = tutorialPanel;
        panelBlock?.SetActive(false);
        var go = Templates.Instantiate(UITutorialPow.TemplatePath, hud);
        UI = go?.GetComponent<UITutorialPow>();
        go?.SetActive(false);
    }

    protected override void Start() =>
        EventDispatcher.Instance?.RegisterListener(EventID.TutorialPow, _ShowTutorial ??= OnShowTutorial);

    void OnShowTutorial(object? p) => ShowTutorial(p as string ?? "");

    public void ShowTutorial(string show)
    {
        bool on = show == Show;
        panelBlock?.SetActive(on);
        if (on && UI.IsAlive()) UI!.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        TutorialData.bPowCompleted = true;
        if (_ShowTutorial is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.TutorialPow, _ShowTutorial);
    }
}

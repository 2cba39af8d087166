using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The first-fight tutorial's hub: it sets the tutorial flag, puts up the tutorial screen, and holds the three
/// actions the screen, the joystick guide and the ready gate register. Opening the fight marks the tutorial done and
/// removes the hub; the registered parts then hear "skip" or "ready".
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public static TutorialManager? Instance => SceneInstance<TutorialManager>.Current;

    Action<string>? _ShowJoystick, _CallStep3;
    Action? _CreateUIReady;

    protected override void Awake()
    {
        SceneInstance<TutorialManager>.Claim(this);
        BadLogic.bTutorial = true;
    }

    public void Init(Transform? rect) => Templates.Instantiate(UITutorial.TemplatePath, rect);

    public void RegisterShowJoy(Action<string> a) => _ShowJoystick = a;
    public void RegisterReady(Action a) => _CreateUIReady = a;
    public void RegisterCallStep3(Action<string> a) => _CallStep3 = a;

    public void ShowJoystick() => _ShowJoystick?.Invoke("show");
    public void JoyEndMove() => _CallStep3?.Invoke("show");

    /// <summary>The fight opens; the tutorial counts as done.</summary>
    public void ShowReady()
    {
        var ready = _CreateUIReady;
        _CreateUIReady = null;
        ready?.Invoke();
        TutorialData.bStartTutorial = false;
        EngineObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        SceneInstance<TutorialManager>.Release(this);
        var joy = _ShowJoystick;
        var step = _CallStep3;
        _ShowJoystick = _CallStep3 = null;
        _CreateUIReady = null;
        joy?.Invoke("skip");
        step?.Invoke("ready");
    }
}

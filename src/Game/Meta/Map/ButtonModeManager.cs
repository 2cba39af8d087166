using Ragfight.Engine;

namespace Ragfight;

/// <summary>The four mode buttons: they re-read their locks on every map change and mark the mode chosen.</summary>
public sealed class ButtonModeManager : Behaviour
{
    /// <summary>The page's other parts settle first (real time).</summary>
    public const float StartDelay = 0.25f;
    public ButtonMode[] btns = [];

    protected override void Awake()
    {
        foreach (var b in btns) b?.SETUP(ChangeMode);
    }

    protected override void Start()
    {
        LevelManager.Instance?.RegisterChangeMap(ReqestNewMap);
        TaskUtil.Schedule(this, _Start, StartDelay);
    }

    public void _Start()
    {
        foreach (var b in btns) if (b.IsAlive()) b._Start();
        OnChangeMode();
    }

    public void OnChangeMode()
    {
        var mode = LevelManager.Instance?.currentMode ?? MODE.Normal;
        foreach (var b in btns) if (b.IsAlive()) b.OnChangeMode(mode);
    }

    public void ReqestNewMap()
    {
        foreach (var b in btns) if (b.IsAlive()) b.ReqestNewMap();
        OnChangeMode();
    }

    public void ChangeMode() => OnChangeMode();
}

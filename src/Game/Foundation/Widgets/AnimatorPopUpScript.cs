using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// Opens and closes a popup through its animator, on real time so popups work while the game is paused.
/// The end events of the clips call <see cref="disableAnim"/> (opened) or <see cref="disablePanel"/> (closed);
/// the callback given with <see cref="show"/> or <see cref="hide"/> runs once, at the end of that clip.
/// </summary>
public sealed class AnimatorPopUpScript : Behaviour
{
    public Animator? _anim;
    /// <summary>The popup's content; child 0 of child 1 of the popup unless set.</summary>
    public Transform? Panels;
    public Action? callback;
    bool warned;

    protected override void Awake()
    {
        _anim ??= GameObject.GetComponent<Animator>();
        // The popup steps its animator itself, so the clock is its own choice.
        if (_anim is not null) _anim.UpdateMode = AnimatorUpdateMode.Manual;
        if (Panels is null && Transform.ChildCount > 1 && Transform.GetChild(1).ChildCount > 0)
            Panels = Transform.GetChild(1).GetChild(0);
    }

    protected override void Update()
    {
        if (!_anim.IsAlive()) return;
        // Real time, unless a frame of game time is a second or more.
        float dt = Time.DeltaTime >= 1f ? Time.DeltaTime : Time.UnscaledDeltaTime;
        _anim!.Step(dt);
    }

    bool Anim()
    {
        if (_anim.IsAlive()) return true;
        if (!warned) Log.Error("Popup " + GameObject.Name + " has no animator; it cannot open or close.");
        warned = true;
        return false;
    }

    public void show(Action? cb)
    {
        GameObject.SetActive(true);
        if (!Anim()) return;
        _anim!.Enabled = true;
        _anim.Restart();
        callback = cb;
    }

    public void showII()
    {
        GameObject.SetActive(true);
        if (!Anim()) return;
        _anim!.Enabled = true;
        _anim.Restart();
        _anim.SetTrigger("showII");
    }

    public void hide(Action? cb)
    {
        if (!Anim()) return;
        _anim!.Enabled = true;
        _anim.Restart();
        _anim.SetTrigger("hide");
        callback = cb;
    }

    public void hideII()
    {
        if (!Anim()) return;
        _anim!.Enabled = true;
        _anim.Restart();
        _anim.SetTrigger("hideII");
    }

    /// <summary>End of an opening clip.</summary>
    public void disableAnim()
    {
        Callback();
        if (Panels.IsAlive()) Panels!.GameObject.SetActive(true);
        if (_anim.IsAlive()) _anim!.Enabled = false;
    }

    /// <summary>End of a closing clip.</summary>
    public void disablePanel()
    {
        Callback();
        if (GameObject.IsAlive()) GameObject.SetActive(false);
    }

    void Callback()
    {
        var c = callback;
        callback = null;
        c?.Invoke();
    }

    public void disableAnimManual(bool state)
    {
        if (_anim.IsAlive()) _anim!.Enabled = state;
    }

    public void DESTROYGAMEOBJECT() => EngineObject.Destroy(GameObject);
}

namespace Ragfight.Engine.Tests.Animation;

/// <summary>Counts the animation events a popup-like object receives.</summary>
public class EventProbe : Behaviour
{
    public readonly List<string> Calls = new();
    public bool DeactivateOnHideEnd;
    public bool ThrowOnShowEnd;
    public Action? OnShowEndAction;

    void OnShowEnd()
    {
        Calls.Add("OnShowEnd");
        OnShowEndAction?.Invoke();
        if (ThrowOnShowEnd) throw new InvalidOperationException("handler fault");
    }

    void OnHideEnd()
    {
        Calls.Add("OnHideEnd");
        if (DeactivateOnHideEnd) GameObject.SetActive(false);
    }

    public void Tick() => Calls.Add("Tick");
    public int Count(string name) { int n = 0; foreach (var c in Calls) if (c == name) n++; return n; }
}

/// <summary>A colour and an alpha the animator can drive.</summary>
public class Tint : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

public class Group : Behaviour, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

static class Popups
{
    /// <summary>A popup: "show" scales 0 to 1 over 0.5 s and ends with OnShowEnd; the trigger "hide" plays "hide", 1 to 0 over 0.5 s, ending with OnHideEnd.</summary>
    public static AnimatorController Controller()
    {
        var show = new AnimationClip("show").Scale("", AnimationCurve.EaseOutBack(0f, 0f, 0.5f, 1f)).Event(0.5f, "OnShowEnd");
        var hide = new AnimationClip("hide").Scale("", AnimationCurve.Linear(0f, 1f, 0.5f, 0f)).Event(0.5f, "OnHideEnd");
        var c = new AnimatorController();
        c.AddState("show", show);
        c.AddState("hide", hide);
        c.AddAnyStateTransition("hide", "hide");
        return c;
    }

    public static (GameObject go, Animator anim, EventProbe probe) Make(AnimatorController controller, AnimatorUpdateMode mode = AnimatorUpdateMode.UnscaledTime)
    {
        var go = new GameObject("Popup");
        var probe = go.AddComponent<EventProbe>();
        var anim = go.AddComponent<Animator>();
        anim.UpdateMode = mode;
        anim.Controller = controller;
        return (go, anim, probe);
    }
}

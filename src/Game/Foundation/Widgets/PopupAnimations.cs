using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The popups' shared clips: "show" (the panel pops in with a short ease-out scale while the dim behind it
/// fades in), "hide", and the banner pair "showII" / "hideII". The opening clips end by calling
/// <see cref="AnimatorPopUpScript.disableAnim"/>, the closing ones <see cref="AnimatorPopUpScript.disablePanel"/>.
/// </summary>
public static class PopupAnimations
{
    public const float ShowLength = 0.3f, HideLength = 0.2f, ShowIILength = 0.35f, HideIILength = 0.25f;

    static readonly Dictionary<(string, string?), AnimatorController> controllers = new();

    /// <summary>
    /// The controller for a popup whose panel and dim sit at these paths below the popup's root
    /// (no dim: <paramref name="dim"/> null). Shared by every popup with the same layout.
    /// </summary>
    public static AnimatorController Controller(string panel = "panel", string? dim = "bg")
    {
        lock (controllers)
        {
            if (controllers.TryGetValue((panel, dim), out var c)) return c;
            c = new AnimatorController();
            c.AddState("show", Show(panel, dim));
            c.AddState("hide", Hide(panel, dim));
            c.AddState("showII", ShowII(panel, dim));
            c.AddState("hideII", HideII(panel, dim));
            c.DefaultState = "show";
            c.AddAnyStateTransition("hide", "hide");
            c.AddAnyStateTransition("showII", "showII");
            c.AddAnyStateTransition("hideII", "hideII");
            controllers[(panel, dim)] = c;
            return c;
        }
    }

    public static AnimationClip Show(string panel, string? dim) =>
        Clip("show", panel, dim, AnimationCurve.EaseOutBack(0f, 0.55f, 0.28f, 1f), AnimationCurve.EaseOut(0f, 0f, 0.12f, 1f), 0f, 0.2f, ShowLength,
            nameof(AnimatorPopUpScript.disableAnim));

    public static AnimationClip Hide(string panel, string? dim) =>
        Clip("hide", panel, dim, AnimationCurve.EaseIn(0f, 1f, HideLength, 0.7f), AnimationCurve.EaseIn(0f, 1f, HideLength, 0f), 1f, HideLength, HideLength,
            nameof(AnimatorPopUpScript.disablePanel));

    /// <summary>A banner that lands from large, as a title slammed onto the screen.</summary>
    public static AnimationClip ShowII(string panel, string? dim) =>
        Clip("showII", panel, dim, AnimationCurve.EaseOut(0f, 1.8f, 0.25f, 1f), AnimationCurve.EaseOut(0f, 0f, 0.15f, 1f), 0f, 0.2f, ShowIILength,
            nameof(AnimatorPopUpScript.disableAnim));

    public static AnimationClip HideII(string panel, string? dim) =>
        Clip("hideII", panel, dim, AnimationCurve.EaseIn(0f, 1f, HideIILength, 1.3f), AnimationCurve.EaseIn(0f, 1f, HideIILength, 0f), 1f, HideIILength,
            HideIILength, nameof(AnimatorPopUpScript.disablePanel));

    /// <summary>
    /// One popup clip: the panel's scale and fade, the dim fading linearly from <paramref name="dimFrom"/> (to its
    /// opposite) over <paramref name="dimLength"/>, and the end event at <paramref name="length"/>.
    /// </summary>
    static AnimationClip Clip(string name, string panel, string? dim, AnimationCurve scale, AnimationCurve alpha, float dimFrom, float dimLength,
        float length, string end)
    {
        var clip = new AnimationClip(name).Scale(panel, scale).Alpha(panel, alpha);
        if (dim is not null) clip.Alpha(dim, AnimationCurve.Linear(0f, dimFrom, dimLength, 1f - dimFrom));
        return clip.Event(length, end);
    }

    /// <summary>
    /// Gives a popup root its animator (the shared clips), its <see cref="AnimatorPopUpScript"/> and the fades of its
    /// panel and dim. The popup starts hidden; <see cref="AnimatorPopUpScript.show"/> opens it.
    /// </summary>
    public static AnimatorPopUpScript Attach(GameObject popup, string panel = "panel", string? dim = "bg")
    {
        var p = popup.Transform.Find(panel);
        if (p is null) Log.Error("Popup " + popup.Name + " has no " + panel + " to animate.");
        else if (p.GameObject.GetComponent<UIAlphaGroup>() is null) p.GameObject.AddComponent<UIAlphaGroup>();
        if (dim is not null)
        {
            var d = popup.Transform.Find(dim);
            if (d is null) Log.Error("Popup " + popup.Name + " has no " + dim + " to fade.");
            else if (d.GameObject.GetComponent<UIAlphaGroup>() is null) d.GameObject.AddComponent<UIAlphaGroup>();
        }
        var anim = popup.GetComponent<Animator>() ?? popup.AddComponent<Animator>();
        anim.UpdateMode = AnimatorUpdateMode.Manual;
        anim.Controller = Controller(panel, dim);
        anim.Enabled = false;
        var script = popup.GetComponent<AnimatorPopUpScript>() ?? popup.AddComponent<AnimatorPopUpScript>();
        script._anim = anim;
        return script;
    }
}

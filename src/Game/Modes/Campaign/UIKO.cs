/*
 * Runs the knock-out banner from landing to removal, and builds its template and clips. Build
 * wires an animator and a popup script to the root; Start plays "show", whose callback schedules
 * Hide, and the event that ends the "hide" clip switches the banner off, which brings OnDisable to
 * destroy it. The controller is static and shared between banners, so it must not be altered for
 * one of them.
 */
using System.Numerics;
using Ragfight.Engine.UI;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The K.O. banner ("UI/UIK.O"): it lands, stays 3 s of real time, fades and goes.</summary>
public sealed class UIKO : Behaviour
{
    /// <summary>
    /// Counted from the show callback, not from Start, so the clips' 0.35 s and 0.3 s come on top:
    /// about 3.65 s on screen.
    /// </summary>
    public const float StayTime = 3f;

    public AnimatorPopUpScript? animPop;
    Action? shown, hide;
    /// <summary>
    /// Set by Start, so a deactivation before the banner has played does not destroy it.
    /// </summary>
    bool started;

    protected override void Start()
    {
        started = true;
        animPop ??= GetComponent<AnimatorPopUpScript>();
        animPop?.show(shown ??= OnShown);
    }

    void OnShown() => TaskUtil.Schedule(this, hide ??= Hide, StayTime);

    void Hide() => animPop?.hide(null);

    protected override void OnDisable()
    {
        // Only the end of the hide deactivates the banner; a scene that unloads under it takes it anyway.
        if (!started || GameObject.ActiveSelf || !GameObject.IsAlive()) return;
        Destroy(GameObject);
    }

    public const string TemplatePath = "UI/UIK.O";

    /// <summary>
    /// Each length is both a clip's last keyframe and the time of its closing event, so the two
    /// move together; KOShowLength has to stay above the inner keyframe at 0.2 s.
    /// </summary>
    public const float KOShowLength = 0.35f, KOHideLength = 0.3f;

    [KeptAcrossBoots("a controller of fixed clips, built once")]
    static AnimatorController? koController;

    /// <summary>"show": the banner slams down from large; "hide": it swells and fades.</summary>
    public static AnimatorController KOController()
    {
        if (koController is not null) return koController;
        var c = new AnimatorController();
        c.AddState("show", new AnimationClip("show")
            .Scale("panel", new AnimationCurve(new Keyframe(0f, 2.6f), new Keyframe(0.2f, 0.92f), new Keyframe(KOShowLength, 1f)))
            .Alpha("panel", AnimationCurve.EaseOut(0f, 0f, 0.12f, 1f))
            .Event(KOShowLength, nameof(AnimatorPopUpScript.disableAnim)));
        // Starts at scale 1 and alpha 1, the values "show" ends on, so the change of state makes
        // no jump.
        c.AddState("hide", new AnimationClip("hide")
            .Scale("panel", AnimationCurve.EaseIn(0f, 1f, KOHideLength, 1.35f))
            .Alpha("panel", AnimationCurve.EaseIn(0f, 1f, KOHideLength, 0f))
            .Event(KOHideLength, nameof(AnimatorPopUpScript.disablePanel)));
        c.DefaultState = "show";
        c.AddAnyStateTransition("hide", "hide");
        return koController = c;
    }

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UIK.O");
        var panel = UIBuild.Node(root, "panel", new Vector2(0, 80), new Vector2(1000, 420));
        var plate = UIBuild.Box(panel, "plate", Vector2.Zero, new Vector2(820, 260), UIStyle.Danger, radius: 44);
        plate.OutlineColor = UIStyle.Ink; plate.OutlineWidth = 12f;
        plate.ShadowColor = UIStyle.DangerLip; plate.ShadowOffset = new Vector2(0, -22);
        plate.RaycastTarget = false;
        plate.RectTransform.LocalRotation = 4f;
        var word = UIBuild.Title(panel, "textKO", "K.O.", new Vector2(0, 6), new Vector2(900, 300), 230f);
        word.OutlineWidth = 14f;
        word.RectTransform.LocalRotation = 4f;
        // The clips reach this node by the path "panel", so renaming it means changing their paths
        // too.
        panel.GameObject.AddComponent<UIAlphaGroup>();

        var animator = root.GameObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Manual;
        animator.Controller = KOController();
        animator.Enabled = false;
        var popup = root.GameObject.AddComponent<AnimatorPopUpScript>();
        popup._anim = animator;
        popup.Panels = panel;
        root.GameObject.AddComponent<UIKO>().animPop = popup;
        return root.GameObject;
    }
}

using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's collapsible side panel: its state machine plays "show" and "hide" on real time, so it moves while
/// the game is paused too; exactly one of its two buttons is usable at a time.
/// </summary>
public sealed class NewUICantro : Behaviour
{
    public bool bShow;
    public Animator? anim;
    public Button? btnShow, btnHide;
    Action? show, hide;

    protected override void Awake()
    {
        bShow = false;
        if (btnShow is not null) btnShow.Interactable = true;
        if (btnHide is not null) btnHide.Interactable = false;
        if (anim is not null)
        {
            anim.UpdateMode = AnimatorUpdateMode.Manual;
            anim.Enabled = false;
            anim.GameObject.SetActive(false);
        }
        btnShow?.OnClick.AddListener(show ??= Show);
        btnHide?.OnClick.AddListener(hide ??= Hide);
    }

    public void Show()
    {
        if (bShow || anim is null) return;
        anim.Enabled = true;
        anim.GameObject.SetActive(true);
        bShow = true;
        anim.SetTrigger("show");
        if (btnShow is not null) btnShow.Interactable = false;
        if (btnHide is not null) btnHide.Interactable = true;
    }

    public void Hide()
    {
        if (!bShow || anim is null) return;
        anim.Enabled = true;
        bShow = false;
        anim.SetTrigger("hide");
        if (btnShow is not null) btnShow.Interactable = true;
        if (btnHide is not null) btnHide.Interactable = false;
    }

    /// <summary>Opens the panel when the flag is set; otherwise sets it, so the next call opens it.</summary>
    public void AutoShow()
    {
        if (BadLogic.bShowSetting) Show();
        else BadLogic.bShowSetting = true;
    }

    /// <summary>End of the show animation: the open pose is frozen.</summary>
    public void OnShow() { if (anim is not null) anim.Enabled = false; }

    /// <summary>End of the hide animation.</summary>
    public void OnHide() { if (anim is not null) anim.GameObject.SetActive(false); }

    protected override void Update()
    {
        if (anim is not null && anim.Enabled) anim.Step(Time.UnscaledDeltaTime);
    }

    public const float ShowLength = 0.25f, HideLength = 0.2f;

    /// <summary>The panel's clips: it unrolls sideways from its pivot and fades in, and back.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddState("closed", null);
        c.AddState("show", new AnimationClip("show")
            .Scale("", AnimationCurve.EaseOutBack(0f, 0.2f, ShowLength, 1f), AnimationCurve.Linear(0f, 1f, ShowLength, 1f))
            .Alpha("", AnimationCurve.EaseOut(0f, 0f, ShowLength * 0.6f, 1f))
            .Event(ShowLength, nameof(NewUIContact.Show)));
        c.AddState("hide", new AnimationClip("hide")
            .Scale("", AnimationCurve.EaseIn(0f, 1f, HideLength, 0.2f), AnimationCurve.Linear(0f, 1f, HideLength, 1f))
            .Alpha("", AnimationCurve.EaseIn(0f, 1f, HideLength, 0f))
            .Event(HideLength, nameof(NewUIContact.Hide)));
        c.DefaultState = "closed";
        c.AddAnyStateTransition("show", "show");
        c.AddAnyStateTransition("hide", "hide");
        return c;
    }
}

/*
 * Counts down to the fight, shows the banner and then opens the fight. Play and CallBack take
 * turns: Play starts the number clip and lowers the count, and the clip's end calls CallBack,
 * which schedules either the next Play or the banner. The banner clip's end deactivates the
 * object, and OnDisable uses that as the signal to open the door, set the ready flag and clear the
 * boosts. With the default count this takes about 3.87 s: three numbers of 0.8 s, two gaps of 0.01
 * s, a 0.5 s pause and the 0.95 s banner.
 */
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The 3-2-1 countdown ("UI/UIReady"): each number pops and fades, then the fight banner lands; when the
/// countdown goes the fight opens: the door, the ready flag, the jingle, and the one-fight boosts are spent.
/// </summary>
public sealed class UIReady : Behaviour
{
    public const string TemplatePath = "UI/UIReady";
    public const string Sound = "321Fight";
    /// <summary>Clip lengths, in real seconds.</summary>
    public const float NumberLength = 0.8f, BannerLength = 0.95f;

    /// <summary>
    /// Must be set before Start: its callback is what moves the countdown on. The labels, by
    /// contrast, may be missing, and the numbers then pass unseen.
    /// </summary>
    public AnimatorPopUpScript? anim;
    public Label? textCount, textEffect;
    public int count = 3;

    Action? play, callBack, banner, sound;
    /// <summary>
    /// Latch that lets the fight be opened once per countdown.
    /// </summary>
    bool opened;

    protected override void Start()
    {
        Play();
        // Goes through the time-scaled scheduler, unlike the steps of the countdown, so a changed
        // time scale shifts the sound against the numbers.
        TaskUtil.ScheduleWithTimeScale(this, sound ??= PlaySound, 0.2f);
    }

    void PlaySound() => AudioManager.Instance.Play(Sound);

    public void Play()
    {
        // The popup's "hide" state is the number clip here; it ends without closing the countdown,
        // so it can be played again for the next number.
        anim?.hide(callBack ??= CallBack);
        var text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (textCount.IsAlive()) { textCount.Text = text; textCount.GameObject.SetActive(true); }
        if (textEffect.IsAlive()) { textEffect.Text = text; textEffect.GameObject.SetActive(true); }
        // Lowered after the text is set, so CallBack sees how many numbers are left: "3" leaves 2,
        // "2" leaves 1, "1" leaves 0 and the banner follows. A starting count of 0 would still
        // show "0" once.
        count--;
    }

    public void CallBack()
    {
        if (count > 0)
        {
            // The next number starts from the scheduler, not from inside the callback of the clip
            // that has just ended.
            TaskUtil.Schedule(this, play ??= Play, 0.01f);
            return;
        }
        if (textCount.IsAlive()) textCount.GameObject.SetActive(false);
        if (textEffect.IsAlive()) textEffect.GameObject.SetActive(false);
        TaskUtil.Schedule(this, banner ??= ShowBanner, 0.5f);
    }

    void ShowBanner() => anim?.showII();

    protected override void OnDisable()
    {
        // Only the banner's end deactivates the countdown; a scene that unloads under it opens nothing.
        if (opened || GameObject.ActiveSelf || !GameObject.IsAlive()) return;
        // Set before anything else, so a second deactivation during the steps below cannot open
        // the fight again.
        opened = true;
        EventDispatcher.Instance?.PostEvent(EventID.OpenDoor);
        BadLogic.bReady = true;
        MusicManager.Instance?.PlayStartFight();
        // Whatever applies a boost has to read its flag before this point.
        GameData.SetBeforeUP(UPGRADE_TYPE.ATK, false);
        GameData.SetBeforeUP(UPGRADE_TYPE.DEF, false);
        GameData.SetBeforeUP(UPGRADE_TYPE.SPEED, false);
        GameData.SetBeforeUP(UPGRADE_TYPE.HP, false);
        Destroy(GameObject);
    }

    // ---- the template ----

    [KeptAcrossBoots("a controller of fixed clips, built once")]
    static AnimatorController? controller;

    /// <summary>
    /// States: "idle" (the default), "hide" (a number bursts in and fades; its end hands over to the next number
    /// without closing the countdown) and "showII" (the fight banner lands; its end closes the countdown).
    /// </summary>
    public static AnimatorController Controller()
    {
        if (controller is not null) return controller;
        var c = new AnimatorController();
        c.AddState("idle", null);
        // Both labels have alpha 0 at the start and the end of the clip, so the change of text
        // between numbers is not seen. The number itself is opaque from 0.1 s to 0.55 s, while the
        // effect label behind it swells to 2.4 times its size and reaches only 0.7 alpha.
        var number = new AnimationClip("hide")
            .Scale("panel/textCount", new AnimationCurve(new Keyframe(0f, 1.9f), new Keyframe(0.22f, 1f), new Keyframe(NumberLength, 0.9f)))
            .Alpha("panel/textCount", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(0.55f, 1f), new Keyframe(NumberLength, 0f)))
            .Scale("panel/textEffect", AnimationCurve.EaseOut(0f, 1f, NumberLength, 2.4f))
            .Alpha("panel/textEffect", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.12f, 0.7f), new Keyframe(NumberLength, 0f)))
            .Event(NumberLength, nameof(AnimatorPopUpScript.disableAnim));
        // Build leaves the banner inactive, so the clip has to switch it on at time 0 before its
        // curves can show anything.
        var fight = new AnimationClip("showII")
            .Active("banner", (0f, true))
            .Scale("banner", new AnimationCurve(new Keyframe(0f, 2.2f), new Keyframe(0.25f, 1f), new Keyframe(0.7f, 1.05f), new Keyframe(BannerLength, 1.3f)))
            .Alpha("banner", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.7f, 1f), new Keyframe(BannerLength, 0f)))
            .Event(BannerLength, nameof(AnimatorPopUpScript.disablePanel));
        c.AddState("hide", number);
        c.AddState("showII", fight);
        // "idle" has no clip, so nothing moves until a transition is triggered.
        c.DefaultState = "idle";
        c.AddAnyStateTransition("hide", "hide");
        c.AddAnyStateTransition("showII", "showII");
        return controller = c;
    }

    public static GameObject Build()
    {
        var root = UIBuild.Fill(null!, "UIReady");
        var panel = UIBuild.Node(root, "panel", new Vector2(0, 60), new Vector2(600, 600));
        // Made before textCount, so it is the earlier sibling and is drawn behind the number.
        var effect = UIBuild.Title(panel, "textEffect", "3", Vector2.Zero, new Vector2(600, 600), 360f);
        effect.Color = UIStyle.Primary;
        effect.OutlineWidth = 0f;
        effect.ShadowColor = Color.Clear;
        var count = UIBuild.Title(panel, "textCount", "3", Vector2.Zero, new Vector2(600, 600), 340f);
        count.OutlineWidth = 14f;
        // One group per label, because the number clip fades the two by different curves.
        effect.GameObject.AddComponent<UIAlphaGroup>();
        count.GameObject.AddComponent<UIAlphaGroup>();

        // A sibling of "panel", not its child, so the banner's scale and alpha are independent of
        // the numbers' node. The "showII" clip finds it by this name.
        var bannerRt = UIBuild.Node(root, "banner", new Vector2(0, 60), new Vector2(1100, 300));
        var plate = UIBuild.Box(bannerRt, "plate", Vector2.Zero, new Vector2(1000, 220), UIStyle.Danger, radius: 40);
        plate.OutlineColor = UIStyle.Ink;
        plate.OutlineWidth = 10f;
        plate.ShadowColor = UIStyle.DangerLip;
        plate.ShadowOffset = new Vector2(0, -18);
        plate.RaycastTarget = false;
        var word = UIBuild.Title(bannerRt, "textFight", "FIGHT!", Vector2.Zero, new Vector2(1000, 240), 190f);
        word.OutlineWidth = 12f;
        bannerRt.GameObject.AddComponent<UIAlphaGroup>();
        bannerRt.GameObject.SetActive(false);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Manual;
        animator.Controller = Controller();
        var popup = root.GameObject.AddComponent<AnimatorPopUpScript>();
        popup._anim = animator;
        popup.Panels = panel;
        var ui = root.GameObject.AddComponent<UIReady>();
        ui.anim = popup;
        ui.textCount = count;
        ui.textEffect = effect;
        return root.GameObject;
    }
}

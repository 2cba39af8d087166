using Morvik;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The last-hit finisher on the hero. When the campaign's last enemy falls it breaks every held weapon, turns the
/// camera onto the dying enemy, tears its body apart, declares the win half a second of real time later, plays the
/// hero's victory pose and closes the camera on the hero a second after that, and shows the win effect two seconds
/// later still. Every wait is on real time, so the sequence keeps its pace in slow motion. It also keeps the
/// hero's health ratio for the stars, brings the hero back after a continue, and runs the last-hit button of the
/// Pow lesson.
/// </summary>
public sealed class CinematicLastHit : Behaviour
{
    public const string path = UILastHit.TemplatePath;
    public const string pathFinishHim = UIFinishHim.TemplatePath;
    public const string PanelTutorialPath = "Tutorial/panelTutorial";
    public const string HudName = "HUD";
    public const string CursorName = "Cursor";
    /// <summary>Real seconds between putting the hero back and returning its parts.</summary>
    public const float RevivalDelay = 0.01f;
    /// <summary>Real seconds from the break-up to the win, from the win to the victory pose, and from the pose to the win effect.</summary>
    public const float WinDelay = 0.5f, PoseDelay = 1f, EffectDelay = 2f;
    /// <summary>The break-up's centre, below the dying enemy's root, so its parts fly up and out around it.</summary>
    public static readonly Vector2 BreakOffset = new(0f, -1f);

    public static CinematicLastHit? Instance => SceneInstance<CinematicLastHit>.Current;

    public Transform? HUD;
    public UILastHit? uiLastHit;
    public bool bTutorial;
    public bool bCooldowned = true;
    public float durationCd;
    public bool bPowing;
    public Transform? target;
    public Action<bool>? callBackFinishHim;
    public bool isLeft;
    public float rateHealth = 1f;
    public Action? _OnRevival;
    public Vector2 posOriginal;
    public float quaNormal;

    Action<object?>? onEnd;
    Action? revivalParts, win, endSlow, focus;

    protected override void Awake()
    {
        SceneInstance<CinematicLastHit>.Claim(this);
        bTutorial = !TutorialData.bPowCompleted;
        var health = GetComponent<HealthScript>();
        health?.RegisterEnd(onEnd ??= OnEnd);
        if (health is not null) _OnRevival = health.Revival;
        posOriginal = Transform.Position;
        quaNormal = Transform.Rotation;
    }

    protected override void Start()
    {
        bCooldowned = true;
        HUD = GameObject.Find(HudName)?.Transform;
        if (bTutorial && HUD is not null) StartLesson(HUD);
    }

    /// <summary>The Pow lesson: the last-hit button, the lesson's panel and the lesson itself.</summary>
    void StartLesson(Transform hud)
    {
        uiLastHit = Templates.Instantiate(path, hud)?.GetComponent<UILastHit>();
        var panel = Templates.Instantiate(PanelTutorialPath, uiLastHit.IsAlive() ? uiLastHit.Transform : hud);
        var lesson = new GameObject("TutorialPow").AddComponent<TutorialPow>();
        lesson.Init(hud, panel);
    }

    protected override void OnDestroy() => SceneInstance<CinematicLastHit>.Release(this);

    /// <summary>The hero died: its marker goes.</summary>
    public void OnEnd(object? _)
    {
        var t = Transform.Find(CursorName);
        if (t is not null) t.GameObject.SetActive(false);
    }

    /// <summary>The campaign's last enemy received its killing hit.</summary>
    public void LastHit(Transform enemy, CharacterID id)
    {
        target = enemy;
        ActionLastHit();
    }

    void ActionLastHit()
    {
        var events = EventDispatcher.Instance;
        events?.PostEvent(EventID.BreakWeapon);
        if (bTutorial) events?.PostEvent(EventID.TutorialPow, "Hide");
        if (target.IsAlive()) CameraControl.Instance?.LastHitTarget(target);
        bCooldowned = true;
        bPowing = true;
        callBackFinishHim?.Invoke(true);
        BreakBody();
    }

    /// <summary>Tears the target apart and schedules the win; every striking Pow skill calls it again.</summary>
    public void BreakBody()
    {
        if (target.IsAlive() && target.GetComponent<RgContainer>() is { } c) c.BreakBody(target.Position + BreakOffset);
        CameraControl.Instance?.ZoomIn(true);
        TaskUtil.Schedule(this, win ??= WinKdotO, WinDelay);
    }

    void WinKdotO()
    {
        EventDispatcher.Instance?.PostEvent(EventID.OnEndGame, "W");
        TaskUtil.Schedule(this, endSlow ??= EndSlow, PoseDelay);
    }

    void EndSlow()
    {
        // Heroes without a victory pose skip it.
        if (target.IsAlive()) GetComponent<AnimSkill>()?.ActiveSkill(target);
        CameraControl.Instance?.FocusPlayer(Transform);
        TaskUtil.Schedule(this, focus ??= Focus, EffectDelay);
    }

    void Focus() => EffectManager.Instance?.CreateEffectWin();

    public void EndLastHit()
    {
        bPowing = false;
        GetComponent<PlayerControl>()?.UnFreeze();
    }

    /// <summary>The last-hit button's countdown, on real time.</summary>
    protected override void Update()
    {
        if (bCooldowned) return;
        durationCd -= Time.UnscaledDeltaTime;
        uiLastHit?.Cooldown(Math.Clamp(durationCd / ConfigBase.durationWaitLastHit, 0f, 1f));
        if (durationCd > 0f) return;
        if (bTutorial) durationCd = ConfigBase.durationWaitLastHit;
        else EndWaitLastHit();
    }

    /// <summary>The button's time ran out: the enemy falls apart on its own and the fight is won.</summary>
    void EndWaitLastHit()
    {
        bCooldowned = true;
        uiLastHit?.HideButtonLastHit();
        if (target.IsAlive()) target.GetComponent<RgContainer>()?.DealthNormal();
        if (!bPowing) EventDispatcher.Instance?.PostEvent(EventID.OnEndGame, "W");
    }

    /// <summary>The Pow lesson's last screen: the pause lifts and the button's countdown runs.</summary>
    public void StartTutorialPow()
    {
        BadLogic.UNPAUSE();
        bCooldowned = false;
        durationCd = ConfigBase.durationWaitLastHit;
        callBackFinishHim?.Invoke(false);
    }

    /// <summary>The "finish him" banner for the enemy of hero <paramref name="id"/>, with its voice.</summary>
    public void CreateFinishHim(CharacterID id)
    {
        var banner = Templates.Instantiate(pathFinishHim, HUD)?.GetComponent<UIFinishHim>();
        bool female = CharacterSex.Load().Sex((int)id);
        int r = Rng.Range(1, 11);
        AudioManager.Instance.Play(r > 5 ? (female ? "Kill_Her" : "Kill_Him") : (female ? "Finish_Her" : "Finish_Him"));
        if (banner is not null) callBackFinishHim = banner.SetUp(female, bTutorial);
    }

    /// <summary>After a continue: the hero stands at its start, whole again, with half of its health back.</summary>
    public void Revival()
    {
        GetComponent<PlayerControl>()?.Revival();
        Transform.Position = posOriginal;
        Transform.Rotation = quaNormal;
        TaskUtil.Schedule(this, revivalParts ??= RevivalParts, RevivalDelay);
    }

    void RevivalParts()
    {
        GetComponent<RgContainer>()?.Revival();
        GetComponent<PlayerControl>()?.Revival();
        _OnRevival?.Invoke();
    }
}
